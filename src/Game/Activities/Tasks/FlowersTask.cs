/*
 * Switches a group of flowers between looping animations as the drag enters and leaves the active
 * zone, then plays their rise and ends after a fixed wait.
 */
using System.Collections;
using Corvani;
using Engine.Core.Routines;
using Engine.Motion.Skeletal;

namespace Minigames;

/// <summary>Drooping flowers: held over them, the watering can makes them stir; watered long enough they stand up.</summary>
public class FlowersTask : BaseDragTask
{
    public SkeletonAnimation[] _flowers = [];

    public override void OnEnterActiveZone()
    {
        if (!IsCompleted)
            SetFlowersAnimation("lie_action");
    }

    public override void OnLeaveActiveZone()
    {
        // Without this check, leaving the zone after completion would replace the standing
        // animation with the drooping loop.
        if (!IsCompleted)
            SetFlowersAnimation("lie_idle");
    }

    public override void OnTaskCompleted()
    {
        foreach (var flower in _flowers)
        {
            flower.SetAnimation(0, "stand_action", false);
            // Queued behind the one-shot rise, so the flower keeps looping upright once that ends.
            flower.AddAnimation(0, "stand_idle", true, 0f);
        }
        SoundManager.PlaySound(Sounds.City.Flower_bloom);
        SendInteracted();
        base.OnTaskCompleted();
    }

    /// <summary>Every flower loops <paramref name="name"/>.</summary>
    public void SetFlowersAnimation(string name)
    {
        foreach (var flower in _flowers)
            flower.SetAnimation(0, name, true);
    }

    protected override IEnumerator Outro(Action? onComplete)
    {
        // A fixed time, not tied to the length of stand_action.
        yield return Wait.Seconds(2f);
        OnOutroComplete(onComplete);
    }

    /// <summary>
    /// Goes straight to the standing loop, skipping the rise and its sound.
    /// </summary>
    public override void SetCompletedState()
    {
        _draggingObject?.SceneObject.SetActive(false);
        SetFlowersAnimation("stand_idle");
    }
}
