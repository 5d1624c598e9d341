/*
 * Checks the bookkeeping of a single ad and the keyword tables of ad locations. The ad tests cover
 * the wait after failed loads, the attempt limit taken from a service, and the reset of both wait
 * and attempts. Most of them work on plain objects; the loading test needs a running host because
 * load time is measured over its frames. The keyword tests pin which texts count as forced or soft
 * and which are listed.
 */
using Kit.Testing;
using Kit.Testing.Ads;
using NuvoKIDS;

namespace Kit.Tests.Ads;

public sealed class AdDataTests
{
    /// <summary>
    /// Attempts paired with the expected wait in seconds: 3 doubled for each attempt after the
    /// first, so 4 gives 3 * 8 = 24. Zero or fewer attempts give no wait. Attempt 30 gives
    /// 1,610,612,736, the last value that fits an int; the next doubling would be 3,221,225,472.
    /// </summary>
    public static TheoryData<int, int> BackOffs => new()
    {
        { -2, 0 },
        { 0, 0 },
        { 1, 3 },
        { 4, 24 },
        { 30, 3 << 29 },
        // Doubling past int range holds the wait at its largest value instead of turning negative or zero.
        { 31, int.MaxValue },
        { 64, int.MaxValue },
        { int.MaxValue, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(BackOffs))]
    public void The_back_off_doubles_from_three_seconds_and_saturates(int attempts, int seconds) =>
        Assert.Equal(seconds, AdData.GetTimeoutLenght(attempts));

    /// <summary>
    /// A limit of -1 means no limit, so attempt 1000 may still load, while a limit of 0 blocks even
    /// the first try. With a limit of 3, attempt 2 passes and attempt 3 does not.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(-1, 1000, true)]
    [InlineData(0, 0, false)]
    public void An_ad_may_load_while_its_attempts_are_below_the_limit(int max, int attempt, bool canLoad)
    {
        var ad = new AdData(7, "k", "", AdData.TYPE_VIDEO, null) { max_attempts = max, attempt = attempt };
        Assert.Equal(canLoad, ad.CanLoadAd());
    }

    [Theory]
    [InlineData(AdData.TYPE_INTERSTITIAL, 1)]
    [InlineData(AdData.TYPE_INTERSTITIAL_VIDEO, 2)]
    [InlineData(AdData.TYPE_VIDEO, 3)]
    [InlineData(AdData.TYPE_PANEL, 4)]
    [InlineData(AdData.TYPE_BANNER, 5)]
    [InlineData(AdData.TYPE_IN_GAME, 6)]
    [InlineData(AdData.TYPE_STATIC, -1)]
    [InlineData(AdData.TYPE_PLAYABLE, -1)]
    [InlineData(AdData.TYPE_MORE_APPS, -1)]
    public void Binding_a_service_takes_its_attempt_limit_for_the_type(string type, int limit)
    {
        // Each limit is a different number, so a type reading its neighbour's limit would fail.
        // Types without a limit of their own keep -1, which means unlimited.
        var service = new ScriptedAdService(7)
        {
            max_interstitial_attempts = 1, max_interstitial_video_attempts = 2, max_rewarded_video_attempts = 3,
            max_panel_attempts = 4, max_banner_attempts = 5, max_in_game_attempts = 6,
        };
        var ad = new AdData(7, "k", "", type, null);

        ad.SetAdService(service);

        Assert.Equal(limit, ad.max_attempts);
    }

    [Fact]
    public void Failures_climb_the_ladder_and_a_load_resets_it()
    {
        using var kit = new KitHost();
        var ad = new AdData(7, "k", "", AdData.TYPE_VIDEO, null);
        Assert.Equal((AdData.STATE_EMPTY, 0.0, -1, 0), (ad.state, ad.preload_timeout, ad.max_attempts, ad.attempt));

        var waits = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            ad.SetStartedLoading();
            ad.SetFailedToLoad();
            // The wait is read after each failure because the next one overwrites it: 3, 6, then
            // 12 seconds.
            waits.Add(ad.preload_timeout);
        }
        ad.SetStartedLoading();
        // Three frames of 0.5 seconds between start and load give the 1500 milliseconds expected
        // below.
        kit.Host.RunFrames(3, 0.5f);
        ad.SetLoaded();
        // Taken before SetEmpty, which changes the same fields: a load leaves the attempt at -1,
        // emptying brings it to 0 and clears the wait.
        var loaded = (ad.state, ad.attempt, ad.LoadTimeInMS);
        ad.SetEmpty();

        Assert.Equal([3.0, 6.0, 12.0], waits);
        Assert.Equal((AdData.STATE_LOADED, -1, 1500), loaded);
        Assert.Equal((AdData.STATE_EMPTY, 0, 0.0), (ad.state, ad.attempt, ad.preload_timeout));
    }

    /// <summary>
    /// Matching is case-sensitive, so START_PANEL is neither forced nor soft. Null and keywords
    /// outside both groups answer false twice instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("forced", true, false)]
    [InlineData("branch_end", false, false)]
    [InlineData("start", true, false)]
    [InlineData("branch_start_end", true, false)]
    [InlineData("start_panel", false, true)]
    [InlineData("START_PANEL", false, false)]
    [InlineData("movie_theater", false, true)]
    [InlineData("in_game", false, false)]
    [InlineData("debug_console", false, false)]
    [InlineData(null, false, false)]
    public void Keywords_are_forced_or_soft_by_exact_text(string? keyword, bool forced, bool soft) =>
        Assert.Equal((forced, soft), (AdLocation.IsLocationForced(keyword), AdLocation.IsLocationSoft(keyword)));

    [Fact]
    public void Every_known_keyword_but_the_console_is_listed_once()
    {
        var all = AdLocation.all_locations.Select(k => k.keyword).ToList();

        Assert.Equal(27, all.Count);
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.DoesNotContain("debug_console", all);
        Assert.Equal("start", all[0]);
        Assert.Equal("in_game", all[^1]);
    }
}
