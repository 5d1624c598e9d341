using Engine.Core;

namespace NuvoKIDS.Ads;

// Filter and target-campaign operations: callable at any time, they wait for the library's initialisation and
// resume on the main thread. The fire-and-forget ones report a failure to the engine log on the main thread.
public sealed partial class NuvoAds
{
    public static void AddFilter(string filter) => Forget(WhenInitialized(bridge => bridge.AddFilter(filter)));

    public static void RemoveFilter(string filter) => Forget(WhenInitialized(bridge => bridge.RemoveFilter(filter)));

    /// <summary>Targets one campaign; an empty id clears the target.</summary>
    public static void SetTargetAdCampaign(string campaignId) => Forget(WhenInitialized(bridge => bridge.SetTargetAdCampaign(campaignId)));

    /// <summary>The library's filters, read once it is initialised.</summary>
    public static Task<string[]> GetFilters() => WhenInitialized(bridge => bridge.GetFilters());

    public static Task<string> GetTargetAdCampaign() => WhenInitialized(bridge => bridge.GetTargetAdCampaign());

    private static Task WhenInitialized(Action<InterfaceNativeBridge> call) =>
        WhenInitialized(bridge =>
        {
            call(bridge);
            return true;
        });

    // Runs the call on the main thread's first pump after the initialisation (at once when it has happened).
    private static Task<T> WhenInitialized<T>(Func<InterfaceNativeBridge, T> call)
    {
        var bridge = Bridge;
        var main = Runtime.Current.MainThread;
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        initialization_completion.Task.ContinueWith(
            _ => main.Post(() =>
            {
                try
                {
                    done.SetResult(call(bridge));
                }
                catch (Exception e)
                {
                    done.SetException(e);
                }
            }),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return done.Task;
    }

    private static void Forget(Task task)
    {
        if (task.IsCompletedSuccessfully)
            return;
        var runtime = Runtime.Current;
        task.ContinueWith(
            t => runtime.MainThread.Post(() => runtime.Log.Exception(t.Exception!.InnerException ?? t.Exception)),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
