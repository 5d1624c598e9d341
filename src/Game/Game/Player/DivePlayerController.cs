using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Media.Input;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The Sea's diving duck: it swims freely in two dimensions with a velocity from a drag (full speed at one unit
/// from the press), the arrow keys or a tap target, inside the bounds the endless location gives it, and its model
/// turns towards where it swims. It moves only while <see cref="PlayerController.IsMoving"/> is set; the camera is
/// the location's business.
/// </summary>
public class DivePlayerController : PlayerController
{
    /// <summary>How far the model's resting pose is already turned up, in degrees.</summary>
    public const float ModelAngleOffset = 28f;

    public EndlessLocationController? _locationController;

    /// <summary>The largest swimming speed along x and along y, in units per second.</summary>
    public Vector2 MovingSpeed = new(3f, 2f);

    protected Vector2 _velocity;

    private Transform? _modelTransform;
    private Audio? _movingSound;

    public override KitCamera? Camera => _locationController?.MainCamera;

    public Vector2 Velocity => _velocity;

    private Transform? ModelTransform => _modelTransform ??= Animation?.Transform;

    protected override void OnUpdate()
    {
        if (_currentState == PlayerState.FreeMovement)
            InputUpdate();
        if (_currentState is PlayerState.FreeMovement or PlayerState.ScriptedMovement)
        {
            MovingUpdate();
            CheckMovingDestination();
        }
    }

    protected override void InputUpdate()
    {
        var input = Input;
        float h, v;
        if (_isDragging)
        {
            h = Math.Clamp(_deltaTouch.X, -1f, 1f);
            v = Math.Clamp(_deltaTouch.Y, -1f, 1f);
        }
        else
        {
            h = input.GetAxis(InputSystem.Horizontal);
            v = input.GetAxis(InputSystem.Vertical);
        }
        if (input.GetButton(InputSystem.Horizontal) || input.GetButton(InputSystem.Vertical) || _isDragging)
        {
            var position = BodyPosition;
            if ((h <= 0f && position.X <= _minBound.X) || (h >= 0f && position.X >= _maxBound.X))
                h = 0f;
            if ((v <= 0f && position.Y <= _minBound.Y) || (v >= 0f && position.Y >= _maxBound.Y))
                v = 0f;
            var direction = new Vector2(h, v);
            if (direction.LengthSquared() > 1f)
                direction = Vector2.Normalize(direction);
            if (direction == Vector2.Zero && _velocity != Vector2.Zero)
            {
                StopMoving();
                return;
            }
            _velocity = direction * MovingSpeed;
        }
        else if (input.GetButtonUp(InputSystem.Horizontal) || input.GetButtonUp(InputSystem.Vertical) || _isMouseUp)
        {
            _isMouseUp = false;
            StopMoving();
        }
    }

    protected override void MovingUpdate()
    {
        if (_velocity.LengthSquared() < 1e-10f)
            return;
        if (ModelTransform is { } model)
            model.LocalEulerAngles = model.LocalEulerAngles with { Z = SwimAngle(_velocity, MovingSpeed) };
        if (Animation is { IsSetUp: true } animation)
            animation.ScaleY = 1f;
        if (!IsMoving)
            return;
        if (Animation is { IsSetUp: true } swimming && swimming.CurrentAnimationName != MovingAnimation)
        {
            swimming.SetAnimation(0, MovingAnimation, true);
            _movingSound ??= SoundManager.PlaySound(Sounds.General.diving, loop: true);
        }
        BodyPosition += _velocity * Runtime.Time.DeltaTime;
    }

    /// <summary>The model's turn for a velocity: its direction measured in fractions of the top speed, less the rest pose's own turn.</summary>
    public static float SwimAngle(Vector2 velocity, Vector2 movingSpeed)
    {
        // An axis without speed contributes nothing rather than a division by zero.
        var relative = new Vector2(
            movingSpeed.X == 0f ? 0f : velocity.X / movingSpeed.X,
            movingSpeed.Y == 0f ? 0f : velocity.Y / movingSpeed.Y);
        return relative == Vector2.Zero ? 0f : VectorMath.SignedAngle(Vector2.UnitX, relative) - ModelAngleOffset;
    }

    /// <summary>A tap swims straight towards the point, each axis at its own top speed, until either coordinate is reached.</summary>
    public override void SetMovingTarget(Vector3 position)
    {
        if (_currentState != PlayerState.FreeMovement)
            return;
        _moveTargetPoint = position;
        _automove = true;
        var offset = new Vector2(position.X, position.Y) - BodyPosition;
        _velocity = offset == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(offset) * MovingSpeed;
        ZeroVelocityAtBounds();
        DirectionHintArrows?.Hide();
    }

    /// <summary>Ends a tap move once its x or its y is reached (or the bounds leave no way on).</summary>
    protected new void CheckMovingDestination()
    {
        if (!_automove)
            return;
        ZeroVelocityAtBounds();
        var position = BodyPosition;
        var target = _moveTargetPoint;
        var xReached = (_velocity.X > 0f && position.X >= target.X) || (_velocity.X < 0f && position.X <= target.X);
        var yReached = (_velocity.Y > 0f && position.Y >= target.Y) || (_velocity.Y < 0f && position.Y <= target.Y);
        if (xReached || yReached || _velocity == Vector2.Zero)
            StopMoving();
    }

    public override void StopMoving()
    {
        if (Animation is { IsSetUp: true } animation)
        {
            if (animation.CurrentAnimationName != IdleAnimation)
                animation.SetAnimation(0, IdleAnimation, true);
            animation.ScaleY = MathX.Sign(_velocity.X);
            animation.TimeScale = 1f;
        }
        _movingSound?.Stop(false);
        _movingSound = null;
        _velocity = Vector2.Zero;
        _automove = false;
    }

    /// <summary>The diver has no portal: it settles into its idle and is ready half a second later.</summary>
    public override void JumpFromPortal(Action? onComplete)
    {
        PlayIdleAnimation(0f);
        Tweening.DelayedCall(0.5f, () => onComplete?.Invoke()).WithTarget(this);
    }

    public override void JumpToPortal(Action? onComplete) => onComplete?.Invoke();

    private void ZeroVelocityAtBounds()
    {
        var position = BodyPosition;
        if ((_velocity.X < 0f && position.X <= _minBound.X) || (_velocity.X > 0f && position.X >= _maxBound.X))
            _velocity.X = 0f;
        if ((_velocity.Y < 0f && position.Y <= _minBound.Y) || (_velocity.Y > 0f && position.Y >= _maxBound.Y))
            _velocity.Y = 0f;
    }
}
