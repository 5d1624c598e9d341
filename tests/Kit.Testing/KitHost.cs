using Engine.Core;
using Engine.Hosting;
using Engine.Services.Preferences;
using Engine.Services.Web;
using Engine.Testing;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;
using Platform.Desktop.Firebase;
using Platform.Firebase;

namespace Kit.Testing;

/// <summary>
/// A headless engine for kit tests with the kit's statics cleared, a recording web transport and Firebase stand-in,
/// and a data folder and preference store that survive <see cref="Restart"/> (a new process on the same device).
/// </summary>
public sealed class KitHost : IDisposable
{
    public const string BundleId = "com.nuvokids.test";
    public const string Version = "1.2.3";
    public const string ErrorBaseUrl = "https://errors.test";

    private readonly TempFolder _folder = new("kit");
    private readonly DateTimeOffset _start;

    private readonly string? _firstScene;

    /// <summary>With <paramref name="firstScene"/>, the kit's start-up hooks run and that scene is loaded first.</summary>
    public KitHost(DateTimeOffset? start = null, string? firstScene = null)
    {
        _start = start ?? new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);
        _firstScene = firstScene;
        Host = Boot();
    }

    public HeadlessHost Host { get; private set; }

    public Runtime Runtime => Host.Runtime;

    public MemoryPreferenceStore Preferences { get; } = new();

    public RecordingTransport Web { get; } = new();

    public DesktopFirebaseAnalytics Firebase { get; private set; } = null!;

    public string DataPath => _folder.Path;

    public string File(string name) => Path.Combine(DataPath, name);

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
    }

    /// <summary>Puts the kit's statics back to their defaults, as an engine's start-up does.</summary>
    public static void ResetKit() => KitStatics.Reset();

    private HeadlessHost Boot()
    {
        ResetKit();
        var options = new RuntimeOptions
        {
            PersistentDataPath = _folder.Path,
            LogToStandardError = false,
            HookAssemblies = _firstScene is null ? [] : [typeof(KitStartup).Assembly],
            RandomSeed = 1,
            BundleId = BundleId,
            Version = Version,
        };
        // The engine installs its context on this thread; the test runner's own must stay, or its awaits never resume.
        var runnerContext = SynchronizationContext.Current;
        var host = new HeadlessHost(options, Preferences, _start);
        SynchronizationContext.SetSynchronizationContext(runnerContext);
        host.Runtime.Services.Set(new UrlRequestSender(Web));
        // The kit's start-up resets its statics first; the settings of this fixture go in after that.
        host.Runtime.RunEngineLoad();
        Firebase = new DesktopFirebaseAnalytics();
        host.Runtime.Services.Set<IFirebaseAnalytics>(Firebase);
        KitSettings.Current = new KitSettings { bundle_id = BundleId, version = Version, error_report_base_url = ErrorBaseUrl };
        host.Runtime.Start(_firstScene);
        return host;
    }
}
