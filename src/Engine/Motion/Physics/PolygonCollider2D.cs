/*
 * Supplies a polygon collider's world outline: Build places the stored local points through the
 * given matrix for Shape2D, which joins the last to the first, and SetPoints swaps the points and
 * calls ShapeChanged.
 */
using System.Numerics;

namespace Engine.Motion.Physics;

/// <summary>A closed outline of local points (copied on set).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _local = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public ReadOnlySpan<Vector2> Points => _local;

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        _local = points.ToArray();
        ShapeChanged();
    }

    private protected override Shape2D Build(in Matrix4x4 m, ref Vector2[] points)
    {
        // Makes room first; the buffer may be longer than the outline, so the count is passed
        // along.
        Ensure(ref points, _local.Length);
        for (var i = 0; i < _local.Length; i++) points[i] = Place(Offset + _local[i], m);
        return Shape2D.Polygon(points, _local.Length);
    }
}
