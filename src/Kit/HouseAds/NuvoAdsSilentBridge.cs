/*
 * Supplies an empty body or a default answer for the whole native bridge interface, so that a
 * derived bridge overrides just the calls it can serve. Nothing is stored: a value passed to a
 * setter is dropped, and the getters answer the same before and after. No load or show call raises
 * an event from here, so callers waiting for a loaded, closed or error callback get none from this
 * class. Since C# makes even an abstract class declare every interface member, a member added to
 * InterfaceNativeBridge without a default body needs a counterpart here.
 */
namespace NuvoKIDS.Ads;

/// <summary>
/// A house-ad bridge that makes no native call: every operation does nothing and every getter answers its default
/// (an empty array, "", null). The bridges without a native library derive from it.
/// </summary>
public abstract class NuvoAdsSilentBridge : InterfaceNativeBridge
{
    /// <summary>
    /// Answers an empty array rather than null, so callers can loop over it without a check. It
    /// stays empty even after AddFilter, because that call keeps nothing.
    /// </summary>
    public virtual string[] GetFilters() => [];

    /// <summary>
    /// Stays an empty string whatever was passed to SetTargetAdCampaign; the two are not connected
    /// here.
    /// </summary>
    public virtual string GetTargetAdCampaign() => "";

    /// <summary>
    /// Null is the regular answer of this bridge, so callers must be ready for a missing model.
    /// </summary>
    public virtual ConversionModel? GetConversionModel() => null;

    public virtual void InitNativeBridge(string objectName)
    {
    }

    public virtual void Init()
    {
    }

    public virtual void SetDebugMode(bool status)
    {
    }

    public virtual void SetCacheIdleTimeout(int limit)
    {
    }

    public virtual void SetCacheFailedTimeout(int limit)
    {
    }

    public virtual void SetCacheHandleTimeout(int limit)
    {
    }

    public virtual void SetConnectionSpeedLimit(int limit)
    {
    }

    public virtual void SetConnectionTimeout(int limit)
    {
    }

    public virtual void SetSpeedTestPacketUrl(string url)
    {
    }

    public virtual void SetSpeedTestPacketSize(int size)
    {
    }

    public virtual void SetVastUrl(string url)
    {
    }

    public virtual void InitSharedData(string suiteName)
    {
    }

    public virtual void AddFilter(string filter)
    {
    }

    public virtual void RemoveFilter(string filter)
    {
    }

    public virtual void SetTargetAdCampaign(string campaignId)
    {
    }

    public virtual void SetCacheStaticLimit(int limit)
    {
    }

    public virtual void SetCacheVideoLimit(int limit)
    {
    }

    public virtual void SetCachePanelLimit(int limit)
    {
    }

    public virtual void SetCachedAdsQueueLimit(int limit)
    {
    }

    public virtual void SetAutoCacheStaticState(bool state)
    {
    }

    public virtual void SetAutoCacheVideoState(bool state)
    {
    }

    public virtual void SetAutoCachePanelState(bool state)
    {
    }

    public virtual void SetCachedAdsQueueState(bool state)
    {
    }

    /// <summary>
    /// Returns without reporting an outcome: neither a loaded nor a no-fill or error callback
    /// follows, and the same holds for the other load calls below.
    /// </summary>
    public virtual void LoadInterstitial()
    {
    }

    /// <summary>
    /// Shows nothing and raises no opened or closed event, so a caller that marks a show as running
    /// before this call gets no signal from here to end it.
    /// </summary>
    public virtual void ShowInterstitial()
    {
    }

    public virtual void ShowCachedInterstitial()
    {
    }

    public virtual void LoadInterstitialVideo()
    {
    }

    public virtual void ShowInterstitialVideo()
    {
    }

    public virtual void ShowCachedInterstitialVideo()
    {
    }

    public virtual void InterstitialVideoDuration(int duration)
    {
    }

    public virtual void LoadRewardedVideo()
    {
    }

    public virtual void ShowRewardedVideo()
    {
    }

    public virtual void ShowCachedRewardedVideo()
    {
    }

    public virtual void SetCloseableVideo(bool state)
    {
    }

    public virtual void LoadPlayable()
    {
    }

    public virtual void ShowPlayable()
    {
    }

    public virtual void ShowCachedPlayable()
    {
    }

    public virtual void LoadPanel()
    {
    }

    /// <summary>
    /// Both arguments are ignored, and no show callback follows.
    /// </summary>
    public virtual void ShowPanel(bool animated, AdOffset offset)
    {
    }

    public virtual void HidePanel(bool animated)
    {
    }

    /// <summary>
    /// The switches from here on come in groups of three, for campaign, creative and game. Each is
    /// a separate virtual method, so a bridge that supports capping has to override them one by
    /// one.
    /// </summary>
    public virtual void SetCampaignCappingState(bool state)
    {
    }

    public virtual void SetCreativeCappingState(bool state)
    {
    }

    public virtual void SetGameCappingState(bool state)
    {
    }

    public virtual void SetCampaignInRowCappingState(bool state)
    {
    }

    public virtual void SetCreativeInRowCappingState(bool state)
    {
    }

    public virtual void SetGameInRowCappingState(bool state)
    {
    }

    public virtual void SetCampaignMaxLoadsCappingState(bool state)
    {
    }

    public virtual void SetCreativeMaxLoadsCappingState(bool state)
    {
    }

    public virtual void SetGameMaxLoadsCappingState(bool state)
    {
    }

    public virtual void SetCampaignsCappedByAdType(bool state)
    {
    }

    public virtual void SetCreativeCappedByAdType(bool state)
    {
    }

    public virtual void SetGamesCappedByAdType(bool state)
    {
    }

    /// <summary>
    /// These limits are separate from the on/off switches above; no range is checked, so zero or a
    /// negative number is accepted and dropped like any other value.
    /// </summary>
    public virtual void SetCampaignsInRowLimit(int limit)
    {
    }

    public virtual void SetCreativeInRowLimit(int limit)
    {
    }

    public virtual void SetGameInRowLimit(int limit)
    {
    }

    public virtual void SetCappingPerCampaign(int limit)
    {
    }

    public virtual void SetCappingPerCreative(int limit)
    {
    }

    public virtual void SetCappingPerGame(int limit)
    {
    }

    /// <summary>
    /// The message is discarded, so text sent through the bridge leaves no trace in any log from
    /// here.
    /// </summary>
    public virtual void Print(string tag, string message)
    {
    }

    public virtual void TrackInstall()
    {
    }

    public virtual void SetInstallTrackingUrl(string url)
    {
    }

    public virtual void SetSingularEnabled(bool enabled)
    {
    }

    /// <summary>
    /// First of two ways to register for events: by the name of a receiving object and one method
    /// name per event. The names are dropped without being looked up, so a misspelt one goes
    /// unnoticed here.
    /// </summary>
    public virtual void SetStaticEvents(string objectName, string loaded, string opened, string clicked, string closed, string noFill, string error, string cached)
    {
    }

    /// <summary>
    /// With nine strings in a row the compiler cannot catch a swap. Note that closed and completed
    /// precede clicked here, while SetStaticEvents has clicked before closed and no completed.
    /// </summary>
    public virtual void SetVideoInterstitialEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached)
    {
    }

    public virtual void SetVideoEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached)
    {
    }

    public virtual void SetPlayableEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached)
    {
    }

    public virtual void SetPanelEvents(string objectName, string loaded, string show, string click, string noFill, string error)
    {
    }

    /// <summary>
    /// Shares its name with a delegate overload further down; overriding one leaves the other
    /// silent.
    /// </summary>
    public virtual void SetProductionAppIdRequest(string objectName, string receiver)
    {
    }

    public virtual void SetConversionModelUpdated(string objectName, string receiver)
    {
    }

    public virtual void SetLoggedMessageEvent(string objectName, string receiver)
    {
    }
    /// <summary>
    /// Second way to register: by delegate, as NuvoAdsIOS does in its overrides. In this base
    /// version the delegates are neither kept nor called.
    /// </summary>
    public virtual void SetInterstitialEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate clicked, EventCallbackDelegate closed, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
    }

    public virtual void SetInterstitialVideoEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
    }

    public virtual void SetRewardedVideoEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
    }

    public virtual void SetPlayableEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate opened, EventCallbackDelegate closed, EventCallbackDelegate completed, EventCallbackDelegate clicked, EventCallbackDelegate noFill, EventCallbackDelegate error, EventCallbackDelegate cached)
    {
    }

    public virtual void SetPanelEventCallbacks(EventCallbackDelegate loaded, EventCallbackDelegate show, EventCallbackDelegate click, EventCallbackDelegate noFill, EventCallbackDelegate error)
    {
    }

    public virtual void SetProductionAppIdRequest(EventCallbackDelegate callback)
    {
    }

    public virtual void SetConversionModelUpdated(EventCallbackDelegate callback)
    {
    }

    /// <summary>
    /// Unlike the two setters before it, this is no overload of its name-based counterpart, which
    /// is called SetLoggedMessageEvent.
    /// </summary>
    public virtual void SetMessageLoggedEventCallback(EventCallbackDelegate callback)
    {
    }
}
