using Engine.Core.Objects;
using Engine.Hosting;
using Kit.Testing;
using Kit.Testing.Attribution;
using Kit.Testing.EngineAnalytics;
using Kit.Testing.Firebase;
using NuvoKIDS;
using Platform.Attribution;
using Platform.EngineAnalytics;
using Platform.Firebase;

namespace Kit.Tests.Analytics;

/// <summary>
/// A headless kit for the analytics tests: saved data started on a first run, scripted Firebase, attribution and
/// engine-analytics SDKs, the Firebase and attribution trackers registered with a recording telemetry tracker,
/// and the Firebase and attribution wrappers on one object. The configuration stays LOADING until
/// <see cref="LoadConfig"/>.
/// </summary>
public sealed class AnalyticsHost : IDisposable
{
    public AnalyticsHost()
    {
        Kit = new KitHost();
        Kit.Runtime.Services.Set<IFirebaseAnalytics>(Firebase);
        Kit.Runtime.Services.Set<ISingularSdk>(Singular);
        Kit.Runtime.Services.Set<IOrbitAnalyticsService>(Orbit);
        SavedData.Init();
        FirebaseAdTrackingListener.Init();
        SingularAdTracking.Init();
        AnalyticsHelper.onTrackAdImpressionEvents.Add(Telemetry);
    }

    public KitHost Kit { get; }

    public HeadlessHost Host => Kit.Host;

    public ScriptedFirebaseAnalytics Firebase { get; } = new();

    public ScriptedSingularSdk Singular { get; } = new();

    public ScriptedOrbitAnalyticsService Orbit { get; } = new();

    public TelemetryTracker Telemetry { get; } = new();

    public SceneObject? Wrappers { get; private set; }

    /// <summary>The object the kit's facade would carry: the Firebase and attribution wrappers; they start next frame.</summary>
    public void AddWrappers()
    {
        Wrappers = new SceneObject(Kit.Runtime, "Wrappers");
        Wrappers.AddComponent<FirebaseWrapper>();
        Wrappers.AddComponent<SingularWrapper>();
    }

    /// <summary>Publishes the configuration and marks it LOADED; Firebase's gate reads it at its next look.</summary>
    public void LoadConfig(string country = "DE", string? disabledCountries = "lt;lv", string? singularKey = "key-1234abcd", string? singularSecret = "s3cr3t-value")
    {
        AppConfig.info = new AppConfigInfo { country = country };
        AppConfig.settings = new AppConfigSettings
        {
            ga_disabled_countries = disabledCountries,
            singular_api_key = singularKey,
            singular_api_secret = singularSecret,
        };
        AppConfig.state = AppConfig.STATE_LOADED;
    }

    /// <summary>Wrappers added, configuration LOADED, Firebase initialised and the attribution SDK started.</summary>
    public void StartAll(string country = "DE")
    {
        AddWrappers();
        LoadConfig(country);
        SingularWrapper.Init(AppConfig.settings!.singular_api_key, AppConfig.settings.singular_api_secret);
        Assert.True(Host.RunUntil(() => FirebaseWrapper.is_initialized, maxSeconds: 3));
    }

    /// <summary>One counted show of a video ad, as the ad service reports it.</summary>
    public void Show(ImpressionData? data = null, AnalyticsHelper.Trackers mask = AnalyticsHelper.ALL_TRACKERS, string adType = AdData.TYPE_VIDEO, string eventType = AdService.EVENT_SHOW)
    {
        AnalyticsHelper.IncreaseAdImpressionCounter();
        AnalyticsHelper.TrackAdImpressions("TestNet", eventType, null, adType, data, mask);
    }

    /// <summary>Sets the impression count so that the next <see cref="Show"/> is number <paramref name="number"/>.</summary>
    public static void NextShowIs(int number) => SavedData.SetInt(AnalyticsHelper.TOTAL_ADS_SHOWED_SAVE_KEY, number - 1);

    public void Dispose() => Kit.Dispose();

    /// <summary>Stands for the publisher's telemetry tracker (flag 4): keeps the counts it heard.</summary>
    public sealed class TelemetryTracker : IOnTrackAdImpressionEvent
    {
        public List<string> Heard { get; } = [];

        public AnalyticsHelper.Trackers GetTracker() => AnalyticsHelper.Trackers.dovorevur;

        public void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _impression_count, string _ad_location, ImpressionData? _impression_data) =>
            Heard.Add(_impression_count);
    }
}
