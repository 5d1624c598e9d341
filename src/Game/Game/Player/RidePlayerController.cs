using System.Numerics;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The City's duck in its car. Input, bounds and the segment's finish work as for walking, but the speed advances
/// a parameter along the segment's road (<see cref="Path"/>) and the car stands on the road's point for it, tilted
/// with the road's tangent. The engine sound runs while the car moves. The duck can leave the car (its sprite stays
/// where the car stood), run somewhere and run back.
/// </summary>
public class RidePlayerController : PlayerController
{
    /// <summary>A road whose control polygon is this long advances the parameter by the speed itself each frame.</summary>
    public const float ReferencePathLength = 40f;

    public const float RunSpeed = 7f;
    public const string RunAnimation = "run";

    /// <summary>The parked car, shown where the car stands while the duck is out; a child of the duck, inactive while it drives.</summary>
    public KitSprite? _carSprite;

    protected float _movingProgress;
    protected float _zoneSpeedMultiplier = 1f;
    protected Vector3 _lastCarPosition;
    protected Audio? _engineSound;

    private bool _warnedNoPath;

    /// <summary>The road driven on; kept across segments until another one is set.</summary>
    public BezierSpline? Path { get; private set; }

    /// <summary>The car's parameter along <see cref="Path"/>: 0 at its start, 1 at its end; it counts on past both.</summary>
    public float MovingProgress => _movingProgress;

    public float ZoneSpeedMultiplier => _zoneSpeedMultiplier;

    /// <summary>Where the car was left; zero while the duck is in it.</summary>
    public Vector3 LastCarPosition => _lastCarPosition;

    /// <summary>
    /// Free driving between the two corners on <paramref name="path"/>. A new road puts the car on it at the
    /// parameter of the duck's x; the road already driven on keeps the car's parameter; no road keeps the one
    /// there is (or drives flat along x when there never was one).
    /// </summary>
    public override void SetupFreeMovement(Vector3 minBoundCorner, Vector3 maxBoundCorner, Component? path)
    {
        SetMovingBounds(minBoundCorner, maxBoundCorner);
        _movingDestination = maxBoundCorner;
        if (Collider is not null)
            Collider.Enabled = true;
        SetKinematic(true);
        CurrentState = PlayerState.FreeMovement;
        _onReachedDestination = PrepareToCutscene;

        if (path is not BezierSpline road)
        {
            if (Path is null && !_warnedNoPath)
            {
                _warnedNoPath = true;
                Log.Warning($"[Ride] {Name} has no road to drive on; driving flat");
            }
            return;
        }
        if (road == Path)
            return;
        Path = road;
        var startX = road.GetPoint(0f).X;
        var endX = road.GetPoint(1f).X;
        var length = PolygonLength(road.Points);
        if (length > 1e-6f)
        {
            _zoneSpeedMultiplier = ReferencePathLength / length;
        }
        else
        {
            _zoneSpeedMultiplier = 1f;
            Log.Warning($"[Ride] the road {road.Name} has no length; driving it at the speed itself");
        }
        var span = endX - startX;
        _movingProgress = span != 0f ? Math.Clamp((_transform.Position.X - startX) / span, 0f, 1f) : 0f;
        PlaceOnRoad(road);
    }

    /// <summary>One frame of driving: the parameter advances by the speed (per frame, not per second) and the car follows the road.</summary>
    protected override void MovingUpdate()
    {
        if (_currentSpeed == 0f)
            return;
        var animation = Animation is { IsSetUp: true } a ? a : null;
        if (animation is not null && MathF.Abs(_currentSpeed) > 0.001f)
            animation.ScaleX = MathF.Sign(_currentSpeed);
        if (animation is null ? _engineSound is null : animation.CurrentAnimationName != MovingAnimation)
        {
            animation?.SetAnimation(0, MovingAnimation, true);
            StartEngine();
        }
        _movingProgress += _currentSpeed * _zoneSpeedMultiplier;
        if (Path is { } road && road.IsAlive())
            PlaceOnRoad(road);
        else
            MoveBody(new Vector2(_transform.Position.X + _currentSpeed, _transform.Position.Y));
    }

    public override void StopMoving()
    {
        StopEngine();
        if (_currentSpeed != 0f)
            SoundManager.PlaySound(Sounds.City.Duck_Car_engine_fade_out);
        base.StopMoving();
    }

    /// <summary>The car comes out of a pooled portal and starts its engine; free driving once the portal-out animation has played.</summary>
    public override void JumpFromPortal(Action? onComplete)
    {
        CurrentState = PlayerState.Cutscene;
        OpenPortal(out_: true);
        var entry = AddAnimation(PortalOutAnimation, false, -1f, 0f);
        PlayIdleAnimation(0f);
        Tweening.DelayedCall(0.5f, () =>
        {
            if (Animation is { IsSetUp: true } animation)
                animation.TimeScale = 1f;
        }).WithTarget(this);
        Tweening.DelayedCall(1.3f, () => SoundManager.PlaySound(Sounds.City.Duck_car_start)).WithTarget(this);
        void Done()
        {
            CurrentState = PlayerState.FreeMovement;
            onComplete?.Invoke();
        }
        if (entry is null)
            Done();
        else
            entry.Completed += _ => Done();
    }

    /// <summary>The car drives into a pooled portal; outside free driving and a segment's end it completes at once, without one.</summary>
    public override void JumpToPortal(Action? onComplete)
    {
        if (_currentState is not (PlayerState.FreeMovement or PlayerState.Minigame))
        {
            onComplete?.Invoke();
            return;
        }
        CurrentState = PlayerState.Cutscene;
        OpenPortal(out_: false);
        PlayIdleAnimation(0f);
        Tweening.DelayedCall(0.2f, () =>
        {
            var entry = PlayFinishAnimation();
            if (entry is null)
                onComplete?.Invoke();
            else
                entry.Completed += _ => onComplete?.Invoke();
        }).WithTarget(this);
    }

    /// <summary>The duck gets out and runs to <paramref name="newPosition"/>; the parked car stays behind.</summary>
    public Tween LeaveCar(Vector3 newPosition)
    {
        _lastCarPosition = _transform.Position;
        if (_carSprite is not null)
        {
            _carSprite.SceneObject.SetActive(true);
            _carSprite.Transform.SetParent(null);
        }
        return DoRun(newPosition);
    }

    /// <summary>A linear run to <paramref name="target"/> at <see cref="RunSpeed"/> units a second, facing it.</summary>
    public Tween DoRun(Vector3 target)
    {
        if (Animation is { IsSetUp: true } animation)
        {
            animation.SetAnimation(0, RunAnimation, true);
            animation.ScaleX = target.X < _transform.Position.X ? -1f : 1f;
        }
        return _transform.MoveTo(target, RunSpeed).WithSpeedBased().WithEase(Ease.Linear).WithTarget(this);
    }

    /// <summary>The duck runs back to the car and gets in; <paramref name="onComplete"/> runs once it sits, then the engine starts.</summary>
    public Tween ReturnToCar(Action? onComplete)
    {
        return DoRun(_lastCarPosition).WhenCompleted(() =>
        {
            PlayIdleAnimation(-1f);
            if (Animation is { IsSetUp: true } animation)
                animation.ScaleX = 1f;
            _lastCarPosition = Vector3.Zero;
            if (_carSprite is not null)
            {
                _carSprite.Transform.SetParent(_transform);
                _carSprite.SceneObject.SetActive(false);
            }
            onComplete?.Invoke();
            SoundManager.PlaySound(Sounds.City.Duck_car_start);
        });
    }

    protected override void OnDestroy()
    {
        StopEngine();
        base.OnDestroy();
    }

    /// <summary>The car on the road's point for the parameter, tilted with the tangent (kept where the tangent vanishes).</summary>
    private void PlaceOnRoad(BezierSpline road)
    {
        var direction = road.GetDirection(_movingProgress);
        if (direction != Vector3.Zero)
        {
            var degrees = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
            if (Rigidbody is { } body)
                body.Rotation = degrees;
            else
                _transform.EulerAngles = _transform.EulerAngles with { Z = degrees };
        }
        var point = road.GetPoint(_movingProgress);
        MoveBody(new Vector2(point.X, point.Y));
    }

    private void MoveBody(Vector2 position)
    {
        if (Rigidbody is { } body)
            body.Position = position;
        else
            _transform.Position = new Vector3(position, _transform.Position.Z);
    }

    private void StartEngine()
    {
        // A second start (the animation was changed meanwhile) must not leave the first loop running.
        StopEngine();
        SoundManager.PlaySound(Sounds.City.Duck_Car_engine_fade_in);
        _engineSound = SoundManager.PlaySound(Sounds.City.Duck_Car_engine_loop, loop: true);
    }

    private void StopEngine()
    {
        _engineSound?.Stop(false);
        _engineSound = null;
    }

    private static float PolygonLength(Vector3[] points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }
}
