namespace Engine.Motion.Skeletal;

/// <summary>Keys over time for one bone (rotate, translate, scale) or one slot (colour, attachment), sorted by time.</summary>
public sealed class Timeline
{
    private readonly Keyframe[] _keys;

    public Timeline(TimelineTarget target, int index, IEnumerable<Keyframe> keys)
    {
        Target = target;
        Index = index;
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A timeline needs at least one key.", nameof(keys));
    }

    public TimelineTarget Target { get; }

    /// <summary>The bone index, or the slot index for colour and attachment timelines.</summary>
    public int Index { get; }

    public ReadOnlySpan<Keyframe> Keys => _keys;

    /// <summary>The values at <paramref name="time"/>: held before the first and after the last key.</summary>
    public Keyframe Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time) return keys[0];
        var last = keys[^1];
        if (time >= last.Time) return last;
        var i = 1;
        while (keys[i].Time <= time) i++;
        var a = keys[i - 1];
        if (a.Curve == CurveKind.Stepped || Target == TimelineTarget.Attachment) return a;
        var b = keys[i];
        var t = (time - a.Time) / (b.Time - a.Time);
        return new Keyframe(time, a.A + (b.A - a.A) * t, a.B + (b.B - a.B) * t, a.C + (b.C - a.C) * t, a.D + (b.D - a.D) * t);
    }
}
