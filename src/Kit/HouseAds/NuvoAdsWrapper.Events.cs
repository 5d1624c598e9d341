/*
 * Turns house-ad library events into calls on the mediation: a public handler picks the log line
 * and ad type, then passes on to a private method shared by the formats. Subscribe attaches the
 * handlers to NuvoAds once Unsubscribe has removed earlier ones. A full-screen show runs through
 * Opened, which starts it and sets the completed flag, perhaps Completed, which raises the flag,
 * and Closed, which reports it through AdCompleted. Close and error events end a show only if
 * IsShowing finds their own format running; otherwise OutsideShow merely records them.
 */
using Engine.Core.Logging;

namespace NuvoKIDS.Ads;

// The library's events mapped onto the mediation: ad states for every ad of the named type, the show's
// bookkeeping, the ad tracker (impression data with "show" only) and the load telemetry.
public sealed partial class NuvoAdsWrapper
{
    /// <summary>
    /// Searched for inside the native error message by Failed, so it has to match the library's
    /// text exactly, including case.
    /// </summary>
    public const string TIMEOUT_ERROR = "TIMEOUT_ERROR";

    /// <summary>The telemetry event of a close or an error that came while no show of its format ran.</summary>
    public const string EVENT_OUTSIDE_SHOW = "nuvoads_event_outside_show";

    public void OnInterstitialLoaded(NuvoAdsEvent e) => Loaded("NuvoAds: Event interstitial ad loaded", AdData.TYPE_INTERSTITIAL, [AdData.TYPE_INTERSTITIAL]);

    /// <summary>
    /// A plain interstitial has no completed event, so it counts as completed from the moment it
    /// opens; otherwise its close would report an unfinished show.
    /// </summary>
    public void OnInterstitialOpened(NuvoAdsEvent e) => Opened("NuvoAds: Event interstitial ad opened", AdData.TYPE_INTERSTITIAL, completesNow: true);

    public void OnInterstitialClicked(NuvoAdsEvent e) => Clicked("NuvoAds: Event interstitial ad clicked", AdData.TYPE_INTERSTITIAL);

    public void OnInterstitialClosed(NuvoAdsEvent e) => Closed("NuvoAds: Event interstitial ad closed", AdData.TYPE_INTERSTITIAL);

    public void OnInterstitialNoFill(NuvoAdsEvent e) => NoFill("NuvoAds: Event interstitial ad no fill", AdData.TYPE_INTERSTITIAL);

    public void OnInterstitialError(NuvoAdsEvent e) => Failed("NuvoAds: Event interstitial ad error with message: ", AdData.TYPE_INTERSTITIAL, e);

    public void OnInterstitialCached(NuvoAdsEvent e) => Cached("NuvoAds: Event interstitial ad cached", [AdData.TYPE_INTERSTITIAL]);

    /// <summary>
    /// Marks both video types as loaded, as the rewarded video handler does, while tracking and
    /// telemetry name only the interstitial video type. One load of either format therefore changes
    /// the state of both.
    /// </summary>
    public void OnInterstitialVideoLoaded(NuvoAdsEvent e) => Loaded("NuvoAds: Event interstitial video ad loaded", AdData.TYPE_INTERSTITIAL_VIDEO, [AdData.TYPE_VIDEO, AdData.TYPE_INTERSTITIAL_VIDEO]);

    public void OnInterstitialVideoOpened(NuvoAdsEvent e) => Opened("NuvoAds: Event interstitial video ad opened", AdData.TYPE_INTERSTITIAL_VIDEO, completesNow: false);

    public void OnInterstitialVideoClosed(NuvoAdsEvent e) => Closed("NuvoAds: Event interstitial video ad closed", AdData.TYPE_INTERSTITIAL_VIDEO);

    /// <summary>
    /// No type is passed, because the completed flag is one field shared by all formats and refers
    /// to the show opened last.
    /// </summary>
    public void OnInterstitialVideoCompleted(NuvoAdsEvent e) => Completed("NuvoAds: Event interstitial video ad completed");

    public void OnInterstitialVideoClicked(NuvoAdsEvent e) => Clicked("NuvoAds: Event interstitial video ad clicked", AdData.TYPE_INTERSTITIAL_VIDEO);

    public void OnInterstitialVideoNoFill(NuvoAdsEvent e) => NoFill("NuvoAds: Event interstitial video ad no fill", AdData.TYPE_INTERSTITIAL_VIDEO);

    public void OnInterstitialVideoError(NuvoAdsEvent e) => Failed("NuvoAds: Event interstitial video ad error with message: ", AdData.TYPE_INTERSTITIAL_VIDEO, e);

    public void OnInterstitialVideoCached(NuvoAdsEvent e) => Cached("NuvoAds: Event interstitial video ad cached", [AdData.TYPE_VIDEO, AdData.TYPE_INTERSTITIAL_VIDEO]);

    public void OnRewardedVideoLoaded(NuvoAdsEvent e) => Loaded("NuvoAds: Event video ad loaded", AdData.TYPE_VIDEO, [AdData.TYPE_VIDEO, AdData.TYPE_INTERSTITIAL_VIDEO]);

    public void OnRewardedVideoOpened(NuvoAdsEvent e) => Opened("NuvoAds: Event video ad opened", AdData.TYPE_VIDEO, completesNow: false);

    public void OnRewardedVideoClosed(NuvoAdsEvent e) => Closed("NuvoAds: Event video ad closed", AdData.TYPE_VIDEO);

    public void OnRewardedVideoCompleted(NuvoAdsEvent e) => Completed("NuvoAds: Event video ad completed");

    public void OnRewardedVideoClicked(NuvoAdsEvent e) => Clicked("NuvoAds: Event video ad clicked", AdData.TYPE_VIDEO);

    public void OnRewardedVideoNoFill(NuvoAdsEvent e) => NoFill("NuvoAds: Event video ad no fill", AdData.TYPE_VIDEO);

    public void OnRewardedVideoError(NuvoAdsEvent e) => Failed("NuvoAds: Event video ad error with message: ", AdData.TYPE_VIDEO, e);

    public void OnRewardedVideoCached(NuvoAdsEvent e) => Cached("NuvoAds: Event video ad cached", [AdData.TYPE_VIDEO, AdData.TYPE_INTERSTITIAL_VIDEO]);

    public void OnPlayableLoaded(NuvoAdsEvent e) => Loaded("NuvoAds: Event playable ad loaded", AdData.TYPE_PLAYABLE, [AdData.TYPE_PLAYABLE]);

    public void OnPlayableOpened(NuvoAdsEvent e) => Opened("NuvoAds: Event playable ad opened", AdData.TYPE_PLAYABLE, completesNow: false);

    public void OnPlayableClosed(NuvoAdsEvent e) => Closed("NuvoAds: Event playable ad closed", AdData.TYPE_PLAYABLE);

    public void OnPlayableCompleted(NuvoAdsEvent e) => Completed("NuvoAds: Event playable ad completed");

    public void OnPlayableClicked(NuvoAdsEvent e) => Clicked("NuvoAds: Event playable ad clicked", AdData.TYPE_PLAYABLE);

    public void OnPlayableNoFill(NuvoAdsEvent e) => NoFill("NuvoAds: Event playable ad no fill", AdData.TYPE_PLAYABLE);

    public void OnPlayableError(NuvoAdsEvent e) => Failed("NuvoAds: Event playable ad error with message: ", AdData.TYPE_PLAYABLE, e);

    public void OnPlayableCached(NuvoAdsEvent e) => Cached("NuvoAds: Event playable ad cached", [AdData.TYPE_PLAYABLE]);

    public void OnPanelLoaded(NuvoAdsEvent e) => Loaded("NuvoAds: Event panel ad loaded", AdData.TYPE_PANEL, [AdData.TYPE_PANEL]);

    /// <summary>
    /// Goes through Shown instead of Opened: a panel does not start a show, so it must not touch
    /// the completed flag of a full-screen ad.
    /// </summary>
    public void OnPanelShow(NuvoAdsEvent e) => Shown("NuvoAds: Event panel ad show", AdData.TYPE_PANEL);

    public void OnPanelClick(NuvoAdsEvent e) => Clicked("NuvoAds: Event panel ad click", AdData.TYPE_PANEL);

    public void OnPanelNoFill(NuvoAdsEvent e) => NoFill("NuvoAds: Event panel ad no fill", AdData.TYPE_PANEL);

    /// <summary>
    /// Has a method of its own because a panel error has no show to end; the event's message is not
    /// passed on.
    /// </summary>
    public void OnPanelError(NuvoAdsEvent e) => PanelFailed("NuvoAds: Event panel ad error");

    /// <summary>
    /// The event is only a signal: its data is ignored and the model is fetched afresh, and only
    /// when someone listens. Listeners must accept null, which they get when there is no NuvoAds
    /// instance or it has no model.
    /// </summary>
    public void OnConversionModelUpdated(NuvoAdsEvent e)
    {
        Write("NuvoAds: Conversion model updated");
        if (ConversionModelUpdatedEvent is { } handlers)
            handlers(NuvoAds.instance?.GetConversionModel());
    }

    /// <summary>
    /// The native text goes in as an argument, not as the format, so braces in it are printed as
    /// they are and cannot break the formatting. A null event or null data prints as empty text.
    /// </summary>
    public void OnLoggedNativeMessage(NuvoAdsEvent e) => Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, "NuvoAds (native): {0}", e?.data));

    /// <summary>
    /// Removing first makes repeated calls harmless, and removing a handler that was not attached
    /// does nothing, so the first call works too. A handler added to this list needs its line in
    /// Unsubscribe as well, or it would run twice per event after a second call.
    /// </summary>
    private void Subscribe()
    {
        Unsubscribe();
        NuvoAds.OnInterstitialLoaded += OnInterstitialLoaded;
        NuvoAds.OnInterstitialOpened += OnInterstitialOpened;
        NuvoAds.OnInterstitialClicked += OnInterstitialClicked;
        NuvoAds.OnInterstitialClosed += OnInterstitialClosed;
        NuvoAds.OnInterstitialNoFill += OnInterstitialNoFill;
        NuvoAds.OnInterstitialError += OnInterstitialError;
        NuvoAds.OnInterstitialCached += OnInterstitialCached;
        NuvoAds.OnInterstitialVideoLoaded += OnInterstitialVideoLoaded;
        NuvoAds.OnInterstitialVideoOpened += OnInterstitialVideoOpened;
        NuvoAds.OnInterstitialVideoClosed += OnInterstitialVideoClosed;
        NuvoAds.OnInterstitialVideoCompleted += OnInterstitialVideoCompleted;
        NuvoAds.OnInterstitialVideoClicked += OnInterstitialVideoClicked;
        NuvoAds.OnInterstitialVideoNoFill += OnInterstitialVideoNoFill;
        NuvoAds.OnInterstitialVideoError += OnInterstitialVideoError;
        NuvoAds.OnInterstitialVideoCached += OnInterstitialVideoCached;
        NuvoAds.OnRewardedVideoLoaded += OnRewardedVideoLoaded;
        NuvoAds.OnRewardedVideoOpened += OnRewardedVideoOpened;
        NuvoAds.OnRewardedVideoClosed += OnRewardedVideoClosed;
        NuvoAds.OnRewardedVideoCompleted += OnRewardedVideoCompleted;
        NuvoAds.OnRewardedVideoClicked += OnRewardedVideoClicked;
        NuvoAds.OnRewardedVideoNoFill += OnRewardedVideoNoFill;
        NuvoAds.OnRewardedVideoError += OnRewardedVideoError;
        NuvoAds.OnRewardedVideoCached += OnRewardedVideoCached;
        NuvoAds.OnPlayableLoaded += OnPlayableLoaded;
        NuvoAds.OnPlayableOpened += OnPlayableOpened;
        NuvoAds.OnPlayableClosed += OnPlayableClosed;
        NuvoAds.OnPlayableCompleted += OnPlayableCompleted;
        NuvoAds.OnPlayableClicked += OnPlayableClicked;
        NuvoAds.OnPlayableNoFill += OnPlayableNoFill;
        NuvoAds.OnPlayableError += OnPlayableError;
        NuvoAds.OnPlayableCached += OnPlayableCached;
        NuvoAds.OnPanelLoaded += OnPanelLoaded;
        NuvoAds.OnPanelShow += OnPanelShow;
        NuvoAds.OnPanelClick += OnPanelClick;
        NuvoAds.OnPanelNoFill += OnPanelNoFill;
        NuvoAds.OnPanelError += OnPanelError;
        NuvoAds.OnConversionModelUpdate += OnConversionModelUpdated;
    }

    // A second Init (a new mediation pass) must not double every handler.
    private void Unsubscribe()
    {
        NuvoAds.OnInterstitialLoaded -= OnInterstitialLoaded;
        NuvoAds.OnInterstitialOpened -= OnInterstitialOpened;
        NuvoAds.OnInterstitialClicked -= OnInterstitialClicked;
        NuvoAds.OnInterstitialClosed -= OnInterstitialClosed;
        NuvoAds.OnInterstitialNoFill -= OnInterstitialNoFill;
        NuvoAds.OnInterstitialError -= OnInterstitialError;
        NuvoAds.OnInterstitialCached -= OnInterstitialCached;
        NuvoAds.OnInterstitialVideoLoaded -= OnInterstitialVideoLoaded;
        NuvoAds.OnInterstitialVideoOpened -= OnInterstitialVideoOpened;
        NuvoAds.OnInterstitialVideoClosed -= OnInterstitialVideoClosed;
        NuvoAds.OnInterstitialVideoCompleted -= OnInterstitialVideoCompleted;
        NuvoAds.OnInterstitialVideoClicked -= OnInterstitialVideoClicked;
        NuvoAds.OnInterstitialVideoNoFill -= OnInterstitialVideoNoFill;
        NuvoAds.OnInterstitialVideoError -= OnInterstitialVideoError;
        NuvoAds.OnInterstitialVideoCached -= OnInterstitialVideoCached;
        NuvoAds.OnRewardedVideoLoaded -= OnRewardedVideoLoaded;
        NuvoAds.OnRewardedVideoOpened -= OnRewardedVideoOpened;
        NuvoAds.OnRewardedVideoClosed -= OnRewardedVideoClosed;
        NuvoAds.OnRewardedVideoCompleted -= OnRewardedVideoCompleted;
        NuvoAds.OnRewardedVideoClicked -= OnRewardedVideoClicked;
        NuvoAds.OnRewardedVideoNoFill -= OnRewardedVideoNoFill;
        NuvoAds.OnRewardedVideoError -= OnRewardedVideoError;
        NuvoAds.OnRewardedVideoCached -= OnRewardedVideoCached;
        NuvoAds.OnPlayableLoaded -= OnPlayableLoaded;
        NuvoAds.OnPlayableOpened -= OnPlayableOpened;
        NuvoAds.OnPlayableClosed -= OnPlayableClosed;
        NuvoAds.OnPlayableCompleted -= OnPlayableCompleted;
        NuvoAds.OnPlayableClicked -= OnPlayableClicked;
        NuvoAds.OnPlayableNoFill -= OnPlayableNoFill;
        NuvoAds.OnPlayableError -= OnPlayableError;
        NuvoAds.OnPlayableCached -= OnPlayableCached;
        NuvoAds.OnPanelLoaded -= OnPanelLoaded;
        NuvoAds.OnPanelShow -= OnPanelShow;
        NuvoAds.OnPanelClick -= OnPanelClick;
        NuvoAds.OnPanelNoFill -= OnPanelNoFill;
        NuvoAds.OnPanelError -= OnPanelError;
        NuvoAds.OnConversionModelUpdate -= OnConversionModelUpdated;
    }

    /// <summary>
    /// The marked types can be wider than the type: the marks set the ad states, while the tracker
    /// and the load telemetry receive the single type that raised the event.
    /// </summary>
    private void Loaded(string line, string type, string[] marked)
    {
        Write(line);
        foreach (var mark in marked)
            SetAdLoaded(null, mark);
        TrackEvent(EVENT_LOADED, location_showing, type, null, true);
        // The second argument carries the outcome of the load: null here, "nofill" from NoFill and
        // the error text from Failed.
        TrackDovorevurAdLoadEvent(type, null);
    }

    private void Opened(string line, string type, bool completesNow)
    {
        Write(line);
        AdStarted();
        // Set after AdStarted, so this value stands whatever that call did to the flag, and a
        // leftover true from the previous show cannot count for this one. Example: a video opens
        // with false, and if it is closed before its completed event, Closed reports
        // AdCompleted(false).
        completed = completesNow;
        TrackEvent(EVENT_SHOW, location_showing, type, GetImpressionData(type), true);
    }

    private void Shown(string line, string type)
    {
        Write(line);
        TrackEvent(EVENT_SHOW, location_showing, type, GetImpressionData(type), true);
    }

    private void Clicked(string line, string type)
    {
        Write(line);
        TrackEvent(EVENT_CLICK, location_showing, type, null, true);
    }

    private void Closed(string line, string type)
    {
        Write(line);
        // The check comes before AdCompleted because that call ends whichever show is running. A
        // playable's close arriving during an interstitial fails the test, so the interstitial
        // goes on.
        if (IsShowing(type))
            AdCompleted(completed);
        else
            OutsideShow("closed", type);
        // Tracked in both cases, so a close outside its show still counts as finished in the ad
        // tracker.
        TrackEvent(EVENT_FINISHED, location_showing, type, null, true);
    }

    private void Completed(string line)
    {
        Write(line);
        // Only raises the flag; the show goes on until the close event reports it. A completed
        // event arriving after the close comes too late for that report.
        completed = true;
    }

    /// <summary>
    /// Empties the state of the given type alone, even for the two video formats, which mark each
    /// other when loaded or cached. No show is ended, and the ad tracker gets no event.
    /// </summary>
    private void NoFill(string line, string type)
    {
        Write(line);
        SetAdEmpty(null, type);
        TrackDovorevurAdLoadEvent(type, "nofill");
    }

    // A time-out leaves the show to the base service's fail-safe; any other error ends the show of its format.
    private void Failed(string line, string type, NuvoAdsEvent e)
    {
        // A missing event or payload becomes an empty string, which does not contain the time-out
        // marker and so takes the path of an ordinary error.
        var message = e?.data?.ToString() ?? "";
        Write(line + message);
        // For example, a message "x TIMEOUT_ERROR y" skips the block and leaves the show running,
        // while "timeout_error" in lower case does not match and ends a running show of this type
        // as not completed.
        if (!message.Contains(TIMEOUT_ERROR, StringComparison.Ordinal))
        {
            if (IsShowing(type))
                AdCompleted(false);
            else
                OutsideShow("error", type);
        }
        // Reported for time-outs and other errors alike, whether or not a show was running.
        TrackDovorevurAdLoadEvent(type, message);
    }

    private void PanelFailed(string line)
    {
        Write(line);
        TrackDovorevurAdLoadEvent(AdData.TYPE_PANEL, "error");
    }

    /// <summary>
    /// Changes ad states only; unlike Loaded, it sends nothing to the ad tracker or the load
    /// telemetry.
    /// </summary>
    private void Cached(string line, string[] marked)
    {
        Write(line);
        foreach (var mark in marked)
            SetAdCached(null, mark);
    }

    /// <summary>
    /// Both parts are needed: the state says that some show runs, the type says that it is this
    /// format's. With no current ad the comparison is with null and gives false.
    /// </summary>
    private bool IsShowing(string type) => state == STATE_SHOWING_AD && ad_showing?.type == type;

    // A late event of another format (or with no show running) must not end the show that runs.
    private void OutsideShow(string kind, string type)
    {
        Write("NuvoAds: Event " + type + " ad " + kind + " while no " + type + " show runs; no show ended");
        Log.Warning("NuvoAds: " + type + " " + kind + " event outside its show");
        // The kind, "closed" or "error", and the ad type go along so that the telemetry can tell
        // the cases apart. Neither the show state nor the completed flag is changed here.
        DovoRevurListener.TrackCustomEvent(EVENT_OUTSIDE_SHOW, "NuvoAds", kind, type, null, null);
    }
}
