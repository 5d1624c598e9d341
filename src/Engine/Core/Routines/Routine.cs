using System.Collections;
using Engine.Core.Objects;

namespace Engine.Core.Routines;

/// <summary>A running routine: an iterator hosted on a component. Waitable by other routines.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _stack = new(2);

    internal Routine(Component? host, IEnumerator body)
    {
        Host = host;
        _stack.Push(body);
    }

    /// <summary>The component the routine runs on.</summary>
    public Component? Host { get; }

    /// <summary>True once the routine finished, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    public bool IsStopped { get; private set; }

    /// <summary>Stops the routine; it does not resume again.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsStopped = true;
        IsDone = true;
        _stack.Clear();
    }

    internal object? Current;
    internal int ResumeFrame;
    internal double ResumeTime;
    internal int EndOfFrameTarget;

    internal IEnumerator Top => _stack.Peek();

    internal int Depth => _stack.Count;

    internal void Push(IEnumerator nested) => _stack.Push(nested);

    internal void Pop() => _stack.Pop();

    internal void Finish()
    {
        IsDone = true;
        _stack.Clear();
    }
}
