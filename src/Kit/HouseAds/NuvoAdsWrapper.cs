/*
 * Drives one ad service through a scene-bound facade, NuvoAds.instance. The constructor hooks the
 * native message event, and RegisterAdService hands the instance to the mediation. Init must come
 * next: it opens the native bridge, pushes the settings, starts the library, subscribes to its
 * events and only then enables the service. LoadAd records each ad by type in lastAdData, which
 * TrackDovorevurAdLoadEvent later reads, while ShowAd chooses between the loaded and the cached
 * ad. Both turn exceptions into a logged false, so the mediation sees a refusal rather than a
 * throw.
 */
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Resources;
using Engine.Core.Startup;
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS.Ads;

/// <summary>
/// The publisher's house-ad network as the mediation's service 17: it pushes the house-ad settings of the app
/// configuration to the native library, loads and shows five formats (interstitial, interstitial video, rewarded
/// video, playable, panel) through <see cref="NuvoAds"/>, and maps the library's events onto ad states, the show
/// bookkeeping, the ad tracker, impression data and load telemetry. Main thread only.
/// </summary>
public sealed partial class NuvoAdsWrapper : AdService
{
    /// <summary>The app group the publisher's apps share storage in.</summary>
    public const string shared_data_name = "group.com.nuvokids.shared";

    /// <summary>Where the house-ad console tab's template is registered.</summary>
    public const string CONSOLE_TAB_TEMPLATE = DebugConsole.TABS_FOLDER + "ContentNuvoAds";

    /// <summary>
    /// Used both to remove the earlier tab and to add the new one, so a single value keeps the
    /// console from showing the tab twice.
    /// </summary>
    public const string CONSOLE_TAB_NAME = "NuvoAds";

    /// <summary>How long the console tab waits between its looks for the console, in seconds.</summary>
    public const double CONSOLE_RETRY_SECONDS = 1.0;

    public bool completed;
    /// <summary>
    /// Maps an ad type to the AdData most recently accepted by LoadAd. Another load of the same
    /// type overwrites the entry, so load telemetry describes the latest request only.
    /// </summary>
    public readonly Dictionary<string, AdData> lastAdData = new(StringComparer.Ordinal);

    /// <summary>Raised with the library's new conversion model.</summary>
    public static event Action<ConversionModel?>? ConversionModelUpdatedEvent;

    /// <summary>
    /// The message handler is attached here rather than in Init, so native log lines raised before
    /// Init are received too. Constructing a second wrapper would attach a second handler and
    /// process each message twice.
    /// </summary>
    public NuvoAdsWrapper()
    {
        service_id = SERVICE_NUVOADS;
        NuvoAds.OnLoggedNativeMessage += OnLoggedNativeMessage;
    }

    /// <summary>Registers the service with the mediation as the engine loads.</summary>
    [OnEngineLoad]
    public static void RegisterAdService() => AdServices.RegisterAdService(new NuvoAdsWrapper());

    /// <summary>
    /// Throws when no scene has loaded a facade. The state becomes ENABLED on the last line, so an
    /// exception at any earlier step leaves the service without that state.
    /// </summary>
    public override void Init()
    {
        SDKDebug.InitDebugService(SDKDebug.ServiceName.NuvoAds);
        var facade = NuvoAds.instance ?? throw new InvalidOperationException("NuvoAds: no house-ad facade in a loaded scene.");
        // The bridge comes first because the calls below are meant for the native library behind
        // it.
        facade.InitNativeBridge();
        var s = AppConfig.settings;
        // Either source is enough to turn debugging on: the local test mode or the configuration
        // flag. With no configuration applied yet, the test mode alone decides.
        facade.SetDebugMode(SDKDebug.IsServiceInTestMode(SDKDebug.ServiceName.NuvoAds) || (s?.nuvo_ads_debug_enabled ?? false));
        // Settings go in before facade.Init, so the library starts with its timeouts, limits and
        // capping rules already set.
        PushSettings(facade, s);
        if (!string.IsNullOrEmpty(shared_data_name))
            facade.initSharedData(shared_data_name);
        facade.Init();
        Subscribe();
        // The install is reported only on the first run, and after facade.Init, when the library
        // has its tracking URL from PushSettings.
        if (SavedData.first_run)
            facade.TrackInstall();
        Write("NuvoAds: Initialization sucessful");
        // Five looks for the console: one now and four more about a second apart. Init does not
        // wait for them.
        AddDebugConsoleTab(5);
        state = STATE_ENABLED;
    }

    public override bool LoadAd(AdData _ad, AdPreferences? _preferences)
    {
        // Sits outside the try, so a null ad throws to the caller instead of being reported as a
        // failed load.
        ArgumentNullException.ThrowIfNull(_ad);
        try
        {
            // Only an empty ad that has a type may start loading. One that is loading or loaded is
            // refused, which keeps a second request from replacing it.
            if (_ad.state != AdData.STATE_EMPTY || _ad.type is not { } type)
                return false;
            // Pairs each type with its log line and facade call, so the bookkeeping below is
            // written once. The cast in the first arm gives the other lambdas their delegate type.
            var (line, load) = type switch
            {
                AdData.TYPE_INTERSTITIAL => ("NuvoAds: Load interstitial ad", (Action<NuvoAds>)(f => f.LoadInterstitial())),
                AdData.TYPE_INTERSTITIAL_VIDEO => ("NuvoAds: Load interstitial video ad", f => f.LoadInterstitialVideo()),
                AdData.TYPE_VIDEO => ("NuvoAds: Load video ad", f => f.LoadRewardedVideo()),
                AdData.TYPE_PLAYABLE => ("NuvoAds: Load playable ad", f => f.LoadPlayable()),
                AdData.TYPE_PANEL => ("NuvoAds: Load panel ad", f => f.LoadPanel()),
                _ => (null, null),
            };
            // An unsupported type leaves before anything is recorded, so its state stays empty and
            // lastAdData is untouched.
            if (line is null || load is null)
                return false;
            // Recording and marking the ad come before the native call, so an event raised during
            // that call already finds the ad in lastAdData and in its loading state.
            lastAdData[type] = _ad;
            Write(line);
            _ad.SetStartedLoading();
            load(Facade);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("NuvoAds LoadAd exception: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Returns true once the facade was asked to show the ad, which does not prove that it
    /// appeared; the outcome arrives through the library's events.
    /// </summary>
    public override bool ShowAd(AdData _ad)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        try
        {
            // A loaded ad wins over a cached one. With state LOADED and is_ad_cached true this is
            // false and the normal show runs; with state EMPTY and is_ad_cached true the cached
            // show runs. It is worked out before base.ShowAd so that it reflects the state on
            // entry.
            var cached = _ad.state != AdData.STATE_LOADED && _ad.is_ad_cached;
            base.ShowAd(_ad);
            var facade = Facade;
            switch (_ad.type)
            {
                case AdData.TYPE_INTERSTITIAL:
                    Write("NuvoAds: Show interstitial ad");
                    // Set before the facade call, so an event raised while the ad opens finds the
                    // service already showing.
                    state = STATE_SHOWING_AD;
                    if (cached)
                        facade.ShowCachedInterstitial();
                    else
                    {
                        // The loaded ad is used up by this show, so it is emptied first and LoadAd
                        // can accept it again. The cached branch does not empty it, since it did
                        // not use a loaded ad.
                        _ad.SetEmpty();
                        facade.ShowInterstitial();
                    }
                    return true;
                case AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_VIDEO:
                    var rewarded = _ad.type == AdData.TYPE_VIDEO;
                    Write(rewarded ? "NuvoAds: Show video ad" : "NuvoAds: Show interstitial video ad");
                    state = STATE_SHOWING_AD;
                    if (cached)
                    {
                        if (rewarded) facade.ShowCachedRewardedVideo();
                        else facade.ShowCachedInterstitialVideo();
                        return true;
                    }
                    // Showing either video format empties both, so afterwards the rewarded and the
                    // interstitial video each need a new load. For example, showing a rewarded
                    // video also discards the loaded state of an interstitial video.
                    SetAdEmpty(null, AdData.TYPE_VIDEO);
                    SetAdEmpty(null, AdData.TYPE_INTERSTITIAL_VIDEO);
                    if (rewarded) facade.ShowRewardedVideo();
                    else facade.ShowInterstitialVideo();
                    return true;
                case AdData.TYPE_PLAYABLE:
                    Write("NuvoAds: Show playable ad");
                    state = STATE_SHOWING_AD;
                    if (cached)
                        facade.ShowCachedPlayable();
                    else
                    {
                        SetAdEmpty(null, AdData.TYPE_PLAYABLE);
                        facade.ShowPlayable();
                    }
                    return true;
                case AdData.TYPE_PANEL:
                    // The panel is shown: the mediation leaves it alone until it is hidden, and the service stays ENABLED.
                    Write("NuvoAds: Show panel ad");
                    facade.ShowPanel(true);
                    return true;
                default:
                    // An unknown type is refused only here, after base.ShowAd has already run for
                    // it.
                    return false;
            }
        }
        catch (Exception e)
        {
            Log.Error("NuvoAds ShowAd exception: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Has no catch, unlike LoadAd and ShowAd: a missing facade throws to the caller.
    /// </summary>
    public override void HidePanelAd(bool _show_animation)
    {
        Write("NuvoAds: Hide panel ad");
        Facade.HidePanel(_show_animation);
    }

    public override void Update() => base.Update();

    /// <summary>The impression record of a type the service's rate row prices; null otherwise.</summary>
    public ImpressionData? GetImpressionData(string? _ad_type) => GetRateImpression(_ad_type, "NuvoAds");

    /// <summary>Reports the last load of a type to the telemetry; nothing for a type never loaded here.</summary>
    public void TrackDovorevurAdLoadEvent(string _ad_type, string? _reason) => TrackAdLoadResult(lastAdData.GetValueOrDefault(_ad_type), _reason);

    /// <summary>
    /// Adds the house-ad tab to the debug console: it looks for the console up to <paramref name="attempts"/> times,
    /// one second apart, then loads the tab's template and puts it in place of any earlier "NuvoAds" tab.
    /// </summary>
    public static void AddDebugConsoleTab(int attempts)
    {
        // Ends the retry chain: the call scheduled by the last failed look arrives with 0 and does
        // nothing.
        if (attempts <= 0)
            return;
        var runtime = Runtime.Current;
        if (DebugConsole.instance is null)
        {
            // Each retry passes one attempt fewer. Starting from 5, looks happen at about 0, 1, 2,
            // 3 and 4 seconds.
            TestAdsWrapper.InvokeAfter(() => AddDebugConsoleTab(attempts - 1), (float)CONSOLE_RETRY_SECONDS);
            return;
        }
        var request = runtime.Resources.LoadAsync<Template>(CONSOLE_TAB_TEMPLATE);
        // Runs once the template request has finished. If no template came back, it returns before
        // RemoveTab, so an existing tab survives a failed load.
        void Place(ResourceRequest<Template> done)
        {
            if (done.Asset is not { } template)
                return;
            DebugConsole.RemoveTab(CONSOLE_TAB_NAME);
            DebugConsole.AddTab(CONSOLE_TAB_NAME, template);
        }
        // A request may already be finished when it is returned; placing the tab directly then
        // avoids relying on an event that may have been raised before anyone subscribed.
        if (request.IsDone)
            Place(request);
        else
            request.Completed += Place;
    }

    /// <summary>
    /// Looked up on each use instead of being kept, so a facade replaced by a scene change is
    /// picked up.
    /// </summary>
    private static NuvoAds Facade => NuvoAds.instance ?? throw new InvalidOperationException("NuvoAds: no house-ad facade in a loaded scene.");

    private static void Write(string line) => SDKDebug.Log(SDKDebug.ServiceName.NuvoAds, line);

    // The house-ad settings of the app configuration, one call each in the library's order.
    private static void PushSettings(NuvoAds facade, AppConfigSettings? s)
    {
        // When no configuration has been applied, s is null and each call sends 0, an empty text
        // or false. The values are read at this moment, so a configuration applied later reaches
        // the library only through another push.
        facade.SetCacheIdleTimeout(s?.nuvo_ads_cache_idle_timeout ?? 0);
        facade.SetCacheFailedTimeout(s?.nuvo_ads_cache_failed_timeout ?? 0);
        facade.SetCacheHandleTimeout(s?.nuvo_ads_cache_handle_timeout ?? 0);
        facade.SetConnectionSpeedLimit(s?.nuvo_ads_connection_speed_limit ?? 0);
        facade.SetConnectionTimeout(s?.nuvo_ads_connection_timeout ?? 0);
        facade.SetSpeedTestPacketUrl(s?.nuvo_ads_speed_test_packet_url ?? "");
        facade.SetSpeedTestPacketSize(s?.nuvo_ads_speed_test_packet_size ?? 0);
        facade.SetVastUrl(s?.nuvo_ads_vast_url ?? "");
        facade.SetCacheStaticLimit(s?.nuvo_ads_cache_static_limit ?? 0);
        facade.SetCacheVideoLimit(s?.nuvo_ads_cache_video_limit ?? 0);
        facade.SetCachePanelLimit(s?.nuvo_ads_cache_panel_limit ?? 0);
        facade.SetCachedAdsQueueLimit(s?.nuvo_ads_queue_limit ?? 0);
        facade.SetAutoCacheStaticState(s?.nuvo_ads_auto_cache_static_enabled ?? false);
        facade.SetAutoCacheVideoState(s?.nuvo_ads_auto_cache_video_enabled ?? false);
        facade.SetAutoCachePanelState(s?.nuvo_ads_auto_cache_panel_enabled ?? false);
        facade.SetCachedAdsQueueState(s?.nuvo_ads_queue_enabled ?? false);
        facade.SetInstallTrackingUrl(s?.nuvo_ads_install_tracking_url ?? "");
        facade.SetCloseableVideo(s?.nuvo_ads_closable_video_enabled ?? false);
        // A setter like its neighbours, although its name lacks the Set prefix.
        facade.InterstitialVideoDuration(s?.nuvo_ads_video_interstitial_duration ?? 0);
        facade.SetSingularEnabled(s?.nuvo_ads_singular_enabled ?? false);
        // Capping takes three groups of calls: the switches, the counting by ad type, then the
        // numeric limits from SetCampaignsInRowLimit on. A new rule usually needs both its switch
        // and its limit.
        facade.SetCampaignCappingState(s?.nuvo_ads_capping_campaign_capping_enabled ?? false);
        facade.SetCreativeCappingState(s?.nuvo_ads_capping_creative_capping_enabled ?? false);
        facade.SetGameCappingState(s?.nuvo_ads_capping_game_capping_enabled ?? false);
        // Setting names do not follow one pattern: this one lacks the "capping_" part that its
        // creative and game counterparts have. Match the pairs by meaning, not by building the
        // name.
        facade.SetCampaignInRowCappingState(s?.nuvo_ads_campaigns_in_a_row_capping_enabled ?? false);
        facade.SetCreativeInRowCappingState(s?.nuvo_ads_capping_creative_in_a_row_capping_enabled ?? false);
        facade.SetGameInRowCappingState(s?.nuvo_ads_capping_game_in_a_row_capping_enabled ?? false);
        facade.SetCampaignMaxLoadsCappingState(s?.nuvo_ads_capping_max_campaigns_per_session_capping_enabled ?? false);
        facade.SetCreativeMaxLoadsCappingState(s?.nuvo_ads_capping_max_creatives_per_session_capping_enabled ?? false);
        facade.SetGameMaxLoadsCappingState(s?.nuvo_ads_capping_max_game_per_session_capping_enabled ?? false);
        facade.SetCampaignsCappedByAdType(s?.nuvo_ads_capping_campaigns_capped_by_ad_type ?? false);
        facade.SetCreativeCappedByAdType(s?.nuvo_ads_capping_creatives_capped_by_ad_type ?? false);
        facade.SetGamesCappedByAdType(s?.nuvo_ads_capping_games_by_ad_type ?? false);
        facade.SetCampaignsInRowLimit(s?.nuvo_ads_capping_limit_campaigns_in_a_row ?? 0);
        facade.SetCreativeInRowLimit(s?.nuvo_ads_capping_limit_creatives_in_a_row ?? 0);
        facade.SetGameInRowLimit(s?.nuvo_ads_capping_limit_games_in_row ?? 0);
        facade.SetCappingPerCampaign(s?.nuvo_ads_capping_by_campaign_limit ?? 0);
        facade.SetCappingPerCreative(s?.nuvo_ads_capping_by_creative_limit ?? 0);
        facade.SetCappingPerGame(s?.nuvo_ads_capping_by_game_limit ?? 0);
    }
}
