using System.Collections;
using Engine.Core.Routines;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The penguin across the icy pond: it fades in, and at the tap the duck runs over the ice to it in
/// <see cref="RunTime"/>, where the penguin slides away.
/// </summary>
public class PenguinActor : CutsceneActor
{
    public const float StartAlpha = 0.5f;
    public const float FadeDelay = 0.2f;
    public const float FadeTime = 0.5f;
    public const float RunTime = 2f;
    public const float RunTimeScale = 1.1f;
    public const string RunAnimation = "run";

    private bool _prepared;

    protected override void OnStart() => Prepare();

    public override void PlayAppear(Action onComplete)
    {
        // The fade runs on the penguin itself: it shows at half strength from the start.
        Prepare();
        Activate();
        StartRoutine(Appear(onComplete));
    }

    public override void PlayAction(Action onComplete) => StartRoutine(Act(onComplete));

    private IEnumerator Appear(Action onComplete)
    {
        if (Animation is { IsSetUp: true } skeleton)
            yield return Tweening.To(() => skeleton.Alpha, a => skeleton.Alpha = a, 1f, FadeTime).WithDelay(FadeDelay).WithTarget(this);
        else
            yield return Wait.Seconds(FadeDelay + FadeTime);
        if (Animation is { IsSetUp: true } animation)
            animation.TimeScale = 1f;
        base.PlayAppear(onComplete);
        SoundManager.PlaySound(Sounds.Forest.Penguin_Release);
    }

    private IEnumerator Act(Action onComplete)
    {
        SetAnimation(Animation, AnimationsConfig.IdleAnimation, true);
        var player = PlayerController.Instance;
        if (player is not null)
        {
            player.AddAnimation(RunAnimation, true, -1f, RunTimeScale);
            yield return player.SceneObject.Transform.MoveXTo(Transform.Position.X, RunTime).WithEase(Ease.Linear).WithTarget(this);
            player.StopMoving();
        }
        yield return SetAnimation(Animation, AnimationsConfig.DisappearAnimation, false);
        OnActionComplete(onComplete);
    }

    private void Prepare()
    {
        if (_prepared)
            return;
        _prepared = true;
        if (Animation is { IsSetUp: true } skeleton)
            skeleton.Alpha = StartAlpha;
    }
}
