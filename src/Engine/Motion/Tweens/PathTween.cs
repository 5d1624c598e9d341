/*
 * Moves a position through waypoints so that eased progress means distance travelled, however
 * unevenly the waypoints are spaced. CaptureStart puts the current position in front of the
 * waypoints, samples the path and stores running distances in _lengths. Apply looks a distance up
 * in that table, turns it into a segment and a fraction, and writes the point. ReportWaypoints
 * then compares the same distance with the table to run the callbacks.
 */
using System.Numerics;

namespace Engine.Motion.Tweens;

/// <summary>
/// Moves a position from where it is when the tween starts through the waypoints, at constant speed along the path
/// (its length is measured with <see cref="Resolution"/> samples per segment). The waypoint callback gets the index
/// into the waypoint array of each waypoint reached, in order, also when a frame jumps past several.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private Vector3[] _points = [];
    /// <summary>
    /// Distance from the start to each sample, never decreasing, which the binary search relies on.
    /// Entry n * Resolution belongs to _points[n].
    /// </summary>
    private float[] _lengths = [];
    private int _nextWaypoint;

    internal Action<int>? WaypointCallback;

    public PathTween(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration, PathKind kind, int resolution)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        if (waypoints.IsEmpty) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        _getter = getter;
        _setter = setter;
        _waypoints = waypoints.ToArray();
        Duration = duration;
        Kind = kind;
        Resolution = Math.Max(resolution, 1);
    }

    public PathKind Kind { get; }

    public int Resolution { get; }

    /// <summary>The measured length of the path; 0 until the tween has started.</summary>
    public float Length => _lengths.Length == 0 ? 0f : _lengths[^1];

    protected override void CaptureStart()
    {
        _points = new Vector3[_waypoints.Length + 1];
        _points[0] = _getter();
        _waypoints.CopyTo(_points, 1);
        var segments = _waypoints.Length;
        _lengths = new float[segments * Resolution + 1];
        var previous = _points[0];
        for (var k = 1; k < _lengths.Length; k++)
        {
            var p = PointAt(k);
            _lengths[k] = _lengths[k - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    protected override float SpeedDistance() => Length;

    protected override void Apply(int increments, float eased)
    {
        var total = Length;
        // Overshoot from back eases is cut off here, because the table has no distances outside 0
        // to total.
        var d = Math.Clamp(eased, 0f, 1f) * total;
        // Samples with equal distances may match in any order, but they lie at the same point.
        var k = Array.BinarySearch(_lengths, d);
        Vector3 p;
        if (k >= 0)
        {
            p = PointAt(k);
        }
        else
        {
            // A miss falls between two samples, since entry 0 is 0 and d is at most total. With
            // Resolution 10, lower 23 and f 0.5, the point is in segment 2 at u = 0.35.
            var upper = ~k;
            var lower = upper - 1;
            var span = _lengths[upper] - _lengths[lower];
            var f = span > 0f ? (d - _lengths[lower]) / span : 0f;
            var segment = lower / Resolution;
            var u = (lower % Resolution + f) / Resolution;
            p = Point(segment, u);
        }
        // Each incremental pass shifts the whole path by the vector from its start to its last
        // waypoint.
        if (increments != 0) p += (_points[^1] - _points[0]) * increments;
        _setter(p);
        ReportWaypoints(d, eased >= 1f);
    }

    private void ReportWaypoints(float d, bool atEnd)
    {
        var reached = 0;
        while (reached < _waypoints.Length && (atEnd || _lengths[(reached + 1) * Resolution] <= d + 1e-5f)) reached++;
        // Going backwards only lowers the counter, without callbacks, so those waypoints are
        // reported again when passed forwards.
        if (reached < _nextWaypoint)
        {
            _nextWaypoint = reached;
            return;
        }
        while (_nextWaypoint < reached)
        {
            // The counter advances before the call, so a callback that throws is not repeated for
            // this waypoint on the next frame.
            var index = _nextWaypoint++;
            WaypointCallback?.Invoke(index);
        }
    }

    private Vector3 PointAt(int sample)
    {
        // The last sample would fall in a segment past the end: with 3 waypoints and Resolution
        // 10, sample 30 is capped to segment 2 with u = 1.
        var segment = Math.Min(sample / Resolution, _waypoints.Length - 1);
        var u = (float)(sample - segment * Resolution) / Resolution;
        return Point(segment, u);
    }

    private Vector3 Point(int segment, float u)
    {
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (Kind == PathKind.Linear) return Vector3.Lerp(p1, p2, u);
        // The first and last segments lack an outer neighbour, so their own end point stands in
        // for it.
        var p0 = segment > 0 ? _points[segment - 1] : p1;
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : p2;
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
