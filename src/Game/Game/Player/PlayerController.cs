using System.Globalization;
using System.Numerics;
using Corvani.UI.Input;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Media.Input;
using Engine.Motion.Physics;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;
using Minigames.UnblockMe;

namespace Corvani;

/// <summary>
/// The walking duck. Steered in <see cref="PlayerState.FreeMovement"/> by a drag, a tap target or the horizontal
/// keys, it tests the ground ahead with two ray casts each moving frame, jumps onto obstacles up to 2 high and
/// down from ledges deeper than <see cref="DownJumpHeight"/>, keeps inside its segment's bounds and tells the
/// location when the segment's finish is reached. Scripted moves (jumps, walks, portal jumps, the thought bubble)
/// serve the rest of the game. Every write of <see cref="CurrentState"/> raises <see cref="StateChanged"/>.
/// Per frame: <see cref="InputUpdate"/> (free movement only), then <see cref="MovingUpdate"/>, the destination
/// check and the camera follow (free or scripted movement).
/// </summary>
public class PlayerController : Component, ITriggerHandler, IPointerHandler
{
    public const string PlayerTag = "Player";
    public const string GroundLayer = "Ground";
    public const float ForwardRayHeight = 0.5f;
    public const float ForwardRayLength = 1.3f;
    public const float DownRayOffset = 0.7f;
    public const float DownRayLength = 4f;
    public const float MaxStepHeight = 2f;
    public const float JumpDistance = 2f;
    public const float JumpHeight = 1.75f;
    public const float ArrowsDelay = 10f;
    public const float ScriptedMoveSpeed = 3f;
    public const float ReachDestinationTime = 0.5f;
    public const float Jump2Lead = 0.17f;

    public SkeletonAnimation? Animation;
    public Rigidbody2D? Rigidbody;
    public Collider2D? Collider;
    public Collider2D? BubbleCollider;

    public string IdleAnimation = "idle_front";
    public string MovingAnimation = "walk_1";
    public string PortalInAnimation = "portal_in";
    public string PortalOutAnimation = "portal_out";

    public float DefaultAnimationMovementSpeed = 0.02f;
    public float MovementSpeed = 0.05f;
    public float DownJumpHeight = 0.7f;
    public bool UseVelocity;

    /// <summary>Read by the control hint; set by the endless locations, hazards and the dive and fly controllers.</summary>
    public bool IsMoving;

    public Transform? PortalPosition;
    public KitSprite? IdeaSprite;
    public Transform? IdeaObjectRoot;
    public ArrowsHint? DirectionHintArrows;

    protected Transform _transform = null!;
    protected float _currentSpeed;
    protected Vector3 _minBound;
    protected Vector3 _maxBound;
    protected Vector3 _movingDestination;
    protected int _groundLayerMask;
    protected Vector2 _pressPosition;
    protected Vector2 _deltaTouch;
    protected bool _isDragging;
    protected bool _isMouseUp;
    protected bool _colliderAsButton;
    protected Action? _onIdeaPress;
    protected Action? _onReachedDestination;
    protected Vector3 _moveTargetPoint;
    protected bool _automove;
    protected PlayerState _currentState;

    private static readonly Engine.Media.Audio.AudioClip?[] Footsteps = new Engine.Media.Audio.AudioClip?[4];

    private Tween? _jump;
    private PlayerState _stateBeforeJump;
    private float _speedBeforeJump;
    private bool _kinematicBeforeJump;
    private Tween? _ideaTween;

    /// <summary>The controller of the loaded scene; none once it is destroyed.</summary>
    public static PlayerController? Instance { get; private set; }

    /// <summary>Raised with the new state on every write of <see cref="CurrentState"/>, also when it does not change.</summary>
    public static event Action<PlayerState>? StateChanged;

    public static new Transform? Transform => Instance.IsAlive() ? Instance!._transform : null;

    public static bool CanJumpToPortal =>
        Instance.IsAlive() && Instance!._currentState is PlayerState.FreeMovement or PlayerState.Minigame;

    public virtual KitCamera? Camera => LocationController.Instance.IsAlive() ? LocationController.Instance!.MainCamera : null;

    public virtual Transform? CameraTransform => LocationController.CameraTransform;

    public float CurrentSpeed => _currentSpeed;

    /// <summary>The lower and upper corners the duck is kept inside.</summary>
    public Vector3 MinBound => _minBound;

    public Vector3 MaxBound => _maxBound;

    public bool IsDragging => _isDragging;

    public bool IsJumping => _jump is { IsActive: true };

    public PlayerState CurrentState
    {
        get => _currentState;
        set
        {
            _currentState = value;
            if (value != PlayerState.FreeMovement || _isDragging)
            {
                DirectionHintArrows?.Hide();
                if (value is PlayerState.Minigame or PlayerState.Cutscene)
                    OnUp();
            }
            else
            {
                DirectionHintArrows?.Show(ArrowsDelay);
            }
            StateChanged?.Invoke(value);
        }
    }

    protected InputSystem Input => InputSystem.Of(Runtime);

    protected Vector2 BodyPosition
    {
        get => Rigidbody is { } body ? body.Position : new Vector2(_transform.Position.X, _transform.Position.Y);
        set
        {
            if (Rigidbody is { } body)
                body.Position = value;
            else
                _transform.Position = new Vector3(value, _transform.Position.Z);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        _transform = base.Transform;
        var ground = Runtime.Layers.NameToLayer(GroundLayer);
        _groundLayerMask = ground < 0 ? 0 : 1 << ground;
    }

    protected override void OnStart()
    {
        if (Animation is { IsSetUp: true })
            Animation.State.EventRaised += OnAnimationEvent;
    }

    protected override void OnDestroy()
    {
        if (Animation is { IsSetUp: true })
            Animation.State.EventRaised -= OnAnimationEvent;
        _ideaTween?.Kill();
        if (Instance == this)
            Instance = null;
    }

    internal static void Reset()
    {
        Instance = null;
        StateChanged = null;
        // The footstep clips belong to the engine whose sound table filled them.
        Array.Clear(Footsteps);
    }

    // ---- input entry points (from the tap area) ----

    public virtual void OnDown(InputPoint point)
    {
        if (BeginDrag(point) && _automove)
        {
            _automove = false;
            StopMoving();
        }
    }

    /// <summary>Starts steering by a drag from <paramref name="point"/>; false while the duck takes no drag (a bubble up, its collider off).</summary>
    protected bool BeginDrag(InputPoint point)
    {
        if (_colliderAsButton || Collider is { Enabled: false })
            return false;
        _pressPosition = new Vector2(point.WorldPosition.X, point.WorldPosition.Y);
        _deltaTouch = Vector2.Zero;
        _isDragging = true;
        DirectionHintArrows?.Hide();
        return true;
    }

    public void OnHold(InputPoint point)
    {
        if (_colliderAsButton || Collider is { Enabled: false } || !_isDragging)
            return;
        _deltaTouch = new Vector2(point.WorldPosition.X, point.WorldPosition.Y) - _pressPosition;
    }

    public void OnUp()
    {
        if (_colliderAsButton)
            return;
        var wasDragging = _isDragging;
        _isDragging = false;
        _isMouseUp = wasDragging;
        _deltaTouch = Vector2.Zero;
        if (Rigidbody is { } body)
            body.Velocity = body.Velocity with { X = 0f };
        if (_currentState == PlayerState.FreeMovement && Collider is not { Enabled: false })
            DirectionHintArrows?.Show(ArrowsDelay);
    }

    // ---- per frame ----

    protected override void OnUpdate()
    {
        if (_currentState == PlayerState.FreeMovement)
            InputUpdate();
        if (_currentState is PlayerState.FreeMovement or PlayerState.ScriptedMovement)
        {
            MovingUpdate();
            CheckMovingDestination();
            LocationController.SetCameraPositionX(_transform.Position.X);
        }
    }

    /// <summary>The walking speed from the drag (its horizontal length, full at 1 unit) or the horizontal keys.</summary>
    protected virtual void InputUpdate()
    {
        var input = Input;
        var a = _isDragging ? Math.Clamp(_deltaTouch.X, -1f, 1f) : input.GetAxis(InputSystem.Horizontal);
        if (input.GetButton(InputSystem.Horizontal) || _isDragging)
        {
            var x = BodyPosition.X;
            if ((a > 0f || x > _minBound.X) && (a < 0f || x < _maxBound.X))
            {
                _automove = false;
                _currentSpeed = a * MovementSpeed;
            }
            else if (_currentSpeed != 0f)
            {
                StopMoving();
            }
        }
        else if (input.GetButtonUp(InputSystem.Horizontal) || _isMouseUp)
        {
            StopMoving();
            _isMouseUp = false;
        }
    }

    /// <summary>One frame of the walk: the ground ahead decides between a step, a jump up or down, or a stop.</summary>
    protected virtual void MovingUpdate()
    {
        if (_currentSpeed != 0f)
        {
            var sign = MathF.Sign(_currentSpeed);
            if (Animation is { IsSetUp: true } animation)
            {
                animation.TimeScale = MathF.Abs(_currentSpeed) / DefaultAnimationMovementSpeed;
                animation.ScaleX = sign;
            }
            var position = BodyPosition;
            var forward = Physics2D.Raycast(position + new Vector2(0f, ForwardRayHeight), new Vector2(sign, 0f), ForwardRayLength, _groundLayerMask);
            if (forward.Hit)
            {
                var top = forward.Collider!.Bounds.Max.Y;
                if (top - position.Y > MaxStepHeight)
                    StopMoving();
                else
                    Jump(new Vector3(position.X + (JumpDistance * sign), top, 0f), JumpHeight, 0f, false);
            }
            else
            {
                var down = Physics2D.Raycast(position + new Vector2(DownRayOffset * sign, 0f), -Vector2.UnitY, DownRayLength, _groundLayerMask);
                if (!down.Hit)
                {
                    StopMoving();
                }
                else if (down.Distance > DownJumpHeight)
                {
                    Jump(new Vector3(position.X + (JumpDistance * sign), down.Collider!.Bounds.Max.Y, 0f), JumpHeight, 0f, false);
                }
                else
                {
                    if (Animation is { IsSetUp: true } walking && walking.CurrentAnimationName != MovingAnimation)
                        walking.SetAnimation(0, MovingAnimation, true);
                    if (!UseVelocity)
                        BodyPosition = position + new Vector2(_currentSpeed, 0f);
                }
            }
        }
        if (UseVelocity && Rigidbody is { } body)
            body.Velocity = new Vector2(_currentSpeed, body.Velocity.Y);
    }

    /// <summary>Ends a tap move at its target or at a bound, and fires the segment's finish once it is reached on the ground.</summary>
    protected void CheckMovingDestination()
    {
        var x = BodyPosition.X;
        if (_automove)
        {
            var right = _currentSpeed > 0f;
            var left = _currentSpeed < 0f;
            if ((right && x >= _moveTargetPoint.X) || (left && x <= _moveTargetPoint.X)
                || (x <= _minBound.X && _currentSpeed <= 0f) || (x >= _maxBound.X && _currentSpeed >= 0f))
            {
                _automove = false;
                SetIdle();
                StopMoving();
            }
        }
        // A jump that crosses the finish ends the segment when it lands, not in mid-air.
        if (_movingDestination != Vector3.Zero && x >= _movingDestination.X && !IsJumping)
        {
            Log.Info("On Reached Destination");
            _onReachedDestination?.Invoke();
        }
    }

    protected virtual void OnAnimationEvent(TrackEntry entry, RigEvent rigEvent)
    {
        if (rigEvent.Name != "step")
            return;
        Footsteps[0] = Sounds.General.footstep1;
        Footsteps[1] = Sounds.General.footstep2;
        Footsteps[2] = Sounds.General.footstep3;
        Footsteps[3] = Sounds.General.footstep4;
        SoundManager.PlayRandomSound(Footsteps);
    }

    // ---- movement operations ----

    /// <summary>Jumps along a curved path to <paramref name="position"/>; a <paramref name="time"/> of 0 picks the length from the height difference.</summary>
    public Tween Jump(Vector3 position, float height, float time, bool isSpring)
    {
        if (Animation is { IsSetUp: true })
            Animation.TimeScale = 1f;
        var start = _transform.Position;
        if (time == 0f)
        {
            time = JumpTiming.Duration(start.Y - position.Y);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Jump time {time:0.###}"));
        }
        SoundManager.PlaySound(Sounds.General.jump);
        if (Animation is { IsSetUp: true } animation && animation.Data?.FindAnimation("jump") is not null)
        {
            animation.SetAnimation(0, "jump", false);
            animation.AddAnimation(0, "jump2", false, time - Jump2Lead);
        }
        if (!IsJumping)
        {
            _stateBeforeJump = _currentState;
            _speedBeforeJump = _currentSpeed;
            _kinematicBeforeJump = Rigidbody?.IsKinematic ?? false;
        }
        _jump?.Kill();
        if (_currentState == PlayerState.FreeMovement)
            CurrentState = PlayerState.ScriptedMovement;
        if (Animation is { IsSetUp: true } facing)
            facing.ScaleX = MathF.Sign(position.X - start.X) < 0 ? -1f : 1f;
        SetKinematic(true);
        _currentSpeed = 0f;
        _jump = DoJump(position, height, time).WhenCompleted(OnLanded);
        return _jump;
    }

    /// <summary>Moves the duck along a jump's arc only (no animation, sound or state change), as a rider carried over.</summary>
    public PathTween DoJump(Vector3 position, float height, float time)
    {
        var top = ((_transform.Position + position) / 2f) + new Vector3(0f, height, 0f);
        return _transform.PathTo([top, position], time, PathKind.CatmullRom).WithTarget(this);
    }

    private void OnLanded()
    {
        _jump = null;
        SoundManager.PlaySound(Sounds.General.land);
        // Something else (the segment's end, a cutscene) may have taken the duck over during the jump: keep its state.
        if (_currentState != PlayerState.ScriptedMovement)
            return;
        CurrentState = _stateBeforeJump;
        SetKinematic(_kinematicBeforeJump);
        if (_currentState != PlayerState.FreeMovement)
            return;
        var input = Input;
        if (input.GetButton(InputSystem.Horizontal) || _isDragging)
            StartMoving(input.GetAxis(InputSystem.Horizontal));
        else if (_automove)
            StartMoving(MathF.Sign(_speedBeforeJump));
        else
            PlayIdleAnimation(0f);
    }

    /// <summary>A scripted walk to <paramref name="targetPosition"/> at 3 units a second; the caller hands control back with <see cref="SetIdle"/>.</summary>
    public Tween Move(Vector3 targetPosition, Action? onReached, bool xOnly)
    {
        DirectionHintArrows?.Hide();
        if (Rigidbody is { } body)
            body.Velocity = Vector2.Zero;
        SetKinematic(true);
        CurrentState = PlayerState.ScriptedMovement;
        if (Animation is { IsSetUp: true } animation)
        {
            animation.SetAnimation(0, MovingAnimation, true);
            animation.ScaleX = targetPosition.X < _transform.Position.X ? -1f : 1f;
            animation.TimeScale = MovementSpeed / DefaultAnimationMovementSpeed;
        }
        var target = xOnly ? _transform.Position with { X = targetPosition.X } : targetPosition;
        var duration = Vector3.Distance(_transform.Position, target) / ScriptedMoveSpeed;
        return _transform.MoveTo(target, duration).WithEase(Ease.Linear).WithTarget(this).WhenCompleted(onReached);
    }

    public void StartMoving(float speedFactor)
    {
        DirectionHintArrows?.Hide();
        _currentSpeed = MovementSpeed * speedFactor;
    }

    public virtual void StopMoving()
    {
        if (Animation is { IsSetUp: true } animation)
        {
            if (animation.CurrentAnimationName != IdleAnimation)
                animation.SetAnimation(0, IdleAnimation, true);
            animation.TimeScale = 1f;
        }
        _currentSpeed = 0f;
    }

    public virtual void SetIdle()
    {
        if (Animation is { IsSetUp: true } animation)
            animation.SetAnimation(0, IdleAnimation, true);
        if (Collider is not null)
            Collider.Enabled = true;
        SetKinematic(false);
        CurrentState = PlayerState.FreeMovement;
    }

    public void SetMovingBounds(Vector3 min, Vector3 max)
    {
        _minBound = min;
        _maxBound = max;
    }

    /// <summary>
    /// Free walking between the two corners; in a location, reaching the right corner's x ends the segment (the walk
    /// ignores the path). The camp's segments never end: its edges only stop the duck, which walks on freely.
    /// </summary>
    public virtual void SetupFreeMovement(Vector3 minBoundCorner, Vector3 maxBoundCorner, Component? path)
    {
        SetMovingBounds(minBoundCorner, maxBoundCorner);
        _movingDestination = LocationController.Instance is { IsCampScene: true } ? Vector3.Zero : maxBoundCorner;
        CurrentState = PlayerState.FreeMovement;
        if (Collider is not null)
            Collider.Enabled = true;
        SetKinematic(false);
        _onReachedDestination = PrepareToCutscene;
    }

    /// <summary>Stops the duck at the segment's finish, facing right, and tells the location once it stands there.</summary>
    public void PrepareToCutscene()
    {
        Log.Info("PrepareToCutscene");
        StopMoving();
        _automove = false;
        if (Animation is { IsSetUp: true } animation)
            animation.ScaleX = 1f;
        CurrentState = PlayerState.Minigame;
        if (Rigidbody is { } body)
            body.Velocity = Vector2.Zero;
        SetKinematic(true);
        var destination = _movingDestination;
        _transform.MoveTo(destination, ReachDestinationTime).WithTarget(this).WhenCompleted(() =>
        {
            if (LocationController.Instance.IsAlive())
                LocationController.Instance!.OnPlayerReachedBorder();
        });
    }

    /// <summary>Starts a tap move towards <paramref name="position"/> (free movement only; a target beyond the range does not move the duck).</summary>
    public virtual void SetMovingTarget(Vector3 position)
    {
        if (_currentState != PlayerState.FreeMovement)
            return;
        _automove = true;
        _moveTargetPoint = position;
        var x = BodyPosition.X;
        var direction = MathF.Sign(position.X - x);
        if (direction == 0)
            direction = 1;
        if ((direction < 0 && x <= _minBound.X) || (direction > 0 && x >= _maxBound.X))
            return;
        DirectionHintArrows?.Hide();
        _currentSpeed = direction * MovementSpeed;
    }

    public void PlayIdleAnimation(float delay)
    {
        if (Animation is not { IsSetUp: true } animation)
            return;
        if (delay < 0f)
            animation.SetAnimation(0, IdleAnimation, true);
        else
            animation.AddAnimation(0, IdleAnimation, true, delay);
        animation.TimeScale = 1f;
    }

    /// <summary>Sets the skeleton's time scale at once, then sets (<paramref name="delay"/> below 0) or queues the animation.</summary>
    public TrackEntry? AddAnimation(string name, bool loop, float delay, float timescale)
    {
        if (Animation is not { IsSetUp: true } animation || animation.Data?.FindAnimation(name) is null)
            return null;
        animation.TimeScale = timescale;
        return delay < 0f ? animation.SetAnimation(0, name, loop) : animation.AddAnimation(0, name, loop, delay);
    }

    public virtual TrackEntry? PlayFinishAnimation()
    {
        if (Animation is { IsSetUp: true } animation)
            animation.ScaleX = 1f;
        CurrentState = PlayerState.Cutscene;
        return AddAnimation(PortalInAnimation, false, -1f, 1f);
    }

    /// <summary>The duck comes out of a pooled portal; free movement again once the portal-out animation has played.</summary>
    public virtual void JumpFromPortal(Action? onComplete)
    {
        SetKinematic(true);
        CurrentState = PlayerState.Cutscene;
        OpenPortal(out_: true);
        var entry = AddAnimation(PortalOutAnimation, false, -1f, 0f);
        AddAnimation(IdleAnimation, true, 0f, 1f);
        Tweening.DelayedCall(0.5f, () =>
        {
            if (Animation is { IsSetUp: true } animation)
                animation.TimeScale = 1f;
        }).WithTarget(this);
        void Done()
        {
            CurrentState = PlayerState.FreeMovement;
            SetKinematic(false);
            onComplete?.Invoke();
        }
        if (entry is null)
            Done();
        else
            entry.Completed += _ => Done();
    }

    /// <summary>The duck leaves through a pooled portal; outside free movement and a segment's end it completes at once, without one.</summary>
    public virtual void JumpToPortal(Action? onComplete)
    {
        if (!CanJumpToPortal || Instance != this)
        {
            onComplete?.Invoke();
            return;
        }
        SetKinematic(true);
        CurrentState = PlayerState.Cutscene;
        OpenPortal(out_: false);
        var entry = PlayFinishAnimation();
        if (entry is null)
            onComplete?.Invoke();
        else
            entry.Completed += _ => onComplete?.Invoke();
    }

    /// <summary>Opens a pooled portal at <see cref="PortalPosition"/>: the way out (<paramref name="out_"/>) or the way in.</summary>
    protected void OpenPortal(bool out_)
    {
        var position = (PortalPosition ?? _transform).Position;
        var portal = Corvani.UI.Lists.Recycler.Get<Portal>();
        if (portal is null)
            return;
        if (out_)
            portal.JumpFromPortal(position);
        else
            portal.JumpToPortal(position);
    }

    // ---- thought bubble ----

    public void ShowIdea(string ideaSprite, int soundId, Action? onPress)
    {
        if (IdeaSprite is not null)
        {
            IdeaSprite.SpriteName = ideaSprite;
            IdeaSprite.SceneObject.SetActive(true);
            var t = IdeaSprite.Transform;
            t.LocalScale = Vector3.Zero;
            _ideaTween?.Kill();
            _ideaTween = t.ScaleTo(1f, 0.3f).WithDelay(0.1f).WithTarget(IdeaSprite);
        }
        OpenBubble(soundId);
        Tweening.DelayedCall(1f, () =>
        {
            if (IdeaSprite is not null)
                IdeaSprite.Transform.PunchScale(new Vector3(0.1f), 1f, 1, 1f).WithLoops(-1).WithTarget(IdeaSprite);
            if (BubbleCollider is not null)
                BubbleCollider.Enabled = true;
        }).WithTarget(this);
        _colliderAsButton = true;
        _onIdeaPress = onPress;
    }

    public void ShowIdea(Transform movingIdeaObject, int soundId, Action? onShowed)
    {
        ArgumentNullException.ThrowIfNull(movingIdeaObject);
        var formerParent = movingIdeaObject.Parent;
        movingIdeaObject.SetParent(IdeaObjectRoot, keepWorld: false);
        movingIdeaObject.LocalPosition = new Vector3(0f, 0f, -1f);
        movingIdeaObject.LocalScale = Vector3.Zero;
        movingIdeaObject.ScaleTo(1f, 0.3f).WithDelay(0.1f).WithTarget(movingIdeaObject);
        OpenBubble(soundId);
        Tweening.DelayedCall(0.7f, () =>
        {
            movingIdeaObject.PunchScale(new Vector3(0.1f), 1f, 1, 1f).WithLoops(-1).WithTarget(movingIdeaObject);
            movingIdeaObject.SetParent(formerParent);
            if (BubbleCollider is not null)
                BubbleCollider.Enabled = true;
            onShowed?.Invoke();
        }).WithTarget(this);
        _colliderAsButton = true;
    }

    public void HideIdea()
    {
        if (BubbleCollider is null || !BubbleCollider.IsAlive() || !BubbleCollider.Enabled)
            return;
        _onIdeaPress = null;
        AddAnimation("car_bubble_close", false, -1f, 1f);
        AddAnimation(IdleAnimation, true, 0f, 1f);
        if (IdeaSprite is not null)
        {
            Tweening.Kill(IdeaSprite);
            IdeaSprite.SceneObject.SetActive(false);
            IdeaSprite.Transform.LocalScale = Vector3.One;
        }
        BubbleCollider.Enabled = false;
        _colliderAsButton = false;
    }

    /// <summary>A tap on the duck while its bubble is up runs the bubble's action.</summary>
    public void OnPointerTap()
    {
        if (!_colliderAsButton)
            return;
        var press = _onIdeaPress;
        if (IdeaSprite is not null)
            Tweening.Kill(IdeaSprite);
        press?.Invoke();
        HideIdea();
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (BubbleCollider is { Enabled: true })
            HideIdea();
    }

    private void OpenBubble(int soundId)
    {
        AddAnimation("car_bubble_open", false, -1f, 1f);
        AddAnimation("car_bubble_idle", true, 0f, 1f);
        if (soundId != 0)
            SoundManager.PlaySound(SoundResources.Get(soundId));
    }

    protected void SetKinematic(bool kinematic)
    {
        if (Rigidbody is not null)
            Rigidbody.IsKinematic = kinematic;
    }
}
