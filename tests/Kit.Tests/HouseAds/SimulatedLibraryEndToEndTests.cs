/*
 * Runs the mediation, the wrapper, the facade and a simulated ad library together, with no
 * recorder in between. The constructor wires them up and adds the network to the configuration; a
 * test then names an ad location, calls Start and advances the frames. Requests go down to the
 * library through the Java runtime, and its answers come back as named messages on a later frame,
 * which is why the tests step or run for a while before they assert. Loading, showing, payment and
 * the panel are checked both in the service and in the library's own records.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Media.Input;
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

    /// <summary>
    /// The Java runtime is registered before the facade is added, and the network and settings are
    /// in place before a test calls Start, since that is when they are used.
    /// </summary>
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
        // Eight event registrations, one debug mode and 38 settings give 47 pushes, the same 38
        // that the wrapper's own test lists by name.
        Assert.Equal(8 + 1 + 38, methods.Count);
        Assert.True(_library.CloseableVideo);
        // The limit of 3 was set in the constructor, so it has come through the wrapper, the
        // facade and the Java runtime unchanged.
        Assert.Equal([3], _library.Pushed.Single(p => p.Method == "setCacheVideoLimit").Args);
    }

    /// <summary>
    /// The answer to ShowAd arrives only after the video has run its length and been closed. The
    /// foreground is held from the show until the close and must be free again afterwards, or the
    /// game would stay paused behind an ad that is gone.
    /// </summary>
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
        // Half a second more than the ad's length, so that the completed event has been sent
        // before the close.
        _ads.RunSeconds(SimulatedOrbitBridge.AD_SECONDS + 0.5f);
        Assert.True(_library.Showing!.Close());
        _ads.RunSeconds(0.2f);

        Assert.Equal([true], answers);
        Assert.Null(_ads.Host.Runtime.Foreground);
        // Entries read "receiver: message", and the trailing space is there because the message is
        // empty. SkipWhile drops what was sent during loading.
        Assert.Equal(["OnRewardedVideoOpenedCallback: ", "OnRewardedVideoCompletedCallback: ", "OnRewardedVideoClosedCallback: "],
            _library.Sent.SkipWhile(s => !s.StartsWith("OnRewardedVideoOpened", StringComparison.Ordinal)).Take(3));
    }

    [Fact]
    public void An_event_sent_from_a_foreign_thread_arrives_on_the_next_frame()
    {
        _ads.Location("movie_theater", (AdService.SERVICE_NUVOADS, "house", AdData.TYPE_VIDEO, 1, 100));
        // The scripted timeout keeps the ad in loading, so the cached event raised below is the
        // only thing that can change it.
        _library.ScriptLoads(SimulatedOrbitBridge.REWARDED_VIDEO, SimulatedLoadAnswer.Timeout);
        _ads.Start();
        _ads.RunSeconds(0.5f);
        var ad = Service().ads.Single();
        Assert.Equal(AdData.STATE_LOADING, ad.state);

        _library.Raise(SimulatedOrbitBridge.REWARDED_VIDEO, "Cached", fromForeignThread: true);
        // Checked before the step: the event must wait in the queue and not touch the ad from the
        // other thread.
        Assert.False(ad.is_ad_cached);
        _ads.Step();

        Assert.True(ad.is_ad_cached);
    }

    [Fact]
    public void The_library_draws_the_panel_at_the_mediations_offset_a_click_on_it_is_tracked_and_it_hides_on_request()
    {
        _ads.Location("start_panel", (AdService.SERVICE_NUVOADS, "house", AdData.TYPE_PANEL, 1, 100));
        _ads.Start();
        _ads.RunSeconds(0.5f);
        AdServices.SetPanelAdOffset(new AdOffset(-40, 12));

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_START_PANEL));
        _ads.Step();
        // The panel's values are copied now because the request to hide it, made before the
        // assertions, changes them.
        var (visible, offset, panel) = (_library.PanelVisible, _library.PanelOffset, _library.PanelRect);
        Click(new Vector2(panel.X + panel.Width / 2, panel.Y + panel.Height / 2));
        AdServices.HidePanelAd(false);
        _ads.Step();

        Assert.Equal((true, (-40, 12)), (visible, offset));
        var screen = _ads.Host.Runtime.Screen;
        var scale = MathF.Max(screen.Width, screen.Height) / 1280f;
        // The panel is anchored at the top right and scaled by the longer side of the screen over
        // 1280. At scale 1, an offset of (-40, 12) puts it 40 further left and 12 further down
        // than its margins alone.
        Assert.Equal(screen.Width - (SimulatedOrbitBridge.PANEL_SIZE.X + SimulatedOrbitBridge.PANEL_MARGIN + 40) * scale, panel.X, 0.01f);
        Assert.Equal((SimulatedOrbitBridge.PANEL_MARGIN + 12) * scale, panel.Y, 0.01f);
        Assert.Contains("OnPanelClickCallback: ", _library.Sent);
        Assert.Contains("click panel", TrackerLog.Calls());
        Assert.False(_library.PanelVisible);
    }

    // Targets tapped before the close: whether the playable pays.
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_playable_completes_once_its_three_targets_are_tapped(int taps, bool paid)
    {
        _ads.Location("between_scenes", (AdService.SERVICE_NUVOADS, "house", AdData.TYPE_PLAYABLE, 1, 100));
        _ads.Start();
        _ads.RunSeconds(0.5f);
        AdServices.forced_ads_timeout = -1;
        var answers = new List<bool>();

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_BETWEEN_SCENES, answers.Add));
        _ads.Step();
        var playable = _library.Showing!;
        Assert.Equal(SimulatedOrbitBridge.PLAYABLE_TARGETS, playable.TapTargets);
        // Targets are tapped by index from 0. Three taps reach the last one and complete the
        // playable; after two it can still be closed, but the answer is false and no completed
        // message is sent.
        for (var i = 0; i < taps; i++)
        {
            var target = playable.TargetRect(i);
            Click(new Vector2(target.X + target.Width / 2, target.Y + target.Height / 2));
        }
        Assert.True(playable.Close());
        _ads.RunSeconds(0.2f);

        Assert.Equal([paid], answers);
        Assert.Equal(paid, _library.Sent.Contains("OnPlayableCompletedCallback: "));
    }

    /// <summary>
    /// Press and release fall in separate frames, so that the game sees the button go down and come
    /// up as two states and not as one frame without a change.
    /// </summary>
    private void Click(Vector2 at)
    {
        var queue = InputSystem.Of(_ads.Host.Runtime).Queue;
        queue.MoveMouse(at);
        queue.PressMouse(0);
        _ads.Step();
        queue.ReleaseMouse(0);
        _ads.Step();
    }

    /// <summary>
    /// Single throws unless exactly one house-ad service is registered, so a missing or doubled
    /// registration fails here.
    /// </summary>
    private static NuvoAdsWrapper Service() => (NuvoAdsWrapper)AdServices.ad_services.Single(s => s.service_id == AdService.SERVICE_NUVOADS);
}
