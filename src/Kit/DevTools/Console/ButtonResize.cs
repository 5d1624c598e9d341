using System.Numerics;
using Engine.Core.Objects;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>On the console's buttons: on a portrait screen they are 125 × 40 when enabled; else they fit their label.</summary>
public sealed class ButtonResize : Component
{
    public static readonly Vector2 PORTRAIT_SIZE = new(125, 40);

    /// <summary>The buttons' size; zero fits the label.</summary>
    public Vector2 size;

    protected override void OnEnable()
    {
        var screen = Runtime.Screen;
        size = screen.Width < screen.Height ? PORTRAIT_SIZE : Vector2.Zero;
    }
}
