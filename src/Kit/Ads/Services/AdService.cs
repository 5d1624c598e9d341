using System.Globalization;
using System.Text;
using Engine.Core;
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

/// <summary>
/// The base of one ad network service: its state, the ads bound to it, the bookkeeping of the show in progress,
/// the per-type load-attempt limits and the impression-rate row for the user's country. Adapters report their
/// network's events through the helpers (loaded, cached, empty, failed, started, completed, tracked); the
/// mediation facade calls the virtual operations on the main thread.
/// </summary>
public abstract class AdService
{
    public const int STATE_DISABLED = 0;
    public const int STATE_ENABLED = 1;
    public const int STATE_SHOWING_AD = 2;

    public const string EVENT_INITIALIZED = "initialized";
    public const string EVENT_REQUEST = "request";
    public const string EVENT_LOADED = "load";
    public const string EVENT_SHOW = "show";
    public const string EVENT_CLICK = "click";
    public const string EVENT_FINISHED = "finished";

    /// <summary>How long a show may stay open without word from its network before it is ended, in seconds.</summary>
    public const double AD_FAILED_TIMEOUT_ANDROID = 5.0;

    public const int SERVICE_CHARTBOOST = 1;
    public const int SERVICE_INMOBI = 2;
    public const int SERVICE_SUPER_AWESOME = 3;
    public const int SERVICE_KIDOZ = 4;
    public const int SERVICE_AD_MOB = 5;
    public const int SERVICE_APP_LOVIN = 6;
    public const int SERVICE_IRONSOURCE = 7;
    public const int SERVICE_FYBER = 8;
    public const int SERVICE_AERSERV = 9;
    public const int SERVICE_AD_COLONY = 10;
    public const int SERVICE_HEYZAP = 11;
    public const int SERVICE_OGURY = 12;
    public const int SERVICE_FLYMOB = 13;
    public const int SERVICE_REVMOB = 14;
    public const int SERVICE_VUNGLE = 15;
    public const int SERVICE_ORBIT = 16;
    public const int SERVICE_NUVOADS = 17;
    public const int SERVICE_POPJAM = 18;
    public const int SERVICE_PLAYABLE = 19;
    public const int SERVICE_STARTAPP = 20;
    public const int SERVICE_HUAWEI = 21;
    public const int SERVICE_ZOVIRAZ = 22;
    public const int SERVICE_MINTEGRAL = 23;
    public const int SERVICE_ODEEO_PLAYON = 24;
    public const int SERVICE_PLAYWIRE = 25;
    public const int SERVICE_FACEBOOK = 26;
    public const int SERVICE_PANGLE = 27;
    public const int SERVICE_NO_FILL = 28;
    public const int SERVICE_ORGANIC = 29;
    public const int SERVICE_AD_WORDS = 30;
    public const int SERVICE_SANPCHAT = 31;
    public const int SERVICE_LIFTOFF = 32;
    public const int SERVICE_NUVOADS_CUSTOM = 33;
    public const int SERVICE_APPLE_SEARCH_ADS = 34;
    public const int SERVICE_GOOGLE_ADS = 35;
    public const int SERVICE_APP_BRODA = 36;
    public const int SERVICE_IRONSOURCE_CROSS_PROMO = 37;
    public const int SERVICE_IRONSOURCE_DIRECT_DEALS = 38;
    public const int SERVICE_REKLAMUP = 39;
    public const int SERVICE_A4G = 40;
    public const int SERVICE_AdAction = 41;
    public const int SERVICE_ADVERTY = 42;
    public const int SERVICE_TEST_ADS = 100;

    /// <summary>The reward rule's length when the configuration names none, in seconds.</summary>
    private const float DEFAULT_AD_REWARD_TIME = 10f;

    public int state = STATE_DISABLED;
    public string? title;
    public int service_id;
    public List<AdData> ads = [];
    public AdLocation? location_showing;
    public AdData? ad_showing;
    public bool ad_started;
    public bool ad_completed;
    public float ad_failed_timeout = (float)AD_FAILED_TIMEOUT_ANDROID;
    public int max_interstitial_attempts = -1;
    public int max_interstitial_video_attempts = -1;
    public int max_rewarded_video_attempts = -1;
    public int max_panel_attempts = -1;
    public int max_banner_attempts = -1;
    public int max_in_game_attempts = -1;
    public bool test_mode;

    /// <summary>When the current show began, on the local wall clock (for display).</summary>
    public DateTime ad_show_start;

    /// <summary>
    /// When the current show began, in the engine's real time since start-up: the reward rule measures the show
    /// on this clock, which a clock or time-zone change cannot move.
    /// </summary>
    public double ad_show_start_real_time;

    public AppConfigAdImpressionRate? ad_impression_rate;

    protected AdService()
    {
#pragma warning disable CA2214 // the versions hook is meant to run for every service as it is made
        LogSDKVersions();
#pragma warning restore CA2214
        AdServices.OnAddInGameAdUnit += OnAddInGameAdUnit;
        AdServices.OnRemoveInGameAdUnit += OnRemoveInGameAdUnit;
    }

    public virtual void SetData(AppConfigAdNetwork _data)
    {
        ArgumentNullException.ThrowIfNull(_data);
        title = _data.title;
        if (_data.settings is not { } settings)
            return;
        max_interstitial_attempts = settings.max_interstitial_attempts;
        max_interstitial_video_attempts = settings.max_interstitial_video_attempts;
        max_rewarded_video_attempts = settings.max_rewarded_video_attempts;
        max_panel_attempts = settings.max_panel_attempts;
        max_banner_attempts = settings.max_banner_attempts;
        max_in_game_attempts = settings.max_in_game_attempts;
        test_mode = settings.test_mode > 0;
    }

    public virtual void LogSDKVersions()
    {
    }

    public virtual void OnApplicationPause(bool _paused)
    {
    }

    public virtual string[] GetVersions() => [];

    public virtual void Init()
    {
    }

    public virtual bool LoadAd(AdData _ad, AdPreferences? _preferences) => true;

    public virtual void HidePanelAd(bool _show_animation)
    {
    }

    public virtual void HideBannerAd()
    {
    }

    /// <summary>The base part of every show: the fail-safe count-down restarts and the ad and its row are remembered.</summary>
    public virtual bool ShowAd(AdData _ad)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        var time = Runtime.Current.Time;
        ad_failed_timeout = (float)AD_FAILED_TIMEOUT_ANDROID;
        ad_show_start = time.Now;
        ad_show_start_real_time = time.RealTimeSinceStartup;
        ad_showing = _ad;
        location_showing = _ad.ad_location;
        return true;
    }

    /// <summary>Shows the ad as a full-screen one and reports whether that show started.</summary>
    public virtual bool ShowInGameAd(AdData _ad, AdShowParameters? _parameters) => ShowAd(_ad);

    public virtual void OnAddInGameAdUnit(InGameAdUnit _unit)
    {
    }

    public virtual void OnRemoveInGameAdUnit(InGameAdUnit _unit)
    {
    }

    /// <summary>The show fail-safe: a show left open for 5 s of capped unscaled time ends as completed.</summary>
    public virtual void Update()
    {
        if (state != STATE_SHOWING_AD)
            return;
        ad_failed_timeout -= TimeUtils.capped_unscaled_delta_time;
        if (ad_failed_timeout <= 0)
            AdCompleted(true);
    }

    public void SetAdLoaded(string? _key, string? _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type))
                ad.SetLoaded();
        }
    }

    public void SetAdCached(string? _key, string? _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type))
                ad.SetCached();
        }
    }

    public void SetAdEmpty(string? _key, string? _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type))
                ad.SetEmpty();
        }
    }

    public void SetAdFailedToLoad(string? _key, string? _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type))
                ad.SetFailedToLoad();
        }
    }

    public void SetAdShown(string? _key, string? _type)
    {
    }

    /// <summary>The state of the first ad with that key (any when null) and type; -1 when there is none.</summary>
    public int GetAdState(string? _key, string? _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type))
                return ad.state;
        }
        return -1;
    }

    public void AdStarted() => ad_started = true;

    /// <summary>
    /// Ends a show: the service is ENABLED again and the show counts as completed when the network says so or when
    /// it stayed open longer than the configuration's reward time.
    /// </summary>
    public void AdCompleted(bool _completed)
    {
        var seconds = Runtime.Current.Time.RealTimeSinceStartup - ad_show_start_real_time;
        state = STATE_ENABLED;
        var rewardTime = AppConfig.settings?.ad_reward_time ?? DEFAULT_AD_REWARD_TIME;
        ad_completed = seconds > rewardTime || _completed;
        if (DebugConsole.instance is { } console && title is not null && ad_showing?.type is { } type)
            console.UpdateLastAdInfo(title, type, ad_completed);
    }

    public bool CanShowAd(AdData _ad) => state == STATE_ENABLED;

    public void SetAdImpressionRate(AppConfigAdImpressionRate? _rate) => ad_impression_rate = _rate;

    /// <summary>The row's rate for an ad type it carries; false (and 0) without a row or for another type.</summary>
    public bool TryGetImpressionRate(string? _ad_type, out double _rate)
    {
        _rate = 0;
        if (ad_impression_rate is not { } row)
            return false;
        switch (_ad_type)
        {
            case AdData.TYPE_INTERSTITIAL: _rate = row.interstitial; return true;
            case AdData.TYPE_INTERSTITIAL_VIDEO: _rate = row.interstitial_video; return true;
            case AdData.TYPE_STATIC: _rate = row.@static; return true;
            case AdData.TYPE_VIDEO: _rate = row.video; return true;
            case AdData.TYPE_BANNER: _rate = row.banner; return true;
            case AdData.TYPE_MORE_APPS: _rate = row.more_apps; return true;
            case AdData.TYPE_PANEL: _rate = row.panel; return true;
            case AdData.TYPE_PLAYABLE: _rate = row.playable; return true;
            default: return false;
        }
    }

    /// <summary>The impression record a network without its own revenue data reports: the type's rate from the row; null without one.</summary>
    public ImpressionData? GetRateImpression(string? _ad_type, string _platform)
    {
        if (!TryGetImpressionRate(_ad_type, out var rate))
            return null;
        return new ImpressionData { ad_format = _ad_type, ad_platform = _platform, currency = "USD", value = rate };
    }

    /// <summary>Reports a load's result to the publisher's telemetry; nothing for an ad that is not known.</summary>
    public void TrackAdLoadResult(AdData? _ad, string? _reason)
    {
        if (_ad is null)
            return;
        DovoRevurListener.TrackAdLoaded(_ad.LoadTimeInMS, _ad.state == AdData.STATE_LOADED, _reason!, _ad.attempt, title ?? "", _ad.type ?? "");
    }

    /// <summary>Counts a "show" in the session's statistics by type.</summary>
    public static void UpdateSessionAdStats(string _event_type, string _ad_type)
    {
        if (_event_type != EVENT_SHOW)
            return;
        switch (_ad_type)
        {
            case AdData.TYPE_INTERSTITIAL: AdServices.interstitials_shown++; break;
            case AdData.TYPE_INTERSTITIAL_VIDEO: AdServices.interstitial_videos_shown++; break;
            case AdData.TYPE_VIDEO: AdServices.rewarded_videos_shown++; break;
            case AdData.TYPE_PLAYABLE: AdServices.playables_shown++; break;
            case AdData.TYPE_IN_GAME: AdServices.in_game_ads_shown++; break;
        }
        if (_ad_type is AdData.TYPE_VIDEO or AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_INTERSTITIAL)
            AdServices.total_shown++;
    }

    /// <summary>
    /// Tracks one ad event: session statistics, the installation's counter, the impression fan-out when asked,
    /// and one GET to the publisher's ad tracker. Every value in the query is escaped.
    /// </summary>
    public void TrackEvent(string? _event_type, AdLocation? _location, string? _ad_type, ImpressionData? _impression_data, bool _track_to_third_parties)
    {
        if (_event_type == EVENT_REQUEST && AppConfig.settings?.ad_requests_tracker_enabled != true)
            return;
        if (_event_type is null || _ad_type is null || title is null)
            return;
        UpdateSessionAdStats(_event_type, _ad_type);
        AnalyticsHelper.IncreaseAdImpressionCounter();
        if (_track_to_third_parties)
            AnalyticsHelper.TrackAdImpressions(title, _event_type, _location, _ad_type, _impression_data, AnalyticsHelper.ALL_TRACKERS);

        var url = new StringBuilder(AppConfig.settings?.ad_tracker_link ?? "");
        url.Append("?action=").Append(Escape(_event_type));
        url.Append("&ad_network=").Append(Escape(title));
        url.Append("&ad_network_id=").Append(Number(service_id));
        url.Append("&ad_type=").Append(Escape(_ad_type));
        if (_event_type == EVENT_SHOW)
        {
            var counted = _ad_type is AdData.TYPE_VIDEO or AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_INTERSTITIAL;
            url.Append("&ad_count=").Append(counted ? Number(AdServices.total_shown) : "0");
        }
        var text = url.ToString();
        if (_event_type is EVENT_SHOW or EVENT_CLICK or EVENT_FINISHED)
            AnalyticsHelper.AppendAdSourceParameterToURL(ref text, _impression_data);
        if (_location is not null)
        {
            text += "&ad_id=" + Number(_location.ad_id)
                + "&ad_key=" + Escape(_location.ad?.key ?? "")
                + "&ad_location=" + Escape(_location.keyword.keyword)
                + "&ad_campaign_id=" + Number(_location.campaign_id);
        }
        StatsTracker.CallUrl(text);
    }

    internal static string Escape(string value) => Uri.EscapeDataString(value);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool Matches(AdData ad, string? key, string? type) =>
        (key is null || ad.key == key) && ad.type == type;
}
