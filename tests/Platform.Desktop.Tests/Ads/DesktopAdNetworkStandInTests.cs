/*
 * Checks the desktop versions of three ad networks: IronSource, Kidoz and SuperAwesome. A load is
 * started, frames are stepped past its delay, and the test then spins in real time, because load
 * answers come from another thread. Showing an ad puts it in the runtime's foreground, and the
 * tests compare the events heard, their order and whether an ad is still available afterwards.
 */
using System.Numerics;
using Engine.Media.Input;
using Engine.Testing;
using Platform.Ads.IronSource;
using Platform.Ads.Kidoz;
using Platform.Ads.SuperAwesome;
using Platform.Desktop.Ads.IronSource;
using Platform.Desktop.Ads.Kidoz;
using Platform.Desktop.Ads.SuperAwesome;

namespace Platform.Desktop.Tests.Ads;

public sealed class DesktopAdNetworkStandInTests
{
    /// <summary>
    /// A fill rate of 1 makes the load succeed and 0 makes it fail, so neither row depends on
    /// chance.
    /// </summary>
    [Theory]
    [InlineData(1f, "InterstitialReady", true)]
    [InlineData(0f, "InterstitialLoadFailed", false)]
    public void An_ironsource_load_answers_after_its_delay_from_a_thread_of_its_own(float fillRate, string answer, bool ready)
    {
        using var host = TestEngine.Create();
        var agent = new DesktopIronSourceAgent(host.Runtime);
        agent.Interstitial.FillRate = fillRate;
        var heard = new List<(string, bool)>();
        var main = Environment.CurrentManagedThreadId;
        // The flag records whether the handler ran on the test's thread; the expected value is
        // false for both answers.
        agent.Events.InterstitialReady += () => heard.Add(("InterstitialReady", Environment.CurrentManagedThreadId == main));
        agent.Events.InterstitialLoadFailed += _ => heard.Add(("InterstitialLoadFailed", Environment.CurrentManagedThreadId == main));

        agent.loadInterstitial();
        host.RunSeconds(agent.Interstitial.LoadSeconds * 0.5f);
        Assert.Empty(heard);
        // With the half already stepped this makes one and a half times the load delay, well past
        // the point where the answer is due.
        host.RunSeconds(agent.Interstitial.LoadSeconds);
        Assert.True(SpinWait.SpinUntil(() => heard.Count > 0, TimeSpan.FromSeconds(5)));

        Assert.Equal([(answer, false)], heard);
        Assert.Equal(ready, agent.isInterstitialReady());
    }

    /// <summary>
    /// y counts upwards from the bottom edge: the bottom banner starts at 0, and the large one at
    /// 630 with height 90 ends at 720, the top of the screen.
    /// </summary>
    [Theory]
    [InlineData(IronSourceBannerPosition.Bottom, IronSourceBannerSize.Banner, 0f, 50f)]
    [InlineData(IronSourceBannerPosition.Top, IronSourceBannerSize.Large, 630f, 90f)]
    public void The_banner_is_a_strip_at_its_edge_until_hidden_and_a_click_on_it_is_reported(
        IronSourceBannerPosition position, IronSourceBannerSize size, float y, float height)
    {
        using var host = TestEngine.Create();
        var agent = new DesktopIronSourceAgent(host.Runtime);
        var clicks = 0;
        // Counted with Interlocked because the event may be raised on another thread.
        agent.Events.BannerClicked += () => Interlocked.Increment(ref clicks);
        agent.loadBanner(size, position);

        agent.displayBanner();
        host.Step();
        // Copied while the banner is up, because hiding it shrinks the rectangle to zero width.
        var strip = agent.BannerRect;
        var queue = InputSystem.Of(host.Runtime).Queue;
        queue.MoveMouse(new Vector2(strip.X + strip.Width / 2, strip.Y + strip.Height / 2));
        queue.PressMouse(0);
        host.Step();
        queue.ReleaseMouse(0);
        host.Step();
        agent.hideBanner();
        host.Step();

        Assert.Equal((y, height), (strip.Y, strip.Height));
        Assert.Equal(1, clicks);
        Assert.Equal(0f, agent.BannerRect.Width);
    }

    [Fact]
    public void A_kidoz_rewarded_video_holds_the_game_and_reports_done_only_once_watched()
    {
        using var host = TestEngine.Create();
        var sdk = new DesktopKidozSdk(host.Runtime);
        var heard = new List<KidozEvent>();
        // Kinds without a case in Subscribe are passed over without a handler. The lock guards the
        // list, which handlers may fill from other threads.
        foreach (var kind in Enum.GetValues<KidozEvent>())
            Subscribe(sdk.Events, kind, () => { lock (heard) heard.Add(kind); });
        sdk.loadRewardedAd(false);
        host.RunSeconds(sdk.Rewarded.LoadSeconds + 0.1f);
        Assert.True(SpinWait.SpinUntil(() => sdk.getIsRewardedLoaded(), TimeSpan.FromSeconds(5)));

        sdk.showRewarded();
        host.Step();
        Assert.NotNull(host.Runtime.Foreground);
        // Close refuses and returns false until the ad has run for AD_SECONDS; the later call
        // returns true and ends it.
        Assert.False(sdk.Showing!.Close());
        host.RunSeconds(DesktopAdNetworkSeconds + 0.1f);
        Assert.True(sdk.Showing!.Close());

        // Done is reported before close and appears once, which shows that the refused attempt
        // reported nothing.
        Assert.Equal([KidozEvent.RewardedReady, KidozEvent.RewardedOpen, KidozEvent.RewardedVideoStarted, KidozEvent.RewardedDone, KidozEvent.RewardedClose], heard);
        Assert.False(sdk.getIsRewardedLoaded());
    }

    [Fact]
    public void Superawesome_keeps_one_ad_per_placement_id()
    {
        using var host = TestEngine.Create();
        var sdk = new DesktopSuperAwesomeSdk(host.Runtime);
        var heard = new List<(int, SAEvent)>();
        sdk.Interstitial.setCallback((id, code) => { lock (heard) heard.Add((id, code)); });

        sdk.Interstitial.load(101);
        host.RunSeconds(2.1f);
        Assert.True(SpinWait.SpinUntil(() => heard.Count > 0, TimeSpan.FromSeconds(5)));
        // The ad for 101 is still held, so this load answers adAlreadyLoaded instead of fetching
        // another. Id 202 was never loaded, so playing it fails without touching 101.
        sdk.Interstitial.load(101);
        sdk.Interstitial.play(202);
        // Read before 101 is played, because playing uses up the ad, as the last check confirms.
        var available = (sdk.Interstitial.hasAdAvailable(101), sdk.Interstitial.hasAdAvailable(202));
        sdk.Interstitial.play(101);
        host.Step();

        Assert.Equal((true, false), available);
        Assert.Equal([(101, SAEvent.adLoaded), (101, SAEvent.adAlreadyLoaded), (202, SAEvent.adFailedToShow), (101, SAEvent.adShown)], heard);
        Assert.NotNull(host.Runtime.Foreground);
        Assert.False(sdk.Interstitial.hasAdAvailable(101));
    }

    /// <summary>
    /// The watching time comes from the shared network constant, so the test follows if that length
    /// changes.
    /// </summary>
    private const float DesktopAdNetworkSeconds = Desktop.Ads.DesktopAdNetwork.AD_SECONDS;

    /// <summary>
    /// Each event has its own delegate, so the kind is matched to its event by hand. A kind to be
    /// checked in the order test needs a case here, or it would go unheard.
    /// </summary>
    private static void Subscribe(KidozEvents events, KidozEvent kind, Action heard)
    {
        switch (kind)
        {
            case KidozEvent.RewardedReady: events.RewardedReady += _ => heard(); break;
            case KidozEvent.RewardedOpen: events.RewardedOpen += _ => heard(); break;
            case KidozEvent.RewardedVideoStarted: events.RewardedVideoStarted += _ => heard(); break;
            case KidozEvent.RewardedDone: events.RewardedDone += _ => heard(); break;
            case KidozEvent.RewardedClose: events.RewardedClose += _ => heard(); break;
        }
    }
}
