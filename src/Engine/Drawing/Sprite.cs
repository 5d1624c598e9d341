using System.Numerics;
using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>
/// A rectangle of a texture placed in world units: its pivot (0..1 of the rectangle) sits at the local origin
/// and <see cref="PixelsPerUnit"/> texels make one unit. Carries its own quad (vertices, texture coordinates,
/// triangles) and the slicing borders (left, bottom, right, top, in texels) that sliced drawing keeps unscaled.
/// </summary>
public sealed class Sprite
{
    private static readonly ushort[] QuadTriangles = [0, 1, 2, 2, 3, 0];

    private readonly Vector2[] _vertices;
    private readonly Vector2[] _uv;

    private Sprite(string name, Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;

        var min = new Vector2(-pivot.X * rect.Width, -pivot.Y * rect.Height) / pixelsPerUnit;
        var max = min + (new Vector2(rect.Width, rect.Height) / pixelsPerUnit);
        _vertices = [min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y)];

        var uvMin = new Vector2(rect.XMin / texture.Width, rect.YMin / texture.Height);
        var uvMax = new Vector2(rect.XMax / texture.Width, rect.YMax / texture.Height);
        _uv = [uvMin, new Vector2(uvMin.X, uvMax.Y), uvMax, new Vector2(uvMax.X, uvMin.Y)];
        Bounds = Bounds.FromMinMax(new Vector3(min, 0f), new Vector3(max, 0f));
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The texels of the sprite, origin at the texture's bottom-left.</summary>
    public Rect Rect { get; }

    /// <summary>The point of the rectangle at the local origin, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Slicing borders in texels: left (X), bottom (Y), right (Z), top (W).</summary>
    public Vector4 Border { get; }

    /// <summary>The local box of the quad, in units.</summary>
    public Bounds Bounds { get; }

    /// <summary>The quad's corners in units: bottom-left, top-left, top-right, bottom-right.</summary>
    public ReadOnlySpan<Vector2> Vertices => _vertices;

    /// <summary>Texture coordinates of <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<Vector2> Uv => _uv;

    /// <summary>Two triangles over <see cref="Vertices"/>.</summary>
    public static ReadOnlySpan<ushort> Triangles => QuadTriangles;

    /// <summary>A sprite over a rectangle of a texture; the rectangle must lie inside the texture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f,
        Vector4 border = default, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.XMin < 0 || rect.YMin < 0
            || rect.XMax > texture.Width || rect.YMax > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect),
                $"The rectangle {rect} does not lie inside the {texture.Width}×{texture.Height} texture.");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        return new Sprite(name, texture, rect, pivot, pixelsPerUnit, border);
    }
}
