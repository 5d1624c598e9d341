/*
 * Runs configuration download, consent, mediation and tracking together in one long scenario. The
 * constructor prepares the server and the packaged configuration, and the test then registers
 * services and blockers before the Init calls, so that they are in place when the configuration
 * arrives. From there the MediationDriver component steps the mediation on each frame, and the
 * test moves time forward and checks the state after each stage. The stages build on each other,
 * so their order cannot be changed freely.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core.Objects;
using FakePublisherServer;
using Kit.Testing;
using Kit.Testing.Ads;
using Kit.Tests.Configuration;
using NuvoKIDS;
using NuvoKIDS.SFBX;
using Config = NuvoKIDS.AppConfig;

namespace Kit.Tests.Ads;

/// <summary>
/// The whole road of an ad, headless against the fake publisher server: a served configuration in a consent
/// country, consent holding the read back, a network that fails twice before it loads, a show and its tracker
/// calls, and beside it the test ads of network 100 (the panel and a full-screen test ad closed unrewarded).
/// </summary>
public sealed class EndToEndTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly ConfigHost _kit = new();
    private readonly PublisherServer _server;

    public EndToEndTests(ServerFixture fixture)
    {
        // The fixture shares one server between the tests of this class, so what it recorded
        // earlier is cleared before this test's configuration is put on it.
        _server = fixture.Server;
        _server.Reset();
        AppConfigServers.Current = new AppConfigServers { config_url_1 = _server.BaseUrl("one"), config_url_2 = _server.BaseUrl("two") };
        _kit.Package(PackagedConfig.Text());
        _server.PutConfig(ConfigHost.BundleId, "android", ServedConfig(_server.BaseUrl("ad_tracker") + "track"));
    }

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Consent_then_back_off_then_a_tracked_show_and_test_ads_beside_it()
    {
        var runtime = _kit.Runtime;
        var network = new ScriptedAdService(7, "A&B Ads");
        // Two failures are queued for the first two loads. The third load finds the queue empty
        // and uses the network's standing answer, which succeeds.
        network.NextAnswers.Enqueue(LoadAnswer.Failed);
        network.NextAnswers.Enqueue(LoadAnswer.Failed);
        AdServices.RegisterAdService(network);
        AdServices.RegisterAdService(new TestAdsWrapper());
        // The template root carries TestAdsEvents because the end of the test fetches that
        // component from the open ad to press its button.
        runtime.Resources.RegisterTemplate(TestAdsController.TEMPLATE_PATH, root => root.AddComponent<TestAdsEvents>());
        new SceneObject(runtime, "TestAds").AddComponent<TestAdsController>();
        new SceneObject(runtime, "AdsDriver").AddComponent<MediationDriver>();
        AdServices.AddInitBlocker(new SFBXAdServicesBlocker());
        ConsentPackage.impl = new BasePackageConnector();
        ABTesting.Init();
        SoomlaWrapper.Init();
        AdServices.Init();
        Config.Init();

        // The configuration arrives; the consent notice holds the ad networks back.
        _kit.PumpUntil(() => Config.state == Config.STATE_LOADED, "the served configuration");
        // Extra frames show that a loaded configuration alone does not start the networks while
        // consent is open.
        _kit.Host.RunFrames(5);
        Assert.Equal(AdServices.STATE_LOADING_CONFIG, AdServices.state);
        Assert.Equal("FR", Config.info!.country);
        _kit.Consent.RaiseReady();
        _kit.Host.RunFrames(2);
        Assert.Equal(1, _kit.Consent.NoticeShown);
        // Showing the notice is not consent, so the read is still held. Only the answer below
        // releases it, within one frame.
        Assert.Equal(AdServices.STATE_LOADING_CONFIG, AdServices.state);

        _kit.Consent.ConsentGiven = true;
        _kit.Host.Step();
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        // Taken in the frame that enabled the mediation. The first load comes one frame later,
        // which is why 1/60 s is subtracted from the load times below.
        var start = runtime.Time.UnscaledTime;
        new SceneObject(runtime, "Main Page").AddComponent<PanelAdController>();

        // Failed, 3 s back-off, failed, 6 s back-off, loaded.
        _kit.Host.RunSeconds(10);
        // The back-off doubles from 3 s to 6 s, so the loads fall at 0, 0 + 3 = 3 and 3 + 6 = 9
        // seconds.
        Assert.Equal([0.0, 3.0, 9.0], network.Loads.Select(l => Math.Round(l.Time - start - 1 / 60.0, 1)));
        var ad = network.ads.Single();
        Assert.Equal(AdData.STATE_LOADED, ad.state);
        // The scripted network sends no tracker events by itself, so the test reports load, show
        // and finish in its place.
        network.TrackEvent(AdService.EVENT_LOADED, ad.ad_location, ad.type, null, true);
        Assert.True(TestAdsController.instance!.showPanel);

        var answers = new List<bool>();
        // The handler is set before ShowAd because the show event has to be raised from inside the
        // show, when location_showing is known.
        network.OnShow = shown => network.TrackEvent(AdService.EVENT_SHOW, network.location_showing, shown.type, new ImpressionData { ad_source = "Net Source" }, true);
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_MOVIE_THEATER, answers.Add));
        network.AdCompleted(true);
        network.TrackEvent(AdService.EVENT_FINISHED, network.location_showing, ad.type, null, true);
        _kit.Host.Step();
        Assert.Equal([true], answers);

        // The calls travel to the server in the background, so the test waits for them in real
        // time, up to ten seconds, instead of stepping frames.
        Assert.True(SpinWait.SpinUntil(() => _server.AdTrackerCalls.Count >= 3, TimeSpan.FromSeconds(10)));
        // Each call is sent on its own, so they may arrive in any order.
        var calls = _server.AdTrackerCalls.Select(c => c.ToDictionary(p => p.Key, p => p.Value))
            .OrderBy(c => Array.IndexOf(["load", "show", "finished"], c["action"])).ToList();
        Assert.Equal(["load", "show", "finished"], calls.Select(c => c["action"]));
        // Checked on the raw list of pairs, since the order of parameters is what matters here and
        // a dictionary does not promise one.
        Assert.Equal("action", _server.AdTrackerCalls[0][0].Key);
        // The ampersand in "A&B Ads" would split the query if it were not escaped, so getting the
        // title back whole proves the encoding.
        Assert.All(calls, c => Assert.Equal(("A&B Ads", "7", "video", "movie_theater", ConfigHost.BundleId),
            (c["ad_network"], c["ad_network_id"], c["ad_type"], c["ad_location"], c["bundle_id"])));
        Assert.Equal(("1", "Net Source"), (calls[1]["ad_count"], calls[1]["ad_source"]));
        Assert.Equal("v7", calls[2]["ad_key"]);

        // Network 100's test ad, closed with its "not rewarded" button.
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, answers.Add));
        _kit.Host.Step();
        TestAdsController.instance.OpenAd!.GetComponent<TestAdsEvents>()!.CloseNotCompleted();
        _kit.Host.Step();
        Assert.Equal([true, false], answers);
    }

    private static string ServedConfig(string trackerLink)
    {
        var served = JsonNode.Parse(PackagedConfig.Text())!;
        // The country has to be among ump_enabled_countries below, or the consent stage of the
        // test would not apply.
        served["info"]!["country"] = "FR";
        var settings = served["settings"]!;
        settings["ump_enabled_countries"] = "FR";
        settings["sfbx_app_key"] = "key";
        settings["ad_tracker_enabled"] = true;
        settings["ad_tracker_link"] = trackerLink;
        // Only the test ads and no-fill of the packaged copy, beside the scripted network.
        var networks = served["ad_networks"]!.AsArray();
        // ToList copies the matches first, because removing from the array while enumerating it
        // would throw.
        foreach (var other in networks.Where(n => (int)n!["ad_network_id"]! is not (100 or 28)).ToList())
            networks.Remove(other);
        foreach (var location in served["ads"]!.AsArray())
        {
            var rows = location!["ad"]!.AsArray();
            foreach (var other in rows.Where(r => (int)r!["ad_network_id"]! != 100).ToList())
                rows.Remove(other);
        }
        // The copy is taken after the filter, so it inherits the settings of a network that was
        // kept. A clone is needed because a JSON node can have only one parent.
        var scripted = networks[0]!.DeepClone();
        scripted["ad_network_id"] = 7;
        scripted["title"] = "A&B Ads";
        networks.Add(scripted);
        foreach (var location in served["ads"]!.AsArray())
        {
            if ((string?)location!["keyword"] != "movie_theater")
                continue;
            // Only rows of network 100 are left by now, so the first one is turned into the
            // scripted network's video and keeps its other fields.
            var only = location["ad"]![0]!;
            only["ad_network_id"] = 7;
            only["key"] = "v7";
        }
        return served.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>
    /// Stands in for the game's frame loop: without it no configuration read, load or back-off
    /// would advance.
    /// </summary>
    private sealed class MediationDriver : Component
    {
        protected override void OnUpdate()
        {
            AdServices.Update();
            AdsPerMinuteTracker.Update();
        }
    }
}
