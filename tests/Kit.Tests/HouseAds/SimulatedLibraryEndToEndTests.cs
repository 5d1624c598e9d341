using Engine.Core.Objects;
using Kit.Tests.Ads;
using NuvoKIDS;
using NuvoKIDS.Ads;
using Platform.Desktop.HouseAds;
using Platform.HouseAds;

namespace Kit.Tests.HouseAds;

public sealed class SimulatedLibraryEndToEndTests : IDisposable
{
    private readonly AdsHost _ads = new();
    private readonly SimulatedOrbitBridge _library;

    public SimulatedLibraryEndToEndTests()
    {
        var runtime = _ads.Host.Runtime;
        _library = new SimulatedOrbitBridge(runtime, scripted: true);
        runtime.Services.Set<IHouseAdsJavaRuntime>(new DesktopJavaRuntime(_library));
        new SceneObject(runtime, Utils.NUVO_ADS_OBJECT_NAME).AddComponent<NuvoAds>();
        AdServices.RegisterAdService(new NuvoAdsWrapper());
        _ads.Networks.Add(new AppConfigAdNetwork
        {
            ad_network_id = AdService.SERVICE_NUVOADS, title = "NuvoAds",
            settings = new AppConfigAdNetworkSettings { enabled = true, allow_no_comp = true },
        });
        _ads.Settings.nuvo_ads_closable_video_enabled = true;
        _ads.Settings.nuvo_ads_cache_video_limit = 3;
    }

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void A_configuration_with_the_house_ads_initialises_them_and_the_library_records_the_set_up_in_order()
    {
        _ads.Location("movie_theater", (AdService.SERVICE_NUVOADS, "house", AdData.TYPE_VIDEO, 1, 100));
        _ads.Start();
        _ads.Step();
        _ads.Step();

        var service = Service();
        Assert.Equal(AdService.STATE_ENABLED, service.state);
        Assert.True(_library.Initialized);
        var methods = _library.Pushed.Select(p => p.Method).ToList();
        Assert.Equal(["setStaticEvents", "setVideoInterstitialEvents", "setVideoEvents", "setPlayableEvents", "setPanelEvents",
            "setProductionAppIdRequest", "setConversionModelUpdate", "setLoggedMessageEvent", "setDebugMode", "setCacheIdleTimeout"], methods.Take(10));
        Assert.Equal(8 + 1 + 38, methods.Count);
        Assert.True(_library.CloseableVideo);
        Assert.Equal([3], _library.Pushed.Single(p => p.Method == "setCacheVideoLimit").Args);
    }

    [Fact]
    public void A_rewarded_video_loads_by_a_named_message_plays_under_the_hold_and_pays_after_completed_and_closed()
    {
        _ads.Location("movie_theater", (AdService.SERVICE_NUVOADS, "house", AdData.TYPE_VIDEO, 1, 100));
        _ads.Start();
        _ads.RunSeconds(0.5f);
        var ad = Service().ads.Single();
        Assert.Equal(AdData.STATE_LOADED, ad.state);
        Assert.Contains("OnRewardedVideoLoadedCallback: ", _library.Sent);

        var answers = new List<bool>();
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_MOVIE_THEATER, answers.Add));
        _ads.Step();
        Assert.NotNull(_ads.Host.Runtime.Foreground);
        _ads.RunSeconds(SimulatedOrbitBridge.AD_SECONDS + 0.5f);
        Assert.True(_library.Showing!.Close());
        _ads.RunSeconds(0.2f);

        Assert.Equal([true], answers);
        Assert.Null(_ads.Host.Runtime.Foreground);
        Assert.Equal(["OnRewardedVideoOpenedCallback: ", "OnRewardedVideoCompletedCallback: ", "OnRewardedVideoClosedCallback: "],
            _library.Sent.SkipWhile(s => !s.StartsWith("OnRewardedVideoOpened", StringComparison.Ordinal)).Take(3));
    }

    [Fact]
    public void An_event_sent_from_a_foreign_thread_arrives_on_the_next_frame()
    {
        _ads.Location("movie_theater", (AdService.SERVICE_NUVOADS, "house", AdData.TYPE_VIDEO, 1, 100));
        _library.ScriptLoads(SimulatedOrbitBridge.REWARDED_VIDEO, SimulatedLoadAnswer.Timeout);
        _ads.Start();
        _ads.RunSeconds(0.5f);
        var ad = Service().ads.Single();
        Assert.Equal(AdData.STATE_LOADING, ad.state);

        _library.Raise(SimulatedOrbitBridge.REWARDED_VIDEO, "Cached", fromForeignThread: true);
        Assert.False(ad.is_ad_cached);
        _ads.Step();

        Assert.True(ad.is_ad_cached);
    }

    [Fact]
    public void The_panel_shows_at_the_mediations_offset_and_hides_on_request()
    {
        _ads.Location("start_panel", (AdService.SERVICE_NUVOADS, "house", AdData.TYPE_PANEL, 1, 100));
        _ads.Start();
        _ads.RunSeconds(0.5f);
        AdServices.SetPanelAdOffset(new AdOffset(40, -12));

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_START_PANEL));
        _ads.Step();
        var shown = (_library.PanelVisible, _library.PanelOffset);
        AdServices.HidePanelAd(false);

        Assert.Equal((true, (40, -12)), shown);
        Assert.False(_library.PanelVisible);
    }

    private static NuvoAdsWrapper Service() => (NuvoAdsWrapper)AdServices.ad_services.Single(s => s.service_id == AdService.SERVICE_NUVOADS);
}
