namespace Engine.Motion.Tweens;

/// <summary>Fluent settings for tweens; set them before the tween starts (the same frame it was made).</summary>
public static class TweenOptions
{
    public static T WithEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.SetEase(ease);
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(seconds, 0f);
        return tween;
    }

    /// <summary>Number of passes (−1: for ever) and how each pass starts.</summary>
    public static T WithLoops<T>(this T tween, int loops, LoopKind kind = LoopKind.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.LoopKind = kind;
        return tween;
    }

    /// <summary>Runs the tween on unscaled time, so it goes on while the time scale is 0.</summary>
    public static T WithRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        if (tween.IsRealTime == realTime) return tween;
        if (tween.HasStarted) throw new InvalidOperationException("The clock must be chosen before the tween starts.");
        tween.IsRealTime = realTime;
        return tween;
    }

    /// <summary>Reads the duration as a speed (units per second); the duration follows from the distance when the tween starts.</summary>
    public static T WithSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        tween.SetSpeedBased(speedBased);
        return tween;
    }

    /// <summary>Reads the end value as a change added to the start value.</summary>
    public static T WithRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (tween.HasStarted) throw new InvalidOperationException("Relative must be set before the tween starts.");
        tween.IsRelative = relative;
        return tween;
    }

    public static T WithTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T WhenStarted<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartedCallback = callback;
        return tween;
    }

    public static T WhenUpdated<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdatedCallback = callback;
        return tween;
    }

    public static T WhenCompleted<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompletedCallback = callback;
        return tween;
    }

    /// <summary>Called with the index (into the waypoint array) of each waypoint the path reaches.</summary>
    public static PathTween WhenWaypointReached(this PathTween tween, Action<int>? callback)
    {
        tween.WaypointCallback = callback;
        return tween;
    }
}
