/*
 * Turns the SDK's reports into ad states, tracker events and load results, and ties close and
 * failure reports to the show that is running. Init subscribes in two steps: the start events
 * before the SDK is started, the ad events after it. An interstitial's show ends at once on its
 * close, while a closed rewarded video raises wait_for_reward and leaves the end to Update,
 * because the reward may still be on its way. The show event is sent by whichever comes first, the
 * impression or the timer set in TrackAdShow.
 */
using Engine.Core;
using Engine.Core.Logging;
using Platform.Ads.IronSource;

namespace NuvoKIDS;

// The SDK's reports, each carried to the main thread and then mapped onto ad states, the show, the ad tracker
// and the load telemetry. A close or show failure that comes while no show of its type runs ends nothing.
public sealed partial class IronSourceWrapper
{
    public void OnInterstitialReady()
    {
        Write("IronSource Mediation: Event interstitial ad loaded");
        SetAdLoaded(null, AdData.TYPE_INTERSTITIAL);
        // A null reason stands for a successful load; the failure handler passes a text from
        // FailureReason for the same remembered ad.
        TrackAdLoadResult(lastInterstitialLoad, null);
        TrackEvent(EVENT_LOADED, location_showing, AdData.TYPE_INTERSTITIAL, null, true);
    }

    public void OnInterstitialLoadFailed(IronSourceError _error)
    {
        Write("IronSource Mediation: Event failed to load interstitial ad ");
        SetAdFailedToLoad(null, AdData.TYPE_INTERSTITIAL);
        TrackAdLoadResult(lastInterstitialLoad, FailureReason(_error));
    }

    public void OnInterstitialOpened()
    {
        Write("IronSource Mediation: Event interstitial ad opened");
        // The opening starts the wait for an impression. The show event itself comes from
        // OnImpressionDataReady or, failing that, from the timer.
        TrackAdShow(AdData.TYPE_INTERSTITIAL);
    }

    public void OnInterstitialShowSucceeded() => Write("IronSource Mediation: Event interstitial ad shown successfully");

    public void OnInterstitialShowFailed(IronSourceError _error)
    {
        Write("IronSource Mediation: Event failed to show interstitial ad");
        SetAdFailedToLoad(null, AdData.TYPE_INTERSTITIAL);
        if (IsShowing(AdData.TYPE_INTERSTITIAL))
            AdCompleted(false);
        else
            OutsideShow("show failed", AdData.TYPE_INTERSTITIAL);
    }

    public void OnInterstitialClicked()
    {
        Write("IronSource Mediation: Event interstitial ad clicked");
        TrackEvent(EVENT_CLICK, location_showing, AdData.TYPE_INTERSTITIAL, current_impression_data, true);
    }

    public void OnInterstitialClosed()
    {
        Write("IronSource Mediation: Event interstitial ad closed");
        // Read before AdCompleted and the change of state below, since IsShowing depends on state.
        var showing = IsShowing(AdData.TYPE_INTERSTITIAL);
        if (showing)
        {
            AdCompleted(true);
            state = STATE_ENABLED;
            TrackEvent(EVENT_FINISHED, location_showing, AdData.TYPE_INTERSTITIAL, current_impression_data, true);
        }
        else
        {
            OutsideShow("closed", AdData.TYPE_INTERSTITIAL);
        }
        // The SDK's ad is used up either way.
        SetAdEmpty(null, AdData.TYPE_INTERSTITIAL);
        // The SDK may have lost its video in the meantime. LoadAd refuses an ad that is not empty,
        // so a video still marked loaded is emptied here and can be requested again.
        if (_agent is { } agent && !agent.isRewardedVideoAvailable() && GetAdState(null, AdData.TYPE_VIDEO) == AdData.STATE_LOADED)
            SetAdEmpty(null, AdData.TYPE_VIDEO);
    }

    public void OnRewardedVideoReady()
    {
        Write("IronSource Mediation: Event video ad loaded");
        SetAdLoaded(null, AdData.TYPE_VIDEO);
        TrackEvent(EVENT_LOADED, location_showing, AdData.TYPE_VIDEO, null, true);
        TrackAdLoadResult(lastRewardedLoad, null);
    }

    /// <summary>
    /// Reports a load result but leaves the video's ad state as it is, unlike
    /// OnRewardedVideoLoadFailed.
    /// </summary>
    public void OnRewardedVideoUnavailable()
    {
        Write("IronSource Mediation: Event video ad unavailable");
        TrackAdLoadResult(lastRewardedLoad, "adUnavailable");
    }

    public void OnRewardedVideoLoadFailed(IronSourceError _error)
    {
        Write("IronSource Mediation: Event video ad failed loading\nReason: " + _error?.Description);
        SetAdFailedToLoad(null, AdData.TYPE_VIDEO);
        TrackAdLoadResult(lastRewardedLoad, FailureReason(_error));
    }

    public void OnRewardedVideoOpened()
    {
        Write("IronSource Mediation: Event video ad opened");
        TrackAdShow(AdData.TYPE_VIDEO);
    }

    public void OnRewardedVideoClicked()
    {
        Write("IronSource Mediation: Event video ad clicked");
        TrackEvent(EVENT_CLICK, location_showing, AdData.TYPE_VIDEO, current_impression_data, true);
    }

    public void OnRewardedVideoRewarded(string _placement)
    {
        Write("IronSource Mediation: Event video ad gave reward");
        // Records the reward without ending the show. If it comes before the close, the first
        // Update after the close finishes the show; if it comes during the wait, it cuts the wait
        // short.
        completed = true;
    }

    public void OnRewardedVideoShowFailed(IronSourceError _error)
    {
        Write("IronSource Mediation: Event failed to show video ad");
        SetAdFailedToLoad(null, AdData.TYPE_VIDEO);
        if (IsShowing(AdData.TYPE_VIDEO))
            AdCompleted(false);
        else
            OutsideShow("show failed", AdData.TYPE_VIDEO);
    }

    public void OnRewardedVideoClosed()
    {
        Write("IronSource Mediation: Event video ad closed");
        if (IsShowing(AdData.TYPE_VIDEO))
        {
            // The state stays at showing until Update ends the show, with or without the reward.
            // The count restarts so that this close gets the full wait.
            iteration_count = 0;
            wait_for_reward = true;
        }
        else
        {
            OutsideShow("closed", AdData.TYPE_VIDEO);
        }
        // The mirror of the check in OnInterstitialClosed: an interstitial marked loaded that the
        // SDK no longer has ready is emptied, so LoadAd accepts it again.
        if (_agent is { } agent && !agent.isInterstitialReady() && GetAdState(null, AdData.TYPE_INTERSTITIAL) == AdData.STATE_LOADED)
            SetAdEmpty(null, AdData.TYPE_INTERSTITIAL);
    }

    /// <summary>
    /// Banners have no remembered load like lastInterstitialLoad, so their handlers change the ad
    /// state without sending a load result.
    /// </summary>
    public void OnBannerLoaded()
    {
        Write("IronSource Mediation: Event banner ad loaded");
        SetAdLoaded(null, AdData.TYPE_BANNER);
    }

    public void OnBannerLoadFailed(IronSourceError _error)
    {
        Write("IronSource Mediation: Event failed to load banner ad");
        SetAdFailedToLoad(null, AdData.TYPE_BANNER);
    }

    public void OnBannerClicked()
    {
        Write("IronSource Mediation: Event banner ad clicked");
        TrackEvent(EVENT_CLICK, location_showing, AdData.TYPE_BANNER, current_impression_data, true);
    }

    /// <summary>
    /// With the opening at 0 s and a wait of 1 s, an impression at 0.4 s sends the show event with
    /// its data, and the timer then finds nothing to do. An impression at 1.5 s comes after the
    /// timer's event, so it is stored and the method returns early.
    /// </summary>
    public void OnImpressionDataReady(IronSourceImpressionData _data)
    {
        ArgumentNullException.ThrowIfNull(_data);
        impression_success_event_called = true;
        Write("IronSource Mediation: ImpressionSuccessEvent: _impression_data=" + _data);
        current_impression_data = new ImpressionData().Init(_data);
        // One "show" per show: an impression after the wait only adds its data to the click and the end.
        if (show_tracked)
            return;
        show_tracked = true;
        TrackEvent(EVENT_SHOW, location_showing, last_shown_ad_type, current_impression_data, true);
    }

    /// <summary>Tracks the show without impression data when the SDK sent none within the wait.</summary>
    public void TrackAdShow(string _ad_type)
    {
        // Captured so the timer can tell its own show from a later one. If show 4 closes quickly
        // and show 5 starts within the second, the timer sees 5 instead of 4 and sends nothing.
        var show = _show_number;
        TestAdsWrapper.InvokeAfter(() =>
        {
            if (show != _show_number || impression_success_event_called || show_tracked)
                return;
            Write("IronSource Mediation: tracking shown ad without additional impression data");
            show_tracked = true;
            TrackEvent(EVENT_SHOW, location_showing, _ad_type, null, true);
        }, IMPRESSION_WAIT_SECONDS);
    }

    /// <summary>
    /// Has to run before SubscribeAdEvents, which records the events object in _subscribed; in the
    /// reverse order this method would return without adding its handlers.
    /// </summary>
    private void SubscribeStartEvents(Runtime runtime, IronSourceEvents events, bool testMode)
    {
        if (ReferenceEquals(_subscribed, events))
            return;
        events.SegmentReceived += SdkCallbacks.OnMain<string>(runtime, name => Write("IronSource Mediation: user's segment is '" + name + "'"));
        // Added before agent.init, so the completion report finds its handler. The lambda reads
        // _agent when the report comes, not when it is subscribed.
        if (testMode)
            events.SdkInitializationCompleted += SdkCallbacks.OnMain(runtime, () => _agent?.launchTestSuite());
    }

    // Subscribed once per SDK: a second Init (a new mediation pass) must not double every handler.
    private void SubscribeAdEvents(Runtime runtime, IronSourceEvents events)
    {
        if (ReferenceEquals(_subscribed, events))
            return;
        // Set here and not in SubscribeStartEvents, so the first pass adds both groups and a later
        // pass with the same events object adds neither.
        _subscribed = events;
        events.InterstitialReady += SdkCallbacks.OnMain(runtime, OnInterstitialReady);
        events.InterstitialOpened += SdkCallbacks.OnMain(runtime, OnInterstitialOpened);
        events.InterstitialClosed += SdkCallbacks.OnMain(runtime, OnInterstitialClosed);
        events.InterstitialClicked += SdkCallbacks.OnMain(runtime, OnInterstitialClicked);
        events.InterstitialShowFailed += SdkCallbacks.OnMain<IronSourceError>(runtime, OnInterstitialShowFailed);
        events.InterstitialLoadFailed += SdkCallbacks.OnMain<IronSourceError>(runtime, OnInterstitialLoadFailed);
        events.InterstitialShowSucceeded += SdkCallbacks.OnMain(runtime, OnInterstitialShowSucceeded);
        events.RewardedVideoReady += SdkCallbacks.OnMain(runtime, OnRewardedVideoReady);
        events.RewardedVideoOpened += SdkCallbacks.OnMain(runtime, OnRewardedVideoOpened);
        events.RewardedVideoClosed += SdkCallbacks.OnMain(runtime, OnRewardedVideoClosed);
        events.RewardedVideoClicked += SdkCallbacks.OnMain(runtime, OnRewardedVideoClicked);
        events.RewardedVideoRewarded += SdkCallbacks.OnMain<string>(runtime, OnRewardedVideoRewarded);
        // Shares the handler of RewardedVideoReady, so either event marks the video as loaded.
        events.RewardedVideoAvailable += SdkCallbacks.OnMain(runtime, OnRewardedVideoReady);
        events.RewardedVideoShowFailed += SdkCallbacks.OnMain<IronSourceError>(runtime, OnRewardedVideoShowFailed);
        events.RewardedVideoLoadFailed += SdkCallbacks.OnMain<IronSourceError>(runtime, OnRewardedVideoLoadFailed);
        events.RewardedVideoUnavailable += SdkCallbacks.OnMain(runtime, OnRewardedVideoUnavailable);
        events.BannerLoaded += SdkCallbacks.OnMain(runtime, OnBannerLoaded);
        events.BannerClicked += SdkCallbacks.OnMain(runtime, OnBannerClicked);
        events.BannerLoadFailed += SdkCallbacks.OnMain<IronSourceError>(runtime, OnBannerLoadFailed);
        events.BannerLeftApplication += SdkCallbacks.OnMain(runtime, () => Write("IronSource Mediation: Event banner ad left application"));
        events.BannerScreenDismissed += SdkCallbacks.OnMain(runtime, () => Write("IronSource Mediation: Event banner ad closed"));
        events.BannerScreenPresented += SdkCallbacks.OnMain(runtime, () => Write("IronSource Mediation: Event banner ad shown"));
        events.ImpressionDataReady += SdkCallbacks.OnMain<IronSourceImpressionData>(runtime, OnImpressionDataReady);
    }

    /// <summary>
    /// Both parts are needed: a late interstitial close during a video show finds the right state
    /// but the wrong type, and must not end the video. Banners never match, because StartShow is
    /// not called for them.
    /// </summary>
    private bool IsShowing(string type) => state == STATE_SHOWING_AD && last_shown_ad_type == type;

    /// <summary>
    /// Leaves a trace in the debug log and a warning in the main log, and touches no show state.
    /// </summary>
    private void OutsideShow(string kind, string type)
    {
        Write("IronSource Mediation: Event " + type + " ad " + kind + " while no " + type + " show runs; no show ended");
        Log.Warning("IronSource Mediation: " + type + " " + kind + " outside its show");
    }

    /// <summary>
    /// A missing error counts as code 0 and gives failedToLoad_code_0; code 509 gives
    /// failedToLoad_code_509. The invariant culture keeps the text the same on every device.
    /// </summary>
    private static string FailureReason(IronSourceError? error) =>
        "failedToLoad_code_" + (error?.Code ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
