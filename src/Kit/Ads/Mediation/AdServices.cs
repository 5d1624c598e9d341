using Engine.Core;
using Engine.Core.Logging;
using Engine.Media.Audio;

namespace NuvoKIDS;

/// <summary>
/// The ad mediation facade. Once the app configuration is loaded and no blocker holds it back, it builds the
/// placement rows and unique ads, initialises the configured network services and keeps every ad loaded, with
/// back-off. Each frame (<see cref="Update"/>, from the kit's facade) it runs the forced-ad count-downs, mutes
/// the audio while an ad shows, steps every service, guards a show that never ends, and moves through its states:
/// DISABLED, LOADING_CONFIG, WAITING_FOR_PRIVACY_SETTINGS, ENABLED, SHOWING_AD. The show side is in
/// AdServices.Show.cs; the configuration read in AdServices.Config.cs. Main thread only.
/// </summary>
public static partial class AdServices
{
    public const int STATE_DISABLED = 0;
    public const int STATE_LOADING_CONFIG = 1;
    public const int STATE_WAITING_FOR_PRIVACY_SETTINGS = 2;
    public const int STATE_ENABLED = 3;
    public const int STATE_SHOWING_AD = 4;

    /// <summary>How long a show may keep the facade in SHOWING_AD, in seconds of capped unscaled time.</summary>
    public const float SHOWING_WATCHDOG_SECONDS = 60f;

    private const int DEFAULT_NEXT_AD_DELAY = 90;
    private const int DEFAULT_FORCED_LOCATION_DELAY = 600;

    private static int _state;

    /// <summary>Every service that registered itself; services stay here after initialisation.</summary>
    public static readonly List<AdService> unintialized_ad_services = [];

    /// <summary>The initialised services, in the configuration's order, then the no-fill service.</summary>
    public static readonly List<AdService> ad_services = [];

    public static readonly List<AdLocation> ad_locations = [];
    public static readonly List<AdData> unique_ads = [];

    /// <summary>Per ad type, the networks to put first, in order; selection takes each id off once it is used.</summary>
    public static readonly Dictionary<string, List<int>> ad_priorities = new(StringComparer.Ordinal);

    /// <summary>Blockers asked before the configuration is read; any true holds the read back.</summary>
    public static readonly List<IAdServiceInitBlocker> initBlockers = [];

    public static AdPreferences? ad_load_preferences;
    public static AdService? active_service;
    public static OnAdFinished? m_onAdFinishedCallback;
    public static bool ad_completed;
    public static double forced_ads_timeout;
    public static double forced_location_branch_end_timeout;
    public static int next_ad_delay = DEFAULT_NEXT_AD_DELAY;
    public static int forced_location_delay = DEFAULT_FORCED_LOCATION_DELAY;
    public static float adShowingStateTimer;
    public static bool muted;
    public static bool game_sounds_muted;
    public static bool ad_services_initialized;

    public static int interstitials_shown;
    public static int interstitial_videos_shown;
    public static int rewarded_videos_shown;
    public static int playables_shown;
    public static int in_game_ads_shown;
    public static int total_shown;

    public static DateTime start_show_ad;
    public static AdOffset panel_offset = AdOffset.GetDefault();

    /// <summary>Told every new state, after it is stored.</summary>
    public static Action<int>? OnStateChange;

    /// <summary>Services whose per-frame step or pause handler threw, so each failure is logged once.</summary>
    private static readonly HashSet<AdService> _failingServices = [];

    /// <summary>The mediation state; setting a new value tells <see cref="OnStateChange"/>.</summary>
    public static int state
    {
        get => _state;
        set
        {
            if (_state == value)
                return;
            _state = value;
            OnStateChange?.Invoke(value);
        }
    }

    public static bool age_over_kids_protection_limit => PrivacySettings.age_over_kids_protection_limit;

    public static bool consent_to_collect_data => PrivacySettings.consent_to_collect_data;

    public static int user_age => PrivacySettings.user_age;

    /// <summary>
    /// A service registers itself here as its adapter loads. One service per class and network id: a later engine
    /// in the same process registers a fresh one, which takes the place of the one from before.
    /// </summary>
    public static void RegisterAdService(AdService _service)
    {
        ArgumentNullException.ThrowIfNull(_service);
        var at = unintialized_ad_services.FindIndex(s => s.GetType() == _service.GetType() && s.service_id == _service.service_id);
        if (at < 0)
            unintialized_ad_services.Add(_service);
        else
            unintialized_ad_services[at] = _service;
    }

    public static void Init()
    {
        forced_ads_timeout = 0;
        forced_location_branch_end_timeout = 0;
        next_ad_delay = DEFAULT_NEXT_AD_DELAY;
        forced_location_delay = DEFAULT_FORCED_LOCATION_DELAY;
        muted = false;
        if (state != STATE_WAITING_FOR_PRIVACY_SETTINGS)
            state = STATE_LOADING_CONFIG;
    }

    public static void Update()
    {
        var dt = TimeUtils.capped_unscaled_delta_time;
        forced_ads_timeout -= dt;
        forced_location_branch_end_timeout -= dt;
        HandleAudio();
        if (state is STATE_WAITING_FOR_PRIVACY_SETTINGS or STATE_ENABLED or STATE_SHOWING_AD)
            UpdateServices();
        RunShowingWatchdog(dt);
        switch (state)
        {
            case STATE_DISABLED:
                InvokeAdFinishedCallback();
                break;
            case STATE_LOADING_CONFIG:
                if (AppConfig.state == AppConfig.STATE_LOADED)
                    ReadAppConfig();
                break;
            case STATE_WAITING_FOR_PRIVACY_SETTINGS:
                if (AppConfig.state == AppConfig.STATE_LOADED && PrivacySettings.is_privacy_settings_collected && !PrivacySettings.is_privacy_init_locked)
                    ReadAppConfig();
                break;
            case STATE_ENABLED:
                LoadAds(dt);
                break;
            case STATE_SHOWING_AD:
                if (active_service is not { state: AdService.STATE_SHOWING_AD })
                    EndShow(active_service?.ad_completed ?? false);
                break;
        }
    }

    public static void OnApllicationPause(bool _paused)
    {
        for (var i = 0; i < ad_services.Count; i++)
        {
            var service = ad_services[i];
            try
            {
                service.OnApplicationPause(_paused);
            }
            catch (Exception e)
            {
                ReportFailure(service, "OnApplicationPause", e);
            }
        }
    }

    public static void AddInitBlocker(IAdServiceInitBlocker _blocker) => initBlockers.Add(_blocker);

    /// <summary>The listener volume is 0 while the game's sounds are muted or the active service shows an ad, else 1.</summary>
    public static void HandleAudio()
    {
        var silent = game_sounds_muted || active_service is { state: AdService.STATE_SHOWING_AD };
        AudioSystem.Of(Runtime.Current).ListenerVolume = silent ? 0f : 1f;
    }

    /// <summary>Answers the stored callback with <see cref="ad_completed"/> and clears it; a throwing callback is logged.</summary>
    public static void InvokeAdFinishedCallback()
    {
        var callback = m_onAdFinishedCallback;
        if (callback is null)
            return;
        m_onAdFinishedCallback = null;
        try
        {
            callback(ad_completed);
        }
        catch (Exception e)
        {
            Log.Error("AdServices::InvokeAdFinishedCallback(bool) - " + e.Message);
        }
    }

    public static void ResetForcedAdTimeout() => forced_ads_timeout = Math.Max(forced_ads_timeout, next_ad_delay);

    public static void ResetForcedLocationBranchEndTimeout() =>
        forced_location_branch_end_timeout = Math.Max(forced_location_branch_end_timeout, forced_location_delay);

    public static void UnlockPrivacyInit() => PrivacySettings.UnlockPrivacyInit();

    public static void WaitForPrivacySettings(bool _lock_privacy_init) => PrivacySettings.WaitForPrivacySettings(_lock_privacy_init);

    public static void SetAgeOverKidsProtectionLimit(bool _value) => PrivacySettings.SetAgeOverKidsProtectionLimit(_value);

    public static void SetDataCollectionConsent(bool _value) => PrivacySettings.SetDataCollectionConsent(_value);

    public static void SetUserAge(int _age) => PrivacySettings.SetUserAge(_age);

    public static void PrivacySettingsCollected() => PrivacySettings.PrivacySettingsCollected();

    /// <summary>Back to the state of a new process (the kit's reset).</summary>
    internal static void Reset()
    {
        _state = STATE_DISABLED;
        unintialized_ad_services.Clear();
        ad_services.Clear();
        ad_locations.Clear();
        unique_ads.Clear();
        ad_priorities.Clear();
        initBlockers.Clear();
        in_game_ad_units.Clear();
        _failingServices.Clear();
        _initialized.Clear();
        random_source = null;
        OnAddInGameAdUnit = null;
        OnRemoveInGameAdUnit = null;
        OnStateChange = null;
        ad_load_preferences = null;
        active_service = null;
        m_onAdFinishedCallback = null;
        ad_completed = false;
        forced_ads_timeout = 0;
        forced_location_branch_end_timeout = 0;
        next_ad_delay = DEFAULT_NEXT_AD_DELAY;
        forced_location_delay = DEFAULT_FORCED_LOCATION_DELAY;
        adShowingStateTimer = 0;
        muted = false;
        game_sounds_muted = false;
        ad_services_initialized = false;
        interstitials_shown = interstitial_videos_shown = rewarded_videos_shown = 0;
        playables_shown = in_game_ads_shown = total_shown = 0;
        start_show_ad = default;
        panel_offset = AdOffset.GetDefault();
    }

    private static void UpdateServices()
    {
        for (var i = 0; i < ad_services.Count; i++)
        {
            var service = ad_services[i];
            try
            {
                service.Update();
            }
            catch (Exception e)
            {
                ReportFailure(service, "Update", e);
            }
        }
    }

    /// <summary>
    /// A show that keeps the facade in SHOWING_AD for 60 s is ended as not completed: the caller is answered, the
    /// forced-ad count-down is raised as after any show and loading resumes.
    /// </summary>
    private static void RunShowingWatchdog(float dt)
    {
        if (state != STATE_SHOWING_AD)
        {
            adShowingStateTimer = 0;
            return;
        }
        if (adShowingStateTimer <= 0)
        {
            adShowingStateTimer = SHOWING_WATCHDOG_SECONDS;
            return;
        }
        adShowingStateTimer -= dt;
        if (adShowingStateTimer > 0)
            return;
        Log.Warning("AdServices::Update() - the show of " + (active_service?.title ?? "no service") + " did not end within " + SHOWING_WATCHDOG_SECONDS + " s; it counts as not completed.");
        EndShow(false);
    }

    private static void EndShow(bool completed)
    {
        ad_completed = completed;
        ResetForcedAdTimeout();
        InvokeAdFinishedCallback();
        active_service = null;
        state = STATE_ENABLED;
    }

    /// <summary>The load loop: each unique ad counts down its time-out or back-off and is asked for again when it runs out.</summary>
    private static void LoadAds(float dt)
    {
        for (var i = 0; i < unique_ads.Count; i++)
        {
            var ad = unique_ads[i];
            if (ad.state == AdData.STATE_LOADED)
                continue;
            ad.preload_timeout -= dt;
            if (ad.preload_timeout > 0)
                continue;
            if (ad.state == AdData.STATE_LOADING)
            {
                ad.SetEmpty();
                continue;
            }
            if (!ad.CanLoadAd() || ad.ad_service is not { } service)
                continue;
            try
            {
                service.LoadAd(ad, ad_load_preferences);
            }
            catch (Exception e)
            {
                Log.Error("Failed to load ad from ad service ID: " + service.title + " with error: " + e.Message);
            }
        }
    }

    private static void ReportFailure(AdService service, string step, Exception e)
    {
        if (_failingServices.Add(service))
            Log.Error("AdServices: " + step + " of ad service " + (service.title ?? service.service_id.ToString(System.Globalization.CultureInfo.InvariantCulture)) + " failed (later failures are not logged): " + e);
    }
}
