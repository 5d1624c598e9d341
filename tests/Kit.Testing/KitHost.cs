using System.Diagnostics;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Services.Preferences;
using Engine.Services.Web;
using Engine.Testing;
using Kit.Testing.AdQuality;
using Kit.Testing.Consent;
using NuvoKIDS;
using Platform.AdQuality;
using Platform.Consent;
using Platform.Desktop.Firebase;
using Platform.Firebase;

namespace Kit.Testing;

/// <summary>
/// The kit's test fixture: a headless engine with the kit's statics reset, a Firebase recorder and, as the
/// <see cref="KitHostOptions"/> say, a recording web transport, the kit's start-up and a first scene, or the
/// configuration set-up (scripted SDKs, telemetry recorder, saved data, file wrapper, configuration driver). The
/// data folder and preference store survive <see cref="Restart"/> (a new process on the same device).
/// </summary>
public class KitHost : IDisposable
{
    public const string BundleId = "com.nuvokids.test";
    public const string Version = "1.2.3";
    public const string ErrorBaseUrl = "https://errors.test";

    private readonly TempFolder _folder;
    private readonly KitHostOptions _options;

    /// <summary>With <paramref name="firstScene"/>, the kit's start-up hooks run and that scene is loaded first.</summary>
    public KitHost(DateTimeOffset? start = null, string? firstScene = null)
        : this(new KitHostOptions { Start = start ?? new KitHostOptions().Start, FirstScene = firstScene })
    {
    }

    public KitHost(KitHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options = options;
        _folder = new TempFolder(options.Configuration ? "config" : "kit");
        Online = options.Online;
        PreferenceFaults = new FaultInjectingPreferences(Preferences);
        Host = Boot();
    }

    public HeadlessHost Host { get; private set; }

    public Runtime Runtime => Host.Runtime;

    public MemoryPreferenceStore Preferences { get; } = new();

    /// <summary>The store the engine is given: <see cref="Preferences"/>, with reads that can be made to fail.</summary>
    public FaultInjectingPreferences PreferenceFaults { get; }

    public RecordingTransport Web { get; } = new();

    public DesktopFirebaseAnalytics Firebase { get; private set; } = null!;

    /// <summary>The scripted consent SDK of the configuration set-up.</summary>
    public ScriptedAppConsentSdk Consent { get; private set; } = null!;

    /// <summary>The scripted ad-quality SDK of the configuration set-up.</summary>
    public ScriptedAdQualitySdk AdQuality { get; private set; } = null!;

    /// <summary>What the kit reported to the telemetry seam (configuration set-up).</summary>
    public RecordingTelemetry Telemetry { get; } = new();

    /// <summary>What the reachability check answers in the configuration set-up (else the device's own check runs).</summary>
    public bool Online { get; set; }

    public int MainThreadId { get; private set; }

    public string DataPath => _folder.Path;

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

    /// <summary>Waits for queued saves, ends this engine and starts a new one on the same folder and preferences.</summary>
    public void Restart()
    {
        Assert.True(SavedData.Flush(TimeSpan.FromSeconds(10)));
        Host.Dispose();
        Host = Boot();
    }

    /// <summary>Waits for queued saves, then runs one frame so that posted work is done.</summary>
    public void Settle()
    {
        Assert.True(SavedData.Flush(TimeSpan.FromSeconds(10)));
        Host.Step();
    }

    public void Dispose()
    {
        SavedData.Flush(TimeSpan.FromSeconds(10));
        Host.Dispose();
        ResetKit();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts the kit's statics back to a new process's, as an engine's start-up does, once queued file work ended.</summary>
    public static void ResetKit()
    {
        FileWrapper.Flush(TimeSpan.FromSeconds(10));
        KitStatics.Reset();
    }

    private HeadlessHost Boot()
    {
        ResetKit();
        var options = new RuntimeOptions
        {
            PersistentDataPath = _folder.Path,
            LogToStandardError = false,
            HookAssemblies = _options.FirstScene is null ? [] : [typeof(KitStartup).Assembly],
            RandomSeed = 1,
            BundleId = _options.BundleId,
            Version = _options.Version,
            SystemLanguage = _options.SystemLanguage,
        };
        var host = new HeadlessHost(options, PreferenceFaults, _options.Start);
        var runtime = host.Runtime;
        if (_options.RecordWeb)
            runtime.Services.Set(new UrlRequestSender(Web));
        // The kit's start-up resets its statics first; what this fixture sets goes in after that.
        runtime.RunEngineLoad();
        Firebase = new DesktopFirebaseAnalytics();
        runtime.Services.Set<IFirebaseAnalytics>(Firebase);
        if (_options.Configuration)
        {
            Consent = new ScriptedAppConsentSdk();
            AdQuality = new ScriptedAdQualitySdk(host.Clock);
            runtime.Services.Set<IAppConsentSdk>(Consent);
            runtime.Services.Set<IAdQualitySdk>(AdQuality);
        }
        MainThreadId = Environment.CurrentManagedThreadId;
        KitSettings.Current = _options.Settings?.Invoke(_options)
            ?? new KitSettings { bundle_id = _options.BundleId, version = _options.Version, error_report_base_url = ErrorBaseUrl };
        runtime.Start(_options.FirstScene);
        if (_options.Configuration)
        {
            runtime.Application.InternetCheck = () => Online;
            DovoRevurListener.SetListener(Telemetry);
            SavedData.Init();
            new SceneObject("FileWrapper").AddComponent<FileWrapper>();
            new SceneObject("Driver").AddComponent<ConfigDriver>();
        }
        return host;
    }

    private sealed class ConfigDriver : Component
    {
        protected override void OnUpdate() => NuvoKIDS.AppConfig.Update();
    }
}
