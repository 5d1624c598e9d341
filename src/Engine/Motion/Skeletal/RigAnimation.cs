/*
 * Keeps one animation as read-only data, copying the given timelines and events into its own
 * arrays so that later changes to the source collections do not reach it.
 */
namespace Engine.Motion.Skeletal;

/// <summary>A rig animation: its duration, timelines and events (sorted by time).</summary>
public sealed class RigAnimation
{
    private readonly Timeline[] _timelines;
    private readonly RigEvent[] _events;

    public RigAnimation(string name, float duration, IEnumerable<Timeline> timelines, IEnumerable<RigEvent> events)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Name = name;
        Duration = duration;
        _timelines = timelines.ToArray();
        // The sort is stable, so events that share a time keep their given order.
        _events = events.OrderBy(e => e.Time).ToArray();
    }

    public string Name { get; }

    public float Duration { get; }

    public ReadOnlySpan<Timeline> Timelines => _timelines;

    public ReadOnlySpan<RigEvent> Events => _events;
}
