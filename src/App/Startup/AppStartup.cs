using Demos;
using Engine.Core;
using Engine.Core.Startup;
using Engine.Desktop.Hosting;
using Engine.Hosting;

namespace App.Startup;

/// <summary>
/// The start-up both hosts share: the folders, the engine's options, the screen, then the start-up hooks
/// and the first scene.
/// </summary>
public static class AppStartup
{
    /// <summary>The scene a run starts in when no --scene is given.</summary>
    public const string DefaultScene = Corvani.UI.SplashScreen.SceneName;

    public const string Title = "Duck Camp";

    /// <summary>The app's ad networks: the test-ads service stands for the configured network 100.</summary>
    [OnEngineLoad]
    internal static void RegisterAdServices(Runtime runtime) => NuvoKIDS.AdServices.RegisterAdService(new NuvoKIDS.TestAdsWrapper());

    /// <summary>The data and preference roots: under --data-dir, else the user's folders for the app.</summary>
    public static AppFolders Folders(AppOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.DataDir is { } dir ? AppFolders.Under(dir) : AppFolders.ForUser(AppMain.Name);
    }

    public static RuntimeOptions RuntimeOptions(AppOptions options, AppFolders folders)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(folders);
        var runtimeOptions = new RuntimeOptions
        {
            PersistentDataPath = folders.DataPath,
            // A tryout leaves the player's stored progress alone unless a data folder is named for it.
            PreferencesPath = options.DataDir is null && options.Scene is { } scene && Content.Tryouts.TryoutScenes.IsTryout(scene)
                ? null
                : folders.PreferencesFile,
            ProductName = Title,
            DeepLinkUrl = options.DeepLink,
            HookAssemblies = StartupHooks.EngineAssembliesFrom(typeof(AppStartup).Assembly),
            LogToFile = true,
            LaunchSummary = "options: " + Describe(options),
        };
        // Bundle id and version come from the app's one settings file, which the kit reads again once its engine runs.
        var settings = NuvoKIDS.KitSettings.Load(Path.Combine(runtimeOptions.StreamingAssetsPath, NuvoKIDS.KitSettings.FILE_PATH));
        return settings.ApplyTo(runtimeOptions);
    }

    /// <summary>
    /// A headless engine with the App's options (its preference file under <paramref name="folders"/>),
    /// started in the chosen scene. Returns null and the reason when that scene does not exist.
    /// </summary>
    public static (HeadlessHost? Host, string? Error) StartHeadless(AppOptions options, AppFolders folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        folders.Create();
        var host = new HeadlessHost(RuntimeOptions(options, folders), startTime: TimeProvider.System.GetLocalNow());
        var error = Start(host.Runtime, options);
        if (error is null)
            return (host, null);
        host.Dispose();
        return (null, error);
    }

    /// <summary>The options as a command line, for the log's header ("(none)" when none was given).</summary>
    public static string Describe(AppOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var parts = new List<string>();
        void Add(string name, object? value)
        {
            if (value is not null)
                parts.Add($"{name} {value}");
        }
        Add("--scene", options.Scene);
        if (options.Headless)
            parts.Add("--headless");
        Add("--frames", options.Frames);
        Add("--data-dir", options.DataDir);
        Add("--deeplink", options.DeepLink);
        Add("--referrer", options.Referrer);
        Add("--safe-area", options.SafeArea);
        Add("--play", options.Play);
        if (options.PlayThrough)
            parts.Add("--play-through");
        Add("--screenshot", options.ScreenshotPath);
        if (options.TraceStartup)
            parts.Add("--trace-startup");
        return parts.Count == 0 ? "(none)" : string.Join(' ', parts);
    }

    /// <summary>
    /// Everything of the start-up that comes before the window: the simulated screen when asked, the desktop
    /// stand-ins of the outside SDKs, the engine-load hooks; then the scene to start in, named without regard to
    /// case. Returns the scene's registered name, or null and a one-line reason when there is no such scene.
    /// </summary>
    public static (string? Scene, string? Error) Prepare(Runtime runtime, AppOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        if (SimulatedScreens.Of(options.SafeArea) is { Screen: var device })
            runtime.Screen.Set(device.Width, device.Height, device.SafeArea);
        // The desktop stand-ins of the outside SDKs and native libraries.
        Platform.Desktop.DesktopStandIns.Install(runtime, options.Referrer);
        runtime.RunEngineLoad();
        if (options.Play is { } level)
            Corvani.PlayRequest.Ask(level);

        var asked = options.Scene ?? DefaultScene;
        var registered = runtime.Scenes.RegisteredScenes;
        var scene = registered.FirstOrDefault(name => string.Equals(name, asked, StringComparison.Ordinal))
            ?? registered.FirstOrDefault(name => string.Equals(name, asked, StringComparison.OrdinalIgnoreCase));
        return scene is not null
            ? (scene, null)
            : (null, $"no scene named '{asked}' (known: {string.Join(", ", registered)}; --help describes them)");
    }

    /// <summary><see cref="Prepare"/>, then the start-up hooks and the first scene; null, or why it could not start.</summary>
    public static string? Start(Runtime runtime, AppOptions options)
    {
        var (scene, error) = Prepare(runtime, options);
        if (scene is null)
            return error;
        runtime.Start(scene);
        return null;
    }

    /// <summary>The scenes the App offers and their one-line descriptions, in registration order.</summary>
    public static IReadOnlyList<(string Name, string Description)> Scenes()
    {
        using var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = Path.Combine(Path.GetTempPath(), AppMain.Name + "-scenes"),
            LogToStandardError = false,
            HookAssemblies = StartupHooks.EngineAssembliesFrom(typeof(AppStartup).Assembly),
        });
        Prepare(host.Runtime, new AppOptions());
        var scenes = host.Runtime.Scenes;
        return [.. scenes.RegisteredScenes.Select(name => (name, scenes.GetDescription(name)))];
    }
}
