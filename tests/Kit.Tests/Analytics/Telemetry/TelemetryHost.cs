using System.Diagnostics;
using System.Text.Json;
using Engine.Core;
using Engine.Hosting;
using Engine.Services.Json;
using Engine.Services.Preferences;
using Engine.Testing;
using FakePublisherServer;
using Kit.Testing;
using NuvoKIDS;
using NuvoKIDS.NuvoPulse;

namespace Kit.Tests.Analytics.Telemetry;

/// <summary>
/// The kit's facade in a headless engine with its start-up hooks, talking to the fake publisher server for both
/// the app configuration and the telemetry; the data folder and preferences survive <see cref="Restart"/>.
/// </summary>
public sealed class TelemetryHost : IDisposable
{
    public const string BundleId = "com.nuvokids.telemetry";

    private readonly TempFolder _folder = new("telemetry");
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private DateTimeOffset _start = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public TelemetryHost(PublisherServer server, bool start = true)
    {
        Server = server;
        if (start)
            Host = Boot();
    }

    public PublisherServer Server { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public Runtime Runtime => Host.Runtime;

    public MemoryPreferenceStore Preferences { get; } = new();

    public string CacheFile => Path.Combine(_folder.Path, TelemetryCacheFile.FILE_NAME);

    /// <summary>A telemetry configuration that lets every named default event through, posting to the fake server.</summary>
    public static DovoRevurConfig Config(Action<DovoRevurConfig>? change = null, params string[] events)
    {
        var config = new DovoRevurConfig
        {
            country = "DE", trackingEndpoint = "{base}" + PublisherServer.TelemetryEventsPath, defaultEventsEnabled = true,
            customEventsEnabled = true, maxSessionLength = 600, platformId = 1, timestamp = 1_700_000_000_000,
            defaultEvents = [], customEvents = [],
        };
        foreach (var name in events.Length > 0 ? events : ["first_open", "app_open", "app_config", "dovorevur_config", "crash", "gameplay_time", "ad_load", "page_view"])
            config.defaultEvents.Add(Rule(name));
        config.customEvents.Add(Rule("custom"));
        change?.Invoke(config);
        return config;
    }

    public static EventConfig Rule(string name, int mts = -1, params (string Key, string Value)[] parameters) =>
        new() { ev = name, en = true, mts = mts, mp = -1, p = 1, pr = [.. parameters.Select(p => new KeyValue { k = p.Key, v = p.Value })] };

    public void Serve(DovoRevurConfig config) => Server.PutTelemetryConfig(JsonMapper.ToJson(config));

    /// <summary>Steps frames with no time passing until <paramref name="condition"/> holds or 10 s of real time pass.</summary>
    public void PumpUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "Timed out waiting for " + what + " (" + Describe() + ")");
            Host.Step(0f);
            Thread.Yield();
        }
    }

    /// <summary>Steps frames of telemetry time (a tenth of a second each, below the engine's frame-time cap).</summary>
    public void Run(float seconds) => Host.RunSeconds(seconds, 0.1f);

    private string Describe() =>
        "state " + DovoRevurWrapper.state + ", failures " + DovoRevurWrapper.config_failures + ", cached " + DovoRevurWrapper.cachedEvents.Count
        + ", in flight " + DovoRevurWrapper.Outbox.InFlight + ", waiting " + DovoRevurWrapper.Outbox.Waiting + ", posts " + Server.TelemetryPosts.Count
        + ", AB " + ABTesting.state + ", requests " + string.Join(" ", Server.Requests.Select(r => r.Method + r.Path));

    /// <summary>The event names of every telemetry POST so far, one list per POST.</summary>
    public List<List<string>> PostedNames() => [.. Server.TelemetryPosts.Select(body => Records(body).Select(r => r.GetProperty("ev").GetString()!).ToList())];

    /// <summary>The event objects of one POST body.</summary>
    public static List<JsonElement> Records(string body)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(body);
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException("not JSON: " + body, e);
        }
        using var _ = document;
        return [.. document.RootElement.GetProperty("records").EnumerateArray().Select(r => r.GetProperty("value").Clone())];
    }

    /// <summary>Ends this engine and starts a new one on the same folder and preferences, a minute later on the wall clock.</summary>
    public void Restart()
    {
        Assert.True(SavedData.Flush(TimeSpan.FromSeconds(10)));
        _start = Host.Clock.GetUtcNow() + TimeSpan.FromMinutes(1);
        Host.Dispose();
        Host = Boot();
    }

    public HeadlessHost Start() => Host = Boot();

    public void Dispose()
    {
        SavedData.Flush(TimeSpan.FromSeconds(10));
        Host?.Dispose();
        KitStatics.Reset();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _folder.Dispose();
    }

    private HeadlessHost Boot()
    {
        KitStatics.Reset();
        var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = _folder.Path,
            LogToStandardError = false,
            HookAssemblies = [typeof(KitStartup).Assembly],
            RandomSeed = 1,
            BundleId = BundleId,
            Version = "1.4.27",
        }, Preferences, _start);
        host.Runtime.Application.InternetCheck = static () => true;
        host.Runtime.RunEngineLoad();
        KitSettings.Current = new KitSettings { bundle_id = BundleId, version = "1.4.27", app_id = "77", telemetry_base_url = Server.BaseAddress.ToString() };
        AppConfigServers.Current = new AppConfigServers { config_url_1 = Server.BaseUrl("config1"), config_url_2 = Server.BaseUrl("config2") };
        host.Runtime.Start(KitStartup.DEMO_SCENE);
        return host;
    }
}
