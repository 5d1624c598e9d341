using System.Collections;
using Engine.Core.Objects;
using Engine.Core.Routines;

namespace Unlockable;

/// <summary>
/// A tire swing: the duck hops onto the tire's seat and rides along as it swings, then hops back to where it
/// stood. On the seat the duck is its child, so that it swings with it; back on the ground it returns to its
/// former parent, so that the seat's idle sway no longer carries it.
/// </summary>
public class WheelItem : BaseItem
{
    public const string ActionAnimation = "action";
    public const string DuckSwingAnimation = "idle_swing";

    /// <summary>Seconds of each hop, onto the seat and back.</summary>
    public const float HopTime = 0.5f;

    /// <summary>Seconds of the ride.</summary>
    public const float RideTime = 6.4f;

    /// <summary>The seat the duck rides on.</summary>
    public Transform? _rootDuck;

    protected override IEnumerator Action()
    {
        if (Duck is not { } duck || _rootDuck is not { } seat)
        {
            Stop();
            yield break;
        }
        var duckTransform = duck.SceneObject.Transform;
        var formerParent = duckTransform.Parent;
        var stoodAt = duckTransform.Position;
        duckTransform.SetParent(seat, keepWorld: true);
        yield return duck.Jump(seat.Position, 0f, HopTime, false);

        if (duck.Animation is { } duckAnimation)
            duckAnimation.ScaleX = 1f;
        duck.AddAnimation(DuckSwingAnimation, true, -1f, 1f);
        SetAnimation(Animation, ActionAnimation, true);
        PlayActionSound();
        yield return Wait.Seconds(RideTime);

        SetAnimation(Animation, IdleAnimation, true);
        yield return duck.Jump(stoodAt, 0f, HopTime, false);
        duckTransform.SetParent(formerParent, keepWorld: true);
        duckTransform.Position = stoodAt;
        Stop();
    }
}
