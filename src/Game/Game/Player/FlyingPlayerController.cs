using System.Numerics;
using Corvani.UI.Input;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Media.Input;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The Sky's duck in its plane: it flies right at the constant <see cref="FlyingSpeed"/> x and only the climb or
/// sink is steered (a drag, full at two units from the press; the up and down keys; a tap at a height), inside
/// <see cref="VerticalBounds"/>. The plane tilts with the vertical speed. It moves only while
/// <see cref="PlayerController.IsMoving"/> is set; a stop eases the vertical speed out and holds the plane.
/// </summary>
public class FlyingPlayerController : PlayerController
{
    /// <summary>How fast a stop eases the vertical speed to nothing, in units per second per second of easing.</summary>
    public const float StopEaseSpeed = 5f;

    public EndlessLocationController? _locationController;

    /// <summary>The lowest (x) and highest (y) height the duck may fly at.</summary>
    public Vector2 VerticalBounds = new(-3f, 3f);

    /// <summary>x: the constant forward speed; y: the vertical speed of the last moving frame (units per second).</summary>
    public Vector2 FlyingSpeed = new(3f, 0f);

    /// <summary>The largest tilt in degrees, reached at full vertical speed.</summary>
    public float VerticalSpeedAngleMul = 15f;

    private Tween? _stopTween;

    public override KitCamera? Camera => _locationController?.MainCamera;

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

    /// <summary>A drag starts: as for walking, but a tap move is only cancelled and its speed kept.</summary>
    public override void OnDown(InputPoint point)
    {
        if (BeginDrag(point))
            _automove = false;
    }

    protected override void InputUpdate()
    {
        var input = Input;
        var a = _isDragging ? Math.Clamp(_deltaTouch.Y * 0.5f, -1f, 1f) : input.GetAxis(InputSystem.Vertical);
        if (input.GetButton(InputSystem.Vertical) || _isDragging)
        {
            var y = BodyPosition.Y;
            if ((a > 0f || y > VerticalBounds.X) && (a < 0f || y < VerticalBounds.Y))
                SetVerticalSpeed(a * MovementSpeed);
            else if (_currentSpeed != 0f)
                SetVerticalSpeed(0f);
        }
        else if (input.GetButtonUp(InputSystem.Vertical) || _isMouseUp)
        {
            SetVerticalSpeed(0f);
            _isMouseUp = false;
        }
    }

    protected override void MovingUpdate()
    {
        if (Rigidbody is { } body)
            body.Rotation = Tilt(_currentSpeed, MovementSpeed, VerticalSpeedAngleMul);
        else
            SceneObject.Transform.EulerAngles = SceneObject.Transform.EulerAngles with { Z = Tilt(_currentSpeed, MovementSpeed, VerticalSpeedAngleMul) };
        if (!IsMoving)
            return;
        FlyingSpeed.Y = _currentSpeed;
        BodyPosition += FlyingSpeed * Runtime.Time.DeltaTime;
    }

    /// <summary>The plane's tilt in degrees for a vertical speed: level at 0, ±<paramref name="maxAngle"/> at full speed (and level without a top speed).</summary>
    public static float Tilt(float speed, float movementSpeed, float maxAngle) =>
        movementSpeed == 0f ? 0f : MathX.Lerp(0f, maxAngle * MathF.Sign(speed), MathF.Abs(speed / movementSpeed));

    /// <summary>A tap climbs or sinks at full speed towards the tapped height (a level tap climbs), unless a bound is in the way.</summary>
    public override void SetMovingTarget(Vector3 position)
    {
        if (_currentState != PlayerState.FreeMovement)
            return;
        _moveTargetPoint = position;
        _automove = true;
        var y = BodyPosition.Y;
        var s = position.Y >= y ? 1f : -1f;
        if ((s <= 0f && y <= VerticalBounds.X) || (s >= 0f && y >= VerticalBounds.Y))
            return;
        DirectionHintArrows?.Hide();
        SetVerticalSpeed(s * MovementSpeed);
    }

    /// <summary>Ends a tap move at the target's height or at a vertical bound.</summary>
    protected new void CheckMovingDestination()
    {
        if (!_automove)
            return;
        var y = BodyPosition.Y;
        var target = _moveTargetPoint.Y;
        if ((_currentSpeed > 0f && y >= target) || (_currentSpeed < 0f && y <= target)
            || (y <= VerticalBounds.X && _currentSpeed <= 0f) || (y >= VerticalBounds.Y && _currentSpeed >= 0f))
        {
            _automove = false;
            SetVerticalSpeed(0f);
        }
    }

    /// <summary>Holds the plane where it is and eases the vertical speed out; the location or a hazard sets it moving again.</summary>
    public override void StopMoving()
    {
        IsMoving = false;
        _stopTween?.Kill();
        _stopTween = Tweening.To(() => _currentSpeed, v => _currentSpeed = v, 0f, StopEaseSpeed).WithSpeedBased().WithTarget(this);
        if (Animation is { IsSetUp: true } animation)
            animation.TimeScale = 1f;
    }

    private void SetVerticalSpeed(float speed)
    {
        // Steering takes over from a stop's easing.
        if (_stopTween is { IsActive: true })
        {
            _stopTween.Kill();
            _stopTween = null;
        }
        _currentSpeed = speed;
    }
}
