/*
 * Checks how NuvoAdsAndroid turns its operations into calls on a Java bridge object, using a
 * recording runtime in place of a device. The Slots table feeds one theory that covers the plain
 * forwarding operations; the set-up, the panel show, the getters and the operations that stay off
 * Java have tests of their own. Most tests take a wrapper from Bound, which fills the three
 * handles directly, while the set-up tests run InitNativeBridge. Wrappers made within one test
 * share one recorder, so its call list keeps growing and has to be read with that in mind.
 */
using Engine.Services.JavaInterop;
using Engine.Testing.JavaInterop;
using NuvoKIDS;
using NuvoKIDS.Ads;

namespace Kit.Tests.HouseAds;

public sealed class NuvoAdsAndroidTests
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so every run starts with an
    /// empty call list and only the replies that BoundBridge registers.
    /// </summary>
    private readonly BoundBridge _java = new();

    // Operation, the call, its Java method, the handles it needs (Bridge, Activity, Context) and the arguments
    // in order; "Activity" and "Context" stand for those handles.
    public static TheoryData<string, Action<NuvoAdsAndroid>, string, string, object[]> Slots => new()
    {
        { "SetIsCappingEnabled", b => b.SetIsCappingEnabled(true), "setIsCappingEnabled", "B", [true] },
        { "SetProductionAppId", b => b.SetProductionAppId("productionAppId"), "setProductionAppId", "B", ["productionAppId"] },
        { "SetPlatformName", b => b.SetPlatformName("platformName"), "setPlatformName", "B", ["platformName"] },
        { "Init", b => b.Init(), "init", "BC", ["Context"] },
        { "SetDebugMode", b => b.SetDebugMode(true), "setDebugMode", "B", [true] },
        { "SetCacheIdleTimeout", b => b.SetCacheIdleTimeout(7), "setCacheIdleTimeout", "B", [7] },
        { "SetCacheFailedTimeout", b => b.SetCacheFailedTimeout(7), "setCacheFailedTimeout", "B", [7] },
        { "SetCacheHandleTimeout", b => b.SetCacheHandleTimeout(7), "setCacheHandleTimeout", "B", [7] },
        { "SetConnectionSpeedLimit", b => b.SetConnectionSpeedLimit(7), "setConnectionSpeedLimit", "B", [7] },
        { "SetConnectionTimeout", b => b.SetConnectionTimeout(7), "setConnectionTimeout", "B", [7] },
        { "SetSpeedTestPacketUrl", b => b.SetSpeedTestPacketUrl("url"), "setSpeedTestPacketUrl", "BA", ["url"] },
        { "SetSpeedTestPacketSize", b => b.SetSpeedTestPacketSize(7), "setSpeedTestPacketSize", "B", [7] },
        { "SetVastUrl", b => b.SetVastUrl("url"), "setVastUrl", "B", ["url"] },
        { "AddFilter", b => b.AddFilter("filter"), "addFilter", "B", ["filter"] },
        { "RemoveFilter", b => b.RemoveFilter("filter"), "removeFilter", "B", ["filter"] },
        { "SetTargetAdCampaign", b => b.SetTargetAdCampaign("campaignId"), "setTargetAdCampaign", "B", ["campaignId"] },
        { "SetCacheStaticLimit", b => b.SetCacheStaticLimit(7), "setCacheStaticLimit", "B", [7] },
        { "SetCacheVideoLimit", b => b.SetCacheVideoLimit(7), "setCacheVideoLimit", "B", [7] },
        { "SetCachePanelLimit", b => b.SetCachePanelLimit(7), "setCachePanelLimit", "B", [7] },
        { "SetCachedAdsQueueLimit", b => b.SetCachedAdsQueueLimit(7), "setCachedAdsQueueLimit", "B", [7] },
        { "SetAutoCacheStaticState", b => b.SetAutoCacheStaticState(true), "setAutoCacheStaticState", "B", [true] },
        { "SetAutoCacheVideoState", b => b.SetAutoCacheVideoState(true), "setAutoCacheVideoState", "B", [true] },
        { "SetAutoCachePanelState", b => b.SetAutoCachePanelState(true), "setAutoCachePanelState", "B", [true] },
        { "SetCachedAdsQueueState", b => b.SetCachedAdsQueueState(true), "setCachedAdsQueueState", "B", [true] },
        { "LoadInterstitial", b => b.LoadInterstitial(), "loadInterstitial", "BC", ["Context"] },
        { "ShowInterstitial", b => b.ShowInterstitial(), "showInterstitial", "BC", ["Context"] },
        { "ShowCachedInterstitial", b => b.ShowCachedInterstitial(), "showCachedInterstitial", "BC", ["Context"] },
        { "LoadInterstitialVideo", b => b.LoadInterstitialVideo(), "loadInterstitialVideo", "BC", ["Context"] },
        { "ShowInterstitialVideo", b => b.ShowInterstitialVideo(), "showInterstitialVideo", "BC", ["Context"] },
        { "ShowCachedInterstitialVideo", b => b.ShowCachedInterstitialVideo(), "showCachedInterstitialVideo", "BC", ["Context"] },
        { "InterstitialVideoDuration", b => b.InterstitialVideoDuration(7), "interstitialVideoDuration", "B", [7] },
        { "LoadRewardedVideo", b => b.LoadRewardedVideo(), "loadRewardedVideo", "BC", ["Context"] },
        { "ShowRewardedVideo", b => b.ShowRewardedVideo(), "showRewardedVideo", "BC", ["Context"] },
        { "ShowCachedRewardedVideo", b => b.ShowCachedRewardedVideo(), "showCachedRewardedVideo", "BC", ["Context"] },
        { "SetCloseableVideo", b => b.SetCloseableVideo(true), "setCloseableVideo", "B", [true] },
        { "LoadPlayable", b => b.LoadPlayable(), "loadPlayable", "BC", ["Context"] },
        { "ShowPlayable", b => b.ShowPlayable(), "showPlayable", "BC", ["Context"] },
        { "ShowCachedPlayable", b => b.ShowCachedPlayable(), "showCachedPlayable", "BC", ["Context"] },
        { "LoadPanel", b => b.LoadPanel(), "loadPanel", "BAC", ["Activity", "Context"] },
        { "HidePanel", b => b.HidePanel(true), "hidePanel", "BAC", ["Activity", "Context", true] },
        { "SetCampaignCappingState", b => b.SetCampaignCappingState(true), "setCampaignCappingState", "B", [true] },
        { "SetCreativeCappingState", b => b.SetCreativeCappingState(true), "setCreativeCappingState", "B", [true] },
        { "SetGameCappingState", b => b.SetGameCappingState(true), "setGameCappingState", "B", [true] },
        { "SetCampaignInRowCappingState", b => b.SetCampaignInRowCappingState(true), "setCampaignInRowCappingState", "B", [true] },
        { "SetCreativeInRowCappingState", b => b.SetCreativeInRowCappingState(true), "setCreativeInRowCappingState", "B", [true] },
        { "SetGameInRowCappingState", b => b.SetGameInRowCappingState(true), "setGameInRowCappingState", "B", [true] },
        { "SetCampaignMaxLoadsCappingState", b => b.SetCampaignMaxLoadsCappingState(true), "setCampaignMaxLoadsCappingState", "B", [true] },
        { "SetCreativeMaxLoadsCappingState", b => b.SetCreativeMaxLoadsCappingState(true), "setCreativeMaxLoadsCappingState", "B", [true] },
        { "SetGameMaxLoadsCappingState", b => b.SetGameMaxLoadsCappingState(true), "setGameMaxLoadsCappingState", "B", [true] },
        { "SetCampaignsCappedByAdType", b => b.SetCampaignsCappedByAdType(true), "setCampaignsCappedByAdType", "B", [true] },
        { "SetCreativeCappedByAdType", b => b.SetCreativeCappedByAdType(true), "setCreativeCappedByAdType", "B", [true] },
        { "SetGamesCappedByAdType", b => b.SetGamesCappedByAdType(true), "setGamesCappedByAdType", "B", [true] },
        { "SetCampaignsInRowLimit", b => b.SetCampaignsInRowLimit(7), "setCampaignsInRowLimit", "B", [7] },
        { "SetCreativeInRowLimit", b => b.SetCreativeInRowLimit(7), "setCreativeInRowLimit", "B", [7] },
        { "SetGameInRowLimit", b => b.SetGameInRowLimit(7), "setGameInRowLimit", "B", [7] },
        { "SetCappingPerCampaign", b => b.SetCappingPerCampaign(7), "setCappingPerCampaign", "B", [7] },
        { "SetCappingPerCreative", b => b.SetCappingPerCreative(7), "setCappingPerCreative", "B", [7] },
        { "SetCappingPerGame", b => b.SetCappingPerGame(7), "setCappingPerGame", "B", [7] },
        { "Print", b => b.Print("tag", "message"), "print", "B", ["tag", "message"] },
        { "SetInstallTrackingUrl", b => b.SetInstallTrackingUrl("url"), "setInstallTrackingUrl", "B", ["url"] },
        { "SetSingularEnabled", b => b.SetSingularEnabled(true), "setSingularEnabled", "B", [true] },
        { "SetStaticEvents", b => b.SetStaticEvents("objectName", "loaded", "opened", "clicked", "closed", "noFill", "error", "cached"), "setStaticEvents", "BA", ["objectName", "loaded", "opened", "clicked", "closed", "noFill", "error", "cached"] },
        { "SetVideoInterstitialEvents", b => b.SetVideoInterstitialEvents("objectName", "loaded", "opened", "closed", "completed", "clicked", "noFill", "error", "cached"), "setVideoInterstitialEvents", "BA", ["objectName", "loaded", "opened", "closed", "completed", "clicked", "noFill", "error", "cached"] },
        { "SetVideoEvents", b => b.SetVideoEvents("objectName", "loaded", "opened", "closed", "completed", "clicked", "noFill", "error", "cached"), "setVideoEvents", "BA", ["objectName", "loaded", "opened", "closed", "completed", "clicked", "noFill", "error", "cached"] },
        { "SetPlayableEvents", b => b.SetPlayableEvents("objectName", "loaded", "opened", "closed", "completed", "clicked", "noFill", "error", "cached"), "setPlayableEvents", "BA", ["objectName", "loaded", "opened", "closed", "completed", "clicked", "noFill", "error", "cached"] },
        { "SetPanelEvents", b => b.SetPanelEvents("objectName", "loaded", "show", "click", "noFill", "error"), "setPanelEvents", "BA", ["objectName", "loaded", "show", "click", "noFill", "error"] },
        { "SetProductionAppIdRequest", b => b.SetProductionAppIdRequest("objectName", "receiver"), "setProductionAppIdRequest", "BA", ["objectName", "receiver"] },
        { "SetConversionModelUpdated", b => b.SetConversionModelUpdated("objectName", "receiver"), "setConversionModelUpdate", "BA", ["objectName", "receiver"] },
        { "SetLoggedMessageEvent", b => b.SetLoggedMessageEvent("objectName", "receiver"), "setLoggedMessageEvent", "BA", ["objectName", "receiver"] },
    };

    /// <summary>
    /// A row runs four times: once with all handles present to check method and arguments, then
    /// once for each handle taken away to check whether the call is still made.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_slot_calls_its_java_method_with_its_arguments_and_only_with_the_handles_it_needs(
        string operation, Action<NuvoAdsAndroid> call, string javaMethod, string needs, object[] arguments)
    {
        // InitNativeBridge is avoided here because it registers receivers on the bridge, and those
        // calls would break the single-call check below.
        var bridge = Bound();
        call(bridge);
        var made = Assert.Single(_java.BridgeCalls());
        Assert.Equal(javaMethod, made.Member);
        // The table is static and cannot hold this instance's handles, so Resolve swaps the
        // placeholders first. For HidePanel the expected list becomes the activity object, the
        // context object and true.
        Assert.Equal(arguments.Select(Resolve), made.Args);

        foreach (var (handle, letter) in new[] { ("bridge", 'B'), ("activity", 'A'), ("context", 'C') })
        {
            // A fresh wrapper for each round makes sure that only one handle is missing at a time.
            var without = Bound();
            if (handle == "bridge") without.nativeBridge = null;
            if (handle == "activity") without.activity = null;
            if (handle == "context") without.context = null;
            // The recorder still holds the calls of earlier rounds, so only the growth from here
            // on counts. For Init, with needs "BC", the total goes from 1 to 1 without the bridge,
            // 2 without the activity and 2 without the context.
            var before = _java.BridgeCalls().Count;
            call(without);
            // A needed handle that is missing must suppress the call silently; one that is not
            // needed must change nothing. SetSpeedTestPacketUrl has "BA", so it expects 0, 0 and
            // 1, although the activity is not among its arguments.
            var expected = needs.Contains(letter, StringComparison.Ordinal) ? 0 : 1;
            // The message names operation and handle, since bare numbers would not tell which
            // round failed.
            Assert.True(expected == _java.BridgeCalls().Count - before, $"{operation} without the {handle}");
        }
    }

    [Fact]
    public void The_set_up_binds_the_handles_and_registers_the_receivers_in_order()
    {
        var bridge = new NuvoAdsAndroid(_java.Java);
        bridge.InitNativeBridge("NuvoKIDS");

        // Identity is checked, not equality: the activity comes from the static field, the context
        // from the getApplicationContext reply and the bridge from getInstance, as BoundBridge
        // wired them.
        Assert.Same(_java.Activity, bridge.activity);
        Assert.Same(_java.Context, bridge.context);
        Assert.Same(_java.BridgeObject, bridge.nativeBridge);
        // getInstance takes the activity as its argument, so the activity has to be fetched before
        // the bridge.
        var getInstance = Assert.Single(_java.Java.Calls, c => c.Member == "getInstance");
        Assert.Equal(JavaCallKind.CallStatic, getInstance.Kind);
        Assert.Equal([_java.Activity], getInstance.Args);
        // BridgeCalls keeps instance calls only, so the static getInstance is left out and index 0
        // is the first registration. The checks below pick calls by that position.
        var calls = _java.BridgeCalls();
        // The Java name setConversionModelUpdate has no final "d", unlike the C# method
        // SetConversionModelUpdated.
        Assert.Equal(["setStaticEvents", "setVideoInterstitialEvents", "setVideoEvents", "setPlayableEvents", "setPanelEvents",
            "setProductionAppIdRequest", "setConversionModelUpdate", "setLoggedMessageEvent"], calls.Select(c => c.Member));
        // The name given to InitNativeBridge travels as the first argument of each registration.
        Assert.All(calls, c => Assert.Equal("NuvoKIDS", c.Args[0]));
        // Receiver names are matched by position, so their order matters. Here clicked comes
        // before closed, while the rewarded video list below has closed, completed, clicked.
        Assert.Equal(["NuvoKIDS", "OnInterstitialLoadedCallback", "OnInterstitialOpenedCallback", "OnInterstitialClickedCallback",
            "OnInterstitialClosedCallback", "OnInterstitialNoFillCallback", "OnInterstitialErrorCallback", "OnInterstitialCachedCallback"], calls[0].Args);
        Assert.Equal(["NuvoKIDS", "OnRewardedVideoLoadedCallback", "OnRewardedVideoOpenedCallback", "OnRewardedVideoClosedCallback",
            "OnRewardedVideoCompletedCallback", "OnRewardedVideoClickedCallback", "OnRewardedVideoNoFillCallback", "OnRewardedVideoErrorCallback",
            "OnRewardedVideoCachedCallback"], calls[2].Args);
        Assert.Equal(["NuvoKIDS", "OnPanelLoadedCallback", "OnPanelShowCallback", "OnPanelClickCallback", "OnPanelNoFillCallback",
            "OnPanelErrorCallback"], calls[4].Args);
        Assert.Equal(["NuvoKIDS", "RequestProductionAppId"], calls[5].Args);
        Assert.Equal(["NuvoKIDS", "OnConversionModelUpdateCallback"], calls[6].Args);
        Assert.Equal(["NuvoKIDS", "OnLoggedNativeMessageCallback"], calls[7].Args);
    }

    [Fact]
    public void Without_a_java_runtime_the_handles_stay_empty_and_every_getter_answers_its_default()
    {
        // With this runtime the set-up and the operations after it must return without throwing,
        // so merely reaching the asserts is part of the test.
        var bridge = new NuvoAdsAndroid(UnavailableJavaInterop.Instance);
        bridge.InitNativeBridge("NuvoKIDS");
        bridge.Init();
        bridge.LoadInterstitial();
        bridge.ShowPanel(true, new AdOffset(1, 2));

        Assert.Null(bridge.nativeBridge);
        Assert.Null(bridge.activity);
        // The defaults differ by getter: an empty list, an empty string, null for the model, and
        // true for capping, which therefore reads as enabled when there is no bridge.
        Assert.Empty(bridge.GetFilters());
        Assert.Equal("", bridge.GetTargetAdCampaign());
        Assert.Null(bridge.GetConversionModel());
        Assert.True(bridge.GetIsCappingEnabled());
    }

    [Fact]
    public void A_missing_bridge_class_fails_the_set_up_and_keeps_the_handles_already_stored()
    {
        // Hiding comes after BoundBridge has built its bridge object and registered its replies,
        // so the activity can still be found and only the bridge class is missing.
        _java.Java.HideClass(Utils.ANDROID_NATIVE_BRIDGE_CLASS);
        var bridge = new NuvoAdsAndroid(_java.Java);

        // A runtime that lacks the class is an error the caller sees, in contrast to having no
        // Java runtime, which passes quietly.
        Assert.Throws<InvalidOperationException>(() => bridge.InitNativeBridge("NuvoKIDS"));
        // The activity is stored before the bridge is looked up, and the failure does not roll it
        // back. A caller that catches the exception is left with a partly bound wrapper.
        Assert.Same(_java.Activity, bridge.activity);
        Assert.Null(bridge.nativeBridge);
    }

    [Fact]
    public void The_panel_show_passes_the_activity_the_context_the_flag_and_an_offset_model()
    {
        // A zero offset is a value like any other: it must still produce a Java model and not a
        // null or a missing argument.
        Bound().ShowPanel(true, new AdOffset(0, 0));

        var show = Assert.Single(_java.BridgeCalls());
        Assert.Equal("showPanel", show.Member);
        Assert.Equal([_java.Activity, _java.Context, true], show.Args[..3]);
        // The fourth argument is an object built during the call, so it is checked by class and by
        // its x and y instead of by identity.
        var model = Assert.IsAssignableFrom<IJavaObject>(show.Args[3]);
        Assert.Equal(AdOffsetExtensions.JAVA_CLASS_AD_OFFSET, model.ClassName);
        Assert.Equal(0, model.Get<int>("x"));
        Assert.Equal(0, model.Get<int>("y"));
        var made = _java.Java.Calls.Where(c => c.ClassName == AdOffsetExtensions.JAVA_CLASS_AD_OFFSET).ToList();
        // The model is made with an empty constructor and then gets x and y in that order. Only
        // the first three entries are compared, so later ones for this class do not matter.
        Assert.Equal([RecordingJavaInterop.ConstructorName, "x", "y"], made.Take(3).Select(c => c.Member));
        Assert.Empty(made[0].Args);
    }

    /// <summary>
    /// Each row pairs the bridge's text with the model flattened as name|keyword|ad_type|levels, or
    /// null when no model is expected. "[1, 2]" is valid JSON but not an object, so it gives null
    /// like broken text does. A lone name is enough for a model: the missing parts stay blank,
    /// giving "only|||".
    /// </summary>
    public static TheoryData<string?, string?> ConversionTexts => new()
    {
        { null, null },
        { "", null },
        { "not json", null },
        { "[1, 2]", null },
        { """{"name":"n","keyword":"k","ad_type":"video","levels":[{"keyword":"l1","link":"https://l.test"}]}""", "n|k|video|l1>https://l.test" },
        { """{"name":"only"}""", "only|||" },
    };

    [Theory]
    [MemberData(nameof(ConversionTexts))]
    public void The_conversion_model_is_read_from_its_json_and_a_text_that_is_not_one_gives_null(string? json, string? expected)
    {
        // The reply is keyed by class and method name, so it reaches whichever wrapper asks,
        // including the one built on the next line.
        _java.Java.Reply(Utils.ANDROID_NATIVE_BRIDGE_CLASS, "getConversionModelJson", json);
        var model = Bound().GetConversionModel();
        // Null members print as nothing in the interpolated string, and a null level list is
        // treated as empty, so a sparse model can be compared without special cases. A level is
        // written as its keyword, ">" and its link.
        var seen = model is null ? null
            : $"{model.name}|{model.keyword}|{model.ad_type}|{string.Join(',', (model.levels ?? []).Select(l => l.keyword + ">" + l.link))}";
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_getters_answer_the_library_and_their_defaults_for_null()
    {
        var bridge = Bound();
        // No reply is registered for these two getters yet, so they have to fall back to their
        // defaults.
        Assert.Equal("", bridge.GetTargetAdCampaign());
        Assert.Empty(bridge.GetFilters());

        _java.Java.Reply(Utils.ANDROID_NATIVE_BRIDGE_CLASS, "getTargetAdCampaign", "camp-7");
        _java.Java.Reply(Utils.ANDROID_NATIVE_BRIDGE_CLASS, "getFilters", new[] { "a", "b" });
        // The same wrapper now returns the new values, which shows that the getters ask Java again
        // and do not hold on to the earlier defaults.
        Assert.Equal("camp-7", bridge.GetTargetAdCampaign());
        Assert.Equal(["a", "b"], bridge.GetFilters());
    }

    [Fact]
    public void Shared_data_install_tracking_and_the_callback_slots_make_no_java_call()
    {
        // All handles are present, so an empty call list cannot be blamed on a missing one.
        var bridge = Bound();
        EventCallbackDelegate callback = _ => { };
        bridge.InitSharedData("group");
        bridge.TrackInstall();
        bridge.SetInterstitialEventCallbacks(callback, callback, callback, callback, callback, callback, callback);
        bridge.SetPanelEventCallbacks(callback, callback, callback, callback, callback);
        // This overload takes a delegate and stays on the C# side; the one in Slots takes two
        // names and does call Java.
        bridge.SetConversionModelUpdated(callback);
        bridge.SetMessageLoggedEventCallback(callback);

        Assert.Empty(_java.BridgeCalls());
    }

    /// <summary>
    /// Builds a new wrapper on each call, so a test may clear a handle without affecting another
    /// wrapper. The handles themselves and the recorder are shared.
    /// </summary>
    private NuvoAdsAndroid Bound() => new(_java.Java)
    {
        nativeBridge = _java.BridgeObject,
        activity = _java.Activity,
        context = _java.Context,
    };

    /// <summary>
    /// Only the exact strings "Activity" and "Context" are replaced, so a row cannot use either as
    /// ordinary text. Other strings, numbers and flags pass through unchanged.
    /// </summary>
    private object Resolve(object argument) => argument switch
    {
        "Activity" => _java.Activity,
        "Context" => _java.Context,
        _ => argument,
    };
}
