/*
 * Plays the ads demo scene in a headless host: it waits for the ad services and the test panel,
 * then clicks buttons and reads the open test ad and the status text. The order matters, since the
 * forced ad is tried before and after its timers are zeroed.
 */
using Demos.Ads;
using Corvani.UI;
using Engine.Core.Objects;
using Engine.Hosting;
using NuvoKIDS;

namespace App.Tests.Demos;

public sealed class AdsSceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test and disposes it afterwards, so each test gets its own
    /// scene run.
    /// </summary>
    private readonly DemoSceneRun _run = new(AdsScene.Name);

    private HeadlessHost Host => _run.Host;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_packaged_configuration_shows_the_panel_a_test_ad_its_buttons_close_and_forced_ads_after_the_timers()
    {
        Assert.True(Host.RunUntil(() => AdServices.state == AdServices.STATE_ENABLED, 2));
        Assert.True(Host.RunUntil(() => TestAdsController.instance is { showPanel: true }, 2));
        Host.RunSeconds(1);

        Click("Button movie_theater");
        Host.RunFrames(3);
        // The ad's first three texts are its heading, placement and type, so index 2 below is the
        // type again.
        Assert.Equal(["Test ad", "movie_theater", AdData.TYPE_VIDEO], OpenAdTexts().Take(3));
        Click("Button Not rewarded");
        Host.RunFrames(3);
        Assert.Null(TestAdsController.instance!.OpenAd);
        Assert.Contains("Last result: movie_theater: not completed", StatusText(), StringComparison.Ordinal);

        // The first click must open nothing, because the timers are still running; after they are
        // set to 0 the same button opens an interstitial.
        Click("Button between_scenes");
        Host.RunFrames(3);
        Assert.Null(TestAdsController.instance.OpenAd);
        Click("Button Timers to 0");
        Click("Button between_scenes");
        Host.RunFrames(3);
        Assert.Equal(AdData.TYPE_INTERSTITIAL, OpenAdTexts()[2]);
        Assert.Equal(AdServices.STATE_SHOWING_AD, AdServices.state);
    }

    /// <summary>
    /// Call only while a test ad is open; with none, OpenAd is null and this throws.
    /// </summary>
    private static List<string> OpenAdTexts() =>
        [.. TestAdsController.instance!.OpenAd!.GetComponentsInChildren<Text>(true).Select(t => t.Value)];

    private static string StatusText() =>
        SceneObject.Find("Main Page")!.GetComponentsInChildren<Text>(true).Select(t => t.Value).First(v => v.StartsWith("State", StringComparison.Ordinal));

    private void Click(string name) => SceneClicks.Click(Host, name);
}
