using System.Numerics;
using Corvani.UI;
using Corvani.UI.Controls;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;

namespace Content.Building;

/// <summary>Buttons with a sliced face and a centred label.</summary>
public static class Buttons
{
    private const float PixelsPerUnit = 100f;

    /// <summary>
    /// A button of kind <typeparamref name="T"/> <paramref name="size"/> world units across with a box collider of that
    /// size, a face of <paramref name="faceSprite"/> tinted <paramref name="faceColor"/> (100 pixels a unit, whole pixels), and the
    /// label <paramref name="text"/> in front of it when a style is given.
    /// </summary>
    public static T Labelled<T>(string name, Transform? parent, Vector3 at, Vector2 size, int layer,
        SpriteCollection? sheet, string faceSprite, Color faceColor, string text, LabelStyle? style)
        where T : BaseButton, new()
    {
        var button = Colliders.Control<T>(name, parent, at, size, layer);
        Panels.Sliced(button.SceneObject, sheet, faceSprite, Vector2.Round(size * PixelsPerUnit), faceColor);
        if (style is not null)
            Labels.Add("Label", text, style, size - new Vector2(0.2f, 0.1f), button.Transform, new Vector3(0, 0, -0.05f), layer);
        return button;
    }
}
