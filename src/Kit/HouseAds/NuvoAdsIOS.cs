/*
 * Stores the callbacks handed to the bridge in public static fields, one per event, and leaves
 * calling them to other code. The Set...Callbacks overrides replace the silent versions of the
 * base class; other operations inherited from it still do nothing. Because the slots are static,
 * all instances share them and the latest registration wins. Registration has to come before the
 * first event, since a slot is null until then.
 */
namespace NuvoKIDS.Ads;

/// <summary>
/// The house-ad bridge for iOS, whose library calls back directly: no native calls here, getters answer their
/// defaults, and each registered callback is kept in a static slot of its own (36 events, the production-app-id
/// request, the conversion model and the logged message).
/// </summary>
public sealed class NuvoAdsIOS : NuvoAdsSilentBridge
{
    /// <summary>
    /// Being static, these fields keep each delegate and its target object reachable, so the
    /// garbage collector cannot reclaim a callback while it is registered here. Code that invokes a
    /// slot must allow for null.
    /// </summary>
    public static EventCallbackDelegate? onInterstitialLoaded;
    public static EventCallbackDelegate? onInterstitialOpened;
    public static EventCallbackDelegate? onInterstitialClicked;
    public static EventCallbackDelegate? onInterstitialClosed;
    public static EventCallbackDelegate? onInterstitialNoFill;
    public static EventCallbackDelegate? onInterstitialError;
    public static EventCallbackDelegate? onInterstitialCached;
    public static EventCallbackDelegate? onInterstitialVideoLoaded;
    public static EventCallbackDelegate? onInterstitialVideoOpened;
    public static EventCallbackDelegate? onInterstitialVideoClosed;
    public static EventCallbackDelegate? onInterstitialVideoCompleted;
    public static EventCallbackDelegate? onInterstitialVideoClicked;
    public static EventCallbackDelegate? onInterstitialVideoNoFill;
    public static EventCallbackDelegate? onInterstitialVideoError;
    public static EventCallbackDelegate? onInterstitialVideoCached;
    public static EventCallbackDelegate? onRewardedVideoLoaded;
    public static EventCallbackDelegate? onRewardedVideoOpened;
    public static EventCallbackDelegate? onRewardedVideoClosed;
    public static EventCallbackDelegate? onRewardedVideoCompleted;
    public static EventCallbackDelegate? onRewardedVideoClicked;
    public static EventCallbackDelegate? onRewardedVideoNoFill;
    public static EventCallbackDelegate? onRewardedVideoError;
    public static EventCallbackDelegate? onRewardedVideoCached;
    public static EventCallbackDelegate? onPlayableLoaded;
    public static EventCallbackDelegate? onPlayableOpened;
    public static EventCallbackDelegate? onPlayableClosed;
    public static EventCallbackDelegate? onPlayableCompleted;
    public static EventCallbackDelegate? onPlayableClicked;
    public static EventCallbackDelegate? onPlayableNoFill;
    public static EventCallbackDelegate? onPlayableError;
    public static EventCallbackDelegate? onPlayableCached;
    public static EventCallbackDelegate? onPanelLoaded;
    public static EventCallbackDelegate? onPanelShow;
    public static EventCallbackDelegate? onPanelClick;
    public static EventCallbackDelegate? onPanelNoFill;
    public static EventCallbackDelegate? onPanelError;
    /// <summary>
    /// The last three slots belong to no ad format and are filled one at a time by the
    /// single-callback setters at the end of the class.
    /// </summary>
    public static EventCallbackDelegate? onProductionAppIdRequest;
    public static EventCallbackDelegate? onConversionModelUpdated;
    public static EventCallbackDelegate? onMessageLogged;

    public void SetIsCappingEnabled(bool state) => throw new NotImplementedException();

    public bool GetIsCappingEnabled() => throw new NotImplementedException();

    /// <summary>
    /// Plain assignment replaces the whole set: a second call drops the earlier callbacks instead
    /// of adding to them, and a null argument empties its slot. All parameters have the same
    /// delegate type, so swapped arguments would compile and send events to the wrong handler.
    /// </summary>
    public override void SetInterstitialEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate clicked, EventCallbackDelegate closed, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
        onInterstitialLoaded = loaded;
        onInterstitialOpened = opened;
        onInterstitialClicked = clicked;
        onInterstitialClosed = closed;
        onInterstitialNoFill = noFill;
        onInterstitialError = error;
        onInterstitialCached = cached;
    }

    /// <summary>
    /// The order differs from the plain interstitial set: closed and completed come before clicked
    /// here, whereas there clicked comes before closed and completed does not exist. Copying an
    /// argument list from one call to the other would misroute events.
    /// </summary>
    public override void SetInterstitialVideoEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
        onInterstitialVideoLoaded = loaded;
        onInterstitialVideoOpened = opened;
        onInterstitialVideoClosed = closed;
        onInterstitialVideoCompleted = completed;
        onInterstitialVideoClicked = clicked;
        onInterstitialVideoNoFill = noFill;
        onInterstitialVideoError = error;
        onInterstitialVideoCached = cached;
    }

    /// <summary>
    /// Same parameter order as the interstitial video set but separate slots, so the two video
    /// formats can have different handlers and registering one leaves the other untouched.
    /// </summary>
    public override void SetRewardedVideoEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
        onRewardedVideoLoaded = loaded;
        onRewardedVideoOpened = opened;
        onRewardedVideoClosed = closed;
        onRewardedVideoCompleted = completed;
        onRewardedVideoClicked = clicked;
        onRewardedVideoNoFill = noFill;
        onRewardedVideoError = error;
        onRewardedVideoCached = cached;
    }

    /// <summary>
    /// Fills the eight playable slots; as in the other sets, the assignments are separate writes
    /// without a lock, so an event raised during registration could meet a mix of old and new
    /// callbacks.
    /// </summary>
    public override void SetPlayableEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
        onPlayableLoaded = loaded;
        onPlayableOpened = opened;
        onPlayableClosed = closed;
        onPlayableCompleted = completed;
        onPlayableClicked = clicked;
        onPlayableNoFill = noFill;
        onPlayableError = error;
        onPlayableCached = cached;
    }

    /// <summary>
    /// Panels have five events only: there is no closed, completed or cached callback to register.
    /// </summary>
    public override void SetPanelEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate show, EventCallbackDelegate click, EventCallbackDelegate noFill, EventCallbackDelegate error)
    {
        onPanelLoaded = loaded;
        onPanelShow = show;
        onPanelClick = click;
        onPanelNoFill = noFill;
        onPanelError = error;
    }

    /// <summary>
    /// Overrides the delegate overload only; the overload taking an object name and a receiver name
    /// is still the base class's empty one and does not fill this slot.
    /// </summary>
    public override void SetProductionAppIdRequest(EventCallbackDelegate callback) => onProductionAppIdRequest = callback;

    public override void SetConversionModelUpdated(EventCallbackDelegate callback) => onConversionModelUpdated = callback;

    public override void SetMessageLoggedEventCallback(EventCallbackDelegate callback) => onMessageLogged = callback;
}
