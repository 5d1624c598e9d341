using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Mathematics;
using NuvoKIDS.SavedDataManager;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The console's object templates: the console itself ("DebugConsole/DebugConsole": controller, window,
/// hidden button, the window's root with its tab bar and tabs, the field, the integration-test runner) and its
/// built-in tabs ("DebugConsole/Tabs/" + name). A scene places the console by instantiating its template.
/// </summary>
public static class ConsoleTemplates
{
    /// <summary>Row colours of the Logs tab by message kind: error, assert, warning, log, exception.</summary>
    public static readonly Color[] LOG_COLORS =
    [
        new(1f, 0.36f, 0.36f),
        new(1f, 0.55f, 0.85f),
        new(1f, 0.86f, 0.3f),
        new(0.92f, 0.92f, 0.92f),
        new(1f, 0.36f, 0.36f),
    ];

    /// <summary>Rows of the Versions and SDK Debugging Logs tabs.</summary>
    public static readonly Color[] PLAIN_COLORS =
        [new(0.75f, 0.9f, 1f), new(0.75f, 0.9f, 1f), new(0.75f, 0.9f, 1f), new(0.92f, 0.92f, 0.92f), new(0.75f, 0.9f, 1f)];

    [OnEngineLoad]
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var resources = runtime.Resources;
        resources.RegisterTemplate(DebugConsole.TEMPLATE, BuildConsole);
        resources.RegisterTemplate(DebugConsole.TABS_FOLDER + "Ads", tab => tab.AddComponent<ContentAds>());
        resources.RegisterTemplate(DebugConsole.TABS_FOLDER + "Stats", tab => tab.AddComponent<ContentStats>());
        resources.RegisterTemplate(DebugConsole.TABS_FOLDER + "Integration tests", tab => tab.AddComponent<ContentIntegrationTest>());
        resources.RegisterTemplate(DebugConsole.TABS_FOLDER + "Saved Data", SavedDataTab);
        resources.RegisterTemplate(DebugConsole.TABS_FOLDER + "Versions", tab => TextTab(tab, PLAIN_COLORS, sdk: false, buttons: false));
        resources.RegisterTemplate(DebugConsole.TABS_FOLDER + "Logs", tab => TextTab(tab, LOG_COLORS, sdk: false, buttons: true));
        resources.RegisterTemplate(DebugConsole.TABS_FOLDER + "SDK Debugging", tab => tab.AddComponent<ContentSDKDebugging>());
        resources.RegisterTemplate(DebugConsole.TABS_FOLDER + "SDK Debugging Logs", tab => TextTab(tab, PLAIN_COLORS, sdk: true, buttons: true));
        resources.RegisterTemplate(DebugConsole.TABS_FOLDER + "General", tab => tab.AddComponent<ContentGeneral>());
        resources.RegisterTemplate(DebugConsole.TABS_FOLDER + "A/B", tab => tab.AddComponent<ContentAB>());
        resources.RegisterTemplate(HitboxMarker.TEMPLATE, HitboxMarker.Build);
        // The package tabs: each package adds its own when it starts.
        resources.RegisterTemplate(Ads.NuvoAdsWrapper.CONSOLE_TAB_TEMPLATE, tab => tab.AddComponent<ContentNuvoAds>());
        resources.RegisterTemplate(NuvoPulse.DovoRevurWrapper.DEBUG_TAB_GAME_OBJECT_NAME, tab => tab.AddComponent<DovoRevurPackage.DovoRevurTabController>());
    }

    public static void BuildConsole(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var container = Child(root, "ConsoleContainer");
        var window = root.AddComponent<Console>();
        window.navigation_menu = Child(container, "NavigationMenu");
        window.tabs_parent = Child(container, "Tabs");
        root.AddComponent<ActionButton>();
        root.AddComponent<ButtonResize>();
        var field = Child(root, "Input");
        var controller = root.AddComponent<DebugConsole>();
        controller.console = window;
        controller.consoleContainer = container;
        controller.input = field.AddComponent<Input>();
        // The integration tests run from the console's start on, whether or not their tab is shown.
        root.AddComponent<IntegrationTestController>();
    }

    /// <summary>The "Saved Data" tab: a local and an online snapshot panel, the online one with its login form.</summary>
    private static void SavedDataTab(SceneObject tab)
    {
        tab.AddComponent(new ContentSavedData { storage_type = SnapshotStorageType.Local });
        tab.AddComponent(new ContentSavedData { storage_type = SnapshotStorageType.Online });
    }

    private static void TextTab(SceneObject tab, Color[] colors, bool sdk, bool buttons)
    {
        var text = tab.AddComponent<ContentText>();
        text.log_colors = colors;
        text.isSDKLogs = sdk;
        text.hasButtons = buttons;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.Runtime, name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}
