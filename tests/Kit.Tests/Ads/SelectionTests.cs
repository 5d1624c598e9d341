/*
 * Tests the order in which AdServices offers the ads of a location and which of them it will show.
 * SelectLocations sorts rows by priority, lets a random pick weighted by fill rate move one to the
 * front, puts networks from the priority list ahead, and leaves the no-fill row last. Tests
 * replace the static random_source with queued draws after the host has started.
 */
using Kit.Testing;
using Kit.Tests.Configuration;
using NuvoKIDS;

namespace Kit.Tests.Ads;

public sealed class SelectionTests
{
    /// <summary>
    /// Only b has a fill rate, so the lowest and highest draws both pick it, and it is already
    /// first by priority. The rows given as 5, 1, 3 come out as 1, 3, 5, followed by the no-fill
    /// row with int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 3, 5, int.MaxValue })]
    [InlineData(65534, new[] { 1, 3, 5, int.MaxValue })]
    public void Candidates_come_out_by_priority_when_the_pick_lands_on_the_first_and_no_fill_last(int draw, int[] priorities)
    {
        using var ads = Started(("a", 5, 0), ("b", 1, 10), ("c", 3, 0));
        AdServices.random_source = new QueuedRandom(draw);

        var rows = AdServices.SelectLocations("between_scenes");

        Assert.Equal(priorities, rows.Select(r => r.priority));
    }

    /// <summary>
    /// A draw of 0 leaves the priority order alone, with a in front. Draws of 1 and 65534 both land
    /// on c, the one row with a fill rate, and move it from third to first.
    /// </summary>
    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "c")]
    [InlineData(65534, "c")]
    public void The_fill_rate_pick_moves_its_row_to_the_front_and_never_a_row_without_fill(int draw, string front)
    {
        using var ads = Started(("a", 1, 0), ("b", 2, 0), ("c", 3, 10));
        AdServices.random_source = new QueuedRandom(draw);

        Assert.Equal(front, AdServices.SelectLocations("between_scenes")[0].ad!.key);
    }

    [Fact]
    public void Listed_networks_go_first_once_each_until_the_configuration_is_read_again()
    {
        using var ads = new AdsHost();
        ads.Network(17);
        ads.Network(7);
        ads.Location("between_scenes", (17, "a", AdData.TYPE_INTERSTITIAL, 1, 100), (7, "b", AdData.TYPE_INTERSTITIAL, 1, 100));
        ads.Settings.ad_priorities = [new AppConfigAdPriorities { type = AdData.TYPE_INTERSTITIAL, ad_networks = [7, 17] }];
        ads.Start();
        ads.Host.RunFrames(2);
        AdServices.random_source = new QueuedRandom(0, 0, 0, 0);

        var fronts = new List<int>();
        // The list [7, 17] is used up one network per call. The third call finds it empty and
        // falls back to the location's own order, where 17 comes first.
        for (var i = 0; i < 3; i++)
            fronts.Add(AdServices.SelectLocations("between_scenes")[0].ad!.ad_network_id);
        var left = AdServices.ad_priorities[AdData.TYPE_INTERSTITIAL].Count;
        // Going back to the loading state makes the next frames read the configuration again,
        // which refills the list, so 7 leads once more.
        AdServices.state = AdServices.STATE_LOADING_CONFIG;
        ads.Host.RunFrames(2);

        Assert.Equal([7, 17, 17], fronts);
        Assert.Equal(0, left);
        Assert.Equal(7, AdServices.SelectLocations("between_scenes")[0].ad!.ad_network_id);
    }

    [Fact]
    public void No_fill_rows_go_last_and_a_no_fill_only_placement_shows_nothing()
    {
        using var ads = new AdsHost();
        var network = ads.Network(7);
        ads.Location("movie_theater", (7, "v", AdData.TYPE_VIDEO, 1, 100));
        ads.Start();
        ads.Host.RunFrames(2);
        AdServices.random_source = new QueuedRandom(65534);

        var rows = AdServices.SelectLocations("movie_theater");
        // Switched off after the selection, so the network's own row can no longer be shown.
        network.state = AdService.STATE_DISABLED;

        Assert.Equal([7, AdService.SERVICE_NO_FILL], rows.Select(r => r.ad!.ad_network_id));
        // The two checks differ only in their second argument: with false the location still
        // counts as showable, with true it doesn't. ShowAd refuses as well and leaves the services
        // enabled, not stuck in a show.
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_MOVIE_THEATER, false));
        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_MOVIE_THEATER, true));
        Assert.False(AdServices.ShowAd(AdLocation.KEYWORD_MOVIE_THEATER));
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
    }

    [Fact]
    public void A_switched_off_type_is_neither_counted_nor_shown()
    {
        using var ads = new AdsHost();
        var network = ads.Network(7);
        ads.Location("between_scenes", (7, "s", AdData.TYPE_STATIC, 1, 100), (7, "v", AdData.TYPE_VIDEO, 2, 100));
        ads.Settings.interstitial_ads_enabled = false;
        ads.Settings.first_ad_delay = -1;
        ads.Start();
        ads.Host.RunFrames(3);
        AdServices.random_source = new QueuedRandom(0);

        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_BETWEEN_SCENES, false));
        // The switched-off static ad still leads the selection; it is passed over at the show,
        // which goes to the video of priority 2.
        Assert.Equal(AdData.TYPE_STATIC, AdServices.SelectLocations("between_scenes")[0].ad!.type);
        AdServices.random_source = new QueuedRandom(0);
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_BETWEEN_SCENES));
        Assert.Equal([AdData.TYPE_VIDEO], network.Shows.Select(a => a.type));

        // Undoes the running show by hand. The video is then emptied, which leaves the static ad,
        // and that must not make the location showable.
        network.state = AdService.STATE_ENABLED;
        AdServices.state = AdServices.STATE_ENABLED;
        network.ads[1].state = AdData.STATE_EMPTY;
        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_BETWEEN_SCENES, false));
    }

    /// <summary>
    /// Builds a host with one network, whose interstitial rows differ in key, priority and fill
    /// rate, and runs two frames before handing it over. The caller owns the host and has to
    /// dispose it.
    /// </summary>
    private static AdsHost Started(params (string Key, int Priority, int FillRate)[] rows)
    {
        var ads = new AdsHost();
        ads.Network(7);
        ads.Location("between_scenes", [.. rows.Select(r => (7, r.Key, AdData.TYPE_INTERSTITIAL, r.Priority, r.FillRate))]);
        ads.Start();
        ads.Host.RunFrames(2);
        return ads;
    }
}
