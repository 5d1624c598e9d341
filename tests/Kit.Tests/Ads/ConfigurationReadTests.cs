/*
 * Exercises the configuration read of AdServices: how networks, locations and settings become its
 * static tables of services, unique ads, location rows and priorities. Each test fills an AdsHost
 * and calls Start. In most tests the read itself happens in a later Step, so values changed
 * between the two still count, while the impression rate and test ad cases call AdServices
 * directly after Start. Results are read from the static AdServices members, with Rows and
 * Snapshot flattening them into text whose order matters.
 */
using Engine.Core.Logging;
using NuvoKIDS;

namespace Kit.Tests.Ads;

public sealed class ConfigurationReadTests
{
    [Fact]
    public void Switched_off_ads_log_the_privacy_line_and_disable_mediation_without_starting_a_network()
    {
        using var ads = new AdsHost();
        var network = ads.Network(7);
        ads.Location("start", (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100));
        ads.Settings.ads_enabled = false;
        ads.Start();

        ads.Step();

        // Switching ads off must stop before a network's Init, yet the privacy line is still
        // written, so the log proves that step ran.
        Assert.Equal(AdServices.STATE_DISABLED, AdServices.state);
        Assert.Equal(0, network.InitCount);
        Assert.Contains("Initializing AdServices with age over False, age 1, data False", ads.Host.Log.Messages(LogKind.Log));
    }

    [Fact]
    public void Rows_share_one_unique_ad_and_ads_without_a_service_are_dropped_with_their_rows()
    {
        using var ads = new AdsHost();
        ads.Network(7);
        ads.Network(17);
        // Network 4 has no registered service, so its ad and its row must both vanish. Key "a" of
        // network 7 appears here and in the next location, giving two rows but one shared ad.
        ads.Location("start", (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100), (4, "kidoz", AdData.TYPE_INTERSTITIAL, 1, 100));
        ads.Location("between_scenes", (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100), (17, "b", AdData.TYPE_VIDEO, 1, 100));
        ads.Start();

        ads.Step();

        // The read adds a no-fill ad of its own, which is filtered out here to leave the ads that
        // came from the configuration.
        var configured = AdServices.unique_ads.Where(a => a.ad_network_id != AdService.SERVICE_NO_FILL).ToList();
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.Equal(["a", "b"], configured.Select(a => a.key));
        // A shared ad points at the last location that listed it: "a" is read under start first
        // and between_scenes second, so between_scenes remains.
        Assert.Equal("between_scenes", configured[0].ad_location!.keyword.keyword);
        Assert.Equal(["start:7", "between_scenes:7", "between_scenes:17"], Rows(configured: true));
    }

    [Fact]
    public void A_no_fill_row_follows_each_location_whose_first_ad_is_a_video_or_interstitial()
    {
        using var ads = new AdsHost();
        ads.Network(7);
        // The first ad decides. This location opens with a panel, so it gets no no-fill row
        // although a video follows.
        ads.Location("start_panel", (7, "p", AdData.TYPE_PANEL, 1, 100), (7, "v", AdData.TYPE_VIDEO, 1, 100));
        ads.Location("movie_theater", (7, "v", AdData.TYPE_VIDEO, 1, 100));
        ads.Location("forced", (7, "iv", AdData.TYPE_INTERSTITIAL_VIDEO, 1, 100));
        ads.Start();

        ads.Step();

        var noFill = AdServices.ad_locations.Where(r => r.ad!.ad_network_id == AdService.SERVICE_NO_FILL).ToList();
        Assert.Equal(["movie_theater", "forced"], noFill.Select(r => r.keyword.keyword));
        // The largest priority value and a state of loaded from the outset make no-fill an answer
        // that needs no load.
        Assert.All(noFill, r => Assert.Equal((int.MaxValue, AdData.STATE_LOADED), (r.priority, r.ad!.state)));
        Assert.IsType<NoFillWrapper>(AdServices.ad_services[^1]);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_configuration_without_ads_or_networks_disables_mediation(bool withAds, bool withNetworks)
    {
        using var ads = new AdsHost();
        ads.Network(7);
        ads.Location("start", (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100));
        ads.Start();
        // The lists are cleared after Start and before the Step that reads them. The three cases
        // cover missing networks, missing ads and both missing.
        if (!withAds)
            AppConfig.ads = null;
        if (!withNetworks)
            AppConfig.ad_networks = null;

        ads.Step();

        Assert.Equal(AdServices.STATE_DISABLED, AdServices.state);
    }

    [Fact]
    public void A_second_read_rebuilds_the_same_rows_ads_and_priorities_without_starting_networks_again()
    {
        using var ads = new AdsHost();
        var seven = ads.Network(7);
        ads.Network(17);
        ads.Location("between_scenes", (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100), (17, "b", AdData.TYPE_INTERSTITIAL, 2, 100));
        ads.Settings.ad_priorities = [new AppConfigAdPriorities { type = AdData.TYPE_INTERSTITIAL, ad_networks = [7, 17] }];
        ads.Start();
        ads.Host.RunFrames(2);
        // The picture is taken before SelectLocations, which changes the live priorities: [7, 17]
        // shrinks to [17] below.
        var first = Snapshot();
        AdServices.SelectLocations("between_scenes");
        Assert.Equal([17], AdServices.ad_priorities[AdData.TYPE_INTERSTITIAL]);

        // Putting the state back makes the next step read the configuration again, over tables
        // that are already filled.
        AdServices.state = AdServices.STATE_LOADING_CONFIG;
        ads.Step();

        Assert.Equal(first, Snapshot());
        Assert.Equal(1, seven.InitCount);
        // The settings must keep both entries even though the live list lost 7. If the two shared
        // one list, the second read would start from [17] and the snapshots would differ.
        Assert.Equal([7, 17], ads.Settings.ad_priorities[0].ad_networks!);
    }

    [Fact]
    public void Users_over_the_age_limit_skip_networks_not_allowed_for_them()
    {
        using var ads = new AdsHost();
        // With allow_no_comp off, network 7 is ruled out once the user is over the age limit, so
        // neither its Init nor its row may appear. The row for 28 is the added no-fill.
        var kids = ads.Network(7, settings: s => s.allow_no_comp = false);
        ads.Network(17);
        ads.Location("start", (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100), (17, "b", AdData.TYPE_INTERSTITIAL, 1, 100));
        PrivacySettings.age_over_kids_protection_limit = true;
        ads.Start();

        ads.Step();

        Assert.Equal(0, kids.InitCount);
        Assert.Equal(["start:17", "start:28"], Rows(configured: false));
    }

    [Fact]
    public void A_network_whose_start_throws_is_left_out_and_its_inner_errors_are_logged()
    {
        using var ads = new AdsHost();
        var broken = new ThrowingInitService();
        // This service is registered and given its network entry by hand, because it needs an Init
        // that throws. The entry must be enabled, or Init would not be reached.
        AdServices.RegisterAdService(broken);
        ads.Networks.Add(new AppConfigAdNetwork { ad_network_id = 5, title = "Broken", settings = new AppConfigAdNetworkSettings { enabled = true, allow_no_comp = true } });
        ads.Network(7);
        ads.Location("start", (5, "x", AdData.TYPE_INTERSTITIAL, 1, 100), (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100));
        ads.Start();

        ads.Step();

        Assert.DoesNotContain(broken, AdServices.ad_services);
        Assert.Equal(["start:7", "start:28"], Rows(configured: false));
        // The message names the network by its configured title, and the inner exception is logged
        // as a message of its own.
        Assert.Contains("Failed to add ad service ID: Broken with error: outer", ads.Host.Log.Messages(LogKind.Error));
        Assert.Contains("Inner Exception: inner", ads.Host.Log.Messages(LogKind.Error));
    }

    [Fact]
    public void A_blocker_holds_the_read_back_until_it_lets_go()
    {
        using var ads = new AdsHost();
        ads.Network(7);
        ads.Location("start", (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100));
        var blocker = new SwitchBlocker { Blocks = true };
        AdServices.AddInitBlocker(blocker);
        ads.Start();

        ads.Host.RunFrames(10);
        // Both values are captured while the blocker still holds, since the next step changes
        // them. Ten frames show that waiting alone does not release the read.
        var held = (AdServices.state, AdServices.ad_services_initialized);
        blocker.Blocks = false;
        ads.Step();

        Assert.Equal((AdServices.STATE_LOADING_CONFIG, false), held);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
    }

    /// <summary>
    /// "de" finds "DE" inside the semicolon list, so case is ignored. "fr" is not listed and falls
    /// to the "ALL" row, or to null when that row is removed.
    /// </summary>
    [Theory]
    [InlineData("de", "at;DE;ch")]
    [InlineData("fr", "all")]
    [InlineData("fr", null)]
    public void Impression_rates_match_the_country_in_a_list_then_all(string country, string? expected)
    {
        using var ads = new AdsHost();
        var rows = new List<AppConfigAdImpressionRate> { new() { country = "at;DE;ch" }, new() { country = "ALL" } };
        if (expected is null)
            rows.RemoveAt(1);
        ads.Settings.ad_rates_by_ad_network = [new AppConfigSettingsAdImpressionRateByNetwork { ad_service_id = 7, rates_by_country = rows }];
        ads.Start();

        var row = AdServices.GetAdImpressionRate(country, 7);

        // The "ALL" row is turned into lower case so that it can be compared with the inline
        // value.
        Assert.Equal(expected, row?.country is "ALL" ? "all" : row?.country);
    }

    [Fact]
    public void Test_ads_take_the_first_ad_of_each_type_and_every_row_shows_one()
    {
        using var ads = new AdsHost();
        new Engine.Core.Objects.SceneObject(ads.Kit.Runtime, "TestAds").AddComponent<TestAdsController>();
        ads.Location("start", (7, "a", AdData.TYPE_INTERSTITIAL, 1, 100), (4, "b", AdData.TYPE_INTERSTITIAL, 1, 100));
        ads.Location("movie_theater", (3, "c", AdData.TYPE_VIDEO, 1, 100));
        ads.Start();

        // Called directly with no frame stepped, so networks 7, 4 and 3 need no registered
        // services: the rows are handed to the test service instead.
        AdServices.SetupTestAds();

        var service = Assert.IsType<TestAdsWrapper>(AdServices.ad_services[^1]);
        Assert.Equal(AdService.STATE_ENABLED, service.state);
        Assert.Equal(["a", "c"], AdServices.unique_ads.Select(a => a.key));
        Assert.All(AdServices.ad_locations, r => Assert.Same(service, r.ad!.ad_service));
        // "b" is the second interstitial and is not kept, so both start rows show "a", while the
        // only video, "c", stays.
        Assert.Equal(["a", "a", "c"], AdServices.ad_locations.Select(r => r.ad!.key));
    }

    /// <summary>
    /// Gives "keyword:network" for each row in table order, for example "start:7". Passing true
    /// leaves out the no-fill rows.
    /// </summary>
    private static List<string> Rows(bool configured) =>
        [.. AdServices.ad_locations
            .Where(r => !configured || r.ad!.ad_network_id != AdService.SERVICE_NO_FILL)
            .Select(r => r.keyword.keyword + ":" + r.ad!.ad_network_id)];

    /// <summary>
    /// Joins rows, unique ads, ad counts per service and priorities into one string, so a changed
    /// order or an ad added twice to a service fails the comparison as surely as a missing entry.
    /// </summary>
    private static string Snapshot() =>
        string.Join(" ", AdServices.ad_locations.Select(r => $"{r.keyword.keyword}/{r.ad!.ad_network_id}/{r.ad.key}/{r.priority}"))
        + " | " + string.Join(" ", AdServices.unique_ads.Select(a => $"{a.ad_network_id}/{a.key}/{a.type}"))
        + " | " + string.Join(" ", AdServices.ad_services.Select(s => s.service_id + ":" + s.ads.Count))
        + " | " + string.Join(" ", AdServices.ad_priorities.Select(p => p.Key + "=" + string.Join(",", p.Value)));

    private sealed class ThrowingInitService : AdService
    {
        public ThrowingInitService()
        {
            // Must equal the ad_network_id of the configuration entry, which is how the read pairs
            // an entry with its service.
            service_id = 5;
        }

        public override void Init() => throw new InvalidOperationException("outer", new ArgumentException("inner"));
    }

    private sealed class SwitchBlocker : IAdServiceInitBlocker
    {
        public bool Blocks { get; set; }

        public bool ShouldBlock() => Blocks;
    }
}
