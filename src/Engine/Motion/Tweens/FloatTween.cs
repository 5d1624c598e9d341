/*
 * Gives ValueTween its float arithmetic; from 2 to 5 with one increment and t = 0.5, Evaluate
 * returns 2 + 3 * 1.5 = 6.5.
 */
namespace Engine.Motion.Tweens;

public sealed class FloatTween(Func<float> getter, Action<float> setter, float end, float duration)
    : ValueTween<float>(getter, setter, end, duration)
{
    protected override float Evaluate(float from, float to, float t, int increments) => from + (to - from) * (increments + t);

    protected override float Offset(float start, float change) => start + change;

    protected override float Distance(float from, float to) => MathF.Abs(to - from);
}
