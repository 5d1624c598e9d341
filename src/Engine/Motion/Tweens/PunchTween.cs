using System.Numerics;

namespace Engine.Motion.Tweens;

/// <summary>
/// Pushes a vector value by <see cref="Punch"/> and lets it swing back to where it started.
/// The motion is <see cref="Vibrato"/> oscillations; in each, the push goes towards the punch and the swing back past
/// the start is scaled by <see cref="Elasticity"/> (0: no swing back, 1: a full one); the swings shrink linearly, and
/// the first push reaches the full punch. The value is back at its start at the end of every pass.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        Punch = punch;
        Duration = duration;
        Vibrato = Math.Max(vibrato, 1);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public Vector3 Punch { get; }

    public int Vibrato { get; }

    public float Elasticity { get; }

    public Vector3 StartValue { get; private set; }

    /// <summary>The punch factor at progress <paramref name="t"/> (0..1).</summary>
    public static float Offset(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f) return 0f;
        var halfWaves = 2 * Math.Max(vibrato, 1);
        var scaled = t * halfWaves;
        var k = Math.Min((int)scaled, halfWaves - 1);
        var wave = MathF.Sin(MathF.PI * (scaled - k));
        var amplitude = 1f - (float)k / halfWaves;
        return (k & 1) == 0 ? amplitude * wave : -elasticity * amplitude * wave;
    }

    protected override void CaptureStart() => StartValue = _getter();

    protected override float SpeedDistance() => Punch.Length();

    protected override void Apply(int increments, float eased) => _setter(StartValue + Punch * Offset(eased, Vibrato, Elasticity));
}
