/*
 * Checks the two ad services that need no outside network: one that refuses each show and logs the
 * missing fill, and one that shows test ads inside the app. The test ad cases share TestAdsHost,
 * which registers a template, a controller, the service and three locations before starting the
 * facade. From there a show goes through AdServices to the controller, which opens the template,
 * and the close buttons send the answer back to the caller. Leaving out the template or the
 * controller gives the failure cases.
 */
using Engine.Core.Logging;
using Engine.Core.Objects;
using NuvoKIDS;

namespace Kit.Tests.Ads;

public sealed class BuiltInServiceTests
{
    /// <summary>
    /// Eleven shows 11 seconds apart clear the ten-second gap each time but stop at the session's
    /// ten lines. Two shows 5 seconds apart leave one line.
    /// </summary>
    [Theory]
    [InlineData(11, 11f, 10)]
    [InlineData(2, 5f, 1)]
    public void No_fill_writes_at_most_one_line_per_ten_seconds_and_ten_per_session(int shows, float apart, int lines)
    {
        using var ads = new AdsHost();
        var service = new NoFillWrapper();
        var ad = new AdData(28, "", "", AdData.TYPE_VIDEO, new AdLocation(new AdLocationKeyword("movie_theater"), 1, 1, 1, 1, int.MaxValue));

        var answers = new List<bool>();
        for (var i = 0; i < shows; i++)
        {
            // Frames of a quarter second, so four make a second: 11 seconds is 44 frames.
            ads.Host.RunFrames((int)(apart * 4), 0.25f);
            answers.Add(service.ShowAd(ad));
        }

        Assert.All(answers, Assert.False);
        Assert.Equal(lines, ads.Host.Log.Messages().Count(m => m == "NoFillWrapper::ShowAd Tracking event No Fill for 'movie_theater' location"));
    }

    [Fact]
    public void Test_ads_load_after_half_a_second_and_other_types_time_out()
    {
        using var ads = TestAdsHost(out _);
        var service = (TestAdsWrapper)AdServices.ad_services[0];
        var video = service.ads.Single(a => a.type == AdData.TYPE_VIDEO);
        var banner = service.ads.Single(a => a.type == AdData.TYPE_BANNER);

        // After 24 frames the video is still loading and after 36 it is loaded, which places the
        // half second between the two readings.
        ads.Host.RunFrames(24);
        var early = video.state;
        ads.Host.RunFrames(12);
        var late = video.state;
        // The banner gets no answer from the test service, so its load ends as a failure: empty
        // again, with one attempt counted.
        ads.RunSeconds(10);

        Assert.Equal((AdData.STATE_LOADING, AdData.STATE_LOADED), (early, late));
        Assert.Equal((AdData.STATE_EMPTY, 1), (banner.state, banner.attempt));
    }

    /// <summary>
    /// The completed button counts at once. The other one gives false after 1 second but true after
    /// 11, because a show open longer than the reward time counts as completed anyway.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(false, 1f, false)]
    [InlineData(false, 11f, true)]
    public void A_test_ad_names_its_placement_and_its_close_button_answers_the_show(bool rewarded, float open, bool completed)
    {
        using var ads = TestAdsHost(out var labels);
        // One second is enough for the test video to load; before that there would be nothing to
        // show.
        ads.RunSeconds(1);
        var answers = new List<bool>();

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_MOVIE_THEATER, answers.Add));
        ads.Step();
        var controller = TestAdsController.instance!;
        Assert.NotNull(controller.OpenAd);
        Assert.Equal(("movie_theater", AdData.TYPE_VIDEO), (labels.Location.text, labels.Type.text));
        ads.RunSeconds(open);
        var events = controller.OpenAd!.GetComponent<TestAdsEvents>()!;
        if (rewarded)
            events.CloseCompleted();
        else
            events.CloseNotCompleted();
        ads.Step();

        Assert.Equal([completed], answers);
        Assert.Null(controller.OpenAd);
    }

    [Fact]
    public void Without_a_template_a_test_show_ends_not_completed()
    {
        using var ads = TestAdsHost(out _, template: false);
        ads.RunSeconds(1);
        var answers = new List<bool>();

        // With no template to open, the show must still answer its caller, with false, instead of
        // leaving it waiting.
        AdServices.ShowAd(AdLocation.KEYWORD_MOVIE_THEATER, answers.Add);
        ads.Host.RunFrames(3);

        Assert.Equal([false], answers);
        Assert.Contains(ads.Host.Log.Messages(LogKind.Warning), m => m.StartsWith("TestAdsController::ShowAd", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_controller_the_test_service_stays_off()
    {
        using var ads = new AdsHost();
        var service = new TestAdsWrapper();

        // Init finds no controller in the scene, so the service disables itself and warns once.
        service.Init();

        Assert.Equal(AdService.STATE_DISABLED, service.state);
        Assert.Single(ads.Host.Log.Messages(LogKind.Warning));
    }

    [Fact]
    public void The_panel_test_ad_switches_the_red_panel_in_the_bottom_right_corner()
    {
        using var ads = TestAdsHost(out _);
        ads.RunSeconds(1);

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_START_PANEL));
        var controller = TestAdsController.instance!;
        // Kept before hiding, because HidePanelAd clears the same flag.
        var shown = controller.showPanel;
        AdServices.HidePanelAd(false);

        Assert.True(shown);
        Assert.False(controller.showPanel);
        var screen = ads.Host.Runtime.Screen;
        // The panel is 85 wide and starts 95 from the right edge, which leaves a margin of 10
        // there and 10 along the other axis.
        Assert.Equal(new Engine.Mathematics.Rect(screen.Width - 95, 10, 85, 110), controller.PanelRect);
    }

    /// <summary>
    /// Builds a started host with the test service. The controller is created before Start because
    /// the service stays disabled when it finds none, and the configured network must be the one
    /// the locations name by id 100.
    /// </summary>
    private static AdsHost TestAdsHost(out Labels labels, bool template = true)
    {
        var ads = new AdsHost();
        // A lambda cannot capture an out parameter, so the template closes over this local copy of
        // the reference.
        var made = new Labels();
        labels = made;
        if (template)
        {
            ads.Host.Runtime.Resources.RegisterTemplate(TestAdsController.TEMPLATE_PATH, root =>
            {
                var references = root.AddComponent<TestAdsReferences>();
                references.textAdLocationName = made.Location;
                references.textAdTypeName = made.Type;
                root.AddComponent<TestAdsEvents>();
            });
        }
        new SceneObject(ads.Host.Runtime, "TestAds").AddComponent<TestAdsController>();
        AdServices.RegisterAdService(new TestAdsWrapper());
        ads.Networks.Add(TestAdsWrapper.GetAdnetworkParameters());
        ads.Location("movie_theater", (100, "v", AdData.TYPE_VIDEO, 1, 100));
        ads.Location("start_panel", (100, "p", AdData.TYPE_PANEL, 1, 100));
        ads.Location("scene_banner", (100, "b", AdData.TYPE_BANNER, 1, 100));
        ads.Start();
        // One frame lets the components and the service run once before a test begins.
        ads.Step();
        return ads;
    }

    private sealed class Label : IKitLabel
    {
        public string text { get; set; } = "";
    }

    /// <summary>
    /// Holds the two labels that the template writes its location and type to, so a test can read
    /// them without searching the opened object.
    /// </summary>
    private sealed class Labels
    {
        public IKitLabel Location { get; } = new Label();

        public IKitLabel Type { get; } = new Label();
    }
}
