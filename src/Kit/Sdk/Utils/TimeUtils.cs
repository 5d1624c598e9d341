using Engine.Core;

namespace NuvoKIDS;

/// <summary>Frame time for the kit's timers: unscaled and capped per frame, so a stall never counts in full.</summary>
public static class TimeUtils
{
    public const float DEFAULT_UNSCALED_DELTA_TIME_CAP = 5.0f;

    /// <summary>The unscaled frame time, clamped to [smallest positive float, the engine's maximum frame time].</summary>
    public static float capped_unscaled_delta_time
    {
        get
        {
            var time = Runtime.Current.Time;
            return Clamp(time.UnscaledDeltaTime, time.MaximumDeltaTime);
        }
    }

    /// <summary>The same as <see cref="GetUnscaledDeltaTime"/>.</summary>
    public static float unscaled_delta_time => GetUnscaledDeltaTime();

    /// <summary>
    /// The unscaled frame time, clamped to [smallest positive float, the configuration's
    /// <c>unscaled_delta_time_cap</c>], or to 5 s while no configuration is applied.
    /// </summary>
    public static float GetUnscaledDeltaTime()
    {
        var cap = AppConfig.settings?.unscaled_delta_time_cap ?? DEFAULT_UNSCALED_DELTA_TIME_CAP;
        return Clamp(Runtime.Current.Time.UnscaledDeltaTime, cap);
    }

    private static float Clamp(float delta, float cap) => MathF.Max(MathF.Min(delta, cap), float.Epsilon);
}
