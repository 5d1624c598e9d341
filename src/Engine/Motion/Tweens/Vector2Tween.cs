/*
 * Supplies the two-component arithmetic for ValueTween, which reads the start, picks the end and
 * writes each result through the setter.
 */
using System.Numerics;

namespace Engine.Motion.Tweens;

public sealed class Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : ValueTween<Vector2>(getter, setter, end, duration)
{
    /// <summary>
    /// From (0, 0) to (10, 4), one increment and t 0.5 give (15, 6).
    /// </summary>
    protected override Vector2 Evaluate(Vector2 from, Vector2 to, float t, int increments) => from + (to - from) * (increments + t);

    protected override Vector2 Offset(Vector2 start, Vector2 change) => start + change;

    protected override float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}
