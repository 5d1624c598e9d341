/*
 * Measures two analytics calls: tracking one ad impression, held to a time and a byte goal, and
 * sending a custom event, held to zero bytes. StartTrackers puts silent SDKs into the runtime's
 * services, initialises the trackers and sets the started flags by hand. Run then makes the calls
 * in a loop without stepping the host, so the figures cover the calling thread's work. Trackers,
 * provider and saved data are reached through statics, which is why the finally block cleans up
 * after any outcome.
 */
using Benchmarks.Harness;
using Corvani;
using Engine.Core;
using Engine.Hosting;
using NuvoKIDS;
using Platform.Attribution;
using Platform.Firebase;

namespace Benchmarks.Kit;

/// <summary>
/// One counted ad impression through the fan-out with the Firebase and attribution trackers (both started) and a
/// telemetry-flag tracker: time and bytes per <see cref="AnalyticsHelper.TrackAdImpressions"/>; and bytes per
/// <see cref="Corvani.Analytics.SendCustomEvent"/> of three ints through the game's provider (the caller boxes
/// its ints once; the facade and the provider add nothing).
/// </summary>
public sealed class AnalyticsBenchmark : IBenchmark
{
    /// <summary>
    /// In nanoseconds, the unit of a measurement's median, so this is 5 µs.
    /// </summary>
    private const double GoalNanoseconds = 5_000;
    private const double GoalBytes = 2_048;

    public string Name => "kit-analytics";

    public string Measures => "TrackAdImpressions with three trackers and Firebase started; SendCustomEvent with 3 ints";

    public string Goal => "TrackAdImpressions < 5 µs and < 2 KB per impression; SendCustomEvent 0 bytes";

    public void Run(BenchmarkReport report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "analytics-benchmark-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = folder,
            LogToStandardError = false,
            HookAssemblies = [],
            RandomSeed = 1,
        });
        host.Runtime.Start();
        host.Step();
        try
        {
            StartTrackers(host.Runtime);
            var data = new ImpressionData { ad_platform = "mediation", ad_source = "Net", ad_unit_name = "unit", ad_format = "video", currency = "eur", value = 0.01 };
            // The impression data is built once outside this function, so the bytes counted are
            // those of the tracking call and not of its input.
            void Impression() => AnalyticsHelper.TrackAdImpressions("Net", AdService.EVENT_SHOW, null, AdData.TYPE_VIDEO, data, AnalyticsHelper.ALL_TRACKERS);
            var track = report.Time("TrackAdImpressions", 20_000, Impression);
            report.TimeAtMost("TrackAdImpressions per impression", track, GoalNanoseconds);
            // Bytes are counted in a separate run after 2,000 warm-up calls, and formatted as
            // bytes because AtMost takes any unit.
            report.AtMost("TrackAdImpressions bytes", Measure.AllocatedBytesPerIteration(20_000, Impression), GoalBytes, BenchmarkReport.FormatBytes);

            // The provider has to be registered before the event is sent, since the facade is
            // measured together with it.
            Corvani.Analytics.RegisterProvider(new NuvoGoogleAnalyticsProvider());
            // Building this inside the measured lambda would charge a dictionary and three boxed
            // ints to every event.
            var parameters = new Dictionary<string, object> { ["Segment"] = 3, ["Coins"] = 5, ["Attempts"] = 2 };
            report.AllocatesNothing("SendCustomEvent bytes", Measure.AllocatedBytesPerIteration(20_000, () => Corvani.Analytics.SendCustomEvent("minigame_end", parameters)));
        }
        finally
        {
            // Pending saves get up to 10 s to finish before the reset clears the kit's statics.
            SavedData.Flush(TimeSpan.FromSeconds(10));
            KitStatics.Reset();
        }
    }

    /// <summary>The trackers as the kit's start-up leaves them once Firebase and the attribution SDK have started.</summary>
    private static void StartTrackers(Runtime runtime)
    {
        // Both SDKs are registered before the Init calls below, so that a tracker looking one up
        // finds the silent version.
        runtime.Services.Set<IFirebaseAnalytics>(new QuietFirebase());
        runtime.Services.Set<ISingularSdk>(new QuietSingular());
        // Saved data is initialised before the ad count is stored in it.
        SavedData.Init();
        // Within the first day of install, so the first-day milestones are looked up as well.
        SavedData.SetInt(AnalyticsHelper.TOTAL_ADS_SHOWED_SAVE_KEY, 7);
        FirebaseAdTrackingListener.Init();
        SingularAdTracking.Init();
        // This listener is added to the fan-out's list directly, as it has no Init of its own.
        AnalyticsHelper.onTrackAdImpressionEvents.Add(new QuietTelemetryTracker());
        // The wrappers' own start-up is not run here, so the flags that mark Firebase and
        // attribution as started are set directly.
        FirebaseWrapper.firebase_initialized = true;
        FirebaseWrapper.analytics_enabled = true;
        SingularWrapper.initialized = true;
    }

    private sealed class QuietFirebase : IFirebaseAnalytics
    {
        public FirebaseApp DefaultApp { get; } = new("[DEFAULT]");

        /// <summary>
        /// An already completed task gives the answer at once, with no wait on another thread.
        /// </summary>
        public Task<FirebaseDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(FirebaseDependencyStatus.Available);

        public void SetAnalyticsCollectionEnabled(bool enabled)
        {
        }

        public void LogEvent(string name, string parameterName, string parameterValue)
        {
        }

        /// <summary>
        /// With an empty body, the cost measured is that of preparing the event and its parameters,
        /// not of delivering it.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters)
        {
        }
    }

    private sealed class QuietSingular : ISingularSdk
    {
        public void SetSessionTimeout(int seconds)
        {
        }

        /// <summary>
        /// Answers that tracking is running, so a caller that checks this first has no reason to
        /// hold events back.
        /// </summary>
        public bool IsAllTrackingStopped() => false;

        public void StopAllTracking()
        {
        }

        public void ResumeAllTracking()
        {
        }

        public void SetCredentials(string apiKey, string apiSecret)
        {
        }

        public void LimitDataSharing(bool limit)
        {
        }

        public void TrackingUnder13()
        {
        }

        public void InitializeSingularSDK()
        {
        }

        public void Event(string name)
        {
        }

        public void Event(string name, IReadOnlyList<KeyValuePair<string, string>> arguments)
        {
        }

        /// <summary>
        /// Revenue data is dropped on arrival, so nothing piles up over the thousands of measured
        /// impressions.
        /// </summary>
        public void AdRevenue(SingularAdData data)
        {
        }
    }

    private sealed class QuietTelemetryTracker : IOnTrackAdImpressionEvent
    {
        /// <summary>
        /// Names the flag this listener stands for; the benchmark passes ALL_TRACKERS as the
        /// selection.
        /// </summary>
        public AnalyticsHelper.Trackers GetTracker() => AnalyticsHelper.Trackers.dovorevur;

        /// <summary>
        /// The arguments arrive as finished strings, so any work to build them is done by the
        /// caller and counts towards the impression.
        /// </summary>
        public void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _impression_count, string _ad_location, ImpressionData? _impression_data)
        {
        }
    }
}
