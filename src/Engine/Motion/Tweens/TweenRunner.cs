using Engine.Core;

namespace Engine.Motion.Tweens;

/// <summary>
/// Runs the active tweens. <see cref="Advance"/> is called once per frame with the game clock (scaled) and the
/// real clock (unscaled); a tween added between two advances starts at the clock of the last one, so its first
/// advance already moves it by that frame's delta. Tweens added during an advance join the next one.
/// In a runtime it runs in <see cref="FramePhase.Animation"/> on <see cref="Engine.Core.Timing.Time.GameTime"/> and <see cref="Engine.Core.Timing.Time.UnscaledTime"/>.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    /// <summary>The ease tweens use when neither they nor the runner name another.</summary>
    public const Ease StandardEase = Ease.OutQuad;

    private readonly List<Tween> _active = new(256);
    private readonly List<Tween> _added = new(64);
    private bool _advancing;

    /// <summary>The project-wide default ease for tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = StandardEase;

    public double GameTime { get; private set; }

    public double RealTime { get; private set; }

    /// <summary>Receives exceptions thrown by tween callbacks; the other tweens of the frame still run.</summary>
    public Action<Exception>? ErrorSink { get; set; }

    /// <summary>Tweens that still play or wait (nested ones are counted with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var t in _active) if (t.IsActive && t.Parent is null) count++;
            foreach (var t in _added) if (t.IsActive && t.Parent is null) count++;
            return count;
        }
    }

    /// <summary>The runner of <paramref name="runtime"/>.</summary>
    public static TweenRunner Of(Runtime runtime) =>
        ModuleRegistration.GetOrAdd(runtime, FramePhase.Animation, FrameOrder.Tweens, static rt => new TweenRunner
        {
            GameTime = rt.Time.GameTime,
            RealTime = rt.Time.UnscaledTime,
            ErrorSink = e => rt.Log.Exception(e),
        });

    void IFrameSystem.RunFrame(Runtime runtime) => Advance(runtime.Time.GameTime, runtime.Time.UnscaledTime);

    public T Add<T>(T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Runner is not null || tween.Parent is not null) throw new InvalidOperationException("The tween is already running.");
        tween.Attach(this);
        _added.Add(tween);
        return tween;
    }

    /// <summary>Moves every tween to the given clocks (seconds).</summary>
    public void Advance(double gameTime, double realTime)
    {
        if (_advancing) throw new InvalidOperationException($"{nameof(Advance)} is not re-entrant.");
        GameTime = gameTime;
        RealTime = realTime;
        if (_added.Count > 0)
        {
            _active.AddRange(_added);
            _added.Clear();
        }
        _advancing = true;
        try
        {
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _active[i];
                if (!tween.IsActive || tween.IsPaused || tween.Parent is not null) continue;
                if (IsGone(tween.Target))
                {
                    tween.Kill();
                    continue;
                }
                try
                {
                    tween.Tick(this);
                }
                catch (Exception ex) when (ErrorSink is not null)
                {
                    ErrorSink(ex);
                }
            }
        }
        finally
        {
            _advancing = false;
            Compact();
        }
    }

    /// <summary>Kills the tweens whose target is <paramref name="target"/>; with <paramref name="complete"/> they first jump to their end.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return ForTarget(target, complete ? TargetAction.Complete : TargetAction.Kill);
    }

    /// <summary>Completes the tweens whose target is <paramref name="target"/>.</summary>
    public int Complete(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return ForTarget(target, TargetAction.Complete);
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _active) if (t.IsActive && t.Parent is null && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in _added) if (t.IsActive && t.Parent is null && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    public void KillAll()
    {
        foreach (var t in _active) t.Kill();
        foreach (var t in _added) t.Kill();
        if (!_advancing) Compact();
    }

    /// <summary>A destroyed component or scene object as target ends its tweens without completing them.</summary>
    private static bool IsGone(object? target) => target switch
    {
        Engine.Core.Objects.Component c => c.IsDestroyed,
        Engine.Core.Objects.SceneObject o => o.IsDestroyed,
        _ => false,
    };

    private int ForTarget(object target, TargetAction action)
    {
        var count = 0;
        count += ForTarget(_active, target, action);
        count += ForTarget(_added, target, action);
        return count;
    }

    private static int ForTarget(List<Tween> list, object target, TargetAction action)
    {
        var count = 0;
        // Callbacks of completed tweens may add tweens: walk by index over the entries present now.
        var n = list.Count;
        for (var i = 0; i < n && i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Parent is not null || !ReferenceEquals(t.Target, target)) continue;
            if (action == TargetAction.Complete) t.Complete();
            else t.Kill();
            count++;
        }
        return count;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var t = _active[read];
            if (!t.IsActive || t.Parent is not null)
            {
                if (t.Parent is null) t.Runner = null;
                continue;
            }
            _active[write++] = t;
        }
        _active.RemoveRange(write, _active.Count - write);
    }

    private enum TargetAction
    {
        Kill,
        Complete,
    }
}
