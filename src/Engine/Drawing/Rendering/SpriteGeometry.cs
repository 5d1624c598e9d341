using System.Numerics;
using Engine.Mathematics;

namespace Engine.Drawing.Rendering;

/// <summary>
/// Writes sprites as quads into a <see cref="GeometryBuffer"/>, in local units transformed by a matrix:
/// whole, nine-sliced (borders keep their size), tiled (the sprite repeats, the last tile cut) and clipped
/// (a sub-rectangle of the sprite). Local rectangles are in units with the sprite's texture coordinates
/// spanning them.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>The sprite's own quad, scaled per axis (a negative scale flips).</summary>
    public static void WriteSimple(GeometryBuffer buffer, Sprite sprite, in Matrix4x4 m, Vector2 scale, Color32 color)
    {
        var b = sprite.Bounds;
        var min = new Vector2(b.Min.X, b.Min.Y) * scale;
        var max = new Vector2(b.Max.X, b.Max.Y) * scale;
        var uv = UvRect(sprite);
        Quad(buffer, m, min, max, uv.Min, uv.Max, color);
    }

    /// <summary>
    /// Nine quads over the local rectangle: corners keep the sprite's border size (shrunk in proportion when
    /// the rectangle is smaller than both borders), edges stretch along one axis, the centre along both.
    /// </summary>
    public static void WriteSliced(GeometryBuffer buffer, Sprite sprite, in Matrix4x4 m, Vector2 min, Vector2 max,
        Color32 color)
    {
        var ppu = sprite.PixelsPerUnit;
        var border = sprite.Border;
        var size = max - min;
        var fitX = Fit(border.X + border.Z, MathF.Abs(size.X) * ppu);
        var fitY = Fit(border.Y + border.W, MathF.Abs(size.Y) * ppu);
        Span<float> xs = [min.X, min.X + (border.X * fitX / ppu), max.X - (border.Z * fitX / ppu), max.X];
        Span<float> ys = [min.Y, min.Y + (border.Y * fitY / ppu), max.Y - (border.W * fitY / ppu), max.Y];

        var uv = UvRect(sprite);
        var texel = new Vector2(1f / sprite.Texture.Width, 1f / sprite.Texture.Height);
        Span<float> us = [uv.XMin, uv.XMin + (border.X * texel.X), uv.XMax - (border.Z * texel.X), uv.XMax];
        Span<float> vs = [uv.YMin, uv.YMin + (border.Y * texel.Y), uv.YMax - (border.W * texel.Y), uv.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] == xs[col] || ys[row + 1] == ys[row])
                {
                    continue;
                }

                Quad(buffer, m, new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]), color);
            }
        }
    }

    /// <summary>The sprite repeated at its own size from the rectangle's bottom-left; the last row and column are cut.</summary>
    public static void WriteTiled(GeometryBuffer buffer, Sprite sprite, in Matrix4x4 m, Vector2 min, Vector2 max,
        Color32 color)
    {
        var tile = new Vector2(sprite.Rect.Width, sprite.Rect.Height) / sprite.PixelsPerUnit;
        var uv = UvRect(sprite);
        const int maxTiles = 4096;
        var columns = (int)MathF.Min(maxTiles, MathF.Ceiling((max.X - min.X) / tile.X - 1e-4f));
        var rows = (int)MathF.Min(maxTiles / Math.Max(1, columns), MathF.Ceiling((max.Y - min.Y) / tile.Y - 1e-4f));
        for (var row = 0; row < rows; row++)
        {
            var y0 = min.Y + (row * tile.Y);
            var y1 = MathF.Min(max.Y, y0 + tile.Y);
            var v1 = uv.YMin + (uv.Height * (y1 - y0) / tile.Y);
            for (var col = 0; col < columns; col++)
            {
                var x0 = min.X + (col * tile.X);
                var x1 = MathF.Min(max.X, x0 + tile.X);
                var u1 = uv.XMin + (uv.Width * (x1 - x0) / tile.X);
                Quad(buffer, m, new Vector2(x0, y0), new Vector2(x1, y1), uv.Min, new Vector2(u1, v1), color);
            }
        }
    }

    /// <summary>
    /// The part of the sprite's quad between two points in 0..1 of it (bottom-left and top-right), with the
    /// texture cut to match.
    /// </summary>
    public static void WriteClipped(GeometryBuffer buffer, Sprite sprite, in Matrix4x4 m, Vector2 scale,
        Vector2 clipMin, Vector2 clipMax, Color32 color)
    {
        clipMin = Vector2.Clamp(clipMin, Vector2.Zero, Vector2.One);
        clipMax = Vector2.Clamp(clipMax, clipMin, Vector2.One);
        if (clipMax.X <= clipMin.X || clipMax.Y <= clipMin.Y)
        {
            return;
        }

        var b = sprite.Bounds;
        var min = new Vector2(b.Min.X, b.Min.Y);
        var size = new Vector2(b.Size.X, b.Size.Y);
        var uv = UvRect(sprite);
        Quad(buffer, m, (min + (size * clipMin)) * scale, (min + (size * clipMax)) * scale,
            uv.Min + (uv.Size * clipMin), uv.Min + (uv.Size * clipMax), color);
    }

    /// <summary>One quad over a local rectangle, bottom-left, top-left, top-right, bottom-right.</summary>
    public static void Quad(GeometryBuffer buffer, in Matrix4x4 m, Vector2 min, Vector2 max, Vector2 uvMin,
        Vector2 uvMax, Color32 color) =>
        buffer.AddQuad(
            Vector3.Transform(new Vector3(min.X, min.Y, 0), m),
            Vector3.Transform(new Vector3(min.X, max.Y, 0), m),
            Vector3.Transform(new Vector3(max.X, max.Y, 0), m),
            Vector3.Transform(new Vector3(max.X, min.Y, 0), m),
            uvMin,
            new Vector2(uvMin.X, uvMax.Y),
            uvMax,
            new Vector2(uvMax.X, uvMin.Y),
            color);

    private static Rect UvRect(Sprite sprite)
    {
        var uv = sprite.Uv;
        return Rect.MinMaxRect(uv[0].X, uv[0].Y, uv[2].X, uv[2].Y);
    }

    private static float Fit(float borders, float available) =>
        borders <= 0 || borders <= available ? 1f : available / borders;
}
