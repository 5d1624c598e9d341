namespace NuvoKIDS.Ads;

/// <summary>A house-ad bridge without a native library: every operation does nothing, every getter its default.</summary>
public sealed class NuvoAdsDummy : InterfaceNativeBridge
{
    public string[] GetFilters() => [];

    public string GetTargetAdCampaign() => "";

    public ConversionModel? GetConversionModel() => null;

    public void SetProductionAppId(string productionAppId)
    {
    }

    public void SetPlatformName(string platformName)
    {
    }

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
    }

    public void SetInterstitialVideoEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
    }

    public void SetRewardedVideoEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
    }

    public void SetPlayableEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
    }

    public void SetPanelEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate show, EventCallbackDelegate click, EventCallbackDelegate noFill, EventCallbackDelegate error)
    {
    }

    public void SetProductionAppIdRequest(EventCallbackDelegate callback)
    {
    }

    public void SetConversionModelUpdated(EventCallbackDelegate callback)
    {
    }

    public void SetMessageLoggedEventCallback(EventCallbackDelegate callback)
    {
    }
}
