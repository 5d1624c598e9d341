using Engine.Core.Objects;
using Engine.Drawing.Gui;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The General tab: the switch of the performance pop-up (saved, so the pop-up comes back at the next launch)
/// with the console command "performance" that shows it without changing the switch.
/// </summary>
public sealed class ContentGeneral : Component, IConsoleTab
{
    public const string SAVED_DATA_KEY = "nuvo_perfomance_monitor_enabled";
    public const string TEXT_ENABLED = "Disable Pop Up";
    public const string TEXT_DISABLED = "Enable Pop Up";
    public const string POPUP_TEMPLATE = global::NuvoKIDS.DevTools.Performance.PerformancePopUp.TEMPLATE;

    /// <summary>The switch's label.</summary>
    public string performanceMonitorEnableButtonText = TEXT_DISABLED;

    /// <summary>The pop-up, created on first use and kept.</summary>
    public SceneObject? popUp;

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

    public void DrawTab(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (gui.Button(performanceMonitorEnableButtonText, 1))
            OnClick();
    }

    /// <summary>The tab is shown: its switch reads the saved state.</summary>
    protected override void OnEnable() =>
        performanceMonitorEnableButtonText = PopUpEnabled ? TEXT_ENABLED : TEXT_DISABLED;
}
