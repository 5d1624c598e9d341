using System.Numerics;

namespace Engine.Motion.Tweens;

/// <summary>A tween of Euler angles in degrees; a relative rotation adds its angles to the start.</summary>
public sealed class RotationTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, RotateMode mode)
    : ValueTween<Vector3>(getter, setter, end, duration)
{
    public RotateMode Mode { get; } = mode;

    protected override Vector3 Evaluate(Vector3 from, Vector3 to, float t, int increments) => from + (to - from) * (increments + t);

    protected override Vector3 Offset(Vector3 start, Vector3 change) => start + change;

    protected override float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);

    protected override Vector3 ResolveEnd(Vector3 start, Vector3 end) =>
        Mode == RotateMode.Full ? end : start + new Vector3(DeltaAngle(start.X, end.X), DeltaAngle(start.Y, end.Y), DeltaAngle(start.Z, end.Z));

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/> in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
