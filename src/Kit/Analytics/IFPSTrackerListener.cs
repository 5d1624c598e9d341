namespace NuvoKIDS;

/// <summary>Hears the per-minute frame-rate figures of <see cref="FPSTrackerController"/>.</summary>
public interface IFPSTrackerListener
{
    bool CanSendEvent();

    void Track(int second, int total_fps, int minute_fps);
}
