using Engine.Core;

namespace NuvoKIDS;

/// <summary>
/// Carries an outside SDK's callbacks to the main thread: an SDK may call back on any thread, while ad state
/// belongs to the main thread. Each wrapped handler runs at the main thread's next pump, in the order the SDK
/// called; callbacks of an engine that has shut down are dropped.
/// </summary>
public static class SdkCallbacks
{
    public static Action OnMain(Runtime runtime, Action handler)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(handler);
        return () => Post(runtime, handler);
    }

    public static Action<T> OnMain<T>(Runtime runtime, Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(handler);
        return value => Post(runtime, () => handler(value));
    }

    public static Action<T1, T2> OnMain<T1, T2>(Runtime runtime, Action<T1, T2> handler)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(handler);
        return (first, second) => Post(runtime, () => handler(first, second));
    }

    private static void Post(Runtime runtime, Action handler)
    {
        if (runtime.IsShutDown || runtime.MainThread.IsRetired)
            return;
        runtime.MainThread.Post(() =>
        {
            if (!runtime.IsShutDown)
                handler();
        });
    }
}
