using System.Numerics;
using Corvani;
using Corvani.UI.Controls;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Minigames.GarbageCollection;

/// <summary>
/// The box of one kind of trash. A piece of its kind that comes into its trigger is eaten: it stops taking input,
/// flies into the box's mouth while it shrinks away, and is then handed to the controller as collected. Pieces of
/// other kinds are ignored.
/// </summary>
public class TrashBox : Element, ITriggerHandler
{
    public const float EatDuration = 0.5f;
    public const string EatAnimation = "eat";
    public const string IdleAnimation = "idle";

    internal SkeletonAnimation? _animation;

    /// <summary>The sound id played when the box eats, 0 for none.</summary>
    public int ActionSound;

    public TrashController? Controller;

    public TrashTypes TrashType;

    /// <summary>The box's mouth, from its position.</summary>
    public Vector3 MovingDestination;

    public Vector3 TargetPosition => Transform.Position + MovingDestination;

    public void OnTriggerEnter(Collider2D other)
    {
        // Only an active piece is eaten: one touching two boxes of its kind at once is eaten (and counted) once.
        if (other?.GetComponent<Trash>() is not { } trash || trash.TrashType != TrashType || !trash.IsActive)
            return;
        trash.IsActive = false;
        if (_animation is { IsSetUp: true } animation)
        {
            animation.SetAnimation(0, EatAnimation, false);
            animation.AddAnimation(0, IdleAnimation, true);
        }
        Tweening.Kill(trash.Transform);
        trash.Transform.MoveTo(TargetPosition, EatDuration).WithTarget(trash.Transform);
        trash.Transform.ScaleTo(0f, EatDuration).WithTarget(trash.Transform).WhenCompleted(() => Controller?.TrashCollected(trash));
        GameHaptics.LightImpact();
        if (ActionSound != 0)
            SoundManager.PlaySound(SoundResources.Get(ActionSound));
    }
}
