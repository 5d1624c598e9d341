namespace Engine.Core.Routines;

/// <summary>
/// What a routine can yield. <c>null</c> resumes next frame; the others resume when their condition holds,
/// checked once a frame after the per-frame steps (end-of-frame waits at the end of the frame).
/// A routine may also yield another <see cref="Routine"/>, an <see cref="System.Collections.IEnumerator"/>
/// (run as a nested routine), a <see cref="Task"/> or any <see cref="IWaitable"/>.
/// </summary>
public static class Wait
{
    /// <summary>Resumes at the end of this frame, after physics and animation.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes once this much game time has passed (stopped by a time scale of 0).</summary>
    public static object Seconds(float seconds) => new GameTimeWait(seconds);

    /// <summary>Resumes once this much real time has passed, whatever the time scale.</summary>
    public static object RealSeconds(float seconds) => new RealTimeWait(seconds);

    public static object Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new ConditionWait(condition, expected: true);
    }

    public static object While(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new ConditionWait(condition, expected: false);
    }

    public static object ForTask(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        return task;
    }

    internal sealed class EndOfFrameWait;

    internal sealed class GameTimeWait(float seconds)
    {
        public float Seconds { get; } = seconds;
    }

    internal sealed class RealTimeWait(float seconds)
    {
        public float Seconds { get; } = seconds;
    }

    internal sealed class ConditionWait(Func<bool> condition, bool expected)
    {
        public bool Satisfied => condition() == expected;
    }
}
