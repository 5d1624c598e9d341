using System.Numerics;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing.Kit;

/// <summary>A kit sprite repeated at its own size over its dimensions, the last tiles cut.</summary>
public sealed class KitTiledSprite : KitSizedSprite
{
    protected override void WriteSprite(GeometryBuffer buffer, Sprite sprite, in Matrix4x4 toWorld, Color32 color)
    {
        var (min, max) = LocalRect;
        SpriteGeometry.WriteTiled(buffer, sprite, toWorld, min, max, color);
    }
}
