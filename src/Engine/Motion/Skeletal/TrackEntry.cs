using Engine.Core.Routines;

namespace Engine.Motion.Skeletal;

/// <summary>
/// One animation played on a track. Its track time runs from 0 (negative while a delayed first entry waits),
/// scaled by <see cref="TimeScale"/>. Callbacks: started when it becomes the track's current entry; an event for
/// each rig event passed; completed at the end of every pass (once, for a non-looping entry); ended when
/// another entry replaces it or the track is cleared. Routines can yield it to wait until it completes or ends.
/// </summary>
public sealed class TrackEntry : IWaitable
{
    internal TrackEntry(int trackIndex, RigAnimation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public RigAnimation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>For a queued entry: the previous entry's track time at which this one starts.</summary>
    public float Delay { get; internal set; }

    public float TrackTime { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>The animation's duration: the time at which a pass ends.</summary>
    public float AnimationEnd => Animation.Duration;

    /// <summary>The time in the animation that the track time shows.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (TrackTime <= 0f) return 0f;
            if (!Loop || d <= 0f) return Math.Min(TrackTime, d);
            return TrackTime % d;
        }
    }

    /// <summary>The first pass has played to its end.</summary>
    public bool IsComplete => TrackTime >= AnimationEnd && HasStarted;

    public bool HasEnded { get; internal set; }

    public bool IsDone => IsComplete || HasEnded;

    /// <summary>The entry queued after this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    internal bool HasStarted { get; set; }

    internal bool HasMoved { get; set; }

    public event Action<TrackEntry>? Started;

    public event Action<TrackEntry>? Completed;

    public event Action<TrackEntry>? Ended;

    public event Action<TrackEntry, RigEvent>? EventRaised;

    internal void RaiseStarted() => Started?.Invoke(this);

    internal void RaiseCompleted() => Completed?.Invoke(this);

    internal void RaiseEnded() => Ended?.Invoke(this);

    internal void RaiseEvent(RigEvent e) => EventRaised?.Invoke(this, e);

    public override string ToString() => $"{TrackIndex}: {Animation.Name}{(Loop ? " (loop)" : "")} @{TrackTime:0.###}";
}
