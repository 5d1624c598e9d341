using Engine.Drawing.Gui;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>A console tab's contents: drawn each frame while its tab is the one shown.</summary>
public interface IConsoleTab
{
    void DrawTab(IImmediateGui gui);
}
