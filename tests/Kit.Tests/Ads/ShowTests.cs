/*
 * Shows ads through the static AdServices facade against scripted networks and checks what the
 * callback, the facade state and the game around the show look like. Several tests take their host
 * from Started, which sets up one network and one location with the first-ad delay off; the rest
 * build an AdsHost themselves when they need other settings or a second network. A test then moves
 * the host on with Step, RunFrames or RunSeconds and plays the network's part by calling
 * AdCompleted or setting its fields. Locations and settings have to be in place before Start.
 */
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Media.Audio;
using Kit.Testing;
using Kit.Testing.Ads;
using NuvoKIDS;

namespace Kit.Tests.Ads;

public sealed class ShowTests
{
    /// <summary>
    /// The volume is sampled during the show, after one step, because by the end of the test it is
    /// back at 1. The answer count is likewise taken between AdCompleted and the next step.
    /// </summary>
    [Fact]
    public void A_show_mutes_the_game_and_its_callback_hears_the_result_once_the_network_ends_it()
    {
        using var ads = Started(out var network, "movie_theater", AdData.TYPE_VIDEO);
        var answers = new List<bool>();

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_MOVIE_THEATER, answers.Add));
        ads.Step();
        var volumeWhileShowing = AudioSystem.Of(ads.Host.Runtime).ListenerVolume;
        network.AdCompleted(true);
        // AdCompleted does not run the callback itself: the count is still 0 here, and the answer
        // arrives in the step that follows.
        var beforeFrame = answers.Count;
        ads.Step();

        Assert.Equal(0f, volumeWhileShowing);
        Assert.Equal(0, beforeFrame);
        Assert.Equal([true], answers);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.Equal(1f, AudioSystem.Of(ads.Host.Runtime).ListenerVolume);
        Assert.Null(AdServices.active_service);
    }

    [Fact]
    public void A_show_that_never_ends_is_answered_false_by_the_watchdog_and_loading_resumes()
    {
        using var ads = Started(out var network, "between_scenes", AdData.TYPE_INTERSTITIAL);
        // Once the show is over, forced_ads_timeout starts again from this value, which is why the
        // last checks expect it between 89 and 90.
        AdServices.next_ad_delay = 90;
        var answers = new List<bool>();
        AdServices.ShowAd(AdLocation.KEYWORD_BETWEEN_SCENES, answers.Add);
        network.state = AdService.STATE_SHOWING_AD;
        // With the service's own failure timeout out of reach, the facade's watchdog is what has
        // to end the show.
        network.ad_failed_timeout = float.MaxValue;
        // An emptied ad gives the network something to load again, so resumed loading shows up as
        // a second entry in Loads.
        network.ads[0].SetEmpty();

        // The two runs bracket a limit of about 60 seconds: at 59.9 the show is still on with no
        // answer and one load, and at 60.1 it has been given up.
        ads.RunSeconds(59.9f);
        var before = (AdServices.state, answers.Count, network.Loads.Count);
        ads.RunSeconds(0.2f);
        ads.Step();

        Assert.Equal((AdServices.STATE_SHOWING_AD, 0, 1), before);
        Assert.Equal([false], answers);
        Assert.Null(AdServices.active_service);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.InRange(AdServices.forced_ads_timeout, 89, 90);
        Assert.Equal(2, network.Loads.Count);
    }

    [Fact]
    public void A_full_screen_ad_holds_the_game_so_no_timer_ends_it_and_the_pause_reaches_the_network()
    {
        using var ads = Started(out var network, "movie_theater", AdData.TYPE_VIDEO);
        var runtime = ads.Host.Runtime;
        // The creative lasts 30 seconds, and closing it is wired to AdCompleted, so the network
        // reports a result only when the test closes it.
        var creative = new Platform.Desktop.Ads.DesktopAdCreative(new Engine.Mathematics.Color32(90, 90, 200, 255), 30f, rewarded: true);
        creative.Closed += network.AdCompleted;
        network.OnShow = _ => runtime.OpenForeground(creative);
        var answers = new List<bool>();
        var posted = false;

        AdServices.ShowAd(AdLocation.KEYWORD_MOVIE_THEATER, answers.Add);
        // Running 30.5 seconds outlasts the creative, yet the show must still be on, because only
        // Close ends it.
        ads.RunSeconds(30.5f);
        // Work posted to the main thread serves as a probe: it stays undone while the foreground
        // ad holds the game and has run once the ad is closed.
        runtime.MainThread.Post(() => posted = true);
        ads.Step();
        var held = (network.state, AdServices.state, posted, network.Pauses.Count);
        Assert.True(creative.Close());
        ads.Step();
        ads.Step();

        Assert.Equal((AdService.STATE_SHOWING_AD, AdServices.STATE_SHOWING_AD, false, 1), held);
        Assert.Equal([true, false], network.Pauses);
        Assert.True(posted);
        Assert.Equal([true], answers);
    }

    /// <summary>
    /// Both delays are checked half a second to either side. The first of 120 seconds refuses at
    /// 119.5 and allows at 120.5; the next of 30 seconds refuses at 29.5 after the show and allows
    /// at 30.5.
    /// </summary>
    [Fact]
    public void Forced_placements_wait_for_the_first_ad_delay_and_again_after_each_show()
    {
        using var ads = new AdsHost();
        var network = ads.Network(7);
        ads.Location("start", (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100));
        ads.Settings.first_ad_delay = 120;
        ads.Settings.next_ad_delay = 30;
        ads.Start();

        ads.RunSeconds(119.5f);
        var early = AdServices.CanShowAd(AdLocation.KEYWORD_START, false);
        ads.RunSeconds(1f);
        var due = AdServices.CanShowAd(AdLocation.KEYWORD_START, false);
        AdServices.ShowAd(AdLocation.KEYWORD_START);
        network.AdCompleted(true);
        ads.Step();
        // The ad is marked loaded again so that the delay, and not a missing ad, is what refuses
        // the placement below.
        network.ads[0].SetLoaded();
        ads.RunSeconds(29.5f);
        var afterShow = AdServices.CanShowAd(AdLocation.KEYWORD_START, false);
        ads.RunSeconds(1f);

        Assert.Equal((false, true, false), (early, due, afterShow));
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_START, false));
    }

    [Fact]
    public void A_branch_end_show_raises_its_own_count_down()
    {
        using var ads = Started(out _, "forced", AdData.TYPE_INTERSTITIAL_VIDEO, s => s.forced_video_ad_interval = 600);
        // A negative count-down counts as run out, so the placement may show. The show then sets
        // it to the 600 seconds of forced_video_ad_interval, and forced ads are refused.
        AdServices.forced_location_branch_end_timeout = -1;
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_BRANCH_END, false));

        AdServices.ShowAd(AdLocation.KEYWORD_BRANCH_END);

        Assert.Equal(600, AdServices.forced_location_branch_end_timeout);
        Assert.False(AdServices.CanShowForcedAd("forced"));
        Assert.False(AdServices.CanShowForcedAd("movie_theater"));
    }

    [Fact]
    public void A_full_app_shows_only_soft_placements()
    {
        using var ads = new AdsHost();
        ads.Network(7);
        ads.Location("start_panel", (7, "p", AdData.TYPE_PANEL, 1, 100));
        ads.Location("between_scenes", (7, "i", AdData.TYPE_INTERSTITIAL, 1, 100));
        // With the first-ad delay off, the refusal of between_scenes below comes from the full
        // bundle postfix and not from waiting.
        ads.Settings.first_ad_delay = -1;
        ads.Start();
        ads.Host.RunFrames(3);
        AppConfig.bundle_id_postfix = AppConfig.BUNDLE_ID_POSTFIX_FULL;

        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_START_PANEL, true));
        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_BETWEEN_SCENES, false));
    }

    [Fact]
    public void A_network_that_throws_on_show_is_passed_over_for_the_next()
    {
        using var ads = new AdsHost();
        ads.Network(7);
        var second = ads.Network(17);
        ads.Location("movie_theater", (7, "a", AdData.TYPE_VIDEO, 1, 100), (17, "b", AdData.TYPE_VIDEO, 2, 100));
        ads.Start();
        ads.Host.RunFrames(2);
        // A queued 0 fixes the random draw, so the choice between the two networks does not vary
        // from run to run.
        AdServices.random_source = new QueuedRandom(0);
        // The first ad's service is swapped after loading, so the ad still counts as ready and the
        // failure comes only from ShowAd. The facade must log the exception, go on to network 17
        // and return true.
        AdServices.unique_ads[0].ad_service = new ThrowingShowService();

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_MOVIE_THEATER));

        Assert.Same(second, AdServices.active_service);
        Assert.Contains("Failed to show ad from ad service ID: Thrower with error: gone", ads.Host.Log.Messages(LogKind.Error));
    }

    /// <summary>
    /// An in-game unit is shown by adding its component, without a ShowAd call. The facade
    /// therefore stays enabled and stores no callback, a unit already showing refuses a second
    /// Show, and deactivating its object takes it off the facade's list.
    /// </summary>
    [Fact]
    public void An_in_game_unit_that_a_network_accepts_leaves_the_facade_enabled()
    {
        using var ads = Started(out var network, "in_game", AdData.TYPE_IN_GAME);
        var unit = new SceneObject(ads.Host.Runtime, "Unit").AddComponent<InGameAdUnit>();

        Assert.Contains(unit, AdServices.GetInGameAdUnits());
        Assert.Single(network.Shows);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.Null(AdServices.m_onAdFinishedCallback);
        unit.SetShowing(network);
        Assert.False(unit.Show());
        unit.SceneObject.SetActive(false);
        Assert.Equal((InGameAdUnit.State.Disabled, 0), (unit.CurrentState, AdServices.GetInGameAdUnits().Count));
    }

    [Fact]
    public void The_ads_log_marks_each_row_of_the_two_placements()
    {
        using var ads = new AdsHost();
        var network = ads.Network(7, "Net");
        // A network that never answers keeps its ad in the loading state, which the log marks with
        // a question mark; the NoFill rows, which no location here configures, carry the green
        // plus.
        network.Answer = LoadAnswer.Silent;
        ads.Location("between_scenes", (7, "i", AdData.TYPE_INTERSTITIAL, 1, 100));
        ads.Location("movie_theater", (7, "v", AdData.TYPE_VIDEO, 1, 100));
        ads.Start();
        ads.Host.RunFrames(2);

        Assert.Equal(
            "between_scenes: Net interstitial (<b>?</b>)\nbetween_scenes: NoFill interstitial (<b><color=green>+</color></b>)\n"
            + "movie_theater: Net video (<b>?</b>)\nmovie_theater: NoFill video (<b><color=green>+</color></b>)\n",
            AdServices.GetAdsLog());
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The settings action runs after
    /// first_ad_delay is set and before Start, so it can override that value and is still read at
    /// start-up.
    /// </summary>
    internal static AdsHost Started(out ScriptedAdService network, string keyword, string type, Action<AppConfigSettings>? settings = null)
    {
        var ads = new AdsHost();
        network = ads.Network(7);
        ads.Location(keyword, (7, "k", type, 1, 100));
        ads.Settings.first_ad_delay = -1;
        settings?.Invoke(ads.Settings);
        ads.Start();
        ads.Host.RunFrames(2);
        return ads;
    }

    /// <summary>
    /// Starts out enabled so that the facade picks it, then throws when asked to show. Its title is
    /// the name expected in the error message.
    /// </summary>
    private sealed class ThrowingShowService : AdService
    {
        public ThrowingShowService()
        {
            title = "Thrower";
            state = STATE_ENABLED;
        }

        public override bool ShowAd(AdData _ad) => throw new InvalidOperationException("gone");
    }
}
