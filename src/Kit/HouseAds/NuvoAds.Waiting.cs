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
    public static async Task<string[]> GetFilters()
    {
        var bridge = Bridge;
        await initialization_completion.Task;
        return bridge.GetFilters();
    }

    public static async Task<string> GetTargetAdCampaign()
    {
        var bridge = Bridge;
        await initialization_completion.Task;
        return bridge.GetTargetAdCampaign();
    }

    private static async Task WhenInitialized(Action<InterfaceNativeBridge> call)
    {
        var bridge = Bridge;
        await initialization_completion.Task;
        call(bridge);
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
