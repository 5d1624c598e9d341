using System.Numerics;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing.Kit;

/// <summary>
/// A kit sprite of which only the part between <see cref="ClipBottomLeft"/> and <see cref="ClipTopRight"/>
/// (0..1 of the sprite) is drawn, as a progress bar fills.
/// </summary>
public sealed class KitClippedSprite : KitSprite
{
    public Vector2 ClipBottomLeft { get; set; } = Vector2.Zero;

    public Vector2 ClipTopRight { get; set; } = Vector2.One;

    protected override Bounds LocalBounds()
    {
        var b = SpriteDefinitionBounds;
        var min = new Vector2(b.Min.X, b.Min.Y);
        var size = new Vector2(b.Size.X, b.Size.Y);
        var lo = Vector2.Clamp(ClipBottomLeft, Vector2.Zero, Vector2.One);
        var hi = Vector2.Clamp(ClipTopRight, lo, Vector2.One);
        return Scaled(min + (size * lo), min + (size * hi));
    }

    protected override void WriteSprite(GeometryBuffer buffer, Sprite sprite, in Matrix4x4 toWorld, Color32 color) =>
        SpriteGeometry.WriteClipped(buffer, sprite, toWorld, Vector2.One, ClipBottomLeft, ClipTopRight, color);
}
