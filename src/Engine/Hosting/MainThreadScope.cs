using Engine.Core.Threading;

namespace Engine.Hosting;

/// <summary>Keeps the engine's main-thread context current on this thread until disposed.</summary>
public readonly struct MainThreadScope : IDisposable
{
    private readonly SynchronizationContext? _previous;

    internal MainThreadScope(MainThreadContext context)
    {
        _previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(_previous);
}
