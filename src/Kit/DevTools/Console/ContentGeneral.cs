using Corvani.UI.Controls;
using Engine.Core.Objects;
using Engine.Drawing.Gui;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The General tab: the switch of the performance pop-up (saved, so the pop-up comes back at the next launch)
/// with the console command "performance" that shows it without changing the switch; and the click areas of
/// the UI buttons on screen.
/// </summary>
public sealed class ContentGeneral : Component, IConsoleTab
{
    public const string SAVED_DATA_KEY = "nuvo_perfomance_monitor_enabled";
    public const string TEXT_ENABLED = "Disable Pop Up";
    public const string TEXT_DISABLED = "Enable Pop Up";
    public const string SHOW_HITBOXES_TEXT = "Show Button Click Areas";
    public const string HIDE_HITBOXES_TEXT = "Hide Button Click Areas";
    public const string POPUP_TEMPLATE = global::NuvoKIDS.DevTools.Performance.PerformancePopUp.TEMPLATE;

    /// <summary>The switch's label.</summary>
    public string performanceMonitorEnableButtonText = TEXT_DISABLED;

    /// <summary>The pop-up, created on first use and kept.</summary>
    public SceneObject? popUp;

    /// <summary>The hit-box markers created, in order.</summary>
    public readonly List<SceneObject> hitboxes = [];

    private readonly List<BaseButton> _buttons = [];

    /// <summary>Whether the saved switch has the pop-up on.</summary>
    public static bool PopUpEnabled
    {
        get => SavedData.GetInt(SAVED_DATA_KEY, 0) == 1;
        set => SavedData.SetInt(SAVED_DATA_KEY, value ? 1 : 0);
    }

    /// <summary>Called once by the console: applies the saved switch and adds the command "performance".</summary>
    public void Init()
    {
        if (PopUpEnabled)
        {
            EnablePopUp("");
            performanceMonitorEnableButtonText = TEXT_ENABLED;
        }
        else
        {
            performanceMonitorEnableButtonText = TEXT_DISABLED;
        }
        DebugConsole.AddCommand("performance", "Enables performance graph", EnablePopUp, true);
    }

    /// <summary>Shows the pop-up, creating it beside the console's field (so it stays when the window closes); the switch is not changed.</summary>
    public void EnablePopUp(string _text)
    {
        if (!popUp.IsAlive())
        {
            var parent = DebugConsole.instance?.input?.Transform.Parent;
            popUp = Runtime.Resources.Instantiate(POPUP_TEMPLATE, parent);
        }
        popUp?.SetActive(true);
    }

    /// <summary>Hides the pop-up; the switch is not changed.</summary>
    public void DisablePopUp()
    {
        if (popUp.IsAlive())
            popUp.SetActive(false);
    }

    /// <summary>The switch: turns the pop-up and the saved switch off or on.</summary>
    public void OnClick()
    {
        if (PopUpEnabled)
        {
            DisablePopUp();
            PopUpEnabled = false;
            performanceMonitorEnableButtonText = TEXT_DISABLED;
        }
        else
        {
            EnablePopUp("");
            PopUpEnabled = true;
            performanceMonitorEnableButtonText = TEXT_ENABLED;
        }
    }

    /// <summary>Marks where every active UI button outside the kit's facade takes taps.</summary>
    public void TryShowAllButtonsClickArea()
    {
        RemoveAllHitboxes();
        _buttons.Clear();
        _buttons.AddRange(SceneObject.FindAllOfType<BaseButton>());
        foreach (var button in _buttons)
        {
            if (!button.IsActiveAndEnabled || button.GetComponentInParent<NuvoKIDS>() is not null)
                continue;
            var bounds = button.RecalculateBounds();
            var marker = Runtime.Resources.Instantiate(HitboxMarker.TEMPLATE, button.Transform);
            if (marker is null)
                continue;
            marker.GetComponent<HitboxMarker>()?.Fit(button, bounds);
            hitboxes.Add(marker);
        }
    }

    public void RemoveAllHitboxes()
    {
        for (var i = hitboxes.Count - 1; i >= 0; i--)
        {
            if (hitboxes[i].IsAlive())
                hitboxes[i].Destroy();
            hitboxes.RemoveAt(i);
        }
    }

    public void DrawTab(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (gui.Button(performanceMonitorEnableButtonText, 1))
            OnClick();
        if (gui.Button(SHOW_HITBOXES_TEXT, 2))
            TryShowAllButtonsClickArea();
        gui.SameLine();
        if (gui.Button(HIDE_HITBOXES_TEXT, 3))
            RemoveAllHitboxes();
    }

    /// <summary>The tab is shown: its switch reads the saved state.</summary>
    protected override void OnEnable() =>
        performanceMonitorEnableButtonText = PopUpEnabled ? TEXT_ENABLED : TEXT_DISABLED;
}
