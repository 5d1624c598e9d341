using System.Numerics;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The spring mushroom: the duck is on its cap from the start; the mushroom presses down to <see cref="PressedY"/>
/// and, at the tap, throws the duck up, the duck landing with its "jump2".
/// </summary>
public class SpringActor : CutsceneActor
{
    public const float PressDelay = 0.5f;
    public const float PressTime = 0.2f;
    public const float PressedY = -2.19f;
    public const string LandingAnimation = "jump2";
    public const float LandingDelay = 1f;

    public override void PlayAppear(Action onComplete)
    {
        if (DuckSlot is not null && PlayerTransform is { } duck)
        {
            duck.SetParent(DuckSlot, keepWorld: false);
            duck.LocalPosition = Vector3.Zero;
        }
        Activate();
        Transform.LocalMoveYTo(PressedY, PressTime).WithDelay(PressDelay).WithTarget(this).WhenCompleted(() => OnAppeared(onComplete));
    }

    public override void PlayAction(Action onComplete)
    {
        base.PlayAction(onComplete);
        PlayPlayerAnimation(LandingAnimation, false, LandingDelay);
    }
}
