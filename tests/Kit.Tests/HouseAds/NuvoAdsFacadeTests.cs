/*
 * Checks the NuvoAds facade between the native side and the game: named messages coming in become
 * static events, and calls going out reach a recorded Java bridge. Incoming messages travel
 * through NativeMessageRouter, addressed by object name and receiver name, and are delivered when
 * the host steps a frame. Outgoing calls need InitNativeBridge first and then Init, and the tests
 * show what becomes of calls made too early. The events and the facade instance are static, so
 * they are shared beyond a single facade object.
 */
using System.Reflection;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Services.JavaInterop;
using Kit.Testing;
using NuvoKIDS.Ads;

namespace Kit.Tests.HouseAds;

public sealed class NuvoAdsFacadeTests : IDisposable
{
    private readonly KitHost _kit = new();
    private readonly BoundBridge _java = new();
    private readonly NuvoAds _facade;

    /// <summary>
    /// The Java interop is registered before the facade is created. The scene object must carry
    /// this exact name, because the router finds the receiver by it.
    /// </summary>
    public NuvoAdsFacadeTests()
    {
        _kit.Runtime.Services.Set<IJavaInterop>(_java.Java);
        _facade = new SceneObject(_kit.Runtime, Utils.NUVO_ADS_OBJECT_NAME).AddComponent<NuvoAds>();
    }

    public void Dispose() => _kit.Dispose();

    // Receiver, its static event and the event's id.
    public static TheoryData<string, string, int> Receivers => new()
    {
        { "OnInterstitialLoadedCallback", "OnInterstitialLoaded", 0 },
        { "OnInterstitialOpenedCallback", "OnInterstitialOpened", 1 },
        { "OnInterstitialClickedCallback", "OnInterstitialClicked", 2 },
        { "OnInterstitialClosedCallback", "OnInterstitialClosed", 3 },
        { "OnInterstitialNoFillCallback", "OnInterstitialNoFill", 4 },
        { "OnInterstitialErrorCallback", "OnInterstitialError", 5 },
        { "OnInterstitialCachedCallback", "OnInterstitialCached", 6 },
        { "OnInterstitialVideoLoadedCallback", "OnInterstitialVideoLoaded", 7 },
        { "OnInterstitialVideoOpenedCallback", "OnInterstitialVideoOpened", 8 },
        { "OnInterstitialVideoClosedCallback", "OnInterstitialVideoClosed", 9 },
        { "OnInterstitialVideoCompletedCallback", "OnInterstitialVideoCompleted", 10 },
        { "OnInterstitialVideoClickedCallback", "OnInterstitialVideoClicked", 11 },
        { "OnInterstitialVideoNoFillCallback", "OnInterstitialVideoNoFill", 12 },
        { "OnInterstitialVideoErrorCallback", "OnInterstitialVideoError", 13 },
        { "OnInterstitialVideoCachedCallback", "OnInterstitialVideoCached", 14 },
        { "OnRewardedVideoLoadedCallback", "OnRewardedVideoLoaded", 15 },
        { "OnRewardedVideoOpenedCallback", "OnRewardedVideoOpened", 16 },
        { "OnRewardedVideoClosedCallback", "OnRewardedVideoClosed", 17 },
        { "OnRewardedVideoCompletedCallback", "OnRewardedVideoCompleted", 18 },
        { "OnRewardedVideoClickedCallback", "OnRewardedVideoClicked", 19 },
        { "OnRewardedVideoNoFillCallback", "OnRewardedVideoNoFill", 20 },
        { "OnRewardedVideoErrorCallback", "OnRewardedVideoError", 21 },
        { "OnRewardedVideoCachedCallback", "OnRewardedVideoCached", 22 },
        { "OnPlayableLoadedCallback", "OnPlayableLoaded", 23 },
        { "OnPlayableOpenedCallback", "OnPlayableOpened", 24 },
        { "OnPlayableClosedCallback", "OnPlayableClosed", 25 },
        { "OnPlayableCompletedCallback", "OnPlayableCompleted", 26 },
        { "OnPlayableClickedCallback", "OnPlayableClicked", 27 },
        { "OnPlayableNoFillCallback", "OnPlayableNoFill", 28 },
        { "OnPlayableErrorCallback", "OnPlayableError", 29 },
        { "OnPlayableCachedCallback", "OnPlayableCached", 30 },
        { "OnPanelLoadedCallback", "OnPanelLoaded", 31 },
        { "OnPanelShowCallback", "OnPanelShow", 32 },
        { "OnPanelClickCallback", "OnPanelClick", 33 },
        { "OnPanelNoFillCallback", "OnPanelNoFill", 34 },
        { "OnPanelErrorCallback", "OnPanelError", 35 },
        { "OnConversionModelUpdateCallback", "OnConversionModelUpdate", 37 },
        { "OnLoggedNativeMessageCallback", "OnLoggedNativeMessage", 38 },
    };

    /// <summary>
    /// The names and ids form a contract with the native side, so renaming a receiver method breaks
    /// delivery without a compile error. The ids in the table run from 0 to 38 with 36 absent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Receivers))]
    public void Each_named_message_raises_its_event_with_its_id_and_the_exact_message(string receiver, string eventName, int id)
    {
        var router = NativeMessageRouter.Of(_kit.Runtime);
        // Sent before a handler is attached, this message has to pass through the facade without
        // failing on an event that is still null.
        router.Send(Utils.NUVO_ADS_OBJECT_NAME, receiver, "nobody listens");
        _kit.Host.Step();

        var seen = new List<NuvoAdsEvent>();
        Action<NuvoAdsEvent> handler = seen.Add;
        // The event is looked up by name so that one test body serves the whole table; as it is
        // static, handlers are added and removed with a null target.
        var info = typeof(NuvoAds).GetEvent(eventName, BindingFlags.Public | BindingFlags.Static)!;
        info.AddEventHandler(null, handler);
        router.Send(Utils.NUVO_ADS_OBJECT_NAME, receiver, "");
        router.Send(Utils.NUVO_ADS_OBJECT_NAME, receiver, "{\"a\": 1}");
        // Both messages are delivered in this one step and must keep the order in which they were
        // sent.
        _kit.Host.Step();
        info.RemoveEventHandler(null, handler);
        // The receiver still exists but the handler is gone, so this message must leave no entry
        // in the list.
        router.Send(Utils.NUVO_ADS_OBJECT_NAME, receiver, "after");
        _kit.Host.Step();

        // Two entries are expected, since the first and last messages went unheard. The JSON text
        // keeps its inner space, which shows that the message is handed on as text and not parsed
        // and rewritten.
        Assert.Equal([("", id), ("{\"a\": 1}", id)], seen.Select(e => ((string)e.data!, (int)e.id)));
        // The router warns when a message finds no receiver, as the next test shows, so silence
        // here proves that the method name was resolved.
        Assert.DoesNotContain(_kit.Host.Log.Messages(LogKind.Warning), m => m.StartsWith("NativeMessageRouter", StringComparison.Ordinal));
    }

    [Fact]
    public void A_message_raises_only_its_own_event_and_the_production_app_id_request_finds_no_receiver()
    {
        var loaded = 0;
        NuvoAds.OnPanelLoaded += _ => loaded++;
        _facade.OnPanelShowCallback("x");
        // Addressed to the right object but to a method the facade lacks, so the router logs a
        // warning that names the method, and nothing is thrown.
        NativeMessageRouter.Of(_kit.Runtime).Send(Utils.NUVO_ADS_OBJECT_NAME, Utils.METHOD_NAME_PRODUCTION_APP_ID_REQUEST, "");
        _kit.Host.Step();

        Assert.Equal(0, loaded);
        Assert.Single(_kit.Host.Log.Messages(LogKind.Warning), m => m.Contains("RequestProductionAppId", StringComparison.Ordinal));
    }

    /// <summary>
    /// An ordinary multicast call stops at the first exception. For the second handler to run, the
    /// facade has to invoke its handlers one by one and log what each throws.
    /// </summary>
    [Fact]
    public void A_throwing_handler_is_logged_and_the_handlers_after_it_still_run()
    {
        var after = 0;
        NuvoAds.OnRewardedVideoClosed += _ => throw new InvalidOperationException("handler");
        NuvoAds.OnRewardedVideoClosed += _ => after++;

        _facade.OnRewardedVideoClosedCallback("");

        Assert.Equal(1, after);
        Assert.Single(_kit.Host.Log.Messages(LogKind.Error), m => m.Contains("InvalidOperationException: handler", StringComparison.Ordinal));
    }

    /// <summary>
    /// The losing facade takes its whole scene object with it, so a second one must not be added to
    /// an object that holds anything else of value.
    /// </summary>
    [Fact]
    public void A_second_facade_destroys_its_own_object_and_keeps_the_instance()
    {
        var second = new SceneObject(_kit.Runtime, "Another");
        second.AddComponent<NuvoAds>();

        Assert.True(second.IsDestroyed);
        Assert.Same(_facade, NuvoAds.instance);
    }

    /// <summary>
    /// Calls made before Init are dropped, not queued: LoadInterstitial is called twice, once on
    /// either side of Init, and the bridge sees it once. A second Init likewise adds no second
    /// call.
    /// </summary>
    [Fact]
    public void Loads_and_shows_wait_for_init_which_runs_once()
    {
        _facade.InitNativeBridge();
        _facade.LoadInterstitial();
        _facade.ShowPanel(true);
        Assert.DoesNotContain(_java.BridgeCalls(), c => c.Member is "loadInterstitial" or "showPanel" or "init");

        _facade.Init();
        _facade.Init();
        _facade.LoadInterstitial();

        var calls = _java.BridgeCalls();
        Assert.Single(calls, c => c.Member == "init");
        Assert.Single(calls, c => c.Member == "loadInterstitial");
        Assert.True(NuvoAds.is_initialized);
    }

    [Fact]
    public void The_panel_show_passes_the_mediations_panel_offset()
    {
        _facade.InitNativeBridge();
        _facade.Init();
        // The offset is held by the mediation and read when the panel is shown, so it can be set
        // after the facade's Init.
        NuvoKIDS.AdServices.SetPanelAdOffset(new NuvoKIDS.AdOffset(12, -30));

        _facade.ShowPanel(false);

        // The offset travels as the fourth argument, a Java object with integer fields x and y,
        // and negative values pass through unchanged.
        var model = (IJavaObject)_java.BridgeCalls().Single(c => c.Member == "showPanel").Args[3]!;
        Assert.Equal((12, -30), (model.Get<int>("x"), model.Get<int>("y")));
    }

    /// <summary>
    /// Unlike loads and shows, these calls are kept until Init and carried out then.
    /// </summary>
    [Fact]
    public async Task Filters_and_the_target_campaign_wait_for_init_and_read_the_library_then()
    {
        _facade.InitNativeBridge();
        var filters = NuvoAds.GetFilters();
        var target = NuvoAds.GetTargetAdCampaign();
        NuvoAds.AddFilter("age-3");
        NuvoAds.SetTargetAdCampaign("");
        // A frame passes first, to show that the tasks wait for Init and not merely for the next
        // step.
        _kit.Host.Step();
        Assert.False(filters.IsCompleted);
        Assert.DoesNotContain(_java.BridgeCalls(), c => c.Member is "addFilter" or "getFilters");

        // The replies are set up after the getters were called, so the values asserted below can
        // only have been read once Init ran.
        _java.Java.Reply(Utils.ANDROID_NATIVE_BRIDGE_CLASS, "getFilters", new[] { "age-3" });
        _java.Java.Reply(Utils.ANDROID_NATIVE_BRIDGE_CLASS, "getTargetAdCampaign", "c1");
        _facade.Init();
        _kit.Host.Step();

        // Checked before the awaits, so that a task still pending fails the test instead of
        // hanging it.
        Assert.True(filters.IsCompletedSuccessfully);
        Assert.Equal(["age-3"], await filters);
        Assert.Equal("c1", await target);
        var calls = _java.BridgeCalls();
        Assert.Equal(["age-3"], calls.Single(c => c.Member == "addFilter").Args);
        // An empty campaign is a real argument that must reach the bridge; it is not treated as
        // nothing to do.
        Assert.Equal([""], calls.Single(c => c.Member == "setTargetAdCampaign").Args);
    }
}
