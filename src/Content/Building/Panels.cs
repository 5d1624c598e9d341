using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Content.Building;

/// <summary>Nine-sliced panels: backgrounds, button faces, tracks and frames that keep their corners at any size.</summary>
public static class Panels
{
    /// <summary>A sliced <paramref name="sprite"/> of <paramref name="sheet"/>, <paramref name="pixels"/> in size, tinted, on <paramref name="obj"/>.</summary>
    public static KitSlicedSprite Sliced(SceneObject obj, SpriteCollection? sheet, string sprite, Vector2 pixels, Color color)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var sliced = obj.AddComponent<KitSlicedSprite>();
        sliced.Collection = sheet;
        sliced.SpriteName = sprite;
        sliced.Dimensions = pixels;
        sliced.Color = color;
        return sliced;
    }
}
