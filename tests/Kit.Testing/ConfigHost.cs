using System.Diagnostics;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Services.Preferences;
using Engine.Testing;
using NuvoKIDS;
using NuvoKIDS.SFBX;
using Kit.Testing.AdQuality;
using Platform.AdQuality;
using Kit.Testing.Consent;
using Platform.Consent;

namespace Kit.Testing;

/// <summary>
/// A headless engine for the configuration, privacy and hand-off tests: the kit's statics cleared, saved data
/// started in a temp folder, scripted consent and ad-quality SDKs, and a driver that steps
/// <see cref="NuvoKIDS.AppConfig.Update"/> every frame as the facade does. <see cref="Restart"/> starts a new
/// process on the same folder and preferences.
/// </summary>
public sealed class ConfigHost : IDisposable
{
    public const string BundleId = "com.nuvokids.duckcamp";
    public const string ProductionAppId = "4711";

    private readonly TempFolder _folder = new("config");
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    public ConfigHost(bool online = true)
    {
        Online = online;
        PreferenceFaults = new FaultInjectingPreferences(Preferences);
        Host = Boot();
    }

    public HeadlessHost Host { get; private set; }

    public Runtime Runtime => Host.Runtime;

    public MemoryPreferenceStore Preferences { get; } = new();

    /// <summary>The store the engine is given: <see cref="Preferences"/>, with reads that can be made to fail.</summary>
    public FaultInjectingPreferences PreferenceFaults { get; }

    public ScriptedAppConsentSdk Consent { get; private set; } = null!;

    public ScriptedAdQualitySdk AdQuality { get; private set; } = null!;

    /// <summary>What the kit reported to the telemetry seam.</summary>
    public RecordingTelemetry Telemetry { get; } = new();

    /// <summary>What the reachability check answers.</summary>
    public bool Online { get; set; }

    public string DataPath => _folder.Path;

    public int MainThreadId { get; private set; }

    public string File(string name) => Path.Combine(DataPath, name);

    /// <summary>Registers the packaged configuration resource.</summary>
    public void Package(string json) => Runtime.Resources.Register(NuvoKIDS.AppConfig.CONFIG_FILE_NAME_ANDROID, json);

    /// <summary>Steps frames with no time passing until <paramref name="condition"/> holds or 10 s of real time pass.</summary>
    public void PumpUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "Timed out waiting for " + what);
            Host.Step(0f);
            Thread.Yield();
        }
    }

    /// <summary>Waits until the queued file writes are done.</summary>
    public static void WaitForCache() => Assert.True(FileWrapper.Flush(TimeSpan.FromSeconds(10)));

    public void Restart()
    {
        Assert.True(SavedData.Flush(TimeSpan.FromSeconds(10)));
        Host.Dispose();
        ResetKit();
        Host = Boot();
    }

    public void Dispose()
    {
        SavedData.Flush(TimeSpan.FromSeconds(10));
        Host.Dispose();
        ResetKit();
        // The engine made this thread its main thread; hand the thread back as it was.
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _folder.Dispose();
    }

    private HeadlessHost Boot()
    {
        ResetKit();
        var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = _folder.Path,
            BundleId = BundleId,
            SystemLanguage = "de",
            LogToStandardError = false,
            HookAssemblies = [],
            RandomSeed = 1,
        }, PreferenceFaults);
        host.Runtime.Start();
        host.Runtime.Application.InternetCheck = () => Online;
        Consent = new ScriptedAppConsentSdk();
        AdQuality = new ScriptedAdQualitySdk(host.Clock);
        host.Runtime.Services.Set<IAppConsentSdk>(Consent);
        host.Runtime.Services.Set<IAdQualitySdk>(AdQuality);
        MainThreadId = Environment.CurrentManagedThreadId;
        KitSettings.Current = new KitSettings { bundle_id = BundleId, production_app_id = ProductionAppId };
        DovoRevurListener.SetListener(Telemetry);
        SavedData.Init();
        new SceneObject("FileWrapper").AddComponent<FileWrapper>();
        new SceneObject("Driver").AddComponent<ConfigDriver>();
        return host;
    }

    /// <summary>Every static of the kit back to a new process's, configuration and privacy included.</summary>
    public static void ResetKit()
    {
        FileWrapper.Flush(TimeSpan.FromSeconds(10));
        KitStatics.Reset();
    }

    private sealed class ConfigDriver : Component
    {
        protected override void OnUpdate() => NuvoKIDS.AppConfig.Update();
    }
}
