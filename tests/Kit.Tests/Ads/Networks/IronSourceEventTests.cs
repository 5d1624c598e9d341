/*
 * Raises the events of a scripted IronSource agent and checks what the wrapper makes of them: ad
 * states, the end of a show, tracker calls and telemetry. The constructor installs the agent,
 * starts the service and asks for a load of each ad. A raised event takes effect only when the
 * fixture steps, so the tests raise, step and then assert. Show, States and Ended give the tests a
 * running show and readable results.
 */
using Kit.Testing.Ads;
using NuvoKIDS;
using Platform.Ads.IronSource;

namespace Kit.Tests.Ads.Networks;

public sealed class IronSourceEventTests : IDisposable
{
    private const string I = AdData.TYPE_INTERSTITIAL;
    private const string V = AdData.TYPE_VIDEO;
    private const string B = AdData.TYPE_BANNER;

    private readonly NetworkFixture<IronSourceWrapper> _f = new(I, V, B);
    private readonly ScriptedIronSourceAgent _sdk;

    public IronSourceEventTests()
    {
        _sdk = new ScriptedIronSourceAgent(_f.Kit.Runtime);
        // The agent must be in the services before Start, so that the wrapper attaches its
        // handlers to this one.
        _f.Kit.Runtime.Services.Set<IIronSourceAgent>(_sdk);
        _f.Start();
        // Leaves each ad in the loading state, so that a report of ready or failed is a visible
        // change.
        foreach (var ad in _f.Service.ads)
            _f.Service.LoadAd(ad, new AdPreferences { banner_size = BannerSize.SMART, banner_position = BannerPosition.BOTTOM });
    }

    public void Dispose() => _f.Dispose();

    // The report, the show running ("" none), the ads changed ("type state"), how the show ended ("" not ended,
    // "true"/"false" completed), the tracker calls ("action type") and the telemetry ("type reason").
    public static TheoryData<IronSourceEvent, string, string[], string, string[], string> Events => new()
    {
        { IronSourceEvent.InterstitialReady, "", [$"{I} loaded"], "", [$"load {I}"], $"{I} -" },
        { IronSourceEvent.InterstitialLoadFailed, "", [$"{I} empty"], "", [], $"{I} failedToLoad_code_509" },
        { IronSourceEvent.InterstitialShowFailed, I, [$"{I} empty"], "false", [], "" },
        { IronSourceEvent.InterstitialClicked, I, [], "", [$"click {I}"], "" },
        { IronSourceEvent.InterstitialClosed, I, [$"{I} empty"], "true", [$"finished {I}"], "" },
        { IronSourceEvent.InterstitialShowSucceeded, I, [], "", [], "" },
        { IronSourceEvent.RewardedVideoReady, "", [$"{V} loaded"], "", [$"load {V}"], $"{V} -" },
        { IronSourceEvent.RewardedVideoAvailable, "", [$"{V} loaded"], "", [$"load {V}"], $"{V} -" },
        { IronSourceEvent.RewardedVideoUnavailable, "", [], "", [], $"{V} adUnavailable" },
        { IronSourceEvent.RewardedVideoLoadFailed, "", [$"{V} empty"], "", [], $"{V} failedToLoad_code_509" },
        { IronSourceEvent.RewardedVideoClicked, V, [], "", [$"click {V}"], "" },
        { IronSourceEvent.RewardedVideoShowFailed, V, [$"{V} empty"], "false", [], "" },
        { IronSourceEvent.BannerLoaded, "", [$"{B} loaded"], "", [], "" },
        { IronSourceEvent.BannerLoadFailed, "", [$"{B} empty"], "", [], "" },
        { IronSourceEvent.BannerClicked, "", [], "", [$"click {B}"], "" },
        // A close or a failed show while no show of its type runs ends nothing.
        { IronSourceEvent.InterstitialClosed, "", [$"{I} empty"], "", [], "" },
        { IronSourceEvent.InterstitialClosed, V, [$"{I} empty"], "", [], "" },
        { IronSourceEvent.RewardedVideoShowFailed, "", [$"{V} empty"], "", [], "" },
        { IronSourceEvent.RewardedVideoClosed, I, [], "", [], "" },
    };

    /// <summary>
    /// Starts a show if the row names one, raises the event, steps once and compares four results.
    /// The same event appears with and without its own show, because only a running show of its
    /// type may be ended by it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_report_maps_onto_ad_states_the_show_the_tracker_and_the_telemetry(
        IronSourceEvent kind, string showing, string[] changed, string ended, string[] tracked, string telemetry)
    {
        if (showing.Length > 0)
            Show(showing);
        // Taken after Show, which marks the ad as loaded itself, so that only changes caused by
        // the event are counted.
        var before = States();

        _sdk.Raise(kind, new IronSourceError(509, "No ads to show"));
        _f.Step();

        // Except keeps the entries that are new since the snapshot. State 0 is then written as
        // empty and state 2 as loaded, to match the wording of the rows.
        Assert.Equal(changed, States().Except(before).Select(s => s.Replace(" 0", " empty", StringComparison.Ordinal).Replace(" 2", " loaded", StringComparison.Ordinal)));
        Assert.Equal(ended, Ended(showing));
        Assert.Equal(tracked, TrackerLog.Calls());
        Assert.Equal(telemetry.Length == 0 ? [] : [telemetry], _f.Telemetry.AdLoads.Select(l => l.Format + " " + (l.Reason ?? "-")));
    }

    [Fact]
    public void An_interstitial_close_also_empties_a_video_the_sdk_no_longer_has()
    {
        _f.Ad(V).SetLoaded();
        Show(I);
        // The video was marked loaded above, but the SDK now denies having one. The interstitial's
        // close must notice this and empty the video too.
        _sdk.RewardedAvailable = false;

        _sdk.Raise(IronSourceEvent.InterstitialClosed);
        _f.Step();

        Assert.Equal(AdData.STATE_EMPTY, _f.Ad(V).state);
    }

    // Frames between the close and the reward (-1: no reward at all): whether the show ended completed.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void A_rewarded_video_waits_a_few_frames_after_its_close_for_a_late_reward(int rewardAfter, bool completed)
    {
        Show(V);
        _sdk.Raise(IronSourceEvent.RewardedVideoClosed);
        _f.Step();
        // The close does not end the show yet: the service first waits some frames for a reward
        // that may arrive after it.
        Assert.True(_f.Service.wait_for_reward);

        if (rewardAfter >= 0)
        {
            // With 0 the reward follows the frame of the close directly, and after 3 frames it
            // still counts. After 5 the show has already ended as not completed, and the late
            // reward cannot change that.
            _f.Step(rewardAfter);
            _sdk.Raise(IronSourceEvent.RewardedVideoRewarded, "movie_theater");
        }
        // Six more frames outlast the wait in each case, including the one with no reward.
        _f.Step(6);

        Assert.Equal(completed.ToString().ToLowerInvariant(), Ended(V));
        Assert.False(_f.Service.wait_for_reward);
        Assert.Equal(AdData.STATE_EMPTY, _f.Ad(V).state);
        // The end is tracked whether or not the reward came.
        Assert.Equal($"finished {V}", TrackerLog.Calls().Last());
    }

    [Fact]
    public void A_video_held_open_longer_than_the_reward_time_ends_completed_without_its_reward()
    {
        Show(V);
        // A full-screen ad holds the game: its frames do not step the service (nor its fail-safe).
        _f.Driving = false;
        _f.Kit.Host.RunSeconds(12);
        _f.Driving = true;

        _sdk.Raise(IronSourceEvent.RewardedVideoClosed);
        // Seven frames outlast the wait for a reward that is never raised, so the completed result
        // comes from the time the video was open.
        _f.Step(7);

        Assert.Equal("true", Ended(V));
    }

    // When the impression comes after the open (null: never): the one "show" tracked and whether it and the end carry its source.
    [Theory]
    [InlineData(0.5f, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1.5f, false, true)]
    public void A_show_is_tracked_once_with_its_impression_or_without_one_after_a_second(float? impressionAt, bool showHasSource, bool finishedHasSource)
    {
        Show(I);
        _sdk.Raise(IronSourceEvent.InterstitialOpened);
        _f.Step();
        // At 0.5 s the impression beats the one-second limit and goes out with the show. At 1.5 s
        // the show has been sent without it, and only the finish carries the source.
        if (impressionAt is { } at)
        {
            _f.Kit.Host.RunSeconds(at);
            _sdk.Raise(IronSourceEvent.ImpressionDataReady, _sdk.Impression);
        }
        // Two more seconds pass the limit even when no impression comes, so the show is tracked
        // before the close.
        _f.Kit.Host.RunSeconds(2);
        _sdk.Raise(IronSourceEvent.InterstitialClosed);
        _f.Step();

        var urls = TrackerLog.Urls();
        var show = Assert.Single(urls, u => u.Contains("action=show", StringComparison.Ordinal));
        Assert.Equal(showHasSource, show.Contains("ad_source=scripted_network", StringComparison.Ordinal));
        var finished = Assert.Single(urls, u => u.Contains("action=finished", StringComparison.Ordinal));
        Assert.Equal(finishedHasSource, finished.Contains("ad_source=scripted_network", StringComparison.Ordinal));
        // Counts the show once, however its impression arrived.
        Assert.Equal(1, AdServices.total_shown);
    }

    [Fact]
    public void A_report_from_a_foreign_thread_changes_nothing_until_the_main_thread_runs_it()
    {
        _sdk.Raise(IronSourceEvent.InterstitialReady, fromForeignThread: true);
        // The event has been raised but must still be waiting, because ad states may change only
        // on the main thread.
        Assert.Equal(AdData.STATE_LOADING, _f.Ad(I).state);

        _f.Step();

        Assert.Equal(AdData.STATE_LOADED, _f.Ad(I).state);
    }

    [Fact]
    public void A_second_init_does_not_double_the_handlers()
    {
        _f.Service.Init();

        _sdk.Raise(IronSourceEvent.InterstitialReady);
        _f.Step();

        // Handlers attached twice would send two load calls for this one event.
        Assert.Single(TrackerLog.Calls());
    }

    /// <summary>
    /// Brings a show of the given type up without a real load: the ad is marked loaded and the
    /// agent reports both full-screen types as available before the fixture starts showing.
    /// </summary>
    private void Show(string type)
    {
        var ad = _f.Ad(type);
        ad.SetLoaded();
        _sdk.InterstitialReady = _sdk.RewardedAvailable = true;
        _f.Showing(type);
    }

    /// <summary>
    /// Gives one "type state" entry per ad, with the state as its number.
    /// </summary>
    private List<string> States() => [.. _f.Service.ads.Select(a => a.type + " " + a.state)];

    /// <summary>
    /// Empty when no show was started or one is still running. Otherwise the service's last result
    /// as "true" or "false".
    /// </summary>
    private string Ended(string showing) =>
        showing.Length == 0 || _f.Service.state == AdService.STATE_SHOWING_AD ? "" : _f.Service.ad_completed.ToString().ToLowerInvariant();
}
