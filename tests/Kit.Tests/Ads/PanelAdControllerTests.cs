/*
 * Tests PanelAdController as a component on a scene object, with a fake network behind the ad
 * services. While it waits it asks for a panel ad as frames pass; once showing it stops asking,
 * and hiding or destroying it takes the panel away. The tests tell these phases apart by the
 * controller's state and the number of shows the network received.
 */
using Engine.Core.Objects;
using Kit.Testing.Ads;
using NuvoKIDS;

namespace Kit.Tests.Ads;

public sealed class PanelAdControllerTests
{
    [Fact]
    public void The_panel_waits_until_a_panel_ad_can_be_shown_and_a_refused_show_keeps_it_waiting()
    {
        using var ads = new AdsHost();
        var network = ads.Network(7);
        network.Answer = LoadAnswer.Silent;
        network.AcceptsShows = false;
        ads.Location("start_panel", (7, "p", AdData.TYPE_PANEL, 1, 100));
        ads.Start();
        var panel = new SceneObject(ads.Host.Runtime, "Page").AddComponent<PanelAdController>();

        ads.Host.RunFrames(3);
        // States are copied into tuples as the test goes, because panel and network keep changing
        // until the assertions.
        var nothingLoaded = (panel.state, network.Shows.Count);
        network.SetAdLoaded(null, AdData.TYPE_PANEL);
        // Two frames give two refused shows, so a refusal is retried on each frame; the step after
        // shows are accepted brings the third.
        ads.Host.RunFrames(2);
        var refused = (panel.state, network.Shows.Count);
        network.AcceptsShows = true;
        ads.Step();

        Assert.Equal((PanelAdController.STATE_WAITING, 0), nothingLoaded);
        Assert.Equal((PanelAdController.STATE_WAITING, 2), refused);
        Assert.Equal((PanelAdController.STATE_SHOWING, 3), (panel.state, network.Shows.Count));
    }

    [Fact]
    public void Showing_asks_nothing_more_and_hide_then_show_asks_again()
    {
        using var ads = ShowTests.Started(out var network, "start_panel", AdData.TYPE_PANEL);
        var panel = new SceneObject(ads.Host.Runtime, "Page").AddComponent<PanelAdController>();
        ads.Step();
        // Both states are put back to enabled, so the panel's own state is what stops the next
        // Show from asking again.
        network.state = AdService.STATE_ENABLED;
        AdServices.state = AdServices.STATE_ENABLED;

        panel.Show();
        var shows = network.Shows.Count;
        panel.Hide();
        var hidden = panel.state;
        // Asks at once: the count reaches 2 without another frame.
        panel.Show();

        Assert.Equal(1, shows);
        Assert.Equal(PanelAdController.STATE_DISABLED, hidden);
        Assert.Equal((PanelAdController.STATE_SHOWING, 2), (panel.state, network.Shows.Count));
    }

    [Fact]
    public void Destroying_the_page_hides_the_panel()
    {
        using var ads = ShowTests.Started(out _, "start_panel", AdData.TYPE_PANEL);
        var hides = new HideCounter();
        // Joins the service list to count hide calls; exactly one is expected.
        AdServices.ad_services.Add(hides);
        var page = new SceneObject(ads.Host.Runtime, "Page");
        page.AddComponent<PanelAdController>();
        ads.Step();

        page.Destroy();
        ads.Step();

        Assert.Equal(1, hides.Count);
    }

    private sealed class HideCounter : AdService
    {
        public int Count { get; private set; }

        public override void HidePanelAd(bool _show_animation) => Count++;
    }
}
