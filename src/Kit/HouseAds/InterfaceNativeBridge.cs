namespace NuvoKIDS.Ads;

/// <summary>
/// The operations of the house-ad library, in slot order: set-up, settings, filters and the target campaign, the
/// five formats' loads and shows, capping, install tracking, the receivers the library sends its events to, and
/// callbacks for platforms whose library calls back directly.
/// </summary>
public interface InterfaceNativeBridge
{
    void InitNativeBridge(string objectName);
    void Init();
    void SetDebugMode(bool status);
    void SetCacheIdleTimeout(int limit);
    void SetCacheFailedTimeout(int limit);
    void SetCacheHandleTimeout(int limit);
    void SetConnectionSpeedLimit(int limit);
    void SetConnectionTimeout(int limit);
    void SetSpeedTestPacketUrl(string url);
    void SetSpeedTestPacketSize(int size);
    void SetVastUrl(string url);
    void InitSharedData(string suiteName);
    void AddFilter(string filter);
    void RemoveFilter(string filter);
    string[] GetFilters();
    void SetTargetAdCampaign(string campaignId);
    string GetTargetAdCampaign();
    ConversionModel? GetConversionModel();
    void SetCacheStaticLimit(int limit);
    void SetCacheVideoLimit(int limit);
    void SetCachePanelLimit(int limit);
    void SetCachedAdsQueueLimit(int limit);
    void SetAutoCacheStaticState(bool state);
    void SetAutoCacheVideoState(bool state);
    void SetAutoCachePanelState(bool state);
    void SetCachedAdsQueueState(bool state);
    void LoadInterstitial();
    void ShowInterstitial();
    void ShowCachedInterstitial();
    void LoadInterstitialVideo();
    void ShowInterstitialVideo();
    void ShowCachedInterstitialVideo();
    void InterstitialVideoDuration(int duration);
    void LoadRewardedVideo();
    void ShowRewardedVideo();
    void ShowCachedRewardedVideo();
    void SetCloseableVideo(bool state);
    void LoadPlayable();
    void ShowPlayable();
    void ShowCachedPlayable();
    void LoadPanel();
    void ShowPanel(bool animated, AdOffset offset);
    void HidePanel(bool animated);
    void SetCampaignCappingState(bool state);
    void SetCreativeCappingState(bool state);
    void SetGameCappingState(bool state);
    void SetCampaignInRowCappingState(bool state);
    void SetCreativeInRowCappingState(bool state);
    void SetGameInRowCappingState(bool state);
    void SetCampaignMaxLoadsCappingState(bool state);
    void SetCreativeMaxLoadsCappingState(bool state);
    void SetGameMaxLoadsCappingState(bool state);
    void SetCampaignsCappedByAdType(bool state);
    void SetCreativeCappedByAdType(bool state);
    void SetGamesCappedByAdType(bool state);
    void SetCampaignsInRowLimit(int limit);
    void SetCreativeInRowLimit(int limit);
    void SetGameInRowLimit(int limit);
    void SetCappingPerCampaign(int limit);
    void SetCappingPerCreative(int limit);
    void SetCappingPerGame(int limit);
    void Print(string tag, string message);
    void TrackInstall();
    void SetInstallTrackingUrl(string url);
    void SetSingularEnabled(bool enabled);
    void SetStaticEvents(string objectName, string loaded, string opened, string clicked, string closed, string noFill, string error, string cached);
    void SetVideoInterstitialEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached);
    void SetVideoEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached);
    void SetPlayableEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached);
    void SetPanelEvents(string objectName, string loaded, string show, string click, string noFill, string error);
    void SetProductionAppIdRequest(string objectName, string receiver);
    void SetConversionModelUpdated(string objectName, string receiver);
    void SetLoggedMessageEvent(string objectName, string receiver);
    void SetInterstitialEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate clicked, EventCallbackDelegate closed, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached);
    void SetInterstitialVideoEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached);
    void SetRewardedVideoEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached);
    void SetPlayableEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached);
    void SetPanelEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate show, EventCallbackDelegate click, EventCallbackDelegate noFill, EventCallbackDelegate error);
    void SetProductionAppIdRequest(EventCallbackDelegate callback);
    void SetConversionModelUpdated(EventCallbackDelegate callback);
    void SetMessageLoggedEventCallback(EventCallbackDelegate callback);
}
