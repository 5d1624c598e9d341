namespace NuvoKIDS.Ads;

/// <summary>
/// The house-ad bridge for iOS, whose library calls back directly: no native calls here, getters answer their
/// defaults, and each registered callback is kept in a static slot of its own (36 events, the production-app-id
/// request, the conversion model and the logged message).
/// </summary>
public sealed class NuvoAdsIOS : InterfaceNativeBridge
{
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
    public static EventCallbackDelegate? onProductionAppIdRequest;
    public static EventCallbackDelegate? onConversionModelUpdated;
    public static EventCallbackDelegate? onMessageLogged;

    public string[] GetFilters() => [];

    public string GetTargetAdCampaign() => "";

    public ConversionModel? GetConversionModel() => null;

    public void SetIsCappingEnabled(bool state) => throw new NotImplementedException();

    public bool GetIsCappingEnabled() => throw new NotImplementedException();

    public void InitNativeBridge(string objectName)
    {
    }

    public void Init()
    {
    }

    public void SetDebugMode(bool status)
    {
    }

    public void SetCacheIdleTimeout(int limit)
    {
    }

    public void SetCacheFailedTimeout(int limit)
    {
    }

    public void SetCacheHandleTimeout(int limit)
    {
    }

    public void SetConnectionSpeedLimit(int limit)
    {
    }

    public void SetConnectionTimeout(int limit)
    {
    }

    public void SetSpeedTestPacketUrl(string url)
    {
    }

    public void SetSpeedTestPacketSize(int size)
    {
    }

    public void SetVastUrl(string url)
    {
    }

    public void InitSharedData(string suiteName)
    {
    }

    public void AddFilter(string filter)
    {
    }

    public void RemoveFilter(string filter)
    {
    }

    public void SetTargetAdCampaign(string campaignId)
    {
    }

    public void SetCacheStaticLimit(int limit)
    {
    }

    public void SetCacheVideoLimit(int limit)
    {
    }

    public void SetCachePanelLimit(int limit)
    {
    }

    public void SetCachedAdsQueueLimit(int limit)
    {
    }

    public void SetAutoCacheStaticState(bool state)
    {
    }

    public void SetAutoCacheVideoState(bool state)
    {
    }

    public void SetAutoCachePanelState(bool state)
    {
    }

    public void SetCachedAdsQueueState(bool state)
    {
    }

    public void LoadInterstitial()
    {
    }

    public void ShowInterstitial()
    {
    }

    public void ShowCachedInterstitial()
    {
    }

    public void LoadInterstitialVideo()
    {
    }

    public void ShowInterstitialVideo()
    {
    }

    public void ShowCachedInterstitialVideo()
    {
    }

    public void InterstitialVideoDuration(int duration)
    {
    }

    public void LoadRewardedVideo()
    {
    }

    public void ShowRewardedVideo()
    {
    }

    public void ShowCachedRewardedVideo()
    {
    }

    public void SetCloseableVideo(bool state)
    {
    }

    public void LoadPlayable()
    {
    }

    public void ShowPlayable()
    {
    }

    public void ShowCachedPlayable()
    {
    }

    public void LoadPanel()
    {
    }

    public void ShowPanel(bool animated, AdOffset offset)
    {
    }

    public void HidePanel(bool animated)
    {
    }

    public void SetCampaignCappingState(bool state)
    {
    }

    public void SetCreativeCappingState(bool state)
    {
    }

    public void SetGameCappingState(bool state)
    {
    }

    public void SetCampaignInRowCappingState(bool state)
    {
    }

    public void SetCreativeInRowCappingState(bool state)
    {
    }

    public void SetGameInRowCappingState(bool state)
    {
    }

    public void SetCampaignMaxLoadsCappingState(bool state)
    {
    }

    public void SetCreativeMaxLoadsCappingState(bool state)
    {
    }

    public void SetGameMaxLoadsCappingState(bool state)
    {
    }

    public void SetCampaignsCappedByAdType(bool state)
    {
    }

    public void SetCreativeCappedByAdType(bool state)
    {
    }

    public void SetGamesCappedByAdType(bool state)
    {
    }

    public void SetCampaignsInRowLimit(int limit)
    {
    }

    public void SetCreativeInRowLimit(int limit)
    {
    }

    public void SetGameInRowLimit(int limit)
    {
    }

    public void SetCappingPerCampaign(int limit)
    {
    }

    public void SetCappingPerCreative(int limit)
    {
    }

    public void SetCappingPerGame(int limit)
    {
    }

    public void Print(string tag, string message)
    {
    }

    public void TrackInstall()
    {
    }

    public void SetInstallTrackingUrl(string url)
    {
    }

    public void SetSingularEnabled(bool enabled)
    {
    }

    public void SetStaticEvents(string objectName, string loaded, string opened, string clicked, string closed, string noFill, string error, string cached)
    {
    }

    public void SetVideoInterstitialEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached)
    {
    }

    public void SetVideoEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached)
    {
    }

    public void SetPlayableEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached)
    {
    }

    public void SetPanelEvents(string objectName, string loaded, string show, string click, string noFill, string error)
    {
    }

    public void SetProductionAppIdRequest(string objectName, string receiver)
    {
    }

    public void SetConversionModelUpdated(string objectName, string receiver)
    {
    }

    public void SetLoggedMessageEvent(string objectName, string receiver)
    {
    }
    public void SetInterstitialEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate clicked, EventCallbackDelegate closed, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
        onInterstitialLoaded = loaded;
        onInterstitialOpened = opened;
        onInterstitialClicked = clicked;
        onInterstitialClosed = closed;
        onInterstitialNoFill = noFill;
        onInterstitialError = error;
        onInterstitialCached = cached;
    }

    public void SetInterstitialVideoEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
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

    public void SetRewardedVideoEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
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

    public void SetPlayableEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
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

    public void SetPanelEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate show, EventCallbackDelegate click, EventCallbackDelegate noFill, EventCallbackDelegate error)
    {
        onPanelLoaded = loaded;
        onPanelShow = show;
        onPanelClick = click;
        onPanelNoFill = noFill;
        onPanelError = error;
    }

    public void SetProductionAppIdRequest(EventCallbackDelegate callback) => onProductionAppIdRequest = callback;

    public void SetConversionModelUpdated(EventCallbackDelegate callback) => onConversionModelUpdated = callback;

    public void SetMessageLoggedEventCallback(EventCallbackDelegate callback) => onMessageLogged = callback;
}
