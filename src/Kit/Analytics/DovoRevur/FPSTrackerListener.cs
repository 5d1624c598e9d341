using Engine.Core.Startup;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// Sends "fps" events at the seconds the "fps" configuration lists in <c>tracked_on</c> (for example
/// "60;300;600"), each at the first whole minute at or after its second; without such a list it sends nothing.
/// </summary>
public sealed class FPSTrackerListener : IFPSTrackerListener
{
    public List<int>? tracked_on;
    public int currently_tracked_index;

    public FPSTrackerListener()
    {
        if (DovoRevurWrapper.IsInitialized)
            OnDovoRevurLoaded();
        else
            DovoRevurWrapper.onInitialized += OnDovoRevurLoaded;
    }

    [OnEngineLoad]
    public static void Init() => FPSTrackerController.SetFpsTracker(new FPSTrackerListener());

    public void OnDovoRevurLoaded()
    {
        DovoRevurWrapper.onInitialized -= OnDovoRevurLoaded;
        if (DovoRevurWrapper.GetConfigForEvent(DovoRevurWrapper.EVENT_NAME_FPS)?.GetString("tracked_on", null) is not { } list)
            return;
        tracked_on = [];
        foreach (var piece in list.Split(';'))
        {
            if (TelemetryFormat.TryParseInt(piece.Trim(), out var second))
                tracked_on.Add(second);
        }
    }

    public bool CanSendEvent() => tracked_on is not null && currently_tracked_index < tracked_on.Count;

    public void Track(int second, int total_fps, int minute_fps)
    {
        if (!CanSendEvent() || second < tracked_on![currently_tracked_index])
            return;
        currently_tracked_index++;
        DovoRevurWrapper.TrackFPS(second, total_fps, minute_fps);
    }
}
