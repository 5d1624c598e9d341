using App.Demos;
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
    public const string DefaultScene = DemoScene.Name;

    public const string Title = "Duck Camp";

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
            PreferencesPath = folders.PreferencesFile,
            ProductName = Title,
            DeepLinkUrl = options.DeepLink,
            HookAssemblies = StartupHooks.EngineAssembliesFrom(typeof(AppStartup).Assembly),
            LogToFile = true,
        };
        // Bundle id and version come from the app's one settings file.
        var settings = NuvoKIDS.KitSettings.Load(Path.Combine(runtimeOptions.StreamingAssetsPath, NuvoKIDS.KitSettings.FILE_PATH));
        NuvoKIDS.KitSettings.Current = settings;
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

    /// <summary>Sets the simulated screen when asked, runs the start-up hooks and loads the first scene.</summary>
    public static string? Start(Runtime runtime, AppOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        if (options.SafeArea)
        {
            var phone = SimulatedScreenSpec.PhoneWithTopCutout;
            runtime.Screen.Set(phone.Width, phone.Height, phone.SafeArea);
        }
        // The desktop stand-ins of the outside SDKs the kit talks to.
        Platform.Consent.DesktopAppConsentSdk.Install(runtime);
        Platform.AdQuality.DesktopAdQualitySdk.Install(runtime);
        Platform.Tools.DesktopToolsLibrary.Install(runtime, options.Referrer);
        Platform.Browser.DesktopInAppBrowser.Install(runtime);
        var scene = options.Scene ?? DefaultScene;
        runtime.Start(scene);
        if (runtime.Scenes.GetLoadedScene(scene) is not null)
            return null;
        return $"no scene named '{scene}' (known: {string.Join(", ", runtime.Scenes.RegisteredScenes)})";
    }
}
