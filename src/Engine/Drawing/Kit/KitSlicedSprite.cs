using System.Numerics;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing.Kit;

/// <summary>A kit sprite nine-sliced over its dimensions: the sprite's borders keep their size.</summary>
public sealed class KitSlicedSprite : KitSizedSprite
{
    protected override void WriteSprite(GeometryBuffer buffer, Sprite sprite, in Matrix4x4 toWorld, Color32 color)
    {
        var (min, max) = LocalRect;
        SpriteGeometry.WriteSliced(buffer, sprite, toWorld, min, max, color);
    }
}
