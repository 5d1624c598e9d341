/*
 * Holds the geometry behind 2D queries and collision response for circles, closed polygons and
 * open chains. Contains, Raycast, ClosestPoint and Overlaps work edge by edge and so also suit
 * concave outlines. Penetration takes another path: segment pushes against a chain, separating
 * axes against anything else. Shapes are made through Circle, Polygon and Chain, which fix the
 * centre at that moment, so a shape must be rebuilt after its point buffer changes.
 */
using System.Numerics;

namespace Engine.Motion.Physics;

/// <summary>
/// A world-space 2D shape over a caller-owned point buffer (no copy): containment, ray casts, overlap, closest
/// point and the push-out vector between two shapes. Overlap and containment count touching as overlapping.
/// Push-out treats polygons as convex (boxes, convex outlines) and chains segment by segment.
/// </summary>
public readonly struct Shape2D
{
    /// <summary>
    /// World units within which shapes count as touching; PhysicsWorld2D uses the same value as
    /// slack for its boxes.
    /// </summary>
    public const float Tolerance = 1e-4f;

    /// <summary>
    /// Null for circles. The buffer may be longer than the shape, so read it through Points, which
    /// cuts it to Count.
    /// </summary>
    private readonly Vector2[]? _points;

    private Shape2D(ShapeKind kind, Vector2 center, float radius, Vector2[]? points, int count)
    {
        Kind = kind;
        Center = center;
        Radius = radius;
        _points = points;
        Count = count;
    }

    public ShapeKind Kind { get; }

    public Vector2 Center { get; }

    public float Radius { get; }

    public int Count { get; }

    public ReadOnlySpan<Vector2> Points => _points is null ? [] : _points.AsSpan(0, Count);

    /// <summary>
    /// A negative radius, as mirroring could give, is taken by its size.
    /// </summary>
    public static Shape2D Circle(Vector2 center, float radius) => new(ShapeKind.Circle, center, MathF.Abs(radius), null, 0);

    /// <summary>
    /// The centre is the mean of the corners, not the centre of area, so crowded corners pull it
    /// their way.
    /// </summary>
    public static Shape2D Polygon(Vector2[] points, int count) => new(ShapeKind.Polygon, Average(points, count), 0f, points, count);

    public static Shape2D Chain(Vector2[] points, int count) => new(ShapeKind.Chain, Average(points, count), 0f, points, count);

    /// <summary>The axis-aligned box around the shape.</summary>
    public (Vector2 Min, Vector2 Max) Box()
    {
        if (Kind == ShapeKind.Circle) return (Center - new Vector2(Radius), Center + new Vector2(Radius));
        var pts = Points;
        if (pts.IsEmpty) return (Center, Center);
        Vector2 min = pts[0], max = pts[0];
        for (var i = 1; i < pts.Length; i++)
        {
            min = Vector2.Min(min, pts[i]);
            max = Vector2.Max(max, pts[i]);
        }
        return (min, max);
    }

    public bool Contains(Vector2 p)
    {
        switch (Kind)
        {
            case ShapeKind.Circle:
                return Vector2.DistanceSquared(p, Center) <= (Radius + Tolerance) * (Radius + Tolerance);
            case ShapeKind.Polygon:
                // The crossing test alone is undecided on the border, so the edge distance settles
                // points lying there.
                return InsidePolygon(p) || DistanceToEdges(p, closed: true) <= Tolerance;
            default:
                return DistanceToEdges(p, closed: false) <= Tolerance;
        }
    }

    /// <summary>The nearest hit of the ray within <paramref name="maxDistance"/>; a ray starting inside hits at distance 0.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector2.Zero;
        // A chain has no inside, so a ray starting on it goes through the segment test below.
        if (Kind != ShapeKind.Chain && Contains(origin))
        {
            distance = 0f;
            normal = -direction;
            return true;
        }
        if (Kind == ShapeKind.Circle)
        {
            // Solves for the ray meeting the circle; the squared term's factor is 1 because
            // direction has unit length. From (-3, 0) along (1, 0) at a unit circle around the
            // origin, b is -3, c is 8 and disc is 1, so t is 2.
            var m = origin - Center;
            var b = Vector2.Dot(m, direction);
            var c = m.LengthSquared() - Radius * Radius;
            var disc = b * b - c;
            if (disc < 0f) return false;
            var t = -b - MathF.Sqrt(disc);
            // The origin is known to be outside here, so a negative nearer root means the circle
            // lies behind.
            if (t < 0f || t > maxDistance) return false;
            distance = t;
            normal = Vector2.Normalize(origin + direction * t - Center);
            return true;
        }
        var pts = Points;
        // A polygon has a closing edge from its last point to its first, and a chain has one
        // segment fewer than points.
        var segments = Kind == ShapeKind.Polygon ? pts.Length : pts.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = pts[i];
            var e = pts[(i + 1) % pts.Length] - a;
            var denom = Cross(direction, e);
            // The ray runs along this edge or the edge has no length; dividing would give useless
            // values.
            if (MathF.Abs(denom) < 1e-9f) continue;
            var d = a - origin;
            var t = Cross(d, e) / denom;
            var u = Cross(d, direction) / denom;
            // t is the distance along the ray and u the position along the edge from 0 to 1. The
            // margin on u keeps a ray from slipping through where two edges meet.
            if (t < 0f || t > maxDistance || u < -Tolerance || u > 1f + Tolerance || t >= distance) continue;
            distance = t;
            var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
            // Turned against the ray, so the winding of the points doesn't matter and chains can
            // be hit from both sides.
            normal = Vector2.Dot(n, direction) > 0f ? -n : n;
        }
        return distance <= maxDistance;
    }

    public Vector2 ClosestPoint(Vector2 p)
    {
        if (Kind == ShapeKind.Circle)
        {
            var d = p - Center;
            var len = d.Length();
            // A point inside is its own closest point; beyond that len is above zero and the
            // division is defined.
            return len <= Radius ? p : Center + d / len * Radius;
        }
        if (Kind == ShapeKind.Polygon && InsidePolygon(p)) return p;
        var pts = Points;
        if (pts.Length == 1) return pts[0];
        var best = pts[0];
        var bestDistance = float.PositiveInfinity;
        var segments = Kind == ShapeKind.Polygon ? pts.Length : pts.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            var q = ClosestOnSegment(p, pts[i], pts[(i + 1) % pts.Length]);
            var dq = Vector2.DistanceSquared(p, q);
            if (dq < bestDistance)
            {
                bestDistance = dq;
                best = q;
            }
        }
        return best;
    }

    /// <summary>
    /// True when any two edges touch or one shape lies inside the other. Circles are reduced to a
    /// distance test.
    /// </summary>
    public bool Overlaps(in Shape2D other)
    {
        if (Kind == ShapeKind.Circle && other.Kind == ShapeKind.Circle)
            return Vector2.Distance(Center, other.Center) <= Radius + other.Radius + Tolerance;
        if (Kind == ShapeKind.Circle) return other.OverlapsCircle(Center, Radius);
        if (other.Kind == ShapeKind.Circle) return OverlapsCircle(other.Center, other.Radius);
        var a = Points;
        var b = other.Points;
        var sa = Kind == ShapeKind.Polygon ? a.Length : a.Length - 1;
        var sb = other.Kind == ShapeKind.Polygon ? b.Length : b.Length - 1;
        for (var i = 0; i < sa; i++)
        for (var j = 0; j < sb; j++)
            if (SegmentsTouch(a[i], a[(i + 1) % a.Length], b[j], b[(j + 1) % b.Length])) return true;
        // No edges touch at this point, so a shape is either wholly inside the other or wholly
        // outside, and one point decides which.
        if (Kind == ShapeKind.Polygon && b.Length > 0 && InsidePolygon(b[0])) return true;
        return other.Kind == ShapeKind.Polygon && a.Length > 0 && other.InsidePolygon(a[0]);
    }

    /// <summary>
    /// How far and which way this shape must move to stop overlapping <paramref name="other"/> (depth 0 when apart).
    /// </summary>
    public bool Penetration(in Shape2D other, out Vector2 normal, out float depth)
    {
        normal = Vector2.Zero;
        depth = 0f;
        if (other.Kind == ShapeKind.Chain)
        {
            var found = false;
            var pts = other.Points;
            for (var i = 0; i + 1 < pts.Length; i++)
            {
                // Keeps only the deepest push. Where several segments press, the caller resolves
                // the others in later passes.
                if (!SegmentPush(this, pts[i], pts[i + 1], out var n, out var d) || d <= depth) continue;
                normal = n;
                depth = d;
                found = true;
            }
            return found;
        }
        return Separate(this, other.Kind, other.Points, other.Center, other.Radius, out normal, out depth);
    }

    /// <summary>Pushes a shape off the side of a segment its centre is on.</summary>
    private static bool SegmentPush(in Shape2D a, Vector2 p0, Vector2 p1, out Vector2 normal, out float depth)
    {
        normal = Vector2.Zero;
        depth = 0f;
        var e = p1 - p0;
        // Two equal points have no direction to push along.
        if (e.LengthSquared() < 1e-12f) return false;
        var tangent = Vector2.Normalize(e);
        var center = a.Kind == ShapeKind.Circle ? a.Center : Average(a.Points);
        var along = Vector2.Dot(center - p0, tangent);
        // Past an end of the segment a circle meets just the end point, so it's pushed straight
        // away from it. With radius 0.5 and the centre 0.3 beyond the end, the push is 0.2.
        if (a.Kind == ShapeKind.Circle && (along < 0f || along > e.Length()))
        {
            var end = along < 0f ? p0 : p1;
            var away = center - end;
            var distance = away.Length();
            if (distance >= a.Radius || distance < 1e-6f) return false;
            normal = away / distance;
            depth = a.Radius - distance;
            return true;
        }
        var n = new Vector2(-tangent.Y, tangent.X);
        // The segment works from both sides: the push goes to whichever side the centre is on.
        if (Vector2.Dot(center - p0, n) < 0f) n = -n;
        var (aMin, aMax) = a.Kind == ShapeKind.Circle ? ProjectCircle(a.Center, a.Radius, n) : Project(a.Points, n);
        var line = Vector2.Dot(p0, n);
        if (aMin >= line || aMax <= line - 1e-6f) return false;
        var (tMin, tMax) = a.Kind == ShapeKind.Circle ? ProjectCircle(a.Center, a.Radius, tangent) : Project(a.Points, tangent);
        var s0 = Vector2.Dot(p0, tangent);
        var s1 = Vector2.Dot(p1, tangent);
        // Level with the line but beside the segment, so there is no contact.
        if (tMax <= Math.Min(s0, s1) || tMin >= Math.Max(s0, s1)) return false;
        normal = n;
        // For a segment on y = 0 and a box of height 1 centred at y = 0.3, aMin is -0.2, so the
        // box rises by 0.2.
        depth = line - aMin;
        return true;
    }

    /// <summary>
    /// Separating axis test: convex shapes are apart if their projections leave a gap on some axis.
    /// Otherwise the axis with the smallest overlap gives the shortest way out.
    /// </summary>
    private static bool Separate(in Shape2D a, ShapeKind bKind, ReadOnlySpan<Vector2> bPoints, Vector2 bCenter, float bRadius,
        out Vector2 normal, out float depth)
    {
        normal = Vector2.Zero;
        depth = float.PositiveInfinity;
        var aCenter = a.Kind == ShapeKind.Circle ? a.Center : Average(a.Points);
        var bMid = bKind == ShapeKind.Circle ? bCenter : Average(bPoints);
        if (a.Kind == ShapeKind.Circle && bKind == ShapeKind.Circle)
        {
            var d = a.Center - bCenter;
            var len = d.Length();
            var overlap = a.Radius + bRadius - len;
            if (overlap <= 0f) return false;
            // Circles with the same centre have no direction between them, so up is chosen.
            normal = len > 1e-6f ? d / len : Vector2.UnitY;
            depth = overlap;
            return true;
        }
        if (!TestAxes(a, bKind, bPoints, bCenter, bRadius, a.Points, a.Kind == ShapeKind.Polygon, ref normal, ref depth)) return false;
        if (!TestAxes(a, bKind, bPoints, bCenter, bRadius, bPoints, bKind == ShapeKind.Polygon || bPoints.Length == 2, ref normal, ref depth)) return false;
        // Near a corner the edge normals can all show an overlap although the circle misses. The
        // axis from its centre to the nearest corner finds that gap.
        var circleCenter = a.Kind == ShapeKind.Circle ? a.Center : bKind == ShapeKind.Circle ? bCenter : (Vector2?)null;
        if (circleCenter is { } cc)
        {
            var poly = a.Kind == ShapeKind.Circle ? bPoints : a.Points;
            var nearest = poly[0];
            foreach (var p in poly) if (Vector2.DistanceSquared(p, cc) < Vector2.DistanceSquared(nearest, cc)) nearest = p;
            var axis = nearest - cc;
            if (axis.LengthSquared() > 1e-12f && !TestAxis(a, bKind, bPoints, bCenter, bRadius, Vector2.Normalize(axis), ref normal, ref depth)) return false;
        }
        // An axis has no preferred sense; this makes the normal point from b towards a, the way a
        // must move.
        if (Vector2.Dot(normal, aCenter - bMid) < 0f) normal = -normal;
        return depth > 0f;
    }

    private static bool TestAxes(in Shape2D a, ShapeKind bKind, ReadOnlySpan<Vector2> bPoints, Vector2 bCenter, float bRadius,
        ReadOnlySpan<Vector2> edgesOf, bool hasEdges, ref Vector2 normal, ref float depth)
    {
        if (!hasEdges || edgesOf.Length < 2) return true;
        // Two points form a single segment, and going back over it would test the same axis again.
        var n = edgesOf.Length == 2 ? 1 : edgesOf.Length;
        for (var i = 0; i < n; i++)
        {
            var e = edgesOf[(i + 1) % edgesOf.Length] - edgesOf[i];
            if (e.LengthSquared() < 1e-12f) continue;
            if (!TestAxis(a, bKind, bPoints, bCenter, bRadius, Vector2.Normalize(new Vector2(-e.Y, e.X)), ref normal, ref depth)) return false;
        }
        return true;
    }

    /// <summary>
    /// Returns false on a gap, else keeps the axis if its overlap is the smallest so far. Spans 0
    /// to 2 and 1.5 to 4 overlap by 0.5. Mere touching counts as apart here, unlike in Overlaps,
    /// since it needs no push.
    /// </summary>
    private static bool TestAxis(in Shape2D a, ShapeKind bKind, ReadOnlySpan<Vector2> bPoints, Vector2 bCenter, float bRadius,
        Vector2 axis, ref Vector2 normal, ref float depth)
    {
        var (aMin, aMax) = a.Kind == ShapeKind.Circle ? ProjectCircle(a.Center, a.Radius, axis) : Project(a.Points, axis);
        var (bMin, bMax) = bKind == ShapeKind.Circle ? ProjectCircle(bCenter, bRadius, axis) : Project(bPoints, axis);
        var overlap = Math.Min(aMax, bMax) - Math.Max(aMin, bMin);
        if (overlap <= 0f) return false;
        if (overlap < depth)
        {
            depth = overlap;
            normal = axis;
        }
        return true;
    }

    private static (float, float) Project(ReadOnlySpan<Vector2> pts, Vector2 axis)
    {
        float min = float.PositiveInfinity, max = float.NegativeInfinity;
        foreach (var p in pts)
        {
            var d = Vector2.Dot(p, axis);
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
        return (min, max);
    }

    /// <summary>
    /// The axis must have unit length, because the radius is added to the projection unscaled.
    /// </summary>
    private static (float, float) ProjectCircle(Vector2 c, float r, Vector2 axis)
    {
        var d = Vector2.Dot(c, axis);
        return (d - r, d + r);
    }

    private bool OverlapsCircle(Vector2 c, float r)
    {
        if (Kind == ShapeKind.Polygon && InsidePolygon(c)) return true;
        return DistanceToEdges(c, Kind == ShapeKind.Polygon) <= r + Tolerance;
    }

    /// <summary>
    /// Counts the edges crossed by a line going right from p; an odd number means inside. In the
    /// unit square around the origin, (0, 0) crosses only the right edge.
    /// </summary>
    private bool InsidePolygon(Vector2 p)
    {
        var pts = Points;
        var inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            // With one strict comparison per end, a corner at p's height isn't counted twice, and
            // level edges are skipped before the division by their height.
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
        }
        return inside;
    }

    private float DistanceToEdges(Vector2 p, bool closed)
    {
        var pts = Points;
        if (pts.Length == 1) return Vector2.Distance(p, pts[0]);
        var best = float.PositiveInfinity;
        var segments = closed ? pts.Length : pts.Length - 1;
        for (var i = 0; i < segments; i++)
            best = Math.Min(best, Vector2.Distance(p, ClosestOnSegment(p, pts[i], pts[(i + 1) % pts.Length])));
        return best;
    }

    private static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < 1e-12f) return a;
        // Clamping to 0 and 1 keeps the result on the segment: a projection falling beyond an end
        // yields that end.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>
    /// Opposite signs in both pairs mean each segment's ends lie on different sides of the other, a
    /// true crossing. Shared ends, T-joints and overlapping parallel segments give zeros instead,
    /// and are caught by the end-point distances.
    /// </summary>
    private static bool SegmentsTouch(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(b - a, c - a);
        var d2 = Cross(b - a, d - a);
        var d3 = Cross(d - c, a - c);
        var d4 = Cross(d - c, b - c);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return Vector2.Distance(c, ClosestOnSegment(c, a, b)) <= Tolerance
            || Vector2.Distance(d, ClosestOnSegment(d, a, b)) <= Tolerance
            || Vector2.Distance(a, ClosestOnSegment(a, c, d)) <= Tolerance
            || Vector2.Distance(b, ClosestOnSegment(b, c, d)) <= Tolerance;
    }

    /// <summary>
    /// Positive when b lies counterclockwise from a, zero when they are parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Average(Vector2[]? points, int count) => points is null ? Vector2.Zero : Average(points.AsSpan(0, count));

    private static Vector2 Average(ReadOnlySpan<Vector2> points)
    {
        // Avoids a division by zero for shapes without points.
        if (points.IsEmpty) return Vector2.Zero;
        var sum = Vector2.Zero;
        foreach (var p in points) sum += p;
        return sum / points.Length;
    }
}
