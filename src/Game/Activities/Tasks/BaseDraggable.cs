using System.Numerics;
using Corvani;
using Corvani.UI.Controls;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Motion.Pointer;
using Engine.Motion.Tweens;

namespace Minigames;

/// <summary>
/// An object the player drags for a <see cref="IDragController"/>: it follows the pointer inside the controller's
/// moving area, and each frame it is held inside the active area counts towards the controller's progress, with
/// its action sound looping meanwhile. Released, it glides back to where it was made (unless that is the origin).
/// Its collider's enabled flag is <see cref="IsMovingEnabled"/>.
/// </summary>
public class BaseDraggable : Element, IPointerHandler
{
    public const float ReturnSpeed = 12f;
    public const float HideIdeaDelay = 0.5f;

    /// <summary>Drawn above the scene while held.</summary>
    public Renderer? _renderer;

    /// <summary>The sound looped while inside the active area (a <see cref="SoundsNames"/> id; 0 for none).</summary>
    public int ActionSound;

    public IDragController? Controller;

    /// <summary>The action sound playing now, if any.</summary>
    public Audio? ActionClip;

    protected Transform _transform = null!;
    protected bool _isInActiveZone;
    protected bool _isPlayerBubbleReleased;
    protected Vector3 _defaultPosition;
    protected Vector3 _offset;

    private Action? _hideIdea;
    private Action? _onReturned;

    public static KitCamera? MainCamera => LocationController.Instance?.MainCamera;

    public bool IsMovingEnabled
    {
        get => ColliderSwitch.IsOn(this);
        set => ColliderSwitch.Set(this, value);
    }

    public bool IsInActiveZone => _isInActiveZone;

    public Vector3 DefaultPosition => _defaultPosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        _transform = SceneObject.Transform;
        _defaultPosition = _transform.LocalPosition;
        _hideIdea = HideIdea;
        _onReturned = OnReturned;
    }

    /// <summary>Picked up: tweens finished, full size, drawn on top, and the grip kept; the first press also closes the duck's bubble.</summary>
    public void OnPointerDown()
    {
        Tweening.Complete(_transform);
        _transform.LocalScale = Vector3.One;
        if (_renderer is not null)
            _renderer.SortingOrder = 1;
        _offset = _transform.LocalPosition - TaskPointer.Local(this, _transform);
        if (_isPlayerBubbleReleased)
            return;
        _isPlayerBubbleReleased = true;
        Tweening.DelayedCall(HideIdeaDelay, _hideIdea!).WithTarget(this);
        Controller?.OnGetDraggable();
    }

    /// <summary>Each frame of the press: follow the pointer inside the moving area and track the active area.</summary>
    public virtual void OnPointerDrag()
    {
        if (!IsMovingEnabled || Controller is not { } controller)
            return;
        var local = controller.MovingArea.ClosestPoint(TaskPointer.Local(this, _transform) + _offset);
        _transform.LocalPosition = local;
        if (controller.IsCompleted)
            return;
        if (controller.ActiveArea.Contains(local))
        {
            if (!_isInActiveZone)
            {
                _isInActiveZone = true;
                OnEnterActiveZone();
            }
            OnActiveZone();
        }
        else if (_isInActiveZone)
        {
            _isInActiveZone = false;
            OnLeaveActiveZone();
        }
    }

    /// <summary>Let go: out of the zone, back home at <see cref="ReturnSpeed"/> (unless home is the origin), still once the goal is reached.</summary>
    public virtual void OnPointerUp()
    {
        LeaveActiveZone();
        if (_defaultPosition != Vector3.Zero)
        {
            Tweening.Kill(_transform);
            _transform.LocalMoveTo(_defaultPosition, ReturnSpeed).WithSpeedBased().WithEase(Ease.Linear)
                .WithTarget(_transform).WhenCompleted(_onReturned);
        }
        if (Controller is { IsCompleted: true })
            IsMovingEnabled = false;
    }

    public virtual void OnEnterActiveZone()
    {
        Controller?.OnEnterActiveZone();
        if (ActionSound != 0)
            ActionClip = SoundManager.PlaySound(SoundResources.Get(ActionSound), loop: true);
    }

    /// <summary>A frame held inside the active area counts its scaled time (while the object can move).</summary>
    public virtual void OnActiveZone()
    {
        if (IsMovingEnabled)
            Controller?.UpdateProgress(Runtime.Time.DeltaTime);
    }

    public virtual void OnLeaveActiveZone()
    {
        Controller?.OnLeaveActiveZone();
        ActionClip?.Stop();
        ActionClip = null;
    }

    /// <summary>When inside the active area: marks it out and runs <see cref="OnLeaveActiveZone"/>.</summary>
    public void LeaveActiveZone()
    {
        if (!_isInActiveZone)
            return;
        _isInActiveZone = false;
        OnLeaveActiveZone();
    }

    public void OnComplete() => LeaveActiveZone();

    /// <summary>No more dragging; the object is released where it is (and glides home).</summary>
    public void Deactivate()
    {
        IsMovingEnabled = false;
        OnPointerUp();
    }

    private void HideIdea() => PlayerController.Instance?.HideIdea();

    private void OnReturned()
    {
        if (_renderer is not null)
            _renderer.SortingOrder = 0;
    }
}
