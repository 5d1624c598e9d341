/*
 * Runs the telemetry scene against a fake publisher server, once with a working telemetry address
 * and once with one where nothing answers. The server starts before each test, the test then
 * starts the scene with the address it wants, and results are read from the panel text and from
 * the posts the server recorded. Real network answers meet a simulated clock here, so waiting is
 * done by stepping frames of zero length. Teardown also resets the kit's static state, which
 * outlives a single test.
 */
using System.Diagnostics;
using Demos.Telemetry;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Hosting;
using Engine.Services.Json;
using Engine.Testing;
using FakePublisherServer;
using NuvoKIDS;
using NuvoKIDS.NuvoPulse;
using Platform.Desktop;
using Label = Corvani.UI.Text;

namespace Demos.Tests;

public sealed class TelemetrySceneTests : IAsyncLifetime
{
    private const string BundleId = "com.nuvokids.duckcamp";

    private readonly TempFolder _dir = new("app-telemetry");
    private PublisherServer _server = null!;
    /// <summary>
    /// Null until a test calls Start, since the telemetry address differs per test; DisposeAsync
    /// allows for a test that failed before that.
    /// </summary>
    private HeadlessHost? _host;

    private Label Status => SceneObject.Find("Status")!.GetComponent<Label>()!;

    public async Task InitializeAsync() => _server = await PublisherServer.StartAsync();

    public async Task DisposeAsync()
    {
        // The client stops before the server it talks to, and the folder goes last because the
        // host's paths lie in it.
        _host?.Dispose();
        KitStatics.Reset();
        await _server.DisposeAsync();
        _dir.Dispose();
    }

    private void Start(string telemetryBaseUrl)
    {
        _host = TestEngine.Create(options => options with
        {
            PersistentDataPath = Path.Combine(_dir.Path, "data"),
            PreferencesPath = Path.Combine(_dir.Path, "config", "prefs.json"),
            BundleId = BundleId,
        }, StartupHooks.EngineAssembliesFrom(typeof(TelemetryScene).Assembly), start: false);
        DesktopStandIns.Install(_host.Runtime, "utm_source=desktop&utm_medium=organic");
        _host.Runtime.RunEngineLoad();
        // Both static settings are put in place after the engine's load step and before the scene
        // starts, so the scene begins with them. The app configuration address is the fake
        // server's in either test; only the telemetry address varies.
        KitSettings.Current = new KitSettings { bundle_id = BundleId, app_id = "5", telemetry_base_url = telemetryBaseUrl };
        AppConfigServers.Current = new AppConfigServers { config_url_1 = _server.BaseUrl("config1") };
        _host.Runtime.Start(TelemetryScene.Name);
    }

    /// <summary>
    /// Steps frames with no time passing until <paramref name="condition"/> holds or 10 s of real time pass: the
    /// requests' time-outs run on the engine's clock, which must not move while the real server answers.
    /// </summary>
    private void PumpUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "Timed out; the panel shows: " + Status.Value);
            _host!.Step(0f);
            Thread.Yield();
        }
    }

    /// <summary>
    /// This is a plain text match on the posted body, so it needs JSON without spaces around the
    /// colon.
    /// </summary>
    private bool Posted(string name) => _server.TelemetryPosts.Any(body => body.Contains("\"ev\":\"" + name + "\"", StringComparison.Ordinal));

    [Fact]
    public void With_the_fake_server_the_client_initialises_and_the_server_records_the_start_events()
    {
        _server.PutConfig(BundleId, "android", "{\"info\":{\"bundle_id\":\"" + BundleId + "\"},\"ads\":[],\"settings\":{},\"ad_networks\":[]}");
        _server.PutTelemetryConfig(JsonMapper.ToJson(new DovoRevurConfig
        {
            trackingEndpoint = "{base}" + PublisherServer.TelemetryEventsPath, defaultEventsEnabled = true, maxSessionLength = 3600,
            defaultEvents = [.. new[] { "first_open", "app_open", "app_config", "dovorevur_config" }.Select(n => new EventConfig { ev = n, en = true, mts = -1, mp = -1, p = 1 })],
        }));
        Start(_server.BaseAddress.ToString());

        PumpUntil(() => Status.Value.Contains("State: <b>initialised</b>", StringComparison.Ordinal)
            && Posted("first_open") && Posted("app_open") && Posted("app_config") && Posted("dovorevur_config"));

        Assert.Contains("Posted: ", Status.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_server_the_panel_counts_down_to_the_next_try_and_the_queue_stays_bounded()
    {
        // Nothing listens on the discard port: every configuration request fails at once.
        Start("http://127.0.0.1:9/");

        PumpUntil(() => Status.Value.Contains("State: <b>retry in ", StringComparison.Ordinal));
        // 600 events are more than the cache holds, so the panel must show it full at its maximum,
        // with a count of dropped ones.
        for (var i = 0; i < 600; i++)
            DovoRevur.TrackEvent("demo_button", "demo", "press", "l" + i);
        _host!.RunFrames(2);

        Assert.Contains("Cached: " + DovoRevurWrapper.MAX_CACHED_EVENTS + " (dropped ", Status.Value, StringComparison.Ordinal);
        Assert.Empty(_server.TelemetryPosts);
    }
}
