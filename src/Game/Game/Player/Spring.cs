using Engine.Core.Objects;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The forest's trampoline: the duck touching it is thrown along an arc to <see cref="TargetPosition"/>, the
/// trampoline plays its jump and its collider grows tall (ten times its authored height) so the duck cannot walk
/// back into it from the far side.
/// </summary>
public class Spring : Component, ICollisionHandler, ITriggerHandler
{
    public const float BouncedHeightFactor = 10f;

    public SkeletonAnimation? _animation;
    public BoxCollider2D? _collider;
    public float _jumpHeight = 5f;

    /// <summary>The jump's length in seconds; 0 picks it from the height difference.</summary>
    public float _time;

    public Transform? TargetPosition;

    private float _authoredHeight = -1f;

    public void OnCollisionEnter(Collision2D collision) => Bounce(collision.OtherCollider);

    public void OnTriggerEnter(Collider2D other) => Bounce(other);

    private void Bounce(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag) || PlayerController.Instance is not { } player || TargetPosition is null)
            return;
        player.Jump(TargetPosition.Position, _jumpHeight, _time, true).WithEase(Ease.Linear);
        if (_animation is not null)
        {
            _animation.Enabled = true;
            if (_animation.IsSetUp && _animation.Data?.FindAnimation("jump") is not null)
            {
                _animation.SetAnimation(0, "jump", false);
                _animation.AddAnimation(0, "idle", true, 0f);
            }
        }
        if (_collider is not null)
        {
            // Grown once from the authored height: repeated bounces must not make it taller each time.
            if (_authoredHeight < 0f)
                _authoredHeight = _collider.Size.Y;
            _collider.Size = _collider.Size with { Y = _authoredHeight * BouncedHeightFactor };
        }
        SoundManager.PlaySound(Sounds.Forest.trampoline_jump);
    }
}
