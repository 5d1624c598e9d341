/*
 * Keeps one handler per bound control during a touch and recycles it afterwards. StartProcessing
 * takes a handler from the idle queue or creates one when the queue is empty; EndProcessing resets
 * and requeues the bound ones. InputPointHandler drives both through IProcessor.
 */
namespace Corvani.UI.Input;

/// <summary>Serves the controls that are <typeparamref name="TControl"/> with <typeparamref name="THandler"/>s, reused from touch to touch.</summary>
public sealed class InputProcessor<TControl, THandler> : IProcessor
    where TControl : class, IControl
    where THandler : ITouchHandler, new()
{
    private readonly Queue<ITouchHandler> _handlers = new(4);
    private readonly Dictionary<IControl, ITouchHandler> _controlHandlers = new(ReferenceEqualityComparer.Instance);
    private bool _enable = true;

    public Type ControlHandleType => typeof(TControl);

    public bool Active
    {
        get => _enable;
        set
        {
            _enable = value;
            if (!value)
                EndProcessing();
        }
    }

    public ITouchHandler? StartProcessing(InputData data)
    {
        if (data.Control is not TControl control || !_enable)
            return null;
        // A control reached twice in one touch, say by a direct hit and as the ancestor of another
        // hit, gets its existing handler back, not a second one.
        if (_controlHandlers.TryGetValue(control, out var bound))
            return bound;
        var handler = _handlers.Count > 0 ? _handlers.Dequeue() : new THandler();
        _controlHandlers[control] = handler;
        return handler;
    }

    public void EndProcessing()
    {
        if (_controlHandlers.Count == 0)
            return;
        foreach (var handler in _controlHandlers.Values)
        {
            handler.OnReset();
            _handlers.Enqueue(handler);
        }
        _controlHandlers.Clear();
    }
}
