/*
 * Loads and shows interstitials and rewarded videos through the Kidoz SDK and reports their course
 * to the mediation. SetData picks the two keys and has to come before Init, which starts the SDK
 * and subscribes the handlers. LoadAd and ShowAd send requests, and the handlers report the
 * results: loads through LoadFailed or the ready handlers, the end of a show through Closed. The
 * completed flag carries the outcome from the open, start or done report to the close.
 */
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Startup;
using Platform.Ads.Kidoz;

namespace NuvoKIDS;

/// <summary>
/// The kids-safe network Kidoz as the mediation's service 4: interstitials and rewarded videos, with the keys
/// chosen by the user's age flag. The SDK may report on any thread: every report is carried to the main thread
/// before it touches any state, and a close that comes while no show of its type runs ends nothing.
/// </summary>
public sealed class KidozWrapper : AdService
{
    public const string PLATFORM = "Kidoz";

    /// <summary>
    /// Passed to AdCompleted at the close. An interstitial sets it on opening; a video clears it on
    /// starting and sets it again when it has been watched to the done report.
    /// </summary>
    public bool completed;
    public string? dev_id;
    public string? token;
    /// <summary>
    /// The ad of the latest request, kept for the load result because the SDK's reports bring just
    /// a message text.
    /// </summary>
    public AdData? lastInterstitialLoad;
    public AdData? lastRewardedLoad;

    /// <summary>
    /// Null until Init finds the SDK; LoadAd and ShowAd reach it through the Sdk property, which
    /// throws while it is null.
    /// </summary>
    private IKidozSdk? _sdk;
    private KidozEvents? _subscribed;

    public KidozWrapper() => service_id = SERVICE_KIDOZ;

    /// <summary>
    /// Runs as the engine loads and hands the mediation a new wrapper, which stays idle until
    /// SetData and Init are called.
    /// </summary>
    [OnEngineLoad]
    public static void RegisterAdService() => AdServices.RegisterAdService(new KidozWrapper());

    public override void SetData(AppConfigAdNetwork _data)
    {
        base.SetData(_data);
        // One flag chooses both values, so dev_id and token come from the same pair: the no_comp
        // keys over the age limit, the plain ones under it. Missing settings leave both null.
        var over = PrivacySettings.age_over_kids_protection_limit;
        dev_id = over ? _data.settings?.key1_no_comp : _data.settings?.key1;
        token = over ? _data.settings?.key2_no_comp : _data.settings?.key2;
    }

    public override void Init()
    {
        SDKDebug.InitDebugService(SDKDebug.ServiceName.Kidoz);
        // Both keys are needed; if either is null or empty, the SDK is not started and state is
        // not set to enabled.
        if (string.IsNullOrEmpty(dev_id) || string.IsNullOrEmpty(token))
            return;
        var runtime = Runtime.Current;
        if (KidozSDK.Kidoz.Of(runtime) is not { } sdk)
        {
            Log.Warning("Kidoz: no Kidoz SDK on this platform; the service stays off.");
            return;
        }
        _sdk = sdk;
        sdk.init(dev_id, token);
        Subscribe(runtime, sdk.Events);
        Write("Kidoz: Init");
        state = STATE_ENABLED;
    }

    /// <summary>
    /// Accepts an empty interstitial or video ad. True means that the request was sent, not that an
    /// ad has arrived; that comes with the ready, failure or no-offers report.
    /// </summary>
    public override bool LoadAd(AdData _ad, AdPreferences? _preferences)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        try
        {
            if (_ad.state != AdData.STATE_EMPTY)
                return false;
            switch (_ad.type)
            {
                case AdData.TYPE_INTERSTITIAL:
                    Write("Kidoz: Load interstitial ad");
                    // Marked as loading and remembered before the request goes out, so a report
                    // that comes at once finds the ad's state and the load record in place.
                    _ad.SetStartedLoading();
                    lastInterstitialLoad = _ad;
                    Sdk.loadInterstitialAd(false);
                    return true;
                case AdData.TYPE_VIDEO:
                    Write("Kidoz: Load video ad");
                    _ad.SetStartedLoading();
                    lastRewardedLoad = _ad;
                    Sdk.loadRewardedAd(false);
                    return true;
                // Other types, banners among them, are refused without a change to the ad's state.
                default:
                    return false;
            }
        }
        catch (Exception e)
        {
            Log.Error("Kidoz LoadAd exception: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Returns true once the SDK has been asked to show the ad. A type without a loaded ad, an
    /// unsupported type or a caught exception gives false, and state is then not set to showing.
    /// </summary>
    public override bool ShowAd(AdData _ad)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        try
        {
            base.ShowAd(_ad);
            // Fetched inside the try, so a missing SDK is logged and answered with false.
            var sdk = Sdk;
            switch (_ad.type)
            {
                case AdData.TYPE_INTERSTITIAL:
                    if (!sdk.getIsInterstitialLoaded())
                        return false;
                    Write("Kidoz: Show interstitial ad");
                    // Emptied at once, so the mediation loads the next one while this one shows.
                    _ad.SetEmpty();
                    sdk.showInterstitial();
                    break;
                case AdData.TYPE_VIDEO:
                    if (!sdk.getIsRewardedLoaded())
                        return false;
                    Write("Kidoz: Show video ad");
                    // Emptied before the show, as for the interstitial; Closed therefore relies on
                    // ad_showing and state, not on the ad's own loading state.
                    _ad.SetEmpty();
                    sdk.showRewarded();
                    break;
                default:
                    return false;
            }
            // Closed accepts a close only in this state, and takes one that comes in another state
            // as outside a show.
            state = STATE_SHOWING_AD;
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Kidoz ShowAd exception: " + e.Message);
            return false;
        }
    }

    public override void Update() => base.Update();

    public void OnInterstitialReady(string _message)
    {
        Write("Kidoz: Interstitial ad loaded");
        SetAdLoaded(null, AdData.TYPE_INTERSTITIAL);
        TrackAdLoadResult(lastInterstitialLoad, null);
        TrackEvent(EVENT_LOADED, location_showing, AdData.TYPE_INTERSTITIAL, null, true);
    }

    public void OnInterstitialLoadFailed(string _message) => LoadFailed("Kidoz: Interstitial ad failed to load", AdData.TYPE_INTERSTITIAL, lastInterstitialLoad, "failedToLoad");

    /// <summary>
    /// Goes the same way as a failed load and differs in the reason, so the load telemetry can tell
    /// an empty offer from an error.
    /// </summary>
    public void OnInterstitialNoOffers(string _message) => LoadFailed("Kidoz: Interstitial ad no fill", AdData.TYPE_INTERSTITIAL, lastInterstitialLoad, "nofill");

    public void OnInterstitialOpen(string _message)
    {
        Write("Kidoz: Interstitial ad opened");
        AdStarted();
        // An interstitial has no reward to earn, so opening it is enough for Closed to report it
        // as completed.
        completed = true;
        // The report carries no revenue data, so the impression is taken from GetRateImpression
        // for this type and platform.
        TrackEvent(EVENT_SHOW, location_showing, AdData.TYPE_INTERSTITIAL, GetRateImpression(AdData.TYPE_INTERSTITIAL, PLATFORM), true);
    }

    public void OnInterstitialClose(string _message) => Closed("Kidoz: Interstitial ad closed", AdData.TYPE_INTERSTITIAL);

    public void OnRewardedReady(string _message)
    {
        Write("Kidoz: Rewarded video loaded");
        SetAdLoaded(null, AdData.TYPE_VIDEO);
        TrackAdLoadResult(lastRewardedLoad, null);
        TrackEvent(EVENT_LOADED, location_showing, AdData.TYPE_VIDEO, null, true);
    }

    public void OnRewardedLoadFailed(string _message) => LoadFailed("Kidoz: Rewarded video failed to load", AdData.TYPE_VIDEO, lastRewardedLoad, "failedToLoad");

    public void OnRewardedNoOffers(string _message) => LoadFailed("Kidoz: Rewarded video no fill", AdData.TYPE_VIDEO, lastRewardedLoad, "nofill");

    public void OnRewardedVideoStarted(string _message)
    {
        Write("Kidoz: Rewarded video ad started");
        AdStarted();
        // A video starts as not completed; closing it before OnRewardedDone passes false to
        // AdCompleted.
        completed = false;
        TrackEvent(EVENT_SHOW, location_showing, AdData.TYPE_VIDEO, GetRateImpression(AdData.TYPE_VIDEO, PLATFORM), true);
    }

    public void OnRewardedDone(string _message)
    {
        Write("Kidoz: Rewarded video ad completed");
        // Has to come before the close to count, because Closed reads the flag at once and does
        // not wait for a later report.
        completed = true;
    }

    public void OnRewardedOpen(string _message) => Write("Kidoz: Rewarded video ad opened");

    public void OnRewardedClose(string _message) => Closed("Kidoz: Rewarded video ad closed", AdData.TYPE_VIDEO);

    /// <summary>
    /// Turns a call without a started SDK into an exception with a clear message, which LoadAd and
    /// ShowAd catch and log.
    /// </summary>
    private IKidozSdk Sdk => _sdk ?? throw new InvalidOperationException("Kidoz: the SDK was not started.");

    // The report is taken before the state change, so it shows the ad as it was when the load failed.
    private void LoadFailed(string line, string type, AdData? ad, string reason)
    {
        Write(line);
        TrackAdLoadResult(ad, reason);
        SetAdFailedToLoad(null, type);
    }

    private void Closed(string line, string type)
    {
        Write(line);
        // A close ends a show only if one is running and its ad has the same type. With no ad
        // showing, the type compares as null and the close is ignored apart from the log lines.
        if (state != STATE_SHOWING_AD || ad_showing?.type != type)
        {
            Write("Kidoz: Event " + type + " ad closed while no " + type + " show runs; no show ended");
            Log.Warning("Kidoz: " + type + " closed outside its show");
            return;
        }
        AdCompleted(completed);
        // The finished event goes out without impression data, which was already sent with the
        // show event.
        TrackEvent(EVENT_FINISHED, location_showing, type, null, true);
    }

    // Subscribed once per SDK: a second Init (a new mediation pass) must not double every handler.
    private void Subscribe(Runtime runtime, KidozEvents events)
    {
        if (ReferenceEquals(_subscribed, events))
            return;
        // Remembered by reference, so another Init with the same events object returns above
        // without adding handlers.
        _subscribed = events;
        events.InterstitialOpen += SdkCallbacks.OnMain<string>(runtime, OnInterstitialOpen);
        events.InterstitialClose += SdkCallbacks.OnMain<string>(runtime, OnInterstitialClose);
        events.InterstitialReady += SdkCallbacks.OnMain<string>(runtime, OnInterstitialReady);
        events.InterstitialLoadFail += SdkCallbacks.OnMain<string>(runtime, OnInterstitialLoadFailed);
        events.InterstitialNoOffers += SdkCallbacks.OnMain<string>(runtime, OnInterstitialNoOffers);
        events.RewardedDone += SdkCallbacks.OnMain<string>(runtime, OnRewardedDone);
        events.RewardedVideoStarted += SdkCallbacks.OnMain<string>(runtime, OnRewardedVideoStarted);
        events.RewardedOpen += SdkCallbacks.OnMain<string>(runtime, OnRewardedOpen);
        events.RewardedClose += SdkCallbacks.OnMain<string>(runtime, OnRewardedClose);
        events.RewardedReady += SdkCallbacks.OnMain<string>(runtime, OnRewardedReady);
        events.RewardedLoadFail += SdkCallbacks.OnMain<string>(runtime, OnRewardedLoadFailed);
        events.RewardedNoOffers += SdkCallbacks.OnMain<string>(runtime, OnRewardedNoOffers);
    }

    private static void Write(string line) => SDKDebug.Log(SDKDebug.ServiceName.Kidoz, line);
}
