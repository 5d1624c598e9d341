using Engine.Core.Objects;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>A tab's button in the console's tab bar: its label and the tab it shows.</summary>
public sealed class TabButton : Component
{
    public string label = "";

    public SceneObject? tab;
}
