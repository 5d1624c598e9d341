using Engine.Core.Routines;

namespace Engine.Motion.Tweens;

/// <summary>
/// A change of some value over time, run by a <see cref="TweenRunner"/> or nested in a <see cref="Sequence"/>.
/// The value is computed from the tween's own elapsed time (the clock's now minus the tween's origin), never by
/// summing deltas, so a frame that jumps ahead lands exactly where it should and loops carry the overshoot.
/// Lifecycle (<see cref="TweenState"/>): Waiting while the delay runs; when it is over the start value is
/// captured, the started callback runs and the tween is Running; after the last pass the end value is applied,
/// then the updated and completed callbacks run (Completed). <see cref="Kill"/> ends it without completing.
/// Routines can yield a tween to wait until it is done.
/// </summary>
public abstract class Tween : IWaitable
{
    private Ease? _ease;
    private Ease _resolvedEase;
    private bool _started;
    private double _originGame;
    private double _originReal;
    private double _pausedElapsed;
    private float _speed;

    internal Action? StartedCallback;
    internal Action? UpdatedCallback;
    internal Action? CompletedCallback;

    public TweenState State { get; private set; }

    /// <summary>Seconds of one pass (for speed-based tweens: known once the tween has started).</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of passes; −1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopKind LoopKind { get; internal set; }

    /// <summary>True when the tween runs on unscaled (real) time and goes on while the time scale is 0.</summary>
    public bool IsRealTime { get; internal set; }

    public bool IsSpeedBased { get; private set; }

    public bool IsRelative { get; internal set; }

    /// <summary>The object this tween animates, for kill-by-target and complete-by-target.</summary>
    public object? Target { get; internal set; }

    public bool IsPaused { get; private set; }

    public bool IsActive => State is TweenState.Waiting or TweenState.Running;

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsComplete => State == TweenState.Completed;

    /// <summary>Completed or killed: what a routine waiting on the tween checks.</summary>
    public bool IsDone => !IsActive;

    /// <summary>The pass the tween is in (0 first).</summary>
    public int CompletedLoops { get; private set; }

    public Ease Ease => _started ? _resolvedEase : _ease ?? Root.Runner?.DefaultEase ?? TweenRunner.StandardEase;

    internal TweenRunner? Runner { get; set; }

    internal Sequence? Parent { get; set; }

    internal bool HasStarted => _started;

    /// <summary>Delay plus all passes; one pass for tweens that loop for ever.</summary>
    internal double PlayLength
    {
        get
        {
            if (IsSpeedBased) throw new InvalidOperationException($"A speed-based tween cannot be nested: {nameof(Sequence)} needs its length up front.");
            return Delay + (double)Duration * Math.Max(Loops, 1);
        }
    }

    private protected Tween Root => Parent is null ? this : Parent.Root;

    internal void SetEase(Ease ease) => _ease = ease;

    internal void SetSpeedBased(bool speedBased)
    {
        if (_started) throw new InvalidOperationException($"{nameof(IsSpeedBased)} must be set before the tween starts.");
        if (speedBased == IsSpeedBased) return;
        IsSpeedBased = speedBased;
        if (speedBased) _speed = Duration;
        else Duration = _speed;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Complete();
            return;
        }
        State = TweenState.Killed;
    }

    /// <summary>Jumps to the end (for an endless tween: the end of the current pass) and runs the callbacks.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        EnsureStarted();
        var last = Loops < 0 ? CompletedLoops : Math.Max(Loops, 1) - 1;
        ApplyLoop(last, 1d);
        Finish();
    }

    public void Pause()
    {
        if (IsPaused || Runner is null) return;
        _pausedElapsed = Now(Runner) - Origin;
        IsPaused = true;
    }

    public void Play()
    {
        if (!IsPaused || Runner is null) return;
        IsPaused = false;
        SetOrigin(Now(Runner) - _pausedElapsed);
    }

    internal void Attach(TweenRunner runner)
    {
        Runner = runner;
        _originGame = runner.GameTime;
        _originReal = runner.RealTime;
    }

    internal void Tick(TweenRunner runner) => Seek(Now(runner) - Origin);

    /// <summary>Moves the tween to <paramref name="elapsed"/> seconds after its origin (delay included).</summary>
    internal void Seek(double elapsed)
    {
        if (State == TweenState.Killed) return;
        var t = elapsed - Delay;
        if (t < 0)
        {
            // Only a parent playing backwards brings a started tween back before its start.
            if (!_started) return;
            State = TweenState.Running;
            CompletedLoops = 0;
            ApplyLoop(0, 0d);
            return;
        }
        EnsureStarted();
        if (Loops >= 0 && t >= (double)Duration * Math.Max(Loops, 1))
        {
            if (State == TweenState.Completed) return;
            ApplyLoop(Math.Max(Loops, 1) - 1, 1d);
            Finish();
            return;
        }
        State = TweenState.Running;
        int loop;
        double frac;
        if (Duration <= 0f)
        {
            loop = 0;
            frac = 1d;
        }
        else
        {
            var passes = Math.Floor(t / Duration);
            loop = passes >= int.MaxValue ? int.MaxValue : (int)passes;
            frac = (t - passes * Duration) / Duration;
        }
        CompletedLoops = loop;
        ApplyLoop(loop, frac);
        UpdatedCallback?.Invoke();
    }

    /// <summary>Applies pass <paramref name="loop"/> at linear progress <paramref name="frac"/> (0..1).</summary>
    private protected virtual void ApplyLoop(int loop, double frac)
    {
        var p = LoopKind == LoopKind.YoYo && (loop & 1) == 1 ? 1d - frac : frac;
        var increments = LoopKind == LoopKind.Incremental ? loop : 0;
        Apply(increments, EaseFunctions.Evaluate(_resolvedEase, (float)p));
    }

    /// <summary>Reads the start value; called once, when the delay is over.</summary>
    protected virtual void CaptureStart()
    {
    }

    /// <summary>The distance a speed-based tween covers, known after <see cref="CaptureStart"/>.</summary>
    protected virtual float SpeedDistance() => 0f;

    /// <summary>Writes the value at eased progress <paramref name="eased"/>, after <paramref name="increments"/> whole incremental passes.</summary>
    protected virtual void Apply(int increments, float eased)
    {
    }

    /// <summary>Runs when the tween completes, before the completed callback.</summary>
    protected virtual void OnCompleted()
    {
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        _resolvedEase = _ease ?? Root.Runner?.DefaultEase ?? TweenRunner.StandardEase;
        State = TweenState.Running;
        CaptureStart();
        if (IsSpeedBased) Duration = _speed > 0f ? SpeedDistance() / _speed : 0f;
        StartedCallback?.Invoke();
    }

    private void Finish()
    {
        State = TweenState.Completed;
        UpdatedCallback?.Invoke();
        OnCompleted();
        CompletedCallback?.Invoke();
    }

    private double Origin => IsRealTime ? _originReal : _originGame;

    private void SetOrigin(double origin)
    {
        if (IsRealTime) _originReal = origin;
        else _originGame = origin;
    }

    private double Now(TweenRunner runner) => IsRealTime ? runner.RealTime : runner.GameTime;
}
