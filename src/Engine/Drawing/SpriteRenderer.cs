/*
 * Supplies the base renderer with one sprite's texture, world box and indexed geometry. With no
 * sprite set, it reports no geometry, a zero-size box at the transform's position and an empty
 * index range.
 */
using System.Numerics;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>Draws one sprite at its own size, tinted and optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Bounds Bounds => Sprite is null ? new Bounds(Transform.Position, Vector3.Zero) : ToWorld(Sprite.Bounds);

    protected internal override bool HasGeometry => Sprite is not null;

    protected override Texture2D? DrawTexture => Sprite?.Texture;

    protected internal override (int FirstIndex, int IndexCount) WriteGeometry(GeometryBuffer buffer, float time)
    {
        if (Sprite is null)
        {
            return (0, 0);
        }

        // Taken before writing, so the difference afterwards counts just the indices this sprite
        // added to the buffer.
        var first = buffer.IndexCount;
        SpriteGeometry.WriteSimple(buffer, Sprite, Transform.LocalToWorld,
            new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1), Tint(Color));
        return (first, buffer.IndexCount - first);
    }
}
