using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Platform.Attribution;

namespace NuvoKIDS;

/// <summary>
/// Starts the attribution SDK, in its kids-safe mode, once the configuration has been parsed, and reports app
/// opens, the first open of an installation (5 s of game time after the start), ad impressions with their
/// milestones and ad revenue. Without a key or a secret the SDK is told to stop tracking and only revenue
/// records reach it. The secret is handed to the SDK and written nowhere.
/// </summary>
public sealed class SingularWrapper : Component
{
    /// <summary>The SDK's session time-out, in seconds.</summary>
    public const int SESSION_TIMEOUT = 43200;

    public static bool initialized;
    public static bool first_open_tracked;

    /// <summary>Game seconds from the start until "first_open" on a first run.</summary>
    public double first_open_timeout = 5;

    public static bool is_initialized => initialized;

    /// <summary>The SDK of the running engine, or none.</summary>
    internal static ISingularSdk? Sdk => Runtime.CurrentOrNull?.Services.TryGet<ISingularSdk>();

    [OnEngineLoad]
    public static void AddInitEvent() => AppConfig.OnConfigInitialized += AppConfig_OnConfigInitialized;

    public static void AppConfig_OnConfigInitialized()
    {
        AppConfig.OnConfigInitialized -= AppConfig_OnConfigInitialized;
        Init(AppConfig.settings?.singular_api_key, AppConfig.settings?.singular_api_secret);
    }

    public static void Init(string? _api_key, string? _api_secret)
    {
        if (initialized)
            return;
        var sdk = Sdk;
        if (sdk is null)
        {
            Log.Error("SingularWrapper:Init: Singular SDK instance is null");
            initialized = false;
            return;
        }
        if (string.IsNullOrEmpty(_api_key) || string.IsNullOrEmpty(_api_secret))
        {
            initialized = false;
            sdk.StopAllTracking();
            return;
        }
        sdk.SetSessionTimeout(SESSION_TIMEOUT);
        if (sdk.IsAllTrackingStopped())
            sdk.ResumeAllTracking();
        sdk.SetCredentials(_api_key, _api_secret);
        sdk.LimitDataSharing(true);
        sdk.TrackingUnder13();
        sdk.InitializeSingularSDK();
        initialized = true;
        Log.Info("Singular initialized");
        AppOpenEvent();
    }

    public static void AppOpenEvent() => TrackEvent("app_open");

    public static void FirstAppOpenEvent()
    {
        if (!initialized)
            return;
        TrackEvent("first_open");
        first_open_tracked = true;
    }

    public static void TrackEvent(string _name)
    {
        if (initialized)
            Sdk?.Event(_name);
    }

    /// <summary>"ad_finished" with the network, type and count, then the milestone.</summary>
    public static void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _finished_count)
    {
        if (!initialized)
            return;
        Sdk?.Event("ad_finished", [
            new KeyValuePair<string, string>("ad_network", _ad_network),
            new KeyValuePair<string, string>("ad_type", _ad_type),
            new KeyValuePair<string, string>("finished_count", _finished_count),
        ]);
        TrackAdImpressionMilestoneEvents(_finished_count);
    }

    public static void TrackAdImpressionMilestoneEvents(string _finished_count)
    {
        if (initialized && FirebaseWrapper.IsMilestone(_finished_count, FirebaseWrapper.IMPRESSION_MILESTONES))
            Sdk?.Event("ad_finished_" + _finished_count);
    }

    public static void TrackAdFirst24hImpressions(int _days_since_install, string _finished_count)
    {
        if (_days_since_install <= 0 && initialized && FirebaseWrapper.IsMilestone(_finished_count, FirebaseWrapper.FIRST_DAY_IMPRESSION_MILESTONES))
            Sdk?.Event("ad_finished_24h_" + _finished_count);
    }

    /// <summary>The SDK's conversion-value handler; nothing registers it.</summary>
    public static void OnConversionValueUpdated(int _value) =>
        Log.Info("Singular updated conversion value to " + _value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Back to the state before the configuration was parsed (a new process).</summary>
    internal static void Reset()
    {
        initialized = false;
        first_open_tracked = false;
        AppConfig.OnConfigInitialized -= AppConfig_OnConfigInitialized;
    }

    protected override void OnUpdate()
    {
        if (!initialized)
            return;
        if (!first_open_tracked && SavedData.first_run && first_open_timeout < 0)
            FirstAppOpenEvent();
        else
            first_open_timeout -= Runtime.Time.DeltaTime;
    }
}
