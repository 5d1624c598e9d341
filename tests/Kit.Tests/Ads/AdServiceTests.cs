/*
 * Checks what an ad service reports and how it decides that a show was completed. The tracking
 * tests pass events to TrackEvent and compare the web calls, the saved total and the session
 * counters. The show tests open an ad, move the host's time and look at the state and completion
 * flag left behind. The rest cover finding ads by key and type, and impression rates.
 * ScriptedAdService stands in for a network throughout, and is created directly, not registered,
 * so a test can drive its Update itself.
 */
using Engine.Core.Logging;
using Kit.Testing.Ads;
using NuvoKIDS;

namespace Kit.Tests.Ads;

public sealed class AdServiceTests
{
    /// <summary>
    /// The tail that is added to each tracked address; the platform part is left out when the
    /// address already names one.
    /// </summary>
    private const string Device = "&platform=android&bundle_id=com.nuvokids.test&app_version=1.2.3";

    /// <summary>
    /// Each row gives event, ad type, whether a location is passed, impression data and the full
    /// address expected. A location adds ad id, key, keyword and campaign. The two show rows carry
    /// ad_count, 1 for the interstitial and 0 for the panel. The impression's source appears for
    /// show and click but not for load, and an empty source becomes "unknown".
    /// </summary>
    public static TheoryData<string, string, bool, ImpressionData?, string> TrackerCalls => new()
    {
        { AdService.EVENT_SHOW, AdData.TYPE_INTERSTITIAL, true, null,
            "https://tracker.test/ad?action=show&ad_network=A%26B%20Ads&ad_network_id=7&ad_type=interstitial&ad_count=1"
            + "&ad_id=5&ad_key=key%3D1%23x&ad_location=movie_theater&ad_campaign_id=9" + Device },
        { AdService.EVENT_SHOW, AdData.TYPE_PANEL, false, new ImpressionData { ad_source = "Net & Co" },
            "https://tracker.test/ad?action=show&ad_network=A%26B%20Ads&ad_network_id=7&ad_type=panel&ad_count=0&ad_source=Net%20%26%20Co" + Device },
        { AdService.EVENT_LOADED, AdData.TYPE_VIDEO, false, new ImpressionData { ad_source = "net" },
            "https://tracker.test/ad?action=load&ad_network=A%26B%20Ads&ad_network_id=7&ad_type=video" + Device },
        { AdService.EVENT_CLICK, AdData.TYPE_VIDEO, false, new ImpressionData { ad_source = "" },
            "https://tracker.test/ad?action=click&ad_network=A%26B%20Ads&ad_network_id=7&ad_type=video&ad_source=unknown" + Device },
        { AdService.EVENT_REQUEST, AdData.TYPE_VIDEO, true, null,
            "https://tracker.test/ad?action=request&ad_network=A%26B%20Ads&ad_network_id=7&ad_type=video"
            + "&ad_id=5&ad_key=key%3D1%23x&ad_location=movie_theater&ad_campaign_id=9" + Device },
    };

    [Theory]
    [MemberData(nameof(TrackerCalls))]
    public void A_tracked_event_sends_one_call_with_every_value_escaped(string eventType, string adType, bool withLocation, ImpressionData? impression, string url)
    {
        using var ads = new AdsHost();
        ads.Settings.ad_requests_tracker_enabled = true;
        ads.Start();
        // The name and the key below contain characters with a meaning in addresses, so missing
        // escaping would show: "A&B Ads" must become A%26B%20Ads and "key=1#x" must become
        // key%3D1%23x.
        var service = new ScriptedAdService(7, "A&B Ads");
        // Of these numbers, 9 comes back in the address as the campaign id and 5 as the ad id.
        var row = new AdLocation(new AdLocationKeyword("movie_theater"), 1, 9, 5, 100, 1);
        row.ad = new AdData(7, "key=1#x", "", adType, row);

        service.TrackEvent(eventType, withLocation ? row : null, adType, impression, false);

        // The call goes out in the background, so the test waits for it before reading the list of
        // addresses.
        Assert.True(ads.Kit.Web.WaitFor(1, TimeSpan.FromSeconds(10)));
        Assert.Equal([url], ads.Kit.Web.Urls);
        // Any of the five events raises the saved total to 1, including the panel show whose
        // address says ad_count=0.
        Assert.Equal(1, SavedData.GetInt(AnalyticsHelper.TOTAL_ADS_SHOWED_SAVE_KEY, 0));
    }

    [Fact]
    public void Switched_off_tracking_sends_nothing_and_requests_are_not_even_counted()
    {
        using var ads = new AdsHost();
        ads.Settings.ad_tracker_enabled = false;
        ads.Start();
        var service = new ScriptedAdService(7);

        service.TrackEvent(AdService.EVENT_REQUEST, null, AdData.TYPE_VIDEO, null, true);
        // Read between the calls because the show that follows raises the same counter.
        var afterRequest = SavedData.GetInt(AnalyticsHelper.TOTAL_ADS_SHOWED_SAVE_KEY, 0);
        service.TrackEvent(AdService.EVENT_SHOW, null, AdData.TYPE_VIDEO, null, true);
        // A show without a type is not counted: the saved total and both session counters stay at
        // 1 from the show before it.
        service.TrackEvent(AdService.EVENT_SHOW, null, null, null, true);
        ads.Kit.Settle();

        Assert.Equal(0, afterRequest);
        Assert.Equal(1, SavedData.GetInt(AnalyticsHelper.TOTAL_ADS_SHOWED_SAVE_KEY, 0));
        Assert.Equal((1, 1), (AdServices.rewarded_videos_shown, AdServices.total_shown));
        Assert.Empty(ads.Kit.Web.Urls);
    }

    [Fact]
    public void A_url_that_names_its_platform_keeps_it()
    {
        using var ads = new AdsHost();
        ads.Start();

        StatsTracker.CallUrl("https://tracker.test/ad?action=x&platform=ios");

        Assert.True(ads.Kit.Web.WaitFor(1, TimeSpan.FromSeconds(10)));
        Assert.Equal(["https://tracker.test/ad?action=x&platform=ios&bundle_id=com.nuvokids.test&app_version=1.2.3"], ads.Kit.Web.Urls);
    }

    /// <summary>
    /// Without a report from the network, 8 seconds is too short and 12 is long enough. A reported
    /// completion counts even after 8 seconds.
    /// </summary>
    [Theory]
    [InlineData(12f, false, true)]
    [InlineData(8f, false, false)]
    [InlineData(8f, true, true)]
    public void A_show_open_longer_than_the_reward_time_counts_as_completed(float seconds, bool reported, bool completed)
    {
        using var ads = new AdsHost();
        ads.Start();
        var service = new ScriptedAdService(7);
        service.ShowAd(new AdData(7, "k", "", AdData.TYPE_VIDEO, null));

        ads.RunSeconds(seconds);
        service.AdCompleted(reported);

        Assert.Equal((AdService.STATE_ENABLED, completed), (service.state, service.ad_completed));
    }

    [Theory]
    [InlineData(-6)]
    [InlineData(6)]
    public void A_wall_clock_jump_during_a_show_does_not_change_its_reward(int hours)
    {
        using var ads = new AdsHost();
        ads.Start();
        var service = new ScriptedAdService(7);
        service.ShowAd(new AdData(7, "k", "", AdData.TYPE_VIDEO, null));

        // The show is open for 3 + 3 = 6 seconds of engine time, below the reward time. If the
        // duration came from local clock time, the six-hour jump forward would make it count as
        // completed.
        ads.RunSeconds(3);
        ads.Host.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("jump", TimeSpan.FromHours(hours), "jump", "jump"));
        ads.RunSeconds(3);
        service.AdCompleted(false);

        Assert.False(service.ad_completed);
    }

    [Fact]
    public void A_show_nobody_ends_completes_itself_after_five_seconds()
    {
        using var ads = new AdsHost();
        ads.Start();
        var service = new ScriptedAdService(7);
        service.ShowAd(new AdData(7, "k", "", AdData.TYPE_INTERSTITIAL, null));
        // Set by hand so that Update sees a show in progress that nobody will end.
        service.state = AdService.STATE_SHOWING_AD;

        // One frame of 0.25 seconds fixes the time step that each direct Update call then adds.
        // Nineteen calls make 4.75 seconds and leave the show open; the twentieth reaches 5 and
        // completes it.
        ads.Step(0.25f);
        for (var i = 0; i < 19; i++)
            service.Update();
        var before = service.state;
        service.Update();

        Assert.Equal(AdService.STATE_SHOWING_AD, before);
        Assert.Equal((AdService.STATE_ENABLED, true), (service.state, service.ad_completed));
    }

    [Fact]
    public void The_base_in_game_show_reports_what_the_show_did()
    {
        // The service is told to refuse shows, so false from ShowInGameAd must be that refusal
        // passed on.
        var refusing = new ScriptedAdService(7) { AcceptsShows = false };
        using var ads = new AdsHost();

        Assert.False(refusing.ShowInGameAd(new AdData(7, "k", "", AdData.TYPE_IN_GAME, null), null));
    }

    [Fact]
    public void Helpers_find_ads_by_key_and_exact_type()
    {
        using var ads = new AdsHost();
        var service = new ScriptedAdService(7);
        service.ads.AddRange([new AdData(7, "a", "", AdData.TYPE_VIDEO, null), new AdData(7, "b", "", AdData.TYPE_VIDEO, null)]);

        service.SetAdLoaded("b", AdData.TYPE_VIDEO);
        // A null key matches by type alone and marks both videos as cached, whereas the named key
        // above touches just "b".
        service.SetAdCached(null, AdData.TYPE_VIDEO);

        // With a null key the state comes from the first ad of the type, "a", which is still EMPTY
        // although "b" is loaded. A type with no ad at all gives -1.
        Assert.Equal(AdData.STATE_EMPTY, service.GetAdState(null, AdData.TYPE_VIDEO));
        Assert.Equal(AdData.STATE_LOADED, service.GetAdState("b", AdData.TYPE_VIDEO));
        Assert.Equal(-1, service.GetAdState(null, AdData.TYPE_INTERSTITIAL));
        Assert.All(service.ads, ad => Assert.True(ad.is_ad_cached));
    }

    [Fact]
    public void Impression_rates_cover_every_type_but_in_game()
    {
        var service = new ScriptedAdService(7);
        Assert.False(service.TryGetImpressionRate(AdData.TYPE_VIDEO, out _));

        service.SetAdImpressionRate(new AppConfigAdImpressionRate { video = 2.5, @static = 1.5 });

        Assert.True(service.TryGetImpressionRate(AdData.TYPE_VIDEO, out var video));
        Assert.True(service.TryGetImpressionRate(AdData.TYPE_STATIC, out var still));
        // In-game ads have no rate even after rates are set; the call answers false and leaves 0
        // in the out value.
        Assert.False(service.TryGetImpressionRate(AdData.TYPE_IN_GAME, out var inGame));
        Assert.Equal((2.5, 1.5, 0.0), (video, still, inGame));
    }
}
