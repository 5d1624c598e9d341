/*
 * Plays queued animations on numbered tracks and turns their times into a skeleton pose. Each
 * track slot holds its current entry, and later entries hang from it as a chain through Next.
 * Update advances the times, switches entries and raises callbacks, while Apply only reads the
 * entries and writes the skeleton, so Update normally comes first in a frame. Callbacks may change
 * tracks in the middle of an update, so the code compares the slot again or checks HasEnded after
 * raising them.
 */
namespace Engine.Motion.Skeletal;

/// <summary>
/// Tracks of animations over one rig. <see cref="SetAnimation"/> replaces what a track plays now;
/// <see cref="AddAnimation"/> queues after the last entry: a delay above 0 counts from the previous entry's
/// start, a delay of 0 or less from its end (for a looping entry: the end of the pass it is in) plus the delay.
/// <see cref="Update"/> moves the track times and raises callbacks; <see cref="Apply"/> poses a skeleton:
/// setup pose first, then every track in order, so a higher track overrides what it keys.
/// </summary>
public sealed class AnimationState
{
    /// <summary>
    /// Bounds the passes replayed in one move, so a huge step over a very short loop can't stall
    /// the frame.
    /// </summary>
    private const int MaxPassesPerUpdate = 1000;

    private readonly List<TrackEntry?> _tracks = [];

    public AnimationState(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public SkeletonData Data { get; }

    /// <summary>Scales the time of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    public int TrackCount => _tracks.Count;

    public event Action<TrackEntry>? Started;

    public event Action<TrackEntry>? Completed;

    public event Action<TrackEntry>? Ended;

    public event Action<TrackEntry, RigEvent>? EventRaised;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    public TrackEntry SetAnimation(int track, string animation, bool loop)
    {
        // Find throws on an unknown name before the track is touched, so a failed call leaves the
        // current animation playing.
        var entry = new TrackEntry(track, Find(animation), loop);
        var current = Track(track);
        _tracks[track] = entry;
        if (current is not null)
        {
            // Drops the queue behind the old entry. The slot already holds the new entry, so Ended
            // handlers see it as current.
            current.Next = null;
            End(current);
        }
        Begin(entry);
        return entry;
    }

    public TrackEntry AddAnimation(int track, string animation, bool loop, float delay)
    {
        var entry = new TrackEntry(track, Find(animation), loop);
        var last = Track(track);
        if (last is null)
        {
            // A negative track time serves as the delay on an empty track: 0.5 starts at -0.5, and
            // Apply skips the entry until it reaches 0. Started is still raised at once.
            entry.TrackTime = -Math.Max(delay, 0f);
            _tracks[track] = entry;
            Begin(entry);
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        if (delay <= 0f)
        {
            // Turns a delay of 0 or less into a time on the previous entry's own clock. A 2 second
            // loop at 3 is in its second pass, which ends at 4, so a delay of -0.5 gives 3.5. A
            // finished entry that doesn't loop uses its elapsed time, so the next one is due at
            // once.
            var duration = last.AnimationEnd;
            var elapsed = Math.Max(last.TrackTime, 0f);
            var end = last.Loop && duration > 0f
                ? duration * (MathF.Floor(elapsed / duration) + 1f)
                : Math.Max(duration, elapsed);
            delay = Math.Max(end + delay, 0f);
        }
        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current is null) return;
        // The slot is emptied, not removed, so the other track numbers stay valid.
        _tracks[track] = null;
        current.Next = null;
        End(current);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Moves every track by <paramref name="delta"/> seconds (times the state's and each entry's time scale).</summary>
    public void Update(float delta)
    {
        var scaled = delta * TimeScale;
        for (var i = 0; i < _tracks.Count; i++) UpdateTrack(i, scaled);
    }

    /// <summary>Poses <paramref name="skeleton"/> from the setup pose and the current entries, and updates its world matrices.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        skeleton.SetToSetupPose();
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null || entry.TrackTime < 0f) continue;
            var time = entry.AnimationTime;
            foreach (var timeline in entry.Animation.Timelines) ApplyTimeline(skeleton, timeline, time);
        }
        skeleton.UpdateWorldTransform();
    }

    private static void ApplyTimeline(Skeleton skeleton, Timeline timeline, float time)
    {
        // Rotation and translation add to the pose and scale multiplies it, so tracks keying the
        // same bone combine: setup 10 with tracks giving 20 and 5 ends at 35. Colour and
        // attachment replace, so there the highest track wins. This relies on Apply resetting to
        // the setup pose first.
        var k = timeline.Evaluate(time);
        switch (timeline.Target)
        {
            case TimelineTarget.Rotate:
                skeleton.Bones[timeline.Index].Rotation += k.A;
                break;
            case TimelineTarget.Translate:
                skeleton.Bones[timeline.Index].X += k.A;
                skeleton.Bones[timeline.Index].Y += k.B;
                break;
            case TimelineTarget.Scale:
                skeleton.Bones[timeline.Index].ScaleX *= k.A;
                skeleton.Bones[timeline.Index].ScaleY *= k.B;
                break;
            case TimelineTarget.Color:
                skeleton.Slots[timeline.Index].Color = new Engine.Mathematics.Color(k.A, k.B, k.C, k.D);
                break;
            case TimelineTarget.Attachment:
                skeleton.SetAttachment(skeleton.Slots[timeline.Index], k.Name);
                break;
        }
    }

    private void UpdateTrack(int track, float delta)
    {
        var entry = _tracks[track];
        var remaining = delta;
        // Each round either spends the whole step on the current entry or moves it just to the
        // switch point and hands the rest to the next, so one long step can pass through several
        // entries.
        while (entry is not null)
        {
            var step = remaining * entry.TimeScale;
            var next = entry.Next;
            if (next is null || entry.TrackTime + step < next.Delay)
            {
                Move(entry, entry.TrackTime + step);
                return;
            }
            var toSwitch = Math.Max(next.Delay - entry.TrackTime, 0f);
            Move(entry, entry.TrackTime + toSwitch);
            // Converts the used track time back to unscaled time. At time scale 2, with 0.1 left
            // to the switch and 0.2 remaining, 0.05 is used and 0.15 carries over. A time scale of
            // 0 would divide by zero, so the remainder is kept whole.
            remaining = entry.TimeScale > 0f ? Math.Max(remaining - toSwitch / entry.TimeScale, 0f) : remaining;
            if (_tracks[track] != entry || entry.Next != next) return; // a callback changed the track
            _tracks[track] = next;
            entry.Next = null;
            End(entry);
            Begin(next);
            if (_tracks[track] != next) return;
            entry = next;
        }
    }

    /// <summary>Moves an entry's track time forwards, raising its events and pass completions on the way.</summary>
    private void Move(TrackEntry entry, float to)
    {
        var from = entry.TrackTime;
        var first = !entry.HasMoved;
        // Time never runs backwards. A step of zero counts only on the first move, so that events
        // at time 0 are still raised.
        if (to < from || (to == from && !first)) return;
        entry.TrackTime = to;
        if (to < 0f) return;
        entry.HasMoved = true;
        var duration = entry.AnimationEnd;
        if (!entry.Loop || duration <= 0f)
        {
            // RaiseEvents leaves out its lower bound, so -1 lets an event at exactly 0 through on
            // the first move.
            RaiseEvents(entry, first || from < 0f ? -1f : from, Math.Min(to, duration));
            // Completes once, on the move that reaches the end; an event handler may already have
            // ended the entry.
            if (!entry.HasEnded && (from < duration || first) && to >= duration) Complete(entry);
            return;
        }
        var pass = from <= 0f ? 0 : (int)MathF.Floor(from / duration);
        var lastPass = (int)MathF.Floor(to / duration);
        if (lastPass - pass > MaxPassesPerUpdate) pass = lastPass - MaxPassesPerUpdate;
        // With duration 2, moving from 1.5 to 4.5 raises events after 1.5 up to 2, completes,
        // raises a full pass, completes, then raises events from 0 to 0.5.
        for (var k = pass; k <= lastPass; k++)
        {
            var lo = k == pass && !first && from > 0f ? from - k * duration : -1f;
            var hi = k == lastPass ? to - k * duration : duration;
            RaiseEvents(entry, lo, hi);
            if (k < lastPass) Complete(entry);
            if (entry.HasEnded) return;
        }
    }

    private void RaiseEvents(TrackEntry entry, float after, float upTo)
    {
        foreach (var e in entry.Animation.Events)
        {
            if (e.Time <= after) continue;
            // Stopping here relies on the events being sorted by time.
            if (e.Time > upTo) break;
            entry.RaiseEvent(e);
            EventRaised?.Invoke(entry, e);
            if (entry.HasEnded) return;
        }
    }

    private void Complete(TrackEntry entry)
    {
        entry.RaiseCompleted();
        Completed?.Invoke(entry);
    }

    private void Begin(TrackEntry entry)
    {
        entry.HasStarted = true;
        entry.RaiseStarted();
        Started?.Invoke(entry);
    }

    private void End(TrackEntry entry)
    {
        // Set before the callbacks, so loops still raising events for this entry stop when control
        // returns to them.
        entry.HasEnded = true;
        entry.RaiseEnded();
        Ended?.Invoke(entry);
    }

    /// <summary>
    /// Grows the list with empty slots up to the requested track; a negative number throws.
    /// </summary>
    private TrackEntry? Track(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (_tracks.Count <= track) _tracks.Add(null);
        return _tracks[track];
    }

    private RigAnimation Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"Rig \"{Data.Name}\" has no animation \"{name}\".", nameof(name));
}
