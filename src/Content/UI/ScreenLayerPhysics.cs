using Engine.Core.Startup;
using Engine.Motion.Physics;

namespace Content.UI;

/// <summary>
/// The 2D contact matrix of the screen layers: their colliders are there for taps only. The screen cameras look
/// at the world's origin, so a page's or popup's collider (a popup's screen-wide blocker, say) lies among the
/// world's own and would otherwise shove the walking duck aside or raise its triggers.
/// </summary>
public static class ScreenLayerPhysics
{
    /// <summary>The layers whose colliders meet nothing in contacts; point queries still find them.</summary>
    public static readonly int[] TapOnlyLayers = [UiLayers.Pages, UiLayers.Popups, UiLayers.MessageBoxes, UiLayers.Ads, UiLayers.Fade];

    private const int LayerCount = 32;

    [BeforeFirstScene]
    public static void Apply()
    {
        foreach (var layer in TapOnlyLayers)
        {
            for (var other = 0; other < LayerCount; other++)
                Physics2D.IgnoreLayerCollision(layer, other);
        }
    }
}
