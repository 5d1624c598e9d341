/*
 * Supplies an edge collider's world outline: Build places the stored local points through the
 * given matrix and hands them to Shape2D as an open chain, and SetPoints replaces the points and
 * calls ShapeChanged.
 */
using System.Numerics;

namespace Engine.Motion.Physics;

/// <summary>An open chain of segments through local points (copied on set); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _local = [new(-0.5f, 0f), new(0.5f, 0f)];

    public ReadOnlySpan<Vector2> Points => _local;

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 2) throw new ArgumentException("An edge needs at least two points.", nameof(points));
        _local = points.ToArray();
        ShapeChanged();
    }

    private protected override Shape2D Build(in Matrix4x4 m, ref Vector2[] points)
    {
        Ensure(ref points, _local.Length);
        // Offset is added before the matrix applies, so it turns and scales with the object.
        for (var i = 0; i < _local.Length; i++) points[i] = Place(Offset + _local[i], m);
        return Shape2D.Chain(points, _local.Length);
    }
}
