using System.Numerics;

namespace Engine.Motion.Physics;

/// <summary>
/// Supplies a box's four corners as a world-space polygon; the base class caches the result, so
/// each size change must mark it stale, and the next shape read rebuilds it.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    private protected override Shape2D Build(in Matrix4x4 m, ref Vector2[] points)
    {
        Ensure(ref points, 4);
        // Offset is the box's centre, so size (2, 1) at offset (0, 0) gives local corners from
        // (-1, -0.5) to (1, 0.5).
        var h = _size / 2f;
        points[0] = Place(Offset + new Vector2(-h.X, -h.Y), m);
        points[1] = Place(Offset + new Vector2(h.X, -h.Y), m);
        points[2] = Place(Offset + new Vector2(h.X, h.Y), m);
        points[3] = Place(Offset + new Vector2(-h.X, h.Y), m);
        return Shape2D.Polygon(points, 4);
    }
}
