/*
 * Checks the repository's packaged configuration and a normal start with it. Two tests inspect the
 * text alone, comparing its keys and rows with the record types and the expected networks. The
 * other two run Config.Init until the state is LOADED, once offline and once with a served copy.
 * The constructor prepares what Init relies on: a reset server, its two base URLs, the packaged
 * file and the A/B test and Soomla set-up.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Services.Json;
using FakePublisherServer;
using Kit.Testing;
using NuvoKIDS;
using Config = NuvoKIDS.AppConfig;

namespace Kit.Tests.Configuration;

public sealed class StartUpTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly ConfigHost _kit = new();
    private readonly PublisherServer _server;

    public StartUpTests(ServerFixture fixture)
    {
        _server = fixture.Server;
        _server.Reset();
        AppConfigServers.Current = new AppConfigServers { config_url_1 = _server.BaseUrl("one"), config_url_2 = _server.BaseUrl("two") };
        _kit.Package(PackagedConfig.Text());
        ABTesting.Init();
        SoomlaWrapper.Init();
    }

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void The_settings_record_holds_the_112_keys_and_the_packaged_copy_sets_every_one()
    {
        // Both name lists are sorted, so the comparison ignores the order of declaration and
        // reports a key missing on either side.
        var fields = typeof(AppConfigSettings).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).Order();
        var settings = JsonNode.Parse(PackagedConfig.Text())!["settings"]!.AsObject().Select(p => p.Key).Order();

        // The fixed count also catches a key added to or removed from both sides at once; such a
        // change must update this number.
        Assert.Equal(112, fields.Count());
        Assert.Equal(fields, settings);
    }

    [Fact]
    public void The_packaged_copy_names_the_test_ads_no_fill_and_the_desktop_networks_with_rows_for_each()
    {
        var data = JsonMapper.FromJson<AppConfigData>(PackagedConfig.Text());

        int[] networks = [100, 28, 7, 4, 3, 17];
        // Compares the order as well as the ids.
        Assert.Equal(networks, data.ad_networks!.Select(n => n.ad_network_id));
        Assert.All(data.ad_networks!, n => Assert.True(n.settings!.enabled && !string.IsNullOrEmpty(n.settings.key1) && !string.IsNullOrEmpty(n.settings.key1_no_comp)));
        var ads = data.ads!.SelectMany(l => l.ad!).ToList();
        Assert.All(ads, a => Assert.Contains(a.ad_network_id, networks));
        // Network 28 is exempt from needing an ad row; the other five must each appear in at least
        // one.
        Assert.All(networks.Where(n => n != 28), n => Assert.Contains(ads, a => a.ad_network_id == n));
        Assert.All(ads.Where(a => a.ad_network_id == 3), a => Assert.Equal("101;202", a.key));
        // The actual types are made distinct and sorted, so the expected list has to stay in
        // sorted order.
        Assert.Equal(
            [AdData.TYPE_INTERSTITIAL, AdData.TYPE_INTERSTITIAL_VIDEO, AdData.TYPE_PANEL, AdData.TYPE_PLAYABLE, AdData.TYPE_VIDEO],
            ads.Where(a => a.ad_network_id == 17).Select(a => a.type!).Distinct().Order());
        // Single also fails when the "start_panel" list is missing or present twice.
        Assert.Contains(data.ads!.Single(l => l.keyword == "start_panel").ad!, a => a.ad_network_id == 17);
        Assert.All(data.settings!.ad_priorities!, p => Assert.All(p.ad_networks!, n => Assert.Contains(n, networks)));
        Assert.True(data.settings!.ads_enabled);
        Assert.Equal(ConfigHost.BundleId, data.info!.bundle_id);
        Assert.Equal("0", data.info.production_app_id);
    }

    [Fact]
    public void Offline_the_packaged_copy_is_applied_and_handed_over_to_loaded()
    {
        _kit.Online = false;
        // A request made in spite of being offline would hang, and LOADED would not be reached
        // within the short limit below.
        _server.DefaultMode = ResponseMode.Hang;

        Config.Init();
        Assert.True(_kit.Host.RunUntil(() => Config.state == Config.STATE_LOADED, 1f));

        Assert.True(Config.using_embeded_config);
        Assert.Equal("XX", Config.info!.country);
        Assert.Equal(100, Config.ad_networks![0].ad_network_id);
    }

    [Fact]
    public void Online_the_served_copy_is_downloaded_cached_applied_and_assigns_an_ab_test()
    {
        var served = JsonNode.Parse(PackagedConfig.Text())!;
        // DE differs from the packaged XX, so it identifies the served copy, and it is in the
        // test's "DE;AT" list, so the test can be assigned.
        served["info"]!["country"] = "DE";
        served["settings"]!["ab_tests"] = JsonNode.Parse(
            """{"enabled_countries":"ALL","tests":[{"test_id":3,"percentage":1.0,"enabled_countries":"DE;AT","variants":[{"variant_id":8,"parameters":"{\"speed\":2}"}]}]}""");
        // The indented layout matters at the end: the cache must hold the text as served, and a
        // compact re-serialized copy would not be equal.
        var text = served.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        _server.PutConfig(ConfigHost.BundleId, "android", text);

        Config.Init();
        _kit.PumpUntil(() => Config.state == Config.STATE_LOADED, "the served configuration");

        Assert.False(Config.using_embeded_config);
        Assert.Equal("DE", Config.info!.country);
        Assert.Equal((ABTesting.STATE_ENABLED, 3, 8, "{\"speed\":2}"), (ABTesting.state, ABTesting.test_id, ABTesting.variant_id, ABTesting.variant_parameters));
        ConfigHost.WaitForCache();
        Assert.Equal(text, File.ReadAllText(_kit.File(Config.CONFIG_FILE_NAME_JSON)));
    }
}
