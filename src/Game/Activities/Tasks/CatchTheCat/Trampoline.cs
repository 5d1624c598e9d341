/*
 * Pointer events drive this in local space: a press stores the grip offset, each drag clamps
 * pointer plus offset to the moving zone, and release starts a fall whose completion tests the
 * target zone and reports a catch to the task. The task turns IsActive on when its action begins
 * and off on a catch, and all three pointer handlers ignore input while it is off.
 */
using System.Numerics;
using Corvani;
using Corvani.UI.Controls;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Minigames.CatchTheCat;

/// <summary>
/// The trampoline the player drags under the hanging cat: it moves inside the task's moving zone and, let go,
/// falls to the zone's bottom; landing inside the target zone catches the cat. Its collider's enabled flag is
/// <see cref="IsActive"/>.
/// </summary>
public class Trampoline : Element, IPointerHandler
{
    public const float FallSpeed = 10f;

    public CatchTheCatTask? _controller;
    public SkeletonAnimation? _animation;
    public Renderer? _meshRenderer;

    private Transform _transform = null!;
    private bool _isPlayerBubbleReleased;
    private Vector3 _offset;
    private Action? _onLanded;
    private Action? _releaseBubble;
    private Action? _dropOrder;

    public bool IsActive
    {
        get => ColliderSwitch.IsOn(this);
        set => ColliderSwitch.Set(this, value);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _transform = SceneObject.Transform;
        _onLanded = OnLanded;
        _releaseBubble = ReleaseBubble;
        _dropOrder = DropOrder;
    }

    public void PlayReact() => _animation?.SetAnimation(0, "react_cat", false);

    public void OnPointerDown()
    {
        if (!IsActive || _controller is null)
            return;
        // A fall still under way must end before the grip is measured, or it would keep changing Y
        // against the drag.
        Tweening.Complete(_transform);
        Tweening.Kill(_transform);
        _transform.LocalScale = Vector3.One;
        // With the object at x 2 and the pointer at 1.5 the offset is 0.5, so a pointer at 3 asks
        // for 3.5 before clamping.
        _offset = _transform.LocalPosition - TaskPointer.Local(this, _transform);
        if (_isPlayerBubbleReleased)
            return;
        if (_meshRenderer is not null)
            _meshRenderer.SortingOrder = 1;
        _transform.LocalPosition = _controller.TrampolineMovingZone.ClosestPoint(_transform.LocalPosition);
        _isPlayerBubbleReleased = true;
        Tweening.DelayedCall(0.5f, _releaseBubble!).WithTarget(this);
    }

    public void OnPointerDrag()
    {
        if (!IsActive || _controller is null)
            return;
        _transform.LocalPosition = _controller.TrampolineMovingZone.ClosestPoint(TaskPointer.Local(this, _transform) + _offset);
    }

    public void OnPointerUp()
    {
        if (!IsActive || _controller is null)
            return;
        // Speed based, so dropping 5 units takes 0.5 seconds; X stays where the player let go.
        _transform.LocalMoveYTo(_controller.TrampolineMovingZone.Min.Y, FallSpeed).WithSpeedBased().WithTarget(_transform).WhenCompleted(_onLanded);
        if (_meshRenderer is not null)
            _meshRenderer.SortingOrder = 0;
    }

    private void OnLanded()
    {
        SoundManager.PlaySound(Sounds.City.Trampoline_setup);
        // The target zone must include the moving zone's bottom height; a miss leaves the
        // trampoline draggable for another try.
        if (_controller is { } controller && controller.TrampolineTargetZone.Contains(_transform.LocalPosition))
            controller.OnTrampolineOnPlace();
    }

    private void ReleaseBubble()
    {
        PlayerController.Instance?.HideIdea();
        Tweening.DelayedCall(0.1f, _dropOrder!).WithTarget(this);
    }

    /// <summary>
    /// Runs about 0.6 seconds after the first press, even if still held.
    /// </summary>
    private void DropOrder()
    {
        if (_meshRenderer is not null)
            _meshRenderer.SortingOrder = 0;
    }
}
