using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The console window: its tabs with their buttons (in the order added, built-in tabs first), the red or
/// yellow indicator of errors and warnings taken into the Logs tab, and the pause of the logs. One tab is
/// shown at a time.
/// </summary>
public sealed class Console : Component
{
    public const string TAB_PREFIX = "Tab-";
    public const string BUTTON_PREFIX = "Button-";

    /// <summary>Tabs fill the window below a bar of this height…</summary>
    public const float TAB_TOP = 96f;

    /// <summary>…and above a margin of this height.</summary>
    public const float TAB_BOTTOM = 50f;

    public static readonly Color ERROR_COLOR = new(0.93f, 0.26f, 0.26f);
    public static readonly Color WARNING_COLOR = new(1f, 0.82f, 0.2f);

    /// <summary>The indicator is shown, in <see cref="warningColor"/>.</summary>
    public bool warningShown;
    public Color warningColor = WARNING_COLOR;

    /// <summary>Parent of the tab buttons.</summary>
    public SceneObject? navigation_menu;

    /// <summary>Parent of the tab objects.</summary>
    public SceneObject? tabs_parent;

    public ContentAds? content_ads;
    public ContentText? content_versions;
    public ContentText? content_logs;
    public ContentSDKDebugging? content_sdk_debugging;
    public ContentStats? content_stats;
    public ContentText? content_sdk_debugging_logs;
    public ContentIntegrationTest? content_integration_tests;
    public ContentSavedData? content_saved_data;
    public ContentGeneral? content_general;
    public ContentAB? content_ab;

    /// <summary>The tab objects, in the order added.</summary>
    public readonly List<SceneObject> custom_tabs = [];

    /// <summary>Their buttons, in the same order.</summary>
    public readonly List<SceneObject> custom_tabs_buttons = [];

    /// <summary>Captured records are taken into the Logs tab; false while the tester has paused the logs.</summary>
    public bool logsActive = true;

    /// <summary>The tab buttons are visible.</summary>
    public bool buttons_enabled = true;

    /// <summary>An error or exception was taken since the indicator was last cleared.</summary>
    public bool has_errors;

    /// <summary>The tab area's offsets from the window's edges (left, top, right, bottom), set by <see cref="UpdateSizes"/>.</summary>
    public (float Left, float Top, float Right, float Bottom) tab_offsets;

    /// <summary>Adds a tab named "Tab-" + name with its button "Button-" + name; the tab starts hidden.</summary>
    public SceneObject AddTab(string _name, Template _template)
    {
        ArgumentNullException.ThrowIfNull(_name);
        ArgumentNullException.ThrowIfNull(_template);
        var tab = _template.Instantiate(Runtime, tabs_parent?.Transform ?? Transform);
        tab.Name = TAB_PREFIX + _name;
        var button = new SceneObject(Runtime, BUTTON_PREFIX + _name);
        button.Transform.SetParent((navigation_menu ?? SceneObject).Transform, keepWorld: false);
        var tabButton = button.AddComponent<TabButton>();
        tabButton.label = _name;
        tabButton.tab = tab;
        custom_tabs.Add(tab);
        custom_tabs_buttons.Add(button);
        tab.SetActive(false);
        button.SetActive(buttons_enabled);
        UpdateSizes();
        return tab;
    }

    /// <summary>Removes the first tab named "Tab-" + name and the first button named "Button-" + name.</summary>
    public void RemoveTab(string _name)
    {
        ArgumentNullException.ThrowIfNull(_name);
        if (RemoveFirst(custom_tabs, TAB_PREFIX + _name) is { } tab)
            tab.Destroy();
        if (RemoveFirst(custom_tabs_buttons, BUTTON_PREFIX + _name) is { } button)
        {
            button.Destroy();
            UpdateSizes();
        }
    }

    public void ShowCustomTab(SceneObject _tab)
    {
        ArgumentNullException.ThrowIfNull(_tab);
        HideAllTabs();
        _tab.SetActive(true);
    }

    public void HideAllTabs()
    {
        foreach (var tab in custom_tabs)
            tab.SetActive(false);
    }

    /// <summary>Shows or hides the tab buttons; hiding them hides the tabs too.</summary>
    public void ShowHideButtons()
    {
        buttons_enabled = !buttons_enabled;
        foreach (var button in custom_tabs_buttons)
            button.SetActive(buttons_enabled);
        if (!buttons_enabled)
            HideAllTabs();
    }

    /// <summary>Tabs fill the window below the bar and above the bottom margin.</summary>
    public void UpdateSizes() => tab_offsets = (0f, TAB_TOP, 0f, TAB_BOTTOM);

    /// <summary>The shown tab, if any.</summary>
    public SceneObject? ShownTab()
    {
        foreach (var tab in custom_tabs)
        {
            if (tab.ActiveSelf && !tab.IsDestroyed)
                return tab;
        }
        return null;
    }

    /// <summary>Takes a captured record: the indicator follows its kind and the Logs tab gets it, unless paused.</summary>
    public void HandleLog(DebugLog _log)
    {
        ArgumentNullException.ThrowIfNull(_log);
        if (!logsActive)
            return;
        if (_log.type is LogKind.Error or LogKind.Exception)
        {
            has_errors = true;
            warningColor = ERROR_COLOR;
            warningShown = true;
        }
        else if (!has_errors && _log.type == LogKind.Warning)
        {
            warningColor = WARNING_COLOR;
            warningShown = true;
        }
        content_logs?.AddLog(_log);
    }

    public void ClearIndicator()
    {
        has_errors = false;
        warningShown = false;
    }

    /// <summary>A row of the Versions tab in its first colour.</summary>
    public void LogVersion(string _text) => content_versions?.AddLog(_text, 0, -1);

    protected override void OnCreate()
    {
        UpdateSizes();
        HideAllTabs();
    }

    private static SceneObject? RemoveFirst(List<SceneObject> objects, string name)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Name == name)
            {
                var found = objects[i];
                objects.RemoveAt(i);
                return found;
            }
        }
        return null;
    }
}
