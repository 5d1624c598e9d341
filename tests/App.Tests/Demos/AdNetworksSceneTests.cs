using Corvani.UI;
using Demos.AdNetworks;
using Engine.Core.Objects;
using Engine.Hosting;
using NuvoKIDS;
using Platform.Ads.IronSource;
using Platform.Ads.Kidoz;
using Platform.Desktop.Ads;
using Platform.Desktop.Ads.IronSource;
using Platform.Desktop.Ads.Kidoz;

namespace App.Tests.Demos;

public sealed class AdNetworksSceneTests : IDisposable
{
    private readonly DemoSceneRun _run = new(AdNetworksScene.Name);

    private HeadlessHost Host => _run.Host;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_three_networks_load_a_show_holds_the_game_and_the_banner_strip_toggles()
    {
        var agent = (DesktopIronSourceAgent)Host.Runtime.Services.Get<IIronSourceAgent>();
        // Seven ads must belong to real networks, while the loaded state is required of all ads,
        // the no-fill ones included.
        Assert.True(Host.RunUntil(() => AdServices.unique_ads.Count(a => a.ad_network_id != AdService.SERVICE_NO_FILL) == 7
            && AdServices.unique_ads.All(a => a.state == AdData.STATE_LOADED), 5));
        // Sorting by id makes the check independent of registration order, so the expected ids
        // must be listed in ascending order.
        Assert.Equal([AdService.SERVICE_SUPER_AWESOME, AdService.SERVICE_KIDOZ, AdService.SERVICE_IRONSOURCE],
            AdServices.ad_services.Where(s => s.state == AdService.STATE_ENABLED && s.service_id != AdService.SERVICE_NO_FILL).Select(s => s.service_id).Order());

        SceneClicks.Click(Host, "Button IronSource Banner on/off");
        Host.RunFrames(2);
        // Read while the banner is on; after the second toggle the width is 0.
        var strip = agent.BannerRect;
        SceneClicks.Click(Host, "Button Kidoz Video");
        Host.RunFrames(2);
        Assert.NotNull(Host.Runtime.Foreground);
        // Runs 0.2 past the ad's length so that closing it counts as completed.
        Host.RunSeconds(DesktopAdNetwork.AD_SECONDS + 0.2f);
        Assert.True(((DesktopKidozSdk)Host.Runtime.Services.Get<IKidozSdk>()).Showing!.Close());
        Host.RunSeconds(0.3f);
        SceneClicks.Click(Host, "Button IronSource Banner on/off");
        Host.RunFrames(2);

        Assert.Equal(0f, strip.Y);
        Assert.Equal(1280f, strip.Width);
        Assert.Equal(0f, agent.BannerRect.Width);
        // One pause and one resume: the video held the game once, and the banner toggles added no
        // entry.
        Assert.Equal([true, false], agent.Pauses);
        var text = StatusText();
        Assert.Contains("Pause changes: true false", text, StringComparison.Ordinal);
        Assert.Contains("Last: Kidoz video: completed", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Finds the status by its first word, so First throws if no text on the page starts with it.
    /// </summary>
    private static string StatusText() =>
        SceneObject.Find("Ad Networks Page")!.GetComponentsInChildren<Text>(true).Select(t => t.Value).First(v => v.StartsWith("Mediation", StringComparison.Ordinal));
}
