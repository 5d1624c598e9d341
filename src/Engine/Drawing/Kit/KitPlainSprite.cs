using System.Numerics;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing.Kit;

/// <summary>A kit sprite drawn whole at its own size times <see cref="KitSprite.Scale"/>.</summary>
public sealed class KitPlainSprite : KitSprite
{
    protected override Bounds LocalBounds()
    {
        var b = SpriteDefinitionBounds;
        return Scaled(new Vector2(b.Min.X, b.Min.Y), new Vector2(b.Max.X, b.Max.Y));
    }

    protected override void WriteSprite(GeometryBuffer buffer, Sprite sprite, in Matrix4x4 toWorld, Color32 color) =>
        SpriteGeometry.WriteSimple(buffer, sprite, toWorld, Vector2.One, color);
}
