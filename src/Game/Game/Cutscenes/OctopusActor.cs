using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The octopus of the lake: it rises slowly (tappable <see cref="AppearTime"/> after it starts) and carries the
/// duck across in its arms, the whole action taking <see cref="ActionTime"/>; the duck's own animation starts
/// after the authored delay.
/// </summary>
public class OctopusActor : CutsceneActor
{
    public const float AppearTime = 2.5f;
    public const float ActionTime = 3.9f;

    public override void PlayAppear(Action onComplete)
    {
        Activate();
        var config = AnimationsConfig;
        if (string.IsNullOrEmpty(config.AppearAnimation))
        {
            OnAppeared(onComplete);
            return;
        }
        SetAnimation(Animation, config.AppearAnimation, false);
        AddAnimation(Animation, config.IdleAnimation, true, 0f);
        Tweening.DelayedCall(AppearTime, () => OnAppeared(onComplete), realTime: false).WithTarget(this);
    }

    public override void PlayAction(Action onComplete)
    {
        EnableSkeleton(Animation);
        var config = AnimationsConfig;
        var action = SetAnimation(Animation, config.ActionAnimation, false);
        Tweening.DelayedCall(ActionTime, () => OnActionComplete(onComplete), realTime: false).WithTarget(this);
        if (!string.IsNullOrEmpty(config.PlayerAnimation))
        {
            Tweening.DelayedCall(Math.Max(config.PlayerAnimationDelay, 0f), () =>
            {
                PlayPlayerAnimation(config.PlayerAnimation, config.PlayerAnimationLoop, -1f);
                PlayerController.Instance?.PlayIdleAnimation(0f);
            }, realTime: false).WithTarget(this);
        }
        QueueAfterAction(action);
    }
}
