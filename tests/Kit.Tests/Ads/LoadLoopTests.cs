/*
 * Follows the load loop of the mediation over simulated time: time-outs, back-off, the attempt
 * limit and networks that throw. AdsHost supplies scripted networks that record their loads,
 * updates and pauses, and the tests compare those records with the expected times and counts.
 */
using Engine.Core.Logging;
using Kit.Testing.Ads;
using NuvoKIDS;

namespace Kit.Tests.Ads;

public sealed class LoadLoopTests
{
    [Fact]
    public void A_network_that_never_answers_is_asked_again_after_each_time_out_and_back_off()
    {
        using var ads = new AdsHost();
        var network = ads.Network(7);
        network.Answer = LoadAnswer.Silent;
        ads.Location("movie_theater", (7, "v", AdData.TYPE_VIDEO, 1, 100));
        ads.Start();
        ads.Step();
        var enabledAt = ads.Host.Runtime.Time.UnscaledTime;

        ads.RunSeconds(35);

        // Each silent load costs a 10 s time-out plus the back-off: 10 + 3 = 13, then 13 + 10 + 6
        // = 29. One frame is subtracted because the first load follows the enabling frame.
        Assert.Equal([0.0, 13.0, 29.0], network.Loads.Select(l => Math.Round(l.Time - enabledAt - 1 / 60.0, 1)));
    }

    [Fact]
    public void The_attempt_limit_stops_a_failing_ad()
    {
        using var ads = new AdsHost();
        var network = ads.Network(7, settings: s => s.max_rewarded_video_attempts = 2);
        network.Answer = LoadAnswer.Failed;
        ads.Location("movie_theater", (7, "v", AdData.TYPE_VIDEO, 1, 100));
        ads.Start();

        // Two minutes leave room for many more retries, so a count of 2 comes from the limit.
        ads.RunSeconds(120);

        Assert.Equal(2, network.Loads.Count);
    }

    [Fact]
    public void A_load_that_throws_is_logged_and_the_other_ads_still_load()
    {
        using var ads = new AdsHost();
        var broken = ads.Network(7);
        broken.NextAnswers.Enqueue(LoadAnswer.Silent);
        var good = ads.Network(17);
        ads.Location("start", (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100), (17, "b", AdData.TYPE_INTERSTITIAL, 1, 100));
        ads.Start();
        ads.Step();
        // Swapped in after the first step has built the ads, so the next step's load of this ad
        // throws before the loop reaches the second one.
        AdServices.unique_ads[0].ad_service = new ThrowingLoadService();

        ads.Step();

        Assert.Equal(AdData.STATE_LOADED, AdServices.unique_ads[1].state);
        Assert.Contains("Failed to load ad from ad service ID: Thrower with error: no network", ads.Host.Log.Messages(LogKind.Error));
        Assert.Single(good.Loads);
    }

    [Fact]
    public void A_network_whose_step_or_pause_throws_is_logged_once_and_the_others_still_run()
    {
        using var ads = new AdsHost();
        var broken = ads.Network(7);
        broken.UpdateThrows = new InvalidOperationException("boom");
        var good = ads.Network(17);
        ads.Location("start", (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100), (17, "b", AdData.TYPE_INTERSTITIAL, 1, 100));
        ads.Start();

        ads.Host.RunFrames(5);
        AdServices.OnApllicationPause(true);

        // The first of the five frames enables the mediation, so four updates remain.
        Assert.Equal(4, good.Updates);
        Assert.Equal([true], good.Pauses);
        // The failure repeats on each update, but one message is expected, which keeps the log
        // from filling up.
        Assert.Single(ads.Host.Log.Messages(LogKind.Error), m => m.Contains("Network 7", StringComparison.Ordinal));
    }

    private sealed class ThrowingLoadService : AdService
    {
        public ThrowingLoadService() => title = "Thrower";

        public override bool LoadAd(AdData _ad, AdPreferences? _preferences) => throw new InvalidOperationException("no network");
    }
}
