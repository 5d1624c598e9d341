/*
 * Keeps one bridge, one initialisation flag and one completion in static state, which the
 * component's instance methods drive. InitNativeBridge comes first: it binds the bridge to the
 * scene object's name and hands over the receivers. Init then starts the library, raises the flag
 * and completes the task that the waiting operations hang on. From there a load or show passes its
 * flag check and goes to the bridge, while settings are forwarded without any check. OnCreate and
 * OnDestroy maintain the one registered instance, and Reset puts the static state back to its
 * start.
 */
using Engine.Core;
using Engine.Core.Objects;
using Engine.Services.JavaInterop;

namespace NuvoKIDS.Ads;

/// <summary>
/// The kit's single way to the publisher's house-ad library, a component of the kit's facade object. It turns the
/// library's named messages into static events, forwards the network adapter's and the console's requests to the
/// bridge (loads, shows and panel operations only once the library is initialised; earlier ones are dropped) and
/// offers filter and target-campaign operations that wait for that initialisation. Main thread only.
/// </summary>
public sealed partial class NuvoAds : Component
{
    /// <summary>
    /// Null until Bridge is first read; Reset empties it, so the next read makes a new bridge whose
    /// handles are not bound yet.
    /// </summary>
    private static InterfaceNativeBridge? nuvoAds;
    /// <summary>
    /// Completed by Init. A waiting operation takes the task that is current when it is called, so
    /// replacing this field does not move earlier waiters to the new one.
    /// </summary>
    private static TaskCompletionSource<bool> initialization_completion = NewCompletion();

    /// <summary>
    /// Raised by Init only after the bridge's own Init has returned. It also goes up where no Java
    /// runs, because the bridge's Init does nothing there; the waiting operations then finish with
    /// the bridge's defaults.
    /// </summary>
    public static bool is_initialized;
    /// <summary>
    /// The first component created, until it is destroyed or Reset runs.
    /// </summary>
    public static NuvoAds? instance;

    /// <summary>The bridge, made on first use over the engine's Java interop.</summary>
    public static InterfaceNativeBridge Bridge
    {
        // The bridge is kept after the first read, so handles bound by InitNativeBridge are the
        // ones later calls use.
        get => nuvoAds ??= new NuvoAdsAndroid(UnavailableJavaInterop.Of(Runtime.Current));
        internal set => nuvoAds = value;
    }

    /// <summary>Hands the receivers to the bridge under the name this facade's object really has.</summary>
    public void InitNativeBridge()
    {
        var bridge = Bridge;
        // Messages are addressed by object name, so the registered instance's name wins over this
        // component's own; the latter serves only while no instance is registered.
        bridge.InitNativeBridge(instance?.SceneObject.Name ?? SceneObject.Name);
        // The receivers share one delegate type, so the compiler cannot catch a swapped pair.
        // Clicked stands third here, before closed, whereas the video and playable sets run
        // closed, completed, clicked.
        bridge.SetInterstitialEventCallbacks(OnInterstitialLoadedCallback, OnInterstitialOpenedCallback, OnInterstitialClickedCallback, OnInterstitialClosedCallback, OnInterstitialNoFillCallback, OnInterstitialErrorCallback, OnInterstitialCachedCallback);
        bridge.SetInterstitialVideoEventCallbacks(OnInterstitialVideoLoadedCallback, OnInterstitialVideoOpenedCallback, OnInterstitialVideoClosedCallback, OnInterstitialVideoCompletedCallback, OnInterstitialVideoClickedCallback, OnInterstitialVideoNoFillCallback, OnInterstitialVideoErrorCallback, OnInterstitialVideoCachedCallback);
        bridge.SetRewardedVideoEventCallbacks(OnRewardedVideoLoadedCallback, OnRewardedVideoOpenedCallback, OnRewardedVideoClosedCallback, OnRewardedVideoCompletedCallback, OnRewardedVideoClickedCallback, OnRewardedVideoNoFillCallback, OnRewardedVideoErrorCallback, OnRewardedVideoCachedCallback);
        bridge.SetPlayableEventCallbacks(OnPlayableLoadedCallback, OnPlayableOpenedCallback, OnPlayableClosedCallback, OnPlayableCompletedCallback, OnPlayableClickedCallback, OnPlayableNoFillCallback, OnPlayableErrorCallback, OnPlayableCachedCallback);
        bridge.SetPanelEventCallbacks(OnPanelLoadedCallback, OnPanelShowCallback, OnPanelClickCallback, OnPanelNoFillCallback, OnPanelErrorCallback);
        bridge.SetConversionModelUpdated(OnConversionModelUpdateCallback);
        bridge.SetMessageLoggedEventCallback(OnLoggedNativeMessageCallback);
    }

    /// <summary>Initialises the library once; the waiting operations go on from here.</summary>
    public void Init()
    {
        // Call InitNativeBridge before this: the Android bridge skips its init while it has no
        // context, yet the flag still goes up, and every later call returns here.
        if (is_initialized)
            return;
        // If this throws, the flag stays down and the completion stays open, so another call can
        // try again.
        Bridge.Init();
        is_initialized = true;
        // Comes after the flag, so whatever resumes from the completion already finds
        // is_initialized true.
        initialization_completion.TrySetResult(true);
    }

    /// <summary>
    /// Not tied to is_initialized; the answer is null as long as the bridge has no handle.
    /// </summary>
    public ConversionModel? GetConversionModel() => Bridge.GetConversionModel();

    /// <summary>Shows the panel at the mediation's current panel offset.</summary>
    public void ShowPanel(bool animated)
    {
        // The offset is read inside the check, so a dropped call does not ask the mediation for
        // it.
        if (is_initialized)
            Bridge.ShowPanel(animated, AdServices.GetPanelAdOffset());
    }

    /// <summary>
    /// The settings from here on skip the is_initialized check and can therefore be applied between
    /// InitNativeBridge and Init. Before InitNativeBridge the Android bridge drops them without
    /// keeping them for later.
    /// </summary>
    public void SetDebugMode(bool status) => Bridge.SetDebugMode(status);
    public void SetCacheIdleTimeout(int limit) => Bridge.SetCacheIdleTimeout(limit);
    public void SetCacheFailedTimeout(int limit) => Bridge.SetCacheFailedTimeout(limit);
    public void SetCacheHandleTimeout(int limit) => Bridge.SetCacheHandleTimeout(limit);
    public void SetConnectionSpeedLimit(int limit) => Bridge.SetConnectionSpeedLimit(limit);
    public void SetConnectionTimeout(int limit) => Bridge.SetConnectionTimeout(limit);
    public void SetSpeedTestPacketUrl(string url) => Bridge.SetSpeedTestPacketUrl(url);
    public void SetSpeedTestPacketSize(int size) => Bridge.SetSpeedTestPacketSize(size);
    public void SetVastUrl(string url) => Bridge.SetVastUrl(url);
    public void SetCacheStaticLimit(int limit) => Bridge.SetCacheStaticLimit(limit);
    public void SetCacheVideoLimit(int limit) => Bridge.SetCacheVideoLimit(limit);
    public void SetCachePanelLimit(int limit) => Bridge.SetCachePanelLimit(limit);
    public void SetCachedAdsQueueLimit(int limit) => Bridge.SetCachedAdsQueueLimit(limit);
    public void SetAutoCacheStaticState(bool state) => Bridge.SetAutoCacheStaticState(state);
    public void SetAutoCacheVideoState(bool state) => Bridge.SetAutoCacheVideoState(state);
    public void SetAutoCachePanelState(bool state) => Bridge.SetAutoCachePanelState(state);
    public void SetCachedAdsQueueState(bool state) => Bridge.SetCachedAdsQueueState(state);
    public void InterstitialVideoDuration(int duration) => Bridge.InterstitialVideoDuration(duration);
    public void SetCloseableVideo(bool state) => Bridge.SetCloseableVideo(state);
    public void SetInstallTrackingUrl(string url) => Bridge.SetInstallTrackingUrl(url);
    public void SetSingularEnabled(bool enabled) => Bridge.SetSingularEnabled(enabled);
    public void SetCampaignCappingState(bool state) => Bridge.SetCampaignCappingState(state);
    public void SetCreativeCappingState(bool state) => Bridge.SetCreativeCappingState(state);
    public void SetGameCappingState(bool state) => Bridge.SetGameCappingState(state);
    public void SetCampaignInRowCappingState(bool state) => Bridge.SetCampaignInRowCappingState(state);
    public void SetCreativeInRowCappingState(bool state) => Bridge.SetCreativeInRowCappingState(state);
    public void SetGameInRowCappingState(bool state) => Bridge.SetGameInRowCappingState(state);
    public void SetCampaignMaxLoadsCappingState(bool state) => Bridge.SetCampaignMaxLoadsCappingState(state);
    public void SetCreativeMaxLoadsCappingState(bool state) => Bridge.SetCreativeMaxLoadsCappingState(state);
    public void SetGameMaxLoadsCappingState(bool state) => Bridge.SetGameMaxLoadsCappingState(state);
    public void SetCampaignsCappedByAdType(bool state) => Bridge.SetCampaignsCappedByAdType(state);
    public void SetCreativeCappedByAdType(bool state) => Bridge.SetCreativeCappedByAdType(state);
    public void SetGamesCappedByAdType(bool state) => Bridge.SetGamesCappedByAdType(state);
    public void SetCampaignsInRowLimit(int limit) => Bridge.SetCampaignsInRowLimit(limit);
    public void SetCreativeInRowLimit(int limit) => Bridge.SetCreativeInRowLimit(limit);
    public void SetGameInRowLimit(int limit) => Bridge.SetGameInRowLimit(limit);
    public void SetCappingPerCampaign(int limit) => Bridge.SetCappingPerCampaign(limit);
    public void SetCappingPerCreative(int limit) => Bridge.SetCappingPerCreative(limit);
    public void SetCappingPerGame(int limit) => Bridge.SetCappingPerGame(limit);
    /// <summary>
    /// Reaches an empty method on the Android bridge, as initSharedData does.
    /// </summary>
    public void TrackInstall() => Bridge.TrackInstall();
    public void Print(string tag, string message) => Bridge.Print(tag, message);

    public void initSharedData(string suiteName) => Bridge.InitSharedData(suiteName);

    /// <summary>
    /// A call before Init is neither queued nor reported, so the caller has to ask again
    /// afterwards. The other loads and shows below follow the same rule.
    /// </summary>
    public void LoadInterstitial()
    {
        if (is_initialized)
            Bridge.LoadInterstitial();
    }

    public void ShowInterstitial()
    {
        if (is_initialized)
            Bridge.ShowInterstitial();
    }

    public void LoadInterstitialVideo()
    {
        if (is_initialized)
            Bridge.LoadInterstitialVideo();
    }

    public void ShowInterstitialVideo()
    {
        if (is_initialized)
            Bridge.ShowInterstitialVideo();
    }

    public void LoadRewardedVideo()
    {
        if (is_initialized)
            Bridge.LoadRewardedVideo();
    }

    public void ShowRewardedVideo()
    {
        if (is_initialized)
            Bridge.ShowRewardedVideo();
    }

    public void LoadPlayable()
    {
        if (is_initialized)
            Bridge.LoadPlayable();
    }

    public void ShowPlayable()
    {
        if (is_initialized)
            Bridge.ShowPlayable();
    }

    public void LoadPanel()
    {
        if (is_initialized)
            Bridge.LoadPanel();
    }

    /// <summary>
    /// The cached variants call separate bridge methods and share only the flag check with the
    /// plain shows.
    /// </summary>
    public void ShowCachedInterstitial()
    {
        if (is_initialized)
            Bridge.ShowCachedInterstitial();
    }

    public void ShowCachedInterstitialVideo()
    {
        if (is_initialized)
            Bridge.ShowCachedInterstitialVideo();
    }

    public void ShowCachedRewardedVideo()
    {
        if (is_initialized)
            Bridge.ShowCachedRewardedVideo();
    }

    public void ShowCachedPlayable()
    {
        if (is_initialized)
            Bridge.ShowCachedPlayable();
    }

    public void HidePanel(bool animated)
    {
        if (is_initialized)
            Bridge.HidePanel(animated);
    }

    /// <summary>Back to the state of a new process.</summary>
    internal static void Reset()
    {
        nuvoAds = null;
        is_initialized = false;
        // A task source completes only once, so a new start needs a new one for Init to complete.
        initialization_completion = NewCompletion();
        // The component itself is not destroyed; the next one created registers as the instance.
        instance = null;
        ResetEvents();
    }

    protected override void OnCreate()
    {
        // The first component wins; a later one never replaces it.
        if (instance is not null)
        {
            // A duplicate on another object takes that whole object away. A duplicate on the
            // instance's own object is left in place, since destroying the object would remove the
            // instance too.
            if (instance.SceneObject != SceneObject)
                SceneObject.DestroyImmediate();
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not unregister the real instance. The bridge and the
        // flag survive either way.
        if (instance == this)
            instance = null;
    }

    // Its continuations only post to the main thread, so they may run inline where Init completes it.
    private static TaskCompletionSource<bool> NewCompletion() => new();
}
