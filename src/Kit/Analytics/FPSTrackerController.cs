namespace NuvoKIDS;

/// <summary>
/// The kit's frame-rate statistics: frames and capped frame time since start and in the current minute. At each
/// whole minute of frame time it works out the session and last-minute averages and offers them to its
/// listener. The facade calls <see cref="Update"/> once a frame; it allocates nothing.
/// </summary>
public static class FPSTrackerController
{
    public const double SECONDS_IN_MINUTE = 60.0;

    public static double total_time;
    public static double last_minute_time;
    public static long total_frames;
    public static long last_minute_frames;
    public static long minutes_passed;
    public static IFPSTrackerListener? fps_tracker;

    /// <summary>The averages of the last whole minute reached (0 before the first).</summary>
    public static int session_fps;
    public static int minute_fps;

    public static void Init()
    {
        total_time = 0;
        last_minute_time = 0;
        total_frames = 0;
        last_minute_frames = 0;
    }

    /// <summary>The first listener set stays.</summary>
    public static void SetFpsTracker(IFPSTrackerListener listener) => fps_tracker ??= listener;

    public static void Update() => Step(TimeUtils.GetUnscaledDeltaTime());

    /// <summary>One frame of <paramref name="frame_time"/> seconds.</summary>
    public static void Step(double frame_time)
    {
        total_time += frame_time;
        last_minute_time += frame_time;
        total_frames++;
        last_minute_frames++;
        if (total_time < (minutes_passed + 1) * SECONDS_IN_MINUTE)
            return;
        minutes_passed++;
        session_fps = (int)Math.Round(total_frames / total_time, MidpointRounding.ToEven);
        minute_fps = (int)Math.Round(last_minute_frames / last_minute_time, MidpointRounding.ToEven);
        last_minute_time = 0;
        last_minute_frames = 0;
        if (fps_tracker is { } listener && listener.CanSendEvent())
            listener.Track((int)(minutes_passed * SECONDS_IN_MINUTE), session_fps, minute_fps);
    }

    internal static void Reset()
    {
        Init();
        minutes_passed = 0;
        fps_tracker = null;
        session_fps = 0;
        minute_fps = 0;
    }
}
