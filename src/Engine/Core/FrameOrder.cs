namespace Engine.Core;

/// <summary>
/// Where each engine module runs within its <see cref="FramePhase"/>: lower first, equal keys in the order they
/// were added. The order is declared here, so it is the same whatever a scene touches first.
/// </summary>
public static class FrameOrder
{
    /// <summary>Input phase: the drawing module clears the last frame's immediate overlay.</summary>
    public const int OverlayClear = 100;

    /// <summary>Input phase: the device's queued input becomes this frame's.</summary>
    public const int Input = 200;

    /// <summary>Input phase: the pointer's presses, drags and clicks reach colliders, after the input is read.</summary>
    public const int PointerEvents = 300;

    /// <summary>Physics phase: the 2D world steps and raises its collision and trigger events.</summary>
    public const int Physics2D = 100;

    /// <summary>Animation phase: tweens advance.</summary>
    public const int Tweens = 100;

    /// <summary>Animation phase: skeletons advance, after the tweens that may move them.</summary>
    public const int Skeletons = 200;

    /// <summary>Render phase: layouts that follow the screen size (camera anchors, then screen-filling sprites).</summary>
    public const int ScreenLayout = 100;

    /// <summary>Render phase: the drawing module records the frame.</summary>
    public const int Drawing = 500;

    /// <summary>Render phase: the audio mixer is pumped.</summary>
    public const int Audio = 600;

    /// <summary>Work added without a key: after every module, in the order added.</summary>
    public const int Default = 1000;
}
