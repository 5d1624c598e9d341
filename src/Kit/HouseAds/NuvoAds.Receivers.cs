using Engine.Core.Logging;

namespace NuvoKIDS.Ads;

// The library's named messages, each turned into a static event that carries the message as it came.
public sealed partial class NuvoAds
{
    public static event Action<NuvoAdsEvent>? OnInterstitialLoaded;
    public static event Action<NuvoAdsEvent>? OnInterstitialOpened;
    public static event Action<NuvoAdsEvent>? OnInterstitialClicked;
    public static event Action<NuvoAdsEvent>? OnInterstitialClosed;
    public static event Action<NuvoAdsEvent>? OnInterstitialNoFill;
    public static event Action<NuvoAdsEvent>? OnInterstitialError;
    public static event Action<NuvoAdsEvent>? OnInterstitialCached;
    public static event Action<NuvoAdsEvent>? OnInterstitialVideoLoaded;
    public static event Action<NuvoAdsEvent>? OnInterstitialVideoOpened;
    public static event Action<NuvoAdsEvent>? OnInterstitialVideoClosed;
    public static event Action<NuvoAdsEvent>? OnInterstitialVideoCompleted;
    public static event Action<NuvoAdsEvent>? OnInterstitialVideoClicked;
    public static event Action<NuvoAdsEvent>? OnInterstitialVideoNoFill;
    public static event Action<NuvoAdsEvent>? OnInterstitialVideoError;
    public static event Action<NuvoAdsEvent>? OnInterstitialVideoCached;
    public static event Action<NuvoAdsEvent>? OnRewardedVideoLoaded;
    public static event Action<NuvoAdsEvent>? OnRewardedVideoOpened;
    public static event Action<NuvoAdsEvent>? OnRewardedVideoClosed;
    public static event Action<NuvoAdsEvent>? OnRewardedVideoCompleted;
    public static event Action<NuvoAdsEvent>? OnRewardedVideoClicked;
    public static event Action<NuvoAdsEvent>? OnRewardedVideoNoFill;
    public static event Action<NuvoAdsEvent>? OnRewardedVideoError;
    public static event Action<NuvoAdsEvent>? OnRewardedVideoCached;
    public static event Action<NuvoAdsEvent>? OnPlayableLoaded;
    public static event Action<NuvoAdsEvent>? OnPlayableOpened;
    public static event Action<NuvoAdsEvent>? OnPlayableClosed;
    public static event Action<NuvoAdsEvent>? OnPlayableCompleted;
    public static event Action<NuvoAdsEvent>? OnPlayableClicked;
    public static event Action<NuvoAdsEvent>? OnPlayableNoFill;
    public static event Action<NuvoAdsEvent>? OnPlayableError;
    public static event Action<NuvoAdsEvent>? OnPlayableCached;
    public static event Action<NuvoAdsEvent>? OnPanelLoaded;
    public static event Action<NuvoAdsEvent>? OnPanelShow;
    public static event Action<NuvoAdsEvent>? OnPanelClick;
    public static event Action<NuvoAdsEvent>? OnPanelNoFill;
    public static event Action<NuvoAdsEvent>? OnPanelError;
    public static event Action<NuvoAdsEvent>? OnConversionModelUpdate;
    public static event Action<NuvoAdsEvent>? OnLoggedNativeMessage;

    public void OnInterstitialLoadedCallback(string message) => Raise(OnInterstitialLoaded, NuvoAdsEvent.eventId.INTERSTITIAL_LOADED, message);

    public void OnInterstitialOpenedCallback(string message) => Raise(OnInterstitialOpened, NuvoAdsEvent.eventId.INTERSTITIAL_OPENED, message);

    public void OnInterstitialClickedCallback(string message) => Raise(OnInterstitialClicked, NuvoAdsEvent.eventId.INTERSTITIAL_CLICKED, message);

    public void OnInterstitialClosedCallback(string message) => Raise(OnInterstitialClosed, NuvoAdsEvent.eventId.INTERSTITIAL_CLOSED, message);

    public void OnInterstitialNoFillCallback(string message) => Raise(OnInterstitialNoFill, NuvoAdsEvent.eventId.INTERSTITIAL_NOFILL, message);

    public void OnInterstitialErrorCallback(string message) => Raise(OnInterstitialError, NuvoAdsEvent.eventId.INTERSTITIAL_ERROR, message);

    public void OnInterstitialCachedCallback(string message) => Raise(OnInterstitialCached, NuvoAdsEvent.eventId.INTERSTITIAL_CACHED, message);

    public void OnInterstitialVideoLoadedCallback(string message) => Raise(OnInterstitialVideoLoaded, NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_LOADED, message);

    public void OnInterstitialVideoOpenedCallback(string message) => Raise(OnInterstitialVideoOpened, NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_OPENED, message);

    public void OnInterstitialVideoClosedCallback(string message) => Raise(OnInterstitialVideoClosed, NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_CLOSED, message);

    public void OnInterstitialVideoCompletedCallback(string message) => Raise(OnInterstitialVideoCompleted, NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_COMPLETED, message);

    public void OnInterstitialVideoClickedCallback(string message) => Raise(OnInterstitialVideoClicked, NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_CLICKED, message);

    public void OnInterstitialVideoNoFillCallback(string message) => Raise(OnInterstitialVideoNoFill, NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_NOFILL, message);

    public void OnInterstitialVideoErrorCallback(string message) => Raise(OnInterstitialVideoError, NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_ERROR, message);

    public void OnInterstitialVideoCachedCallback(string message) => Raise(OnInterstitialVideoCached, NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_CACHED, message);

    public void OnRewardedVideoLoadedCallback(string message) => Raise(OnRewardedVideoLoaded, NuvoAdsEvent.eventId.REWARDED_VIDEO_LOADED, message);

    public void OnRewardedVideoOpenedCallback(string message) => Raise(OnRewardedVideoOpened, NuvoAdsEvent.eventId.REWARDED_VIDEO_OPENED, message);

    public void OnRewardedVideoClosedCallback(string message) => Raise(OnRewardedVideoClosed, NuvoAdsEvent.eventId.REWARDED_VIDEO_CLOSED, message);

    public void OnRewardedVideoCompletedCallback(string message) => Raise(OnRewardedVideoCompleted, NuvoAdsEvent.eventId.REWARDED_VIDEO_COMPLETED, message);

    public void OnRewardedVideoClickedCallback(string message) => Raise(OnRewardedVideoClicked, NuvoAdsEvent.eventId.REWARDED_VIDEO_CLICKED, message);

    public void OnRewardedVideoNoFillCallback(string message) => Raise(OnRewardedVideoNoFill, NuvoAdsEvent.eventId.REWARDED_VIDEO_NOFILL, message);

    public void OnRewardedVideoErrorCallback(string message) => Raise(OnRewardedVideoError, NuvoAdsEvent.eventId.REWARDED_VIDEO_ERROR, message);

    public void OnRewardedVideoCachedCallback(string message) => Raise(OnRewardedVideoCached, NuvoAdsEvent.eventId.REWARDED_VIDEO_CACHED, message);

    public void OnPlayableLoadedCallback(string message) => Raise(OnPlayableLoaded, NuvoAdsEvent.eventId.PLAYABLE_LOADED, message);

    public void OnPlayableOpenedCallback(string message) => Raise(OnPlayableOpened, NuvoAdsEvent.eventId.PLAYABLE_OPENED, message);

    public void OnPlayableClosedCallback(string message) => Raise(OnPlayableClosed, NuvoAdsEvent.eventId.PLAYABLE_CLOSED, message);

    public void OnPlayableCompletedCallback(string message) => Raise(OnPlayableCompleted, NuvoAdsEvent.eventId.PLAYABLE_COMPLETED, message);

    public void OnPlayableClickedCallback(string message) => Raise(OnPlayableClicked, NuvoAdsEvent.eventId.PLAYABLE_CLICKED, message);

    public void OnPlayableNoFillCallback(string message) => Raise(OnPlayableNoFill, NuvoAdsEvent.eventId.PLAYABLE_NOFILL, message);

    public void OnPlayableErrorCallback(string message) => Raise(OnPlayableError, NuvoAdsEvent.eventId.PLAYABLE_ERROR, message);

    public void OnPlayableCachedCallback(string message) => Raise(OnPlayableCached, NuvoAdsEvent.eventId.PLAYABLE_CACHED, message);

    public void OnPanelLoadedCallback(string message) => Raise(OnPanelLoaded, NuvoAdsEvent.eventId.PANEL_LOADED, message);

    public void OnPanelShowCallback(string message) => Raise(OnPanelShow, NuvoAdsEvent.eventId.PANEL_SHOW, message);

    public void OnPanelClickCallback(string message) => Raise(OnPanelClick, NuvoAdsEvent.eventId.PANEL_CLICK, message);

    public void OnPanelNoFillCallback(string message) => Raise(OnPanelNoFill, NuvoAdsEvent.eventId.PANEL_NOFILL, message);

    public void OnPanelErrorCallback(string message) => Raise(OnPanelError, NuvoAdsEvent.eventId.PANEL_ERROR, message);

    public void OnConversionModelUpdateCallback(string message) => Raise(OnConversionModelUpdate, NuvoAdsEvent.eventId.CONVERSION_MODEL_UPDATE, message);

    public void OnLoggedNativeMessageCallback(string message) => Raise(OnLoggedNativeMessage, NuvoAdsEvent.eventId.LOGGED_MESSAGE, message);

    /// <summary>How many handlers each of the 38 events has, for the tests' and the console's view.</summary>
    internal static int HandlerCount(NuvoAdsEvent.eventId id) => Handlers(id)?.GetInvocationList().Length ?? 0;

    private static Action<NuvoAdsEvent>? Handlers(NuvoAdsEvent.eventId id) => id switch
    {
        NuvoAdsEvent.eventId.INTERSTITIAL_LOADED => OnInterstitialLoaded,
        NuvoAdsEvent.eventId.INTERSTITIAL_OPENED => OnInterstitialOpened,
        NuvoAdsEvent.eventId.INTERSTITIAL_CLICKED => OnInterstitialClicked,
        NuvoAdsEvent.eventId.INTERSTITIAL_CLOSED => OnInterstitialClosed,
        NuvoAdsEvent.eventId.INTERSTITIAL_NOFILL => OnInterstitialNoFill,
        NuvoAdsEvent.eventId.INTERSTITIAL_ERROR => OnInterstitialError,
        NuvoAdsEvent.eventId.INTERSTITIAL_CACHED => OnInterstitialCached,
        NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_LOADED => OnInterstitialVideoLoaded,
        NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_OPENED => OnInterstitialVideoOpened,
        NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_CLOSED => OnInterstitialVideoClosed,
        NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_COMPLETED => OnInterstitialVideoCompleted,
        NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_CLICKED => OnInterstitialVideoClicked,
        NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_NOFILL => OnInterstitialVideoNoFill,
        NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_ERROR => OnInterstitialVideoError,
        NuvoAdsEvent.eventId.INTERSTITIAL_VIDEO_CACHED => OnInterstitialVideoCached,
        NuvoAdsEvent.eventId.REWARDED_VIDEO_LOADED => OnRewardedVideoLoaded,
        NuvoAdsEvent.eventId.REWARDED_VIDEO_OPENED => OnRewardedVideoOpened,
        NuvoAdsEvent.eventId.REWARDED_VIDEO_CLOSED => OnRewardedVideoClosed,
        NuvoAdsEvent.eventId.REWARDED_VIDEO_COMPLETED => OnRewardedVideoCompleted,
        NuvoAdsEvent.eventId.REWARDED_VIDEO_CLICKED => OnRewardedVideoClicked,
        NuvoAdsEvent.eventId.REWARDED_VIDEO_NOFILL => OnRewardedVideoNoFill,
        NuvoAdsEvent.eventId.REWARDED_VIDEO_ERROR => OnRewardedVideoError,
        NuvoAdsEvent.eventId.REWARDED_VIDEO_CACHED => OnRewardedVideoCached,
        NuvoAdsEvent.eventId.PLAYABLE_LOADED => OnPlayableLoaded,
        NuvoAdsEvent.eventId.PLAYABLE_OPENED => OnPlayableOpened,
        NuvoAdsEvent.eventId.PLAYABLE_CLOSED => OnPlayableClosed,
        NuvoAdsEvent.eventId.PLAYABLE_COMPLETED => OnPlayableCompleted,
        NuvoAdsEvent.eventId.PLAYABLE_CLICKED => OnPlayableClicked,
        NuvoAdsEvent.eventId.PLAYABLE_NOFILL => OnPlayableNoFill,
        NuvoAdsEvent.eventId.PLAYABLE_ERROR => OnPlayableError,
        NuvoAdsEvent.eventId.PLAYABLE_CACHED => OnPlayableCached,
        NuvoAdsEvent.eventId.PANEL_LOADED => OnPanelLoaded,
        NuvoAdsEvent.eventId.PANEL_SHOW => OnPanelShow,
        NuvoAdsEvent.eventId.PANEL_CLICK => OnPanelClick,
        NuvoAdsEvent.eventId.PANEL_NOFILL => OnPanelNoFill,
        NuvoAdsEvent.eventId.PANEL_ERROR => OnPanelError,
        NuvoAdsEvent.eventId.CONVERSION_MODEL_UPDATE => OnConversionModelUpdate,
        NuvoAdsEvent.eventId.LOGGED_MESSAGE => OnLoggedNativeMessage,
        _ => null,
    };

    private static void ResetEvents()
    {
        OnInterstitialLoaded = null;
        OnInterstitialOpened = null;
        OnInterstitialClicked = null;
        OnInterstitialClosed = null;
        OnInterstitialNoFill = null;
        OnInterstitialError = null;
        OnInterstitialCached = null;
        OnInterstitialVideoLoaded = null;
        OnInterstitialVideoOpened = null;
        OnInterstitialVideoClosed = null;
        OnInterstitialVideoCompleted = null;
        OnInterstitialVideoClicked = null;
        OnInterstitialVideoNoFill = null;
        OnInterstitialVideoError = null;
        OnInterstitialVideoCached = null;
        OnRewardedVideoLoaded = null;
        OnRewardedVideoOpened = null;
        OnRewardedVideoClosed = null;
        OnRewardedVideoCompleted = null;
        OnRewardedVideoClicked = null;
        OnRewardedVideoNoFill = null;
        OnRewardedVideoError = null;
        OnRewardedVideoCached = null;
        OnPlayableLoaded = null;
        OnPlayableOpened = null;
        OnPlayableClosed = null;
        OnPlayableCompleted = null;
        OnPlayableClicked = null;
        OnPlayableNoFill = null;
        OnPlayableError = null;
        OnPlayableCached = null;
        OnPanelLoaded = null;
        OnPanelShow = null;
        OnPanelClick = null;
        OnPanelNoFill = null;
        OnPanelError = null;
        OnConversionModelUpdate = null;
        OnLoggedNativeMessage = null;
    }

    // Each handler runs on its own: one that throws is logged and the ones after it still hear the event.
    private static void Raise(Action<NuvoAdsEvent>? handlers, NuvoAdsEvent.eventId id, string message)
    {
        if (handlers is null)
            return;
        var e = new NuvoAdsEvent(id, message);
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<NuvoAdsEvent>)handler)(e);
            }
            catch (Exception exception)
            {
                Log.Error("NuvoAds: a handler of " + id + " failed: " + exception);
            }
        }
    }
}
