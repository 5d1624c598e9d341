using System.Numerics;
using Corvani;
using Corvani.UI.Controls;
using Engine.Core.Objects;
using Engine.Motion.Pointer;
using Engine.Motion.Tweens;

namespace Minigames.FeedTheCat;

/// <summary>
/// The milk bowl: dragged inside the task's moving area (world space); released in the drop area it stops being
/// draggable and glides to the cat, else it settles a little lower (between <see cref="LowestY"/> and
/// <see cref="HighestY"/>) with its tap hint back. Its collider's enabled flag is <see cref="IsMovingEnabled"/>.
/// </summary>
public class MilkBowl : Element, IPointerHandler
{
    public const float GlideSpeed = 10f;

    /// <summary>The lowest world height a bowl dropped outside the drop area settles at (a scene on other ground sets its own).</summary>
    public float LowestY = -4f;

    /// <summary>The highest world height a bowl dropped outside the drop area settles at.</summary>
    public float HighestY = -1.2f;

    public FeedTheCatTask? _controller;
    public TapHint? _hint;

    private Transform _transform = null!;
    private Action? _onPlace;

    public bool IsMovingEnabled
    {
        get => ColliderSwitch.IsOn(this);
        set => ColliderSwitch.Set(this, value);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _transform = SceneObject.Transform;
        _onPlace = OnPlace;
    }

    public void ShowTapHint() => _hint ??= TapHint.Show(_transform);

    public void HideTapHint()
    {
        if (_hint.IsAlive())
            _hint!.Release(false, true);
        _hint = null;
    }

    public void OnPointerDown() => HideTapHint();

    public void OnPointerDrag()
    {
        if (!IsMovingEnabled || _controller is null)
            return;
        var world = TaskPointer.World(this);
        var z = _transform.Position.Z;
        _transform.Position = _controller.MovingArea.ClosestPoint(world with { Z = _controller.MovingArea.Center.Z }) with { Z = z };
    }

    public void OnPointerUp()
    {
        if (!IsMovingEnabled || _controller is null)
            return;
        var position = _transform.Position;
        if (_controller.DropArea.Contains(position with { Z = _controller.DropArea.Center.Z }) && _controller.BowlTarget is { } target)
        {
            // No second drop while it glides: the bowl is placed once.
            IsMovingEnabled = false;
            _transform.MoveTo(target.Position, GlideSpeed).WithSpeedBased().WithTarget(_transform).WhenCompleted(_onPlace);
            return;
        }
        var y = Math.Clamp(position.Y - 0.5f, LowestY, HighestY);
        _transform.MoveYTo(y, GlideSpeed).WithSpeedBased().WithTarget(_transform);
        ShowTapHint();
    }

    private void OnPlace() => _controller?.OnBowlOnPlace();
}
