/*
 * Holds the actor at a waiting height with its duck slot hidden, eases it down to its starting
 * height on appear, and plays the tap action as a routine. OnStart and PlayAppear both call
 * Prepare, because the drop needs the height saved there.
 */
using System.Collections;
using System.Numerics;
using Engine.Core.Routines;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The sloth that hangs down from the canopy on its branch, waits above the screen until it appears, and lifts
/// the duck up to the branch at the tap.
/// </summary>
public class SlothActor : CutsceneActor
{
    public const float WaitY = 12f;
    public const float DropDelay = 0.5f;
    public const float DropTime = 1f;
    public const float IdleWait = 2f;

    internal Vector3 _startPosition;

    private bool _prepared;

    protected override void OnStart() => Prepare();

    public override void PlayAppear(Action onComplete)
    {
        Prepare();
        DuckSlot?.SceneObject.SetActive(true);
        Activate();
        // The delay and the drop add up, so OnAppeared runs about 1.5 s after this call (0.5 + 1).
        Transform.MoveYTo(_startPosition.Y, DropTime).WithEase(Ease.OutBack).WithDelay(DropDelay).WithTarget(this)
            .WhenCompleted(() => OnAppeared(onComplete));
    }

    public override void PlayAction(Action onComplete) => StartRoutine(Act(onComplete));

    private IEnumerator Act(Action onComplete)
    {
        EnableSkeleton(Animation);
        var config = AnimationsConfig;
        SetAnimation(Animation, config.IdleAnimation, false);
        yield return Wait.Seconds(IdleWait);
        var action = SetAnimation(Animation, config.ActionAnimation, false);
        PlayPlayerAnimation(config.PlayerAnimation, config.PlayerAnimationLoop, config.PlayerAnimationDelay);
        // Completion is reported only once the action has played out; the looping idle is queued
        // after that.
        yield return action;
        OnActionComplete(onComplete);
        AddAnimation(Animation, config.IdleAnimation, true, 0f);
    }

    private void Prepare()
    {
        // A second pass would save WaitY as the start height, leaving the drop nowhere to go.
        if (_prepared)
            return;
        _prepared = true;
        _startPosition = Transform.Position;
        DuckSlot?.SceneObject.SetActive(false);
        Transform.Position = _startPosition with { Y = WaitY };
    }
}
