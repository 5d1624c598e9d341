namespace Engine.Motion.Tweens;

/// <summary>Easing curves: map a tween's linear progress 0..1 to the progress applied to its value.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
}
