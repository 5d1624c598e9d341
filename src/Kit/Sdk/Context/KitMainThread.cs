using Engine.Core;

namespace NuvoKIDS;

/// <summary>
/// Carries the callbacks of an outside SDK, which arrive on the SDK's own threads, to the main thread of the engine
/// whose kit made the wrapper. Once that engine has stopped a callback is dropped: it never throws on the SDK's
/// thread and never runs in a later engine of the process.
/// </summary>
public sealed class KitMainThread
{
    private readonly Runtime _runtime;

    internal KitMainThread(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>True until the engine stops.</summary>
    public bool IsLive => !_runtime.IsShutDown;

    /// <summary>Queues <paramref name="action"/> for the engine's main thread; false when the engine has stopped.</summary>
    public bool Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (_runtime.IsShutDown || _runtime.MainThread.IsRetired)
            return false;
        // The engine may stop between the check and the pump; the queued work checks again where it runs.
        _runtime.MainThread.Post(() =>
        {
            if (!_runtime.IsShutDown)
                action();
        });
        return true;
    }
}
