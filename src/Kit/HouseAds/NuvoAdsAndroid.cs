/*
 * Turns each bridge operation into a Java call by method name, guarded by three handles that
 * InitNativeBridge fills. InitNativeBridge finds the activity, its context and the bridge object,
 * then registers the scene object's name with the message names from Utils. Later operations pass
 * through one of four helpers, which differ only in the handles they require before calling;
 * getters and ShowPanel make their own checks because they need a result or an extra Java object.
 * The delegate-taking setters are empty, since events arrive by name here.
 */
using Engine.Services.Json;
using Engine.Services.JavaInterop;

namespace NuvoKIDS.Ads;

/// <summary>
/// The house-ad library on Android: static calls on its bridge class, made through the bridge object that
/// "getInstance" returns, with the current activity and its application context where the library needs them.
/// Until <see cref="InitNativeBridge"/> has bound the handles (and for good where no Java runs) every operation
/// does nothing and every getter answers its default. The library answers through named messages.
/// </summary>
public sealed class NuvoAdsAndroid(IJavaInterop java) : InterfaceNativeBridge
{
    /// <summary>
    /// The gate for the whole class: while it is null, no operation reaches Java.
    /// </summary>
    public IJavaObject? nativeBridge;
    /// <summary>
    /// Bound first, and needed both for getInstance and for the operations that go through
    /// CallBridgeActivity or CallAll.
    /// </summary>
    public IJavaObject? activity;
    /// <summary>
    /// Taken from the activity; Init and the interstitial, video and playable loads and shows are
    /// skipped while it is null.
    /// </summary>
    public IJavaObject? context;

    public void InitNativeBridge(string objectName)
    {
        // No Java runtime (the desktop, the editor): the handles stay empty.
        if (!java.IsAvailable)
            return;
        // With Java present, a missing class or activity is an error and throws, unlike the quiet
        // return above. The bridge handle is assigned last, so on a first binding such a failure
        // leaves the operations doing nothing.
        var player = java.FindClass(Utils.ORBIT_ACTIVITY_CLASS)
            ?? throw new InvalidOperationException($"NuvoAds: no Java class '{Utils.ORBIT_ACTIVITY_CLASS}'.");
        activity = player.GetStatic<IJavaObject>(Utils.CURRENT_ACTIVITY_FIELD)
            ?? throw new InvalidOperationException("NuvoAds: no current activity.");
        context = activity.Call<IJavaObject>("getApplicationContext");
        var bridgeClass = java.FindClass(Utils.ANDROID_NATIVE_BRIDGE_CLASS)
            ?? throw new InvalidOperationException($"NuvoAds: no Java class '{Utils.ANDROID_NATIVE_BRIDGE_CLASS}'.");
        // Must be set before the registrations below: they go through CallBridgeActivity and would
        // be dropped without a word while this handle or the activity is null.
        nativeBridge = bridgeClass.CallStatic<IJavaObject>("getInstance", activity);

        // The position in each Utils array decides the event, so its order must match the
        // parameters. Index 2 is clicked and index 3 closed here; in the video and playable sets
        // index 2 is closed, 3 completed and 4 clicked.
        SetStaticEvents(objectName, Utils.INTERSTITIAL_EVENTS[0], Utils.INTERSTITIAL_EVENTS[1], Utils.INTERSTITIAL_EVENTS[2],
            Utils.INTERSTITIAL_EVENTS[3], Utils.INTERSTITIAL_EVENTS[4], Utils.INTERSTITIAL_EVENTS[5], Utils.INTERSTITIAL_EVENTS[6]);
        // Eight names instead of seven, because the video and playable sets add completed.
        SetVideoInterstitialEvents(objectName, Utils.INTERSTITIAL_VIDEO_EVENTS[0], Utils.INTERSTITIAL_VIDEO_EVENTS[1], Utils.INTERSTITIAL_VIDEO_EVENTS[2],
            Utils.INTERSTITIAL_VIDEO_EVENTS[3], Utils.INTERSTITIAL_VIDEO_EVENTS[4], Utils.INTERSTITIAL_VIDEO_EVENTS[5], Utils.INTERSTITIAL_VIDEO_EVENTS[6], Utils.INTERSTITIAL_VIDEO_EVENTS[7]);
        // SetVideoEvents is the rewarded video's registration; the interstitial video has its own
        // just above.
        SetVideoEvents(objectName, Utils.REWARDED_VIDEO_EVENTS[0], Utils.REWARDED_VIDEO_EVENTS[1], Utils.REWARDED_VIDEO_EVENTS[2],
            Utils.REWARDED_VIDEO_EVENTS[3], Utils.REWARDED_VIDEO_EVENTS[4], Utils.REWARDED_VIDEO_EVENTS[5], Utils.REWARDED_VIDEO_EVENTS[6], Utils.REWARDED_VIDEO_EVENTS[7]);
        SetPlayableEvents(objectName, Utils.PLAYABLE_EVENTS[0], Utils.PLAYABLE_EVENTS[1], Utils.PLAYABLE_EVENTS[2],
            Utils.PLAYABLE_EVENTS[3], Utils.PLAYABLE_EVENTS[4], Utils.PLAYABLE_EVENTS[5], Utils.PLAYABLE_EVENTS[6], Utils.PLAYABLE_EVENTS[7]);
        // Panels have five events in the order loaded, show, click, no fill, error, with neither
        // closed nor cached.
        SetPanelEvents(objectName, Utils.PANEL_EVENTS[0], Utils.PANEL_EVENTS[1], Utils.PANEL_EVENTS[2], Utils.PANEL_EVENTS[3], Utils.PANEL_EVENTS[4]);
        // The last three registrations take a single receiver name each, and the string arguments
        // pick the overload that calls Java rather than the empty delegate one.
        SetProductionAppIdRequest(objectName, Utils.METHOD_NAME_PRODUCTION_APP_ID_REQUEST);
        SetConversionModelUpdated(objectName, Utils.METHOD_NAME_CONVERSION_MODEL_UPDATE);
        SetLoggedMessageEvent(objectName, Utils.METHOD_NAME_LOGGED_MESSAGE_EVENT);
    }

    /// <summary>
    /// Does nothing on Android, whatever the suite name; the method is there for the shared bridge
    /// interface.
    /// </summary>
    public void InitSharedData(string suiteName)
    {
    }

    /// <summary>
    /// Also empty, so a call has no effect even with the bridge bound.
    /// </summary>
    public void TrackInstall()
    {
    }

    /// <summary>
    /// A null from Java becomes an empty array as well, so callers can loop without a check but
    /// cannot tell "no bridge" from "no filters".
    /// </summary>
    public string[] GetFilters() =>
        nativeBridge is null ? [] : nativeBridge.Call<string[]>("getFilters") ?? [];

    /// <summary>
    /// Null from Java is folded into the empty string, the same answer as without a bridge.
    /// </summary>
    public string GetTargetAdCampaign() =>
        nativeBridge is null ? "" : nativeBridge.Call<string>("getTargetAdCampaign") ?? "";

    /// <summary>The library's conversion model, or null without a bridge or when its text is not a model.</summary>
    public ConversionModel? GetConversionModel()
    {
        if (nativeBridge is null)
            return null;
        // The model crosses from Java as JSON text and is parsed on each call; nothing is cached
        // here.
        return ConversionModel.TryParse(nativeBridge.Call<string>("getConversionModelJson"));
    }

    public void ShowPanel(bool animated, AdOffset offset)
    {
        // Checks the handles itself instead of using CallAll, because the offset must first be
        // turned into a Java object, which should not happen when the call will be skipped.
        if (nativeBridge is null || activity is null || context is null)
            return;
        // Disposed when the method ends, also when the call throws, so the Java object is held
        // only for the length of the call.
        using var model = offset.ToJavaObject(java);
        nativeBridge.Call("showPanel", activity, context, animated, model);
    }

    public void SetIsCappingEnabled(bool state) => CallBridge("setIsCappingEnabled", state);

    /// <summary>
    /// Answers true without a bridge, unlike a plain bool default: the null test comes first and
    /// short-circuits, so Java is asked only when the handle exists.
    /// </summary>
    public bool GetIsCappingEnabled() => nativeBridge is null || nativeBridge.Call<bool>("getIsCappingEnabled");

    public void SetProductionAppId(string productionAppId) => CallBridge("setProductionAppId", productionAppId);

    public void SetPlatformName(string platformName) => CallBridge("setPlatformName", platformName);

    /// <summary>
    /// The context is both the condition and the argument: the helper tests the field, but the Java
    /// method receives only what is passed here.
    /// </summary>
    public void Init() => CallBridgeContext("init", context);

    public void SetDebugMode(bool status) => CallBridge("setDebugMode", status);

    public void SetCacheIdleTimeout(int limit) => CallBridge("setCacheIdleTimeout", limit);

    public void SetCacheFailedTimeout(int limit) => CallBridge("setCacheFailedTimeout", limit);

    public void SetCacheHandleTimeout(int limit) => CallBridge("setCacheHandleTimeout", limit);

    public void SetConnectionSpeedLimit(int limit) => CallBridge("setConnectionSpeedLimit", limit);

    public void SetConnectionTimeout(int limit) => CallBridge("setConnectionTimeout", limit);

    /// <summary>
    /// Needs the activity to be bound although it is not passed on; the neighbouring settings ask
    /// only for the bridge.
    /// </summary>
    public void SetSpeedTestPacketUrl(string url) => CallBridgeActivity("setSpeedTestPacketUrl", url);

    public void SetSpeedTestPacketSize(int size) => CallBridge("setSpeedTestPacketSize", size);

    public void SetVastUrl(string url) => CallBridge("setVastUrl", url);

    /// <summary>
    /// Filters and the target campaign are passed on unchanged and not remembered here; the getters
    /// ask Java again.
    /// </summary>
    public void AddFilter(string filter) => CallBridge("addFilter", filter);

    public void RemoveFilter(string filter) => CallBridge("removeFilter", filter);

    public void SetTargetAdCampaign(string campaignId) => CallBridge("setTargetAdCampaign", campaignId);

    public void SetCacheStaticLimit(int limit) => CallBridge("setCacheStaticLimit", limit);

    public void SetCacheVideoLimit(int limit) => CallBridge("setCacheVideoLimit", limit);

    public void SetCachePanelLimit(int limit) => CallBridge("setCachePanelLimit", limit);

    public void SetCachedAdsQueueLimit(int limit) => CallBridge("setCachedAdsQueueLimit", limit);

    public void SetAutoCacheStaticState(bool state) => CallBridge("setAutoCacheStaticState", state);

    public void SetAutoCacheVideoState(bool state) => CallBridge("setAutoCacheVideoState", state);

    public void SetAutoCachePanelState(bool state) => CallBridge("setAutoCachePanelState", state);

    public void SetCachedAdsQueueState(bool state) => CallBridge("setCachedAdsQueueState", state);

    /// <summary>
    /// Loads and shows hand over the application context, not the activity; the panel operations
    /// need both.
    /// </summary>
    public void LoadInterstitial() => CallBridgeContext("loadInterstitial", context);

    public void ShowInterstitial() => CallBridgeContext("showInterstitial", context);

    public void ShowCachedInterstitial() => CallBridgeContext("showCachedInterstitial", context);

    public void LoadInterstitialVideo() => CallBridgeContext("loadInterstitialVideo", context);

    public void ShowInterstitialVideo() => CallBridgeContext("showInterstitialVideo", context);

    public void ShowCachedInterstitialVideo() => CallBridgeContext("showCachedInterstitialVideo", context);

    public void InterstitialVideoDuration(int duration) => CallBridge("interstitialVideoDuration", duration);

    public void LoadRewardedVideo() => CallBridgeContext("loadRewardedVideo", context);

    public void ShowRewardedVideo() => CallBridgeContext("showRewardedVideo", context);

    public void ShowCachedRewardedVideo() => CallBridgeContext("showCachedRewardedVideo", context);

    public void SetCloseableVideo(bool state) => CallBridge("setCloseableVideo", state);

    public void LoadPlayable() => CallBridgeContext("loadPlayable", context);

    public void ShowPlayable() => CallBridgeContext("showPlayable", context);

    public void ShowCachedPlayable() => CallBridgeContext("showCachedPlayable", context);

    /// <summary>
    /// The argument order, activity then context, is part of the Java call; HidePanel adds the
    /// animated flag after them.
    /// </summary>
    public void LoadPanel() => CallAll("loadPanel", activity, context);

    public void HidePanel(bool animated) => CallAll("hidePanel", activity, context, animated);

    public void SetCampaignCappingState(bool state) => CallBridge("setCampaignCappingState", state);

    public void SetCreativeCappingState(bool state) => CallBridge("setCreativeCappingState", state);

    public void SetGameCappingState(bool state) => CallBridge("setGameCappingState", state);

    public void SetCampaignInRowCappingState(bool state) => CallBridge("setCampaignInRowCappingState", state);

    public void SetCreativeInRowCappingState(bool state) => CallBridge("setCreativeInRowCappingState", state);

    public void SetGameInRowCappingState(bool state) => CallBridge("setGameInRowCappingState", state);

    public void SetCampaignMaxLoadsCappingState(bool state) => CallBridge("setCampaignMaxLoadsCappingState", state);

    public void SetCreativeMaxLoadsCappingState(bool state) => CallBridge("setCreativeMaxLoadsCappingState", state);

    public void SetGameMaxLoadsCappingState(bool state) => CallBridge("setGameMaxLoadsCappingState", state);

    public void SetCampaignsCappedByAdType(bool state) => CallBridge("setCampaignsCappedByAdType", state);

    public void SetCreativeCappedByAdType(bool state) => CallBridge("setCreativeCappedByAdType", state);

    public void SetGamesCappedByAdType(bool state) => CallBridge("setGamesCappedByAdType", state);

    public void SetCampaignsInRowLimit(int limit) => CallBridge("setCampaignsInRowLimit", limit);

    public void SetCreativeInRowLimit(int limit) => CallBridge("setCreativeInRowLimit", limit);

    public void SetGameInRowLimit(int limit) => CallBridge("setGameInRowLimit", limit);

    public void SetCappingPerCampaign(int limit) => CallBridge("setCappingPerCampaign", limit);

    public void SetCappingPerCreative(int limit) => CallBridge("setCappingPerCreative", limit);

    public void SetCappingPerGame(int limit) => CallBridge("setCappingPerGame", limit);

    public void Print(string tag, string message) => CallBridge("print", tag, message);

    public void SetInstallTrackingUrl(string url) => CallBridge("setInstallTrackingUrl", url);

    public void SetSingularEnabled(bool enabled) => CallBridge("setSingularEnabled", enabled);

    /// <summary>
    /// Object name first, then the receiver names in the order Java expects. They are all strings,
    /// so a swapped pair would compile and deliver one event to another's receiver.
    /// </summary>
    public void SetStaticEvents(string objectName, string loaded, string opened, string clicked, string closed, string noFill, string error, string cached) => CallBridgeActivity("setStaticEvents", objectName, loaded, opened, clicked, closed, noFill, error, cached);

    public void SetVideoInterstitialEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached) => CallBridgeActivity("setVideoInterstitialEvents", objectName, loaded, opened, closed, completed, clicked, noFill, error, cached);

    public void SetVideoEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached) => CallBridgeActivity("setVideoEvents", objectName, loaded, opened, closed, completed, clicked, noFill, error, cached);

    public void SetPlayableEvents(string objectName, string loaded, string opened, string closed, string completed, string clicked, string noFill, string error, string cached) => CallBridgeActivity("setPlayableEvents", objectName, loaded, opened, closed, completed, clicked, noFill, error, cached);

    /// <summary>
    /// Uses show and click where the other sets have opened and clicked; these are parameter names
    /// only, and Java sees just the positions.
    /// </summary>
    public void SetPanelEvents(string objectName, string loaded, string show, string click, string noFill, string error) => CallBridgeActivity("setPanelEvents", objectName, loaded, show, click, noFill, error);

    public void SetProductionAppIdRequest(string objectName, string receiver) => CallBridgeActivity("setProductionAppIdRequest", objectName, receiver);

    /// <summary>
    /// The Java name is setConversionModelUpdate, without the final "d" of the C# method, so the
    /// two must not be aligned by a rename.
    /// </summary>
    public void SetConversionModelUpdated(string objectName, string receiver) => CallBridgeActivity("setConversionModelUpdate", objectName, receiver);

    public void SetLoggedMessageEvent(string objectName, string receiver) => CallBridgeActivity("setLoggedMessageEvent", objectName, receiver);
    /// <summary>
    /// The delegates are neither stored nor called: the names registered in InitNativeBridge carry
    /// the events. The other delegate setters below are empty for the same reason.
    /// </summary>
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

    /// <summary>
    /// Overloads the two-string method of the same name; the argument types alone decide whether
    /// Java is called or nothing happens.
    /// </summary>
    public void SetProductionAppIdRequest(EventCallbackDelegate callback)
    {
    }

    public void SetConversionModelUpdated(EventCallbackDelegate callback)
    {
    }

    public void SetMessageLoggedEventCallback(EventCallbackDelegate callback)
    {
    }
    /// <summary>
    /// The method name is plain text that the compiler cannot check against the Java class. With no
    /// bridge the call is skipped and nothing is reported to the caller.
    /// </summary>
    private void CallBridge(string method, params object?[] args) => nativeBridge?.Call(method, args);

    /// <summary>
    /// Only tests the context and does not add it to the arguments, so a caller whose Java method
    /// wants it must pass it too.
    /// </summary>
    private void CallBridgeContext(string method, params object?[] args)
    {
        if (context is not null)
            CallBridge(method, args);
    }

    /// <summary>
    /// For calls that need a bound activity, chiefly the event registrations; their arguments do
    /// not include it.
    /// </summary>
    private void CallBridgeActivity(string method, params object?[] args)
    {
        if (activity is not null)
            CallBridge(method, args);
    }

    /// <summary>
    /// Requires all three handles, two tested here and the bridge in CallBridge. Used by LoadPanel
    /// and HidePanel, which pass activity and context themselves.
    /// </summary>
    private void CallAll(string method, params object?[] args)
    {
        if (activity is not null && context is not null)
            CallBridge(method, args);
    }
}
