namespace Engine.Motion.Tweens;

/// <summary>
/// A timeline of tweens and callbacks. Nested tweens are placed at a time (append: at the current end; join: with
/// the previous placement; insert: at a given time) and are driven by the sequence, not by the runner; each captures
/// its start value when the sequence reaches it. Callbacks run when the playhead passes their time going forwards.
/// The layout is fixed once the sequence starts. A sequence's own ease defaults to linear.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private double _length;
    private double _lastStart;
    private double _playhead = -1d;
    private int _loop;

    public Sequence() => SetEase(Ease.Linear);

    /// <summary>The sequence's length in seconds (one pass).</summary>
    public double Length => _length;

    public Sequence Append(Tween tween)
    {
        Place(_length, tween);
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Place(_lastStart, tween);
        return this;
    }

    public Sequence Insert(double at, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        Place(at, tween);
        return this;
    }

    public Sequence AppendInterval(double seconds)
    {
        EnsureEditable();
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        _length += seconds;
        Duration = (float)_length;
        return this;
    }

    public Sequence PrependInterval(double seconds)
    {
        EnsureEditable();
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        for (var i = 0; i < _entries.Count; i++) _entries[i] = _entries[i] with { At = _entries[i].At + seconds };
        _length += seconds;
        _lastStart += seconds;
        Duration = (float)_length;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_length, callback);

    public Sequence InsertCallback(double at, Action callback)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        _entries.Add(new Entry(at, null, callback));
        _length = Math.Max(_length, at);
        Duration = (float)_length;
        return this;
    }

    protected override void CaptureStart()
    {
        // Stable insertion sort by time: entries at the same time keep the order they were added in.
        for (var i = 1; i < _entries.Count; i++)
        {
            var e = _entries[i];
            var j = i - 1;
            while (j >= 0 && _entries[j].At > e.At)
            {
                _entries[j + 1] = _entries[j];
                j--;
            }
            _entries[j + 1] = e;
        }
    }

    private protected override void ApplyLoop(int loop, double frac)
    {
        var p = LoopKind == LoopKind.YoYo && (loop & 1) == 1 ? 1d - frac : frac;
        var target = EaseFunctions.Evaluate(Ease, (float)p) * _length;
        if (loop != _loop)
        {
            if (LoopKind != LoopKind.YoYo && loop > _loop)
            {
                // Finish the pass that ended, then rewind every nested tween to its start.
                MoveTo(_length);
                MoveTo(0d);
                _playhead = -1d;
            }
            _loop = loop;
        }
        MoveTo(target);
    }

    private void MoveTo(double time)
    {
        var previous = _playhead;
        var sink = Root.Runner?.ErrorSink;
        if (time >= previous)
        {
            for (var i = 0; i < _entries.Count; i++) Step(_entries[i], previous, time, sink);
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0; i--) Step(_entries[i], previous, time, sink);
        }
        _playhead = time;
    }

    /// <summary>
    /// Moves one entry to <paramref name="time"/>. What it throws is reported and the playhead still moves on,
    /// so an entry already passed this frame does not run again the next one.
    /// </summary>
    private static void Step(in Entry e, double previous, double time, Action<Exception>? sink)
    {
        try
        {
            if (e.Tween is not null) e.Tween.Seek(time - e.At);
            else if (previous < e.At && e.At <= time) e.Callback!();
        }
        catch (Exception ex) when (sink is not null)
        {
            sink(ex);
        }
    }

    private void Place(double at, Tween tween)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Parent is not null || tween.HasStarted) throw new InvalidOperationException("The tween is already nested or has started.");
        var length = tween.PlayLength;
        tween.Parent = this;
        _entries.Add(new Entry(at, tween, null));
        _lastStart = at;
        _length = Math.Max(_length, at + length);
        Duration = (float)_length;
    }

    private void EnsureEditable()
    {
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private readonly record struct Entry(double At, Tween? Tween, Action? Callback);
}
