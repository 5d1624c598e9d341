using Corvani.UI.Controls;

namespace Minigames;

/// <summary>The dragged objects' switch: their own collider's enabled flag (a disabled collider gets no pointer events).</summary>
internal static class ColliderSwitch
{
    public static bool IsOn(Element element) => element.Collider is { Enabled: true };

    public static void Set(Element element, bool on)
    {
        if (element.Collider is { } collider)
            collider.Enabled = on;
    }
}
