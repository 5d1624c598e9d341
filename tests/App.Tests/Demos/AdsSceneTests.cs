using Demos.Ads;
using App.Startup;
using Corvani.UI;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Testing;
using NuvoKIDS;

namespace App.Tests.Demos;

public sealed class AdsSceneTests : IDisposable
{
    private readonly TempFolder _dir = new("app-ads");
    private readonly HeadlessHost _host;

    public AdsSceneTests()
    {
        // The kit's statics outlive an engine; this run starts from a new process's.
        Kit.Testing.ConfigHost.ResetKit();
        var options = new AppOptions { Headless = true, Frames = 1, DataDir = _dir.Path, Scene = AdsScene.Name };
        var (host, error) = AppStartup.StartHeadless(options, AppStartup.Folders(options));
        Assert.Null(error);
        _host = host!;
        // Offline: the packaged configuration is taken at once.
        _host.Runtime.Application.InternetCheck = static () => false;
        _host.Runtime.Screen.Set(1280, 720);
    }

    public void Dispose()
    {
        _host.Dispose();
        Kit.Testing.ConfigHost.ResetKit();
        _dir.Dispose();
    }

    [Fact]
    public void The_packaged_configuration_shows_the_panel_a_test_ad_its_buttons_close_and_forced_ads_after_the_timers()
    {
        Assert.True(_host.RunUntil(() => AdServices.state == AdServices.STATE_ENABLED, 2));
        Assert.True(_host.RunUntil(() => TestAdsController.instance is { showPanel: true }, 2));
        _host.RunSeconds(1);

        Click("Button movie_theater");
        _host.RunFrames(3);
        Assert.Equal(["Test ad", "movie_theater", AdData.TYPE_VIDEO], OpenAdTexts().Take(3));
        Click("Button Not rewarded");
        _host.RunFrames(3);
        Assert.Null(TestAdsController.instance!.OpenAd);
        Assert.Contains("Last result: movie_theater: not completed", StatusText(), StringComparison.Ordinal);

        Click("Button between_scenes");
        _host.RunFrames(3);
        Assert.Null(TestAdsController.instance.OpenAd);
        Click("Button Timers to 0");
        Click("Button between_scenes");
        _host.RunFrames(3);
        Assert.Equal(AdData.TYPE_INTERSTITIAL, OpenAdTexts()[2]);
        Assert.Equal(AdServices.STATE_SHOWING_AD, AdServices.state);
    }

    private static List<string> OpenAdTexts() =>
        [.. TestAdsController.instance!.OpenAd!.GetComponentsInChildren<Text>(true).Select(t => t.Value)];

    private static string StatusText() =>
        SceneObject.Find("Main Page")!.GetComponentsInChildren<Text>(true).Select(t => t.Value).First(v => v.StartsWith("State", StringComparison.Ordinal));

    private void Click(string name) => SceneClicks.Click(_host, name);
}
