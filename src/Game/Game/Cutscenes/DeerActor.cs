using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The deer that saws through the fallen log on the path: at the tap it saws, the duck starts running, and the
/// two go on together through the cut log.
/// </summary>
public class DeerActor : CutsceneActor
{
    public const string SawAnimation = "saw";
    public const string WalkAnimation = "walk_duck_after_cutting";
    public const string AfterAnimation = "idle_after_cutting";
    public const string RunAnimation = "run";
    public const float AppearDelay = 0.25f;
    public const float MoveSoundDelay = 0.95f;

    public override void PlayAppear(Action onComplete)
    {
        SoundManager.PlaySound(Sounds.Forest.Deer_Release);
        Tweening.DelayedCall(AppearDelay, () => base.PlayAppear(onComplete), realTime: false).WithTarget(this);
    }

    public override void PlayAction(Action onComplete)
    {
        EnableSkeleton(Animation);
        var saw = SetAnimation(Animation, SawAnimation, false);
        WhenComplete(saw, () => PlayPlayerAnimation(RunAnimation, true, -1f));
        var walk = AddAnimation(Animation, WalkAnimation, true, 0f);
        WhenComplete(walk, () => OnActionComplete(onComplete));
        Tweening.DelayedCall(MoveSoundDelay, () => SoundManager.PlaySound(Sounds.Forest.Deer_Move), realTime: false).WithTarget(this);
    }

    public override void OnActionComplete(Action callback)
    {
        SetAnimation(Animation, AfterAnimation, true);
        PlayerController.Instance?.PlayIdleAnimation(0f);
        callback?.Invoke();
    }
}
