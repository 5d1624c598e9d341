using Corvani;
using Engine.Core;
using Engine.Hosting;
using Engine.Services.Preferences;
using Engine.Testing;
using Kit.Testing;

namespace Game.Tests.Support;

/// <summary>
/// A headless engine for game tests: the game assembly's start-up hooks run (so its statics start over), the
/// analytics facade's statics cleared, a temp data folder,
/// an in-memory preference store (or the engine's preference file in the temp folder), and a recording analytics
/// provider registered (the game's own provider only when a test adds it); optionally the UI framework's hooks
/// and a set-up step before the engine starts.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly TempFolder _folder = new("game");

    public GameHost(bool filePreferences = false, bool recordAnalytics = true, Action<Runtime>? beforeStart = null, bool uiHooks = false)
    {
        ResetStatics();
        PreferencesPath = _folder.File("prefs.json");
        var options = new RuntimeOptions
        {
            PersistentDataPath = _folder.Path,
            PreferencesPath = filePreferences ? PreferencesPath : null,
            LogToStandardError = false,
            HookAssemblies = uiHooks ? [typeof(GameStatics).Assembly, typeof(Corvani.UI.UIFramework).Assembly] : [typeof(GameStatics).Assembly],
            RandomSeed = 1,
        };
        Host = new HeadlessHost(options, filePreferences ? null : new MemoryPreferenceStore());
        beforeStart?.Invoke(Host.Runtime);
        Host.Runtime.Start();
        if (recordAnalytics)
            Analytics.RegisterProvider(Recorder);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public IPreferenceStore Preferences => Runtime.Preferences;

    /// <summary>Where the preference file is kept when the host was made with one.</summary>
    public string PreferencesPath { get; }

    public RecordingAnalytics Recorder { get; } = new();

    public static void ResetStatics()
    {
        Analytics.Reset();
        AnalyticsDebug.Reset();
        GameStatics.Reset();
    }

    public void Dispose()
    {
        Host.Dispose();
        ResetStatics();
        _folder.Dispose();
    }
}
