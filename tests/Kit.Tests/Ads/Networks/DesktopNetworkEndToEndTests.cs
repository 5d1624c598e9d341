/*
 * Joins the real IronSource wrapper to the desktop agent and plays a rewarded video from load to
 * answer. The constructor registers the agent, then the wrapper and its location, starts the host
 * and runs until the video has loaded, so each test begins with an ad ready to show. The tests
 * differ in how long the video runs before Close.
 */
using NuvoKIDS;
using Platform.Ads.IronSource;
using Platform.Desktop.Ads;
using Platform.Desktop.Ads.IronSource;

namespace Kit.Tests.Ads.Networks;

/// <summary>The mediation with the desktop's IronSource stand-in, headless: loads, a rewarded show under the hold, its end.</summary>
public sealed class DesktopNetworkEndToEndTests : IDisposable
{
    private readonly AdsHost _ads = new();
    private readonly DesktopIronSourceAgent _agent;
    private readonly List<bool> _answers = [];

    public DesktopNetworkEndToEndTests()
    {
        var runtime = _ads.Host.Runtime;
        _agent = new DesktopIronSourceAgent(runtime);
        // Set before the host starts, since the wrapper has to find its agent when it is
        // initialised.
        runtime.Services.Set<IIronSourceAgent>(_agent);
        AdServices.RegisterAdService(new IronSourceWrapper());
        _ads.Networks.Add(NetworkFixture<IronSourceWrapper>.Entry(AdService.SERVICE_IRONSOURCE));
        _ads.Location("movie_theater", (AdService.SERVICE_IRONSOURCE, "is", AdData.TYPE_VIDEO, 1, 100));
        _ads.Start();
        // The extra 0.2 s leaves a few frames for the load report to reach the mediation.
        _ads.RunSeconds(_agent.RewardedVideo.LoadSeconds + 0.2f);
    }

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void A_watched_rewarded_video_holds_the_game_pays_and_is_tracked_load_show_finished()
    {
        var runtime = _ads.Host.Runtime;
        Assert.Equal(AdData.STATE_LOADED, AdServices.unique_ads.Single(a => a.ad_network_id == AdService.SERVICE_IRONSOURCE).state);

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_MOVIE_THEATER, _answers.Add));
        _ads.Step();
        Assert.NotNull(runtime.Foreground);
        var held = runtime.Time.FrameCount;
        // Running just past the full length of the ad is what earns the reward at Close.
        _ads.RunSeconds(DesktopAdNetwork.AD_SECONDS + 0.2f);
        Assert.Equal([true], _agent.Pauses);
        Assert.True(_agent.Showing!.Close());
        _ads.RunSeconds(0.3f);

        Assert.Equal([true], _answers);
        Assert.Null(runtime.Foreground);
        Assert.Equal([true, false], _agent.Pauses);
        // Frames are counted again once the foreground ad is gone, so the game did resume.
        Assert.True(runtime.Time.FrameCount > held);
        var urls = TrackerLog.Urls();
        Assert.Equal(["load video", "show video", "finished video"], TrackerLog.Calls());
        Assert.Contains("ad_source=" + DesktopIronSourceAgent.SERVING_NETWORK, urls[1], StringComparison.Ordinal);
        Assert.Contains("ad_source=" + DesktopIronSourceAgent.SERVING_NETWORK, urls[2], StringComparison.Ordinal);
    }

    [Fact]
    public void Closing_the_video_early_answers_false()
    {
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_MOVIE_THEATER, _answers.Add));
        // One second is shorter than the ad, so this close brings no reward, but the game must
        // still be unpaused.
        _ads.RunSeconds(1);
        Assert.True(_agent.Showing!.Close());
        _ads.RunSeconds(0.3f);

        Assert.Equal([false], _answers);
        Assert.Equal([true, false], _agent.Pauses);
    }
}
