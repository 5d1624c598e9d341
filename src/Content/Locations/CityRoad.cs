using System.Numerics;
using Content.Building;
using Corvani;
using Engine.Core.Objects;

namespace Content.Locations;

/// <summary>
/// The City's road over its rolling hills: twenty segments of <see cref="SegmentLength"/> units, each of four
/// curves between knots with level tangents. A segment starts flat (where the previous stop's activity stands),
/// climbs or dips over its two middle knots and comes back to the level at its finish, so every stop is on the
/// flat. Between two knots the height follows a smooth step, which is exactly the cubic Bezier curve with level
/// handles a third of the way along: <see cref="Height"/> and the segments' splines agree.
/// </summary>
public static class CityRoad
{
    public const float SegmentLength = 15f;
    public const int CurvesPerSegment = 4;
    public const float KnotSpacing = SegmentLength / CurvesPerSegment;

    /// <summary>The heights of each segment's two middle knots; gentle enough that no slope passes about 17°.</summary>
    public static readonly (float A, float B)[] Hills =
    [
        (0.5f, 0.8f), (0.7f, 0.2f), (-0.4f, 0.2f), (0.8f, 0.6f), (0.3f, -0.4f),
        (0.6f, 0.8f), (-0.3f, -0.5f), (0.7f, 0.3f), (0.4f, 0.8f), (-0.5f, 0.1f),
        (0.8f, 0.5f), (0.2f, 0.7f), (0.6f, -0.2f), (0.8f, 0.6f), (-0.4f, 0.3f),
        (0.5f, 0.8f), (0.7f, 0.1f), (0.3f, 0.7f), (-0.3f, 0.4f), (0.5f, 0.4f),
    ];

    public static int SegmentCount => Hills.Length;

    /// <summary>The x where the road ends, the last segment's finish.</summary>
    public static float End => SegmentCount * SegmentLength;

    /// <summary>The road's height at <paramref name="x"/>; level before the first and after the last segment.</summary>
    public static float Height(float x)
    {
        var (k, u) = Locate(x);
        return KnotHeight(k) + ((KnotHeight(k + 1) - KnotHeight(k)) * u * u * (3f - (2f * u)));
    }

    /// <summary>The road's slope (rise per unit of x) at <paramref name="x"/>.</summary>
    public static float Slope(float x)
    {
        var (k, u) = Locate(x);
        return (KnotHeight(k + 1) - KnotHeight(k)) * 6f * u * (1f - u) / KnotSpacing;
    }

    /// <summary>
    /// A spline with aligned knots that follows the road <paramref name="lift"/> above it from x
    /// <paramref name="from"/> to <paramref name="to"/> in <paramref name="curves"/> equal curves, on its own object
    /// under <paramref name="parent"/> (points in that object's space).
    /// </summary>
    public static BezierSpline Spline(string name, Transform parent, float from, float to, int curves, float lift = 0f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var spline = SceneNodes.Add(name, parent, Vector3.Zero, parent.SceneObject.Layer).AddComponent<BezierSpline>();
        var origin = spline.Transform.Position;
        var step = (to - from) / curves;
        var points = new Vector3[(3 * curves) + 1];
        for (var k = 0; k <= curves; k++)
        {
            var x = from + (k * step);
            var knot = new Vector3(x, Height(x) + lift, 0f) - origin;
            var handle = new Vector3(step / 3f, Slope(x) * step / 3f, 0f);
            points[3 * k] = knot;
            if (k > 0)
                points[(3 * k) - 1] = knot - handle;
            if (k < curves)
                points[(3 * k) + 1] = knot + handle;
        }
        spline.points = points;
        spline.modes = Enumerable.Repeat(BezierControlPointMode.Aligned, curves + 1).ToArray();
        return spline;
    }

    /// <summary>The knot index left of <paramref name="x"/> and how far past it x lies (0 to 1).</summary>
    private static (int Knot, float U) Locate(float x)
    {
        var along = Math.Clamp(x / KnotSpacing, 0f, SegmentCount * CurvesPerSegment);
        var k = Math.Min((int)along, (SegmentCount * CurvesPerSegment) - 1);
        return (k, along - k);
    }

    /// <summary>0 at every segment's start and finish and at its first inner knot; the segment's hills at the two after.</summary>
    private static float KnotHeight(int k)
    {
        var segment = k / CurvesPerSegment;
        if (segment >= SegmentCount)
            return 0f;
        return (k % CurvesPerSegment) switch
        {
            2 => Hills[segment].A,
            3 => Hills[segment].B,
            _ => 0f,
        };
    }
}
