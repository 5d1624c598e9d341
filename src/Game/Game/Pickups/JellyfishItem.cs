using System.Numerics;
using Corvani.UI.Lists;
using Engine.Drawing;
using Engine.Motion.Physics;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The Sea's hazard: a pooled jellyfish that drifts up once it is seen. A touch costs its coins and holds the duck
/// still for one stung animation; then the duck swims on and the jellyfish floats up and back to the pool.
/// </summary>
public class JellyfishItem : PickupItem, IReceivable, IVisibilityHandler
{
    public const string StungAnimation = "idle_light";
    public const float DriftSpeed = 0.5f;
    public const float LeaveY = 9f;
    public const float LeaveSpeed = 4f;

    private static readonly string[] Skins = ["pink", "yellow"];

    public Rigidbody2D? _rigidbody;

    protected override string CountFormat => "{0}";

    public void OnReceived()
    {
        var random = Runtime.Random;
        if (_animation is { IsSetUp: true } animation)
        {
            animation.TimeScale = 0.5f;
            animation.Skeleton.SetSkin(Skins[random.Range(0, Skins.Length)]);
        }
        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vector2.Zero;
            _rigidbody.Rotation = random.Range(-15f, 10f);
        }
        OnReset();
    }

    public void OnBecameVisible()
    {
        if (_rigidbody is not null)
            _rigidbody.Velocity = new Vector2(0f, DriftSpeed);
    }

    public void OnBecameInvisible()
    {
    }

    /// <summary>The duck stops, held in a cutscene while it plays its stung animation once.</summary>
    public override void PickupAnimation()
    {
        var player = PlayerController.Instance;
        if (player is null)
        {
            CompleteAnimation();
            return;
        }
        player.StopMoving();
        player.CurrentState = PlayerState.Cutscene;
        var entry = player.AddAnimation(StungAnimation, false, -1f, 1f);
        if (entry is null)
            CompleteAnimation();
        else
            entry.Completed += _ => CompleteAnimation();
    }

    /// <summary>Lets the duck go (unless something else took it over meanwhile) and floats away to the pool.</summary>
    public void CompleteAnimation()
    {
        var player = PlayerController.Instance;
        if (player is not null && player.CurrentState == PlayerState.Cutscene && EndlessLocationSegment.Controller is not { IsCompleted: true })
        {
            player.CurrentState = PlayerState.FreeMovement;
            player.PlayIdleAnimation(-1f);
        }
        // Already back in the pool (its segment moved on meanwhile): nothing more to animate.
        if (!SceneObject.ActiveSelf)
            return;
        if (_animation is { IsSetUp: true } animation)
            animation.TimeScale = 1f;
        Transform.LocalMoveYTo(LeaveY, LeaveSpeed).WithSpeedBased().WithTarget(this).WhenCompleted(OnPickupAnimationComplete);
    }

    public override void OnReset() => ResetParts();
}
