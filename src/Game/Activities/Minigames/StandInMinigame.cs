using Corvani;
using Engine.Core.Logging;

namespace Minigames;

/// <summary>
/// Holds a segment's place for a minigame that is not built yet: it is won on the frame after it begins, paying
/// the usual reward, and says so in the log.
/// </summary>
public sealed class StandInMinigame : BaseMinigame
{
    private int _beganOnFrame = -1;

    protected override void StartGame()
    {
        Log.Info(StandIn.Line("minigame", Name, SegmentIndex));
        _beganOnFrame = Runtime.Time.FrameCount;
    }

    protected override void OnUpdate()
    {
        if (_beganOnFrame < 0 || Runtime.Time.FrameCount == _beganOnFrame)
            return;
        _beganOnFrame = -1;
        if (IsPlaying)
            OnComplete();
    }
}
