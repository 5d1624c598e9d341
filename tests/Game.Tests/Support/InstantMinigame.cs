using Minigames;

namespace Game.Tests.Support;

/// <summary>A minigame won on the frame after it begins, paying the usual reward: a segment's activity for flow tests.</summary>
public sealed class InstantMinigame : BaseMinigame
{
    private int _beganOnFrame = -1;

    protected override void StartGame() => _beganOnFrame = Runtime.Time.FrameCount;

    protected override void OnUpdate()
    {
        if (_beganOnFrame < 0 || Runtime.Time.FrameCount == _beganOnFrame)
            return;
        _beganOnFrame = -1;
        if (IsPlaying)
            OnComplete();
    }
}
