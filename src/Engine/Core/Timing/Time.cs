namespace Engine.Core.Timing;

/// <summary>
/// Frame time. It moves only when the host steps a frame; real time and the wall clock come from the
/// injected <see cref="TimeProvider"/>, so tests control every reading.
/// </summary>
public sealed class Time
{
    private readonly TimeProvider _clock;
    private readonly long _startTimestamp;
    private float _timeScale = 1f;
    private float _maximumDeltaTime = 1f / 3f;

    public Time(TimeProvider clock)
    {
        _clock = clock;
        _startTimestamp = clock.GetTimestamp();
    }

    /// <summary>The clock behind real time and the wall clock.</summary>
    public TimeProvider Clock => _clock;

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>This frame's game-time step: the unscaled step capped by <see cref="MaximumDeltaTime"/>, times the time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>This frame's step as the host measured it.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time: the sum of <see cref="DeltaTime"/>; stops while the time scale is 0.</summary>
    public double GameTime { get; private set; }

    /// <summary>The sum of <see cref="UnscaledDeltaTime"/>.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Seconds of real time since the engine started.</summary>
    public double RealTimeSinceStartup => _clock.GetElapsedTime(_startTimestamp).TotalSeconds;

    /// <summary>Scales game time; 0 stops tweens, game-time waits and scaled deltas, not real-time waits.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite value of 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>The longest game-time step one frame may take.</summary>
    public float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The maximum delta time is a finite value above 0.");
            _maximumDeltaTime = value;
        }
    }

    /// <summary>The frame rate the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public DateTime Now => _clock.GetLocalNow().DateTime;

    public DateTime UtcNow => _clock.GetUtcNow().UtcDateTime;

    /// <summary>A real-time delay on the engine's clock (a test clock advances it by stepping frames).</summary>
    public Task Delay(TimeSpan delay, CancellationToken cancellationToken = default) =>
        Task.Delay(delay, _clock, cancellationToken);

    internal void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
            unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = MathF.Min(unscaledDelta, _maximumDeltaTime) * _timeScale;
        UnscaledTime += unscaledDelta;
        GameTime += DeltaTime;
    }
}
