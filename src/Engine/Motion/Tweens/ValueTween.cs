namespace Engine.Motion.Tweens;

/// <summary>A tween of a value read and written through a getter and a setter; the start value is read when the tween starts.</summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;

    protected ValueTween(Func<T> getter, Action<T> setter, T end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _end = end;
        Duration = duration;
    }

    public T StartValue { get; private set; }

    /// <summary>The end value; for a relative tween, start plus the given change once started.</summary>
    public T EndValue { get; private set; }

    protected override void CaptureStart()
    {
        StartValue = _getter();
        EndValue = IsRelative ? Offset(StartValue, _end) : ResolveEnd(StartValue, _end);
    }

    protected override float SpeedDistance() => Distance(StartValue, EndValue);

    protected override void Apply(int increments, float eased) => _setter(Evaluate(StartValue, EndValue, eased, increments));

    /// <summary>from + (to − from) × (increments + t), unclamped.</summary>
    protected abstract T Evaluate(T from, T to, float t, int increments);

    protected abstract T Offset(T start, T change);

    protected abstract float Distance(T from, T to);

    /// <summary>Lets a tween adjust its absolute end to its start (e.g. the shortest way round for rotations).</summary>
    protected virtual T ResolveEnd(T start, T end) => end;
}
