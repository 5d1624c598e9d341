using System.Collections;
using Engine.Core.Routines;
using Engine.Motion.Skeletal;

namespace Unlockable;

/// <summary>A fishing rod by a pond: the duck casts, waits at the water, and a fish leaps out before it dives back.</summary>
public class FishingItem : BaseItem
{
    public const string ActionAnimation = "action";
    public const string DuckCastAnimation = "fish_action";
    public const string DuckWaitAnimation = "fish_idle";

    /// <summary>The fish in the pond.</summary>
    public SkeletonAnimation? _fishAnimation;

    protected override IEnumerator Action()
    {
        var duck = Duck;
        if (duck?.Animation is { } duckAnimation)
            duckAnimation.ScaleX = 1f;
        var cast = duck?.AddAnimation(DuckCastAnimation, false, -1f, 1f);
        SetAnimation(Animation, ActionAnimation, false);
        QueueAnimation(Animation, IdleAnimation, true);
        PlayActionSound();
        if (cast is not null)
            yield return Wait.Until(() => cast.IsDone);

        var wait = duck?.AddAnimation(DuckWaitAnimation, false, -1f, 1f);
        SetAnimation(_fishAnimation, ActionAnimation, false);
        QueueAnimation(_fishAnimation, IdleAnimation, true);
        if (wait is not null)
            yield return Wait.Until(() => wait.IsDone);
        Stop();
    }
}
