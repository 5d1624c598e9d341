/*
 * Supplies the three-component arithmetic for ValueTween, which calls it to resolve a relative
 * end, measure speed-based distance and compute each written value.
 */
using System.Numerics;

namespace Engine.Motion.Tweens;

public sealed class Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : ValueTween<Vector3>(getter, setter, end, duration)
{
    protected override Vector3 Evaluate(Vector3 from, Vector3 to, float t, int increments) => from + (to - from) * (increments + t);

    protected override Vector3 Offset(Vector3 start, Vector3 change) => start + change;

    /// <summary>
    /// Straight-line length: a change of (2, 3, 6) counts as 7 units.
    /// </summary>
    protected override float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}
