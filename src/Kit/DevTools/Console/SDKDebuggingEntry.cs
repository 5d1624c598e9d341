using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// One switch row of the SDK Debugging tab: a service of the kit's debug log, whether it is in test mode (its
/// saved switch), and so whether its records are shown. Rows are never removed from <see cref="instances"/>.
/// </summary>
public sealed class SDKDebuggingEntry
{
    public const string TEXT_ENABLED = "Enabled";
    public const string TEXT_DISABLED = "Disabled";

    /// <summary>Every switch row created, in creation order.</summary>
    public static readonly List<SDKDebuggingEntry> instances = [];

    public string textTitle = "";
    public string textButton = TEXT_DISABLED;
    public Color img = Color.Red;
    public SDKDebug.ServiceName filter;
    public bool isEnabled;

    internal int id;

    public void Init(SDKDebug.ServiceName _service)
    {
        textTitle = _service.ToString();
        instances.Add(this);
        filter = _service;
        isEnabled = SavedData.GetInt(SDKDebug.TestModeKey(_service), 0) == 1;
        Apply();
    }

    /// <summary>Flips the switch, saves it and shows or hides the service's record rows.</summary>
    public void Toggle()
    {
        isEnabled = !isEnabled;
        SavedData.SetInt(SDKDebug.TestModeKey(filter), isEnabled ? 1 : 0);
        Apply();
        foreach (var marker in SDKDebuggingLogEntry.instances)
        {
            if (marker.filter == filter && marker.row is { } row)
                row.visible = isEnabled;
        }
    }

    public void Draw(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Text(textTitle, Color.White);
        gui.SameLine();
        gui.Text(isEnabled ? "[on]" : "[off]", img);
        gui.SameLine();
        if (gui.Button(textButton, id))
            Toggle();
    }

    private void Apply()
    {
        textButton = isEnabled ? TEXT_ENABLED : TEXT_DISABLED;
        img = isEnabled ? Color.Green : Color.Red;
    }
}
