using System.Collections;
using System.Numerics;
using Engine.Core.Routines;
using Engine.Motion.Skeletal;

namespace Unlockable;

/// <summary>A telescope: the duck looks up at the moon, which waves hello and then nods off.</summary>
public class TelescopeItem : BaseItem
{
    public const string ActionAnimation = "action";
    public const string LookAnimation = "spyglass_idle";
    public const string MoonHiAnimation = "hi";
    public const string MoonSleepAnimation = "idle_sleep";

    /// <summary>While in use the telescope is drawn this much nearer, in front of the duck.</summary>
    public const float Lift = 1.5f;

    /// <summary>From the telescope's turn to the duck's look through it.</summary>
    public const float AimTime = 0.475f;

    /// <summary>From the duck's look to the moon's wave.</summary>
    public const float LookTime = 1f;

    /// <summary>How long the moon stays awake after its wave, and watches it sleep.</summary>
    public const float AwakeTime = 2f;
    public const float SleepTime = 1f;

    public SkeletonAnimation? _moonAnimation;

    protected override IEnumerator Action()
    {
        var scope = Animation?.Transform;
        scope?.Translate(new Vector3(0f, 0f, -Lift));
        var duck = Duck;
        if (duck?.Animation is { } duckAnimation)
            duckAnimation.ScaleX = 1f;
        duck?.PlayIdleAnimation(-1f);
        SetAnimation(Animation, ActionAnimation, true);
        PlayActionSound();
        yield return Wait.Seconds(AimTime);

        duck?.AddAnimation(LookAnimation, true, -1f, 1f);
        yield return Wait.Seconds(LookTime);

        if (SetAnimation(_moonAnimation, MoonHiAnimation, false) is { } hi)
            yield return Wait.Until(() => hi.IsDone);

        SetAnimation(_moonAnimation, IdleAnimation, false);
        yield return Wait.Seconds(AwakeTime);

        SetAnimation(_moonAnimation, MoonSleepAnimation, true);
        yield return Wait.Seconds(SleepTime);

        SetAnimation(Animation, IdleAnimation, true);
        scope?.Translate(new Vector3(0f, 0f, Lift));
        Stop();
    }
}
