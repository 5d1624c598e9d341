/*
 * Gives ValueTween its colour arithmetic: a linear blend that runs on past the end value for later
 * incremental passes, adding a change, and a four-component distance.
 */
using Engine.Mathematics;

namespace Engine.Motion.Tweens;

public sealed class ColorTween(Func<Color> getter, Action<Color> setter, Color end, float duration)
    : ValueTween<Color>(getter, setter, end, duration)
{
    protected override Color Evaluate(Color from, Color to, float t, int increments) => from + (to - from) * (increments + t);

    protected override Color Offset(Color start, Color change) => start + change;

    protected override float Distance(Color from, Color to) => (to - from).ToVector4().Length();
}
