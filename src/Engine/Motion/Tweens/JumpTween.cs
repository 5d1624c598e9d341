/*
 * Moves a position along a straight line and adds parabolic hops to y. CaptureStart stores the
 * starting position, and Apply computes each position afresh from it.
 */
using System.Numerics;

namespace Engine.Motion.Tweens;

/// <summary>Moves a position to <see cref="EndValue"/> in a straight line while hopping <see cref="Jumps"/> arcs of height <see cref="Power"/> on y.</summary>
public sealed class JumpTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;

    public JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        EndValue = end;
        Power = power;
        Jumps = Math.Max(jumps, 1);
        Duration = duration;
    }

    public Vector3 StartValue { get; private set; }

    public Vector3 EndValue { get; }

    public float Power { get; }

    public int Jumps { get; }

    protected override void CaptureStart() => StartValue = _getter();

    protected override float SpeedDistance() => Vector3.Distance(StartValue, EndValue);

    protected override void Apply(int increments, float eased)
    {
        var p = StartValue + (EndValue - StartValue) * (increments + eased);
        var hop = eased * Jumps;
        // The fraction f is the progress within the current hop: with 2 jumps and eased 0.25, hop
        // is 0.5, and 4 * 0.5 * 0.5 lifts y by the full Power.
        var f = hop - MathF.Floor(hop);
        // Back eases can exceed 1, and the overshoot would otherwise begin another hop.
        if (eased >= 1f) f = 0f;
        p.Y += Power * 4f * f * (1f - f);
        _setter(p);
    }
}
