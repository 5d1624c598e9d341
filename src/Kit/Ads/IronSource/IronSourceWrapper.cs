/*
 * Drives the SDK from the mediation's side: SetData picks the app key, Init starts the SDK, and
 * LoadAd and ShowAd turn requests into SDK calls whose outcome comes back later through the event
 * handlers. SetData has to come before Init, which does nothing without a key. The state field and
 * last_shown_ad_type tell the handlers which show is running, and StartShow resets the tracking
 * flags for each new one. Update finishes rewarded videos, since their reward and their close may
 * arrive in either order.
 */
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Startup;
using Platform.Ads.IronSource;

namespace NuvoKIDS;

/// <summary>
/// The outside mediation SDK IronSource as the mediation's service 7: it hands the SDK the privacy flags of every
/// network it mediates, the user segment and the app key, then maps the SDK's reports for interstitials, rewarded
/// videos and banners onto ad states, the show's bookkeeping, the ad tracker and load telemetry. The SDK may report
/// on any thread: every report is carried to the main thread before it touches any state.
/// </summary>
public sealed partial class IronSourceWrapper : AdService
{
    public const int WAIT_ITERATION_LIMIT = 3;

    /// <summary>How long a show waits for the SDK's impression before it is tracked without one, in seconds.</summary>
    public const float IMPRESSION_WAIT_SECONDS = 1f;

    /// <summary>
    /// Null or empty keeps the service off, as Init then returns before it looks for the SDK.
    /// </summary>
    public string? APP_KEY;
    /// <summary>
    /// Whether the current video has earned its reward: cleared by ShowAd, set by the reward
    /// report, and read by Update when it ends the show.
    /// </summary>
    public bool completed;
    /// <summary>
    /// True from the close of a rewarded video until Update has ended its show.
    /// </summary>
    public bool wait_for_reward;
    public int iteration_count;
    /// <summary>
    /// Set by StartShow for interstitials and videos. Showing a banner leaves it alone, so a banner
    /// does not disturb the matching of a running show.
    /// </summary>
    public string? last_shown_ad_type;
    public bool impression_success_event_called;
    public ImpressionData? current_impression_data;
    /// <summary>
    /// The ad of the latest request sent to the SDK, kept because the SDK's reports do not say
    /// which ad they answer. An ad found ready without a request is not stored here.
    /// </summary>
    public AdData? lastInterstitialLoad;
    public AdData? lastRewardedLoad;

    /// <summary>Whether the current show's "show" event went to the tracker (at its impression or after the wait).</summary>
    public bool show_tracked;

    /// <summary>
    /// Null until Init finds the SDK. Pausing and hiding a banner then do nothing, while loading
    /// and showing go through Agent, which throws.
    /// </summary>
    private IIronSourceAgent? _agent;
    private IronSourceEvents? _subscribed;
    /// <summary>
    /// Goes up by one with each interstitial or video show, so a delayed callback can notice that
    /// its show has been replaced.
    /// </summary>
    private int _show_number;

    public IronSourceWrapper() => service_id = SERVICE_IRONSOURCE;

    /// <summary>Registers the service with the mediation as the engine loads.</summary>
    [OnEngineLoad]
    public static void RegisterAdService() => AdServices.RegisterAdService(new IronSourceWrapper());

    public override void SetData(AppConfigAdNetwork _data)
    {
        base.SetData(_data);
        // Users over the age limit get key1_no_comp, the others key1. Missing settings give null,
        // which keeps the service off.
        APP_KEY = PrivacySettings.age_over_kids_protection_limit ? _data.settings?.key1_no_comp : _data.settings?.key1;
    }

    public override void OnApplicationPause(bool _paused) => _agent?.onApplicationPause(_paused);

    public override void Init()
    {
        SDKDebug.InitDebugService(SDKDebug.ServiceName.IronSourceMediation);
        if (string.IsNullOrEmpty(APP_KEY))
            return;
        var runtime = Runtime.Current;
        if (runtime.Services.TryGet<IIronSourceAgent>() is not { } agent)
        {
            Log.Warning("IronSource Mediation: no IronSource SDK on this platform; the service stays off.");
            return;
        }
        _agent = agent;
        var testMode = SDKDebug.IsServiceInTestMode(SDKDebug.ServiceName.IronSourceMediation);
        if (testMode)
            agent.setMetaData("is_test_suite", "enable");
        // Consent and the networks' flags go in before agent.init, so the SDK already has them
        // when it starts.
        SendPrivacy(agent);
        SubscribeStartEvents(runtime, agent.Events, testMode);
        agent.setSegment(Segment());
        agent.init(APP_KEY);
        SubscribeAdEvents(runtime, agent.Events);
        agent.validateIntegration();
        Write("IronSource Mediation: Initialized");
        state = STATE_ENABLED;
    }

    /// <summary>
    /// Returns true when the ad is loaded or its request has been sent, and false when it is
    /// refused or an exception was caught. The result of a sent request arrives through the events.
    /// </summary>
    public override bool LoadAd(AdData _ad, AdPreferences? _preferences)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        try
        {
            if (_ad.state != AdData.STATE_EMPTY)
                return false;
            // Read inside the try, so a call without a started SDK ends as a logged error and
            // false, not as an exception in the mediation.
            var agent = Agent;
            switch (_ad.type)
            {
                case AdData.TYPE_INTERSTITIAL:
                    // The SDK may already hold an ad, which is then taken as loaded without a new
                    // request or a load result.
                    if (agent.isInterstitialReady())
                    {
                        _ad.SetLoaded();
                        return true;
                    }
                    lastInterstitialLoad = _ad;
                    Write("IronSource Mediation: Load interstitial ad");
                    agent.loadInterstitial();
                    _ad.SetStartedLoading();
                    return true;
                case AdData.TYPE_VIDEO:
                    if (agent.isRewardedVideoAvailable())
                    {
                        _ad.SetLoaded();
                        return true;
                    }
                    lastRewardedLoad = _ad;
                    Write("IronSource Mediation: Load video ad");
                    agent.loadRewardedVideo();
                    _ad.SetStartedLoading();
                    return true;
                // A banner request without preferences has no position or size to use, so it falls
                // through to the default case and is marked as failed.
                case AdData.TYPE_BANNER when _preferences is not null:
                    Write("IronSource Mediation: Load banner ad");
                    IronSourceBannerPosition position;
                    switch (_preferences.banner_position)
                    {
                        case BannerPosition.TOP: position = IronSourceBannerPosition.Top; break;
                        case BannerPosition.BOTTOM: position = IronSourceBannerPosition.Bottom; break;
                        default: return false;
                    }
                    IronSourceBannerSize size;
                    switch (_preferences.banner_size)
                    {
                        case BannerSize.SMART: size = IronSourceBannerSize.Smart; break;
                        case BannerSize.LARGE: size = IronSourceBannerSize.Large; break;
                        case BannerSize.SMALL: size = IronSourceBannerSize.Banner; break;
                        default:
                            _ad.SetFailedToLoad();
                            return false;
                    }
                    agent.loadBanner(size, position);
                    // Hidden right after the request, so the banner does not appear by itself when
                    // it has loaded; ShowAd brings it up with displayBanner.
                    agent.hideBanner();
                    _ad.SetStartedLoading();
                    return true;
                default:
                    _ad.SetFailedToLoad();
                    return false;
            }
        }
        catch (Exception e)
        {
            Log.Error("IronSource LoadAd exception: " + e.Message);
            return false;
        }
    }

    public override bool ShowAd(AdData _ad)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        try
        {
            base.ShowAd(_ad);
            var agent = Agent;
            var placement = _ad.ad_location?.keyword.keyword ?? "";
            switch (_ad.type)
            {
                case AdData.TYPE_INTERSTITIAL:
                    if (!agent.isInterstitialReady())
                    {
                        // The ad was marked loaded but the SDK has none ready. Emptying it lets
                        // LoadAd request it again.
                        _ad.SetEmpty();
                        return false;
                    }
                    // Comes before the SDK call, so reports of this show meet reset flags and the
                    // right type.
                    StartShow(AdData.TYPE_INTERSTITIAL);
                    Write("IronSource Mediation: Show interstitial ad");
                    agent.showInterstitial(placement);
                    state = STATE_SHOWING_AD;
                    return true;
                case AdData.TYPE_VIDEO:
                    if (!agent.isRewardedVideoAvailable())
                    {
                        _ad.SetEmpty();
                        return false;
                    }
                    StartShow(AdData.TYPE_VIDEO);
                    Write("IronSource Mediation: Show video ad");
                    agent.showRewardedVideo(placement);
                    // Clears a reward left from an earlier video, which would otherwise count for
                    // this one.
                    completed = false;
                    state = STATE_SHOWING_AD;
                    return true;
                // A banner leaves state unchanged and does not call StartShow, so it can stay up
                // without counting as a running show.
                case AdData.TYPE_BANNER:
                    Write("IronSource Mediation: Show banner ad");
                    agent.displayBanner();
                    return true;
                default:
                    return false;
            }
        }
        catch (Exception e)
        {
            Log.Error("IronSource ShowAd exception: " + e.Message);
            return false;
        }
    }

    public override void HideBannerAd()
    {
        Write("IronSource Mediation: Hide banner ad");
        _agent?.hideBanner();
    }

    public override void Update()
    {
        base.Update();
        if (!wait_for_reward)
            return;
        // A reward may come a few frames after the close: wait for it, at most WAIT_ITERATION_LIMIT + 1 frames.
        if (!completed && iteration_count <= WAIT_ITERATION_LIMIT)
        {
            // With the limit at 3, four calls without a reward raise the count from 0 to 4, and
            // the fifth goes on to end the show with completed still false.
            iteration_count++;
            return;
        }
        Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, "IronSource Mediation: Event video ad gave reward in update: {0}", completed));
        wait_for_reward = false;
        iteration_count = 0;
        AdCompleted(completed);
        state = STATE_ENABLED;
        TrackEvent(EVENT_FINISHED, location_showing, AdData.TYPE_VIDEO, current_impression_data, true);
        // The video is emptied at the end of the wait and not at its close, so a new one can be
        // requested from here on.
        SetAdEmpty(null, AdData.TYPE_VIDEO);
    }

    private IIronSourceAgent Agent => _agent ?? throw new InvalidOperationException("IronSource Mediation: the SDK was not started.");

    /// <summary>
    /// Raising the number also disarms the timers of earlier shows, which compare it with the one
    /// they captured.
    /// </summary>
    private void StartShow(string type)
    {
        impression_success_event_called = false;
        show_tracked = false;
        last_shown_ad_type = type;
        _show_number++;
    }

    // The privacy metadata: the consent, then every mediated network's child-directed flags.
    private static void SendPrivacy(IIronSourceAgent agent)
    {
        var over = PrivacySettings.age_over_kids_protection_limit;
        var consent = PrivacySettings.consent_to_collect_data;
        // Consent counts only above the age limit. Over the limit with consent, setConsent gets
        // true and the device id opt-out false; over it without consent, or under it whatever the
        // consent, they get false and true.
        agent.setConsent(over && consent);
        var child = over ? "false" : "true";
        agent.setMetaData("do_not_sell", "true");
        agent.setMetaData("is_child_directed", child);
        agent.setMetaData("is_deviceid_optout", over && consent ? "false" : "true");
        agent.setMetaData("AdMob_TFCD", child);
        agent.setMetaData("AdMob_TFUA", child);
        if (!over)
            agent.setMetaData("AdMob_MaxContentRating", "MAX_AD_CONTENT_RATING_G");
        // This network's flag is written as 0 or 1, where the others take true or false.
        agent.setMetaData("Pangle_COPPA", over ? "0" : "1");
        agent.setMetaData("OrbitAds_coppa", child);
        agent.setMetaData("Vungle_coppa", child);
        agent.setMetaData("InMobi_AgeRestricted", child);
        agent.setMetaData("META_Mixed_Audience", child);
        agent.setMetaData("DT_IsChild", child);
        agent.setMetaData("DT_COPPA", child);
        agent.setMetaData("Mintegral_COPPA", child);
    }

    private static IronSourceSegment Segment()
    {
        var segment = new IronSourceSegment { userCreationDate = (long)SavedData.first_launch_timestamp };
        segment.setCustom("newUser", SavedData.first_run ? "1" : "0");
        // Sessions up to number 3 give 1, and from number 4 on the value is 0.
        segment.setCustom("under3SessionsUser", SavedData.session_num < 4 ? "1" : "0");
        return segment;
    }

    private static void Write(string line) => SDKDebug.Log(SDKDebug.ServiceName.IronSourceMediation, line);
}
