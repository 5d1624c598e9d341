/*
 * Plays the mediation SDK through its call interface and its Events object. Load and show calls
 * are recorded first and then passed to Answer or Open, which look at Mode to decide whether to
 * throw, change readiness, raise reports or do nothing. Delayed reports wait on the runtime's
 * clock, so they arrive only as that clock advances. Tests can also raise any report themselves
 * through Raise.
 */
using Engine.Core;
using Platform.Ads.IronSource;
using Platform.Threading;

namespace Kit.Testing.Ads;

/// <summary>
/// The mediation SDK for tests: every call recorded in order ("method(arguments)"), readiness as the test sets it
/// (or as loads fill), and any report raised on demand on the calling thread or a foreign one. A mode decides how
/// loads and shows answer by themselves.
/// </summary>
public sealed class ScriptedIronSourceAgent(Runtime runtime) : IIronSourceAgent
{
    /// <summary>
    /// Guarded by its own lock in both Record and Calls, so calls may be recorded and read from
    /// different threads.
    /// </summary>
    private readonly List<string> _calls = [];

    public IronSourceEvents Events { get; } = new();

    public ScriptedSdkMode Mode { get; set; }

    /// <summary>
    /// Read when a load is made; changing it later does not move a load already waiting.
    /// </summary>
    public float SlowSeconds { get; set; } = 3f;

    public float LateImpressionSeconds { get; set; } = 1.5f;

    public bool InterstitialReady { get; set; }

    public bool RewardedAvailable { get; set; }

    /// <summary>The impression the scripted shows report.</summary>
    public IronSourceImpressionData Impression { get; set; } = new()
    {
        auctionId = "auction-1", adUnit = "rewarded_video", placement = "movie_theater", adNetwork = "scripted_network",
        instanceName = "Scripted", instanceId = "7", revenue = 0.02,
    };

    public List<string> Calls
    {
        get
        {
            lock (_calls)
                return [.. _calls];
        }
    }

    public IronSourceSegment? Segment { get; private set; }

    /// <summary>Raises a report now, on this thread or on a foreign one (returning once it ran).</summary>
    public void Raise(IronSourceEvent kind, object? argument = null, bool fromForeignThread = false)
    {
        if (fromForeignThread)
            ForeignThread.Run(() => Events.Raise(kind, argument));
        else
            Events.Raise(kind, argument);
    }

    public void setMetaData(string key, string value) => Record($"setMetaData({key}, {value})");

    public void setConsent(bool consent) => Record($"setConsent({consent})");

    public void setSegment(IronSourceSegment segment)
    {
        Segment = segment;
        Record("setSegment");
    }

    public void init(string appKey) => Record($"init({appKey})");

    public void validateIntegration() => Record("validateIntegration");

    public void launchTestSuite() => Record("launchTestSuite");

    public void onApplicationPause(bool paused) => Record($"onApplicationPause({paused})");

    /// <summary>
    /// Readiness queries are not recorded, so polling does not fill the call list.
    /// </summary>
    public bool isInterstitialReady() => InterstitialReady;

    public void loadInterstitial()
    {
        // Recorded before answering, so the call is listed even in the mode that throws.
        Record("loadInterstitial");
        Answer(() => InterstitialReady = true, IronSourceEvent.InterstitialReady, IronSourceEvent.InterstitialLoadFailed);
    }

    public void showInterstitial(string placementName)
    {
        Record($"showInterstitial({placementName})");
        Open(IronSourceEvent.InterstitialOpened, () => InterstitialReady = false);
    }

    public bool isRewardedVideoAvailable() => RewardedAvailable;

    public void loadRewardedVideo()
    {
        Record("loadRewardedVideo");
        Answer(() => RewardedAvailable = true, IronSourceEvent.RewardedVideoReady, IronSourceEvent.RewardedVideoLoadFailed);
    }

    public void showRewardedVideo(string placementName)
    {
        Record($"showRewardedVideo({placementName})");
        Open(IronSourceEvent.RewardedVideoOpened, () => RewardedAvailable = false);
    }

    public void loadBanner(IronSourceBannerSize size, IronSourceBannerPosition position)
    {
        Record($"loadBanner({size}, {position})");
        // Banners have no readiness flag here, so the fill step is empty and only the report
        // matters.
        Answer(() => { }, IronSourceEvent.BannerLoaded, IronSourceEvent.BannerLoadFailed);
    }

    public void displayBanner() => Record("displayBanner");

    public void hideBanner() => Record("hideBanner");

    private void Record(string call)
    {
        lock (_calls)
            _calls.Add(call);
    }

    private void Answer(Action fill, IronSourceEvent ready, IronSourceEvent failed)
    {
        // Manual matches no case, so a load then changes nothing and raises nothing.
        switch (Mode)
        {
            case ScriptedSdkMode.Throw:
                throw new InvalidOperationException("scripted SDK failure");
            case ScriptedSdkMode.Fill or ScriptedSdkMode.LateImpression:
                // Readiness is set before the report, so a handler that asks at once whether the
                // ad is ready gets true.
                fill();
                Events.Raise(ready);
                break;
            case ScriptedSdkMode.NoFill:
                Events.Raise(failed, new IronSourceError(509, "No ads to show"));
                break;
            case ScriptedSdkMode.Slow:
                // Until the delay ends the ad stays not ready. With the default of 3 seconds, a
                // check after 2 still sees false, and the flag and report then come together.
                After(SlowSeconds, () =>
                {
                    fill();
                    Events.Raise(ready);
                });
                break;
        }
    }

    private void Open(IronSourceEvent opened, Action used)
    {
        // Only Throw, Fill and LateImpression act on a show. In Manual, NoFill and Slow it is
        // merely recorded, and the readiness flag keeps its value.
        switch (Mode)
        {
            case ScriptedSdkMode.Throw:
                throw new InvalidOperationException("scripted SDK failure");
            case ScriptedSdkMode.Fill:
                // The ad is spent before the opened report, so a handler that checks readiness
                // there sees false and can load the next one.
                used();
                Events.Raise(opened);
                Events.Raise(IronSourceEvent.ImpressionDataReady, Impression);
                break;
            case ScriptedSdkMode.LateImpression:
                used();
                Events.Raise(opened);
                // Impression is read when the delay ends, so a value set during the wait is the
                // one reported.
                After(LateImpressionSeconds, () => Events.Raise(IronSourceEvent.ImpressionDataReady, Impression));
                break;
        }
    }

    /// <summary>
    /// Runs the report synchronously on the thread that completes the delay where possible, instead
    /// of queueing it to the pool, which keeps it in step with the runtime's clock. The explicit
    /// default scheduler keeps any ambient one out.
    /// </summary>
    private void After(float seconds, Action report) =>
        runtime.Time.Delay(TimeSpan.FromSeconds(seconds)).ContinueWith(_ => report(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
