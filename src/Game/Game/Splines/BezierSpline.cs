using System.Numerics;
using Engine.Core.Objects;

namespace Corvani;

/// <summary>
/// A chain of cubic Bezier curves in its object's local space, evaluated in world space by one parameter from 0
/// (the first knot) to 1 (the last). Every third point is a knot; the two points between two knots are the handles
/// of the curve between them. Each knot has a mode that keeps its two handles free, aligned or mirrored; a looping
/// spline's last knot stays on its first. The editing operations keep the modes; the game only evaluates.
/// </summary>
public class BezierSpline : Component
{
    public Vector3[] points = BezierCurve.DefaultPoints();
    public BezierControlPointMode[] modes = [BezierControlPointMode.Free, BezierControlPointMode.Free];
    public bool loop;

    public Vector3[] Points => points;

    public int ControlPointCount => points.Length;

    public int CurveCount => (points.Length - 1) / 3;

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (!value)
                return;
            modes[^1] = modes[0];
            SetControlPoint(0, points[0]);
        }
    }

    /// <summary>The world point at <paramref name="t"/>: the first knot for t ≤ 0, the last for t ≥ 1.</summary>
    public Vector3 GetPoint(float t)
    {
        var i = SelectCurve(ref t);
        return Transform.TransformPoint(Bezier.GetPoint(points[i], points[i + 1], points[i + 2], points[i + 3], t));
    }

    /// <summary>The world-space derivative at <paramref name="t"/>: rotation and scale apply, translation drops out.</summary>
    public Vector3 GetVelocity(float t)
    {
        var i = SelectCurve(ref t);
        var derivative = Bezier.GetFirstDerivative(points[i], points[i + 1], points[i + 2], points[i + 3], t);
        var transform = Transform;
        return transform.TransformPoint(derivative) - transform.Position;
    }

    /// <summary>The unit tangent at <paramref name="t"/>; zero where the derivative vanishes (handles on their knot).</summary>
    public Vector3 GetDirection(float t) => Bezier.SafeNormalize(GetVelocity(t));

    public Vector3 GetControlPoint(int index) => points[index];

    public BezierControlPointMode GetControlPointMode(int index) => modes[(index + 1) / 3];

    /// <summary>Moves a point; a knot takes its handles along. The knot's mode is enforced afterwards.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        if (index % 3 == 0)
        {
            var delta = point - points[index];
            var last = points.Length - 1;
            if (loop)
            {
                if (index == 0)
                {
                    points[1] += delta;
                    points[last - 1] += delta;
                    points[last] = point;
                }
                else if (index == last)
                {
                    points[0] = point;
                    points[1] += delta;
                    points[index - 1] += delta;
                }
                else
                {
                    points[index - 1] += delta;
                    points[index + 1] += delta;
                }
            }
            else
            {
                if (index > 0)
                    points[index - 1] += delta;
                if (index + 1 < points.Length)
                    points[index + 1] += delta;
            }
        }
        points[index] = point;
        EnforceMode(index);
    }

    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        var m = (index + 1) / 3;
        modes[m] = mode;
        if (loop)
        {
            if (m == 0)
                modes[^1] = mode;
            else if (m == modes.Length - 1)
                modes[0] = mode;
        }
        EnforceMode(index);
    }

    /// <summary>Appends a straight curve of three unit steps along x from the last point; its new knot copies the last mode.</summary>
    public void AddCurve()
    {
        var point = points[^1];
        Array.Resize(ref points, points.Length + 3);
        for (var k = 1; k <= 3; k++)
            points[points.Length - 4 + k] = point + new Vector3(k, 0f, 0f);
        Array.Resize(ref modes, modes.Length + 1);
        modes[^1] = modes[^2];
        EnforceMode(points.Length - 4);
        if (loop)
        {
            points[^1] = points[0];
            modes[^1] = modes[0];
            EnforceMode(0);
        }
    }

    public void Reset()
    {
        points = BezierCurve.DefaultPoints();
        modes = [BezierControlPointMode.Free, BezierControlPointMode.Free];
    }

    /// <summary>
    /// Makes the handle across the knot from <paramref name="index"/> follow the mode of the knot: the handle on
    /// the edited side stays, the other is put on its line (aligned: at its own distance; mirrored: at the same).
    /// Open ends and free knots are left alone.
    /// </summary>
    private void EnforceMode(int index)
    {
        var m = (index + 1) / 3;
        var mode = modes[m];
        if (mode == BezierControlPointMode.Free || (!loop && (m == 0 || m == modes.Length - 1)))
            return;
        var middle = m * 3;
        int fixedIndex, enforcedIndex;
        if (index <= middle)
        {
            fixedIndex = Wrap(middle - 1);
            enforcedIndex = Wrap(middle + 1);
        }
        else
        {
            fixedIndex = Wrap(middle + 1);
            enforcedIndex = Wrap(middle - 1);
        }
        var knot = points[middle];
        var tangent = knot - points[fixedIndex];
        if (mode == BezierControlPointMode.Aligned)
        {
            // A fixed handle on its knot gives no direction to align with: the other handle stays.
            var length = tangent.Length();
            if (length <= 1e-6f)
                return;
            tangent *= Vector3.Distance(knot, points[enforcedIndex]) / length;
        }
        points[enforcedIndex] = knot + tangent;
    }

    private int Wrap(int index) => index < 0 ? points.Length - 2 : index >= points.Length ? 1 : index;

    /// <summary>The first point of the curve that holds <paramref name="t"/>, which becomes that curve's own parameter.</summary>
    private int SelectCurve(ref float t)
    {
        if (t >= 1f)
        {
            t = 1f;
            return points.Length - 4;
        }
        // Written so that a NaN parameter lands on the first knot rather than on an index out of range.
        t = t > 0f ? t * CurveCount : 0f;
        var i = (int)t;
        t -= i;
        return i * 3;
    }
}
