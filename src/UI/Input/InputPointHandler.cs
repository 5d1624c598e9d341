using Engine.Core.Logging;
using Engine.Core.Objects;

namespace Corvani.UI.Input;

/// <summary>
/// Binds the touch handlers of the controls a touch goes down on (each hit control first, then its detecting
/// ancestors; within a control, processors in registration order) and drives them until the touch ends.
/// </summary>
public sealed class InputPointHandler
{
    private readonly List<ICancelable> _cancelables = [];
    private readonly Dictionary<IControl, List<ITouchHandler>> _handlers = new(ReferenceEqualityComparer.Instance);
    private readonly List<IProcessor> _processors = [];
    private readonly Stack<List<(IControl Control, ITouchHandler Handler)>> _snapshots = new();
    private readonly Stack<List<ITouchHandler>> _spareLists = new();
    private InputPoint _lastInputPoint;

    public void AddProcessor<TControl, THandler>()
        where TControl : class, IControl
        where THandler : ITouchHandler, new()
    {
        if (Find(typeof(TControl)) is not null)
        {
            Log.Warning($"[InputHandler] Processor for type {typeof(TControl)} already exists.");
            return;
        }
        _processors.Add(new InputProcessor<TControl, THandler>());
    }

    public void ActiveProcessor<TControl>(bool active) where TControl : IControl
    {
        if (Find(typeof(TControl)) is { } processor)
            processor.Active = active;
    }

    public bool IsActiveProcessor<TControl>() where TControl : IControl =>
        Find(typeof(TControl))?.Active ?? throw new InvalidOperationException($"Processor for type {typeof(TControl)} not found.");

    public void DownHandling(RawInputData raw)
    {
        foreach (var hit in raw.Controls)
        {
            for (var control = hit; control is not null; control = FindParentControl(control))
            {
                if (!control.IsEnabled())
                    continue;
                if (control is ICancelable cancelable && !_cancelables.Contains(cancelable))
                    _cancelables.Add(cancelable);
                var data = new InputData(control, raw.Point);
                foreach (var processor in _processors)
                {
                    if (processor.StartProcessing(data) is not { } handler)
                        continue;
                    handler.OnDown(data);
                    if (!_handlers.TryGetValue(control, out var list))
                        _handlers[control] = list = _spareLists.Count > 0 ? _spareLists.Pop() : [];
                    list.Add(handler);
                }
                if (control is IParentControlDetectionBlocker)
                    break;
            }
        }
    }

    /// <summary>Every bound handler gets a press step, with its control when the control is still hit, else with none.</summary>
    public void PressedHandling(RawInputData raw)
    {
        _lastInputPoint = raw.Point;
        var snapshot = TakeSnapshot();
        foreach (var (control, handler) in snapshot)
            handler.OnPress(new InputData(raw.Controls.Contains(control) ? control : null, raw.Point));
        ReturnSnapshot(snapshot);
    }

    public void UpHandling(RawInputData raw)
    {
        var snapshot = TakeSnapshot();
        foreach (var (control, handler) in snapshot)
        {
            if (raw.Controls.Contains(control))
            {
                handler.OnUp(new InputData(control, raw.Point));
                if (control is ICancelable cancelable)
                    _cancelables.Remove(cancelable);
            }
            else
            {
                handler.OnUp(new InputData(null, raw.Point));
            }
        }
        ReturnSnapshot(snapshot);
    }

    /// <summary>Cancels the touch: cancel on the cancelable controls, up with no control on every handler, then <see cref="Clear"/>.</summary>
    public void Cancel()
    {
        if (_cancelables.Count > 0)
        {
            var cancelables = _cancelables.ToArray();
            foreach (var cancelable in cancelables)
                cancelable.OnCancel();
        }
        var snapshot = TakeSnapshot();
        foreach (var (_, handler) in snapshot)
            handler.OnUp(new InputData(null, _lastInputPoint));
        ReturnSnapshot(snapshot);
        Clear();
    }

    /// <summary>Drops every binding without telling the controls.</summary>
    public void Clear()
    {
        _cancelables.Clear();
        foreach (var processor in _processors)
            processor.EndProcessing();
        foreach (var list in _handlers.Values)
        {
            list.Clear();
            _spareLists.Push(list);
        }
        _handlers.Clear();
    }

    /// <summary>The nearest ancestor with an enabled <see cref="IChildControlDetectable"/>, or none.</summary>
    public static IControl? FindParentControl(IControl control)
    {
        for (var t = control.GetTransform().Parent; t is not null; t = t.Parent)
        {
            if (FindEnabledDetectable(t.SceneObject) is { } detectable)
                return detectable;
        }
        return null;
    }

    private static IChildControlDetectable? FindEnabledDetectable(SceneObject obj)
    {
        var found = obj.GetComponent<IChildControlDetectable>();
        if (found is null || found.IsEnabled())
            return found;
        // A disabled detectable may sit beside an enabled one.
        var all = obj.GetComponents<IChildControlDetectable>();
        return all.Find(d => d.IsEnabled());
    }

    private IProcessor? Find(Type controlType)
    {
        foreach (var processor in _processors)
        {
            if (processor.ControlHandleType == controlType)
                return processor;
        }
        return null;
    }

    /// <summary>A copy of the bindings, so that a handler may cancel or clear the touch while they are walked.</summary>
    private List<(IControl Control, ITouchHandler Handler)> TakeSnapshot()
    {
        var snapshot = _snapshots.Count > 0 ? _snapshots.Pop() : [];
        foreach (var (control, list) in _handlers)
        {
            foreach (var handler in list)
                snapshot.Add((control, handler));
        }
        return snapshot;
    }

    private void ReturnSnapshot(List<(IControl Control, ITouchHandler Handler)> snapshot)
    {
        snapshot.Clear();
        _snapshots.Push(snapshot);
    }
}
