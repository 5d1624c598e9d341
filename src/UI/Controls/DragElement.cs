using System.Numerics;
using Corvani.UI.Input;
using Engine.Motion.Physics;

namespace Corvani.UI.Controls;

/// <summary>
/// An element that travels under the finger while held and finds the drop container under its own position at
/// every hold (exit from the old one, enter into the new one, then over). A release reports the container
/// hovered (or none) to <see cref="OnDroppedOver"/>; a cancel reports nothing.
/// </summary>
public abstract class DragElement : Element, IHoldable, ICancelable
{
    private const int MaxOverlaps = 16;

    public float HorizontalDragDetectionOffset;
    public float VerticalDragDetectionOffset;

    private readonly Collider2D?[] _overlaps = new Collider2D?[MaxOverlaps];
    private IDragItemHoverable? _container;
    private bool _isHorizontalMoved;
    private bool _isVerticalMoved;
    private bool _isHorizontalTouchDragged;
    private bool _isVerticalTouchDragged;

    /// <summary>Raised when a touch goes down on the element.</summary>
    public event Action? Down;

    public bool IsPressed { get; protected set; }

    public Vector2 TouchPosition { get; protected set; }

    public Vector3 TouchPositionOnDown { get; protected set; }

    public Vector2 PositionOnDown { get; protected set; }

    public bool IsHorizontalMoved => _isHorizontalMoved;

    public bool IsVerticalMoved => _isVerticalMoved;

    public bool IsHorizontalTouchDragged => _isHorizontalTouchDragged;

    public bool IsVerticalTouchDragged => _isVerticalTouchDragged;

    /// <summary>Whether the element follows the touch.</summary>
    public virtual bool IsSelected => true;

    /// <summary>The drop's outcome: <paramref name="container"/> is the one hovered at release, or none.</summary>
    public abstract void OnDroppedOver(IDragItemHoverable? container);

    /// <summary>The element's world position for a touch position: centred under the finger, at its own z.</summary>
    public virtual Vector3 Move(Vector2 touchPosition) => new(touchPosition, Transform.Position.Z);

    public virtual void OnDown(InputPoint inputPoint)
    {
        IsPressed = true;
        TouchPositionOnDown = PointerWorld.ToWorld(Camera, inputPoint);
        TouchPosition = new Vector2(TouchPositionOnDown.X, TouchPositionOnDown.Y);
        PositionOnDown = Position2D;
        _isHorizontalMoved = _isVerticalMoved = _isHorizontalTouchDragged = _isVerticalTouchDragged = false;
        Down?.Invoke();
    }

    public virtual void OnHold(InputPoint inputPoint)
    {
        IsPressed = true;
        TouchPosition = PointerWorld.ToWorld2D(Camera, inputPoint);
        if (!IsSelected)
            return;
        Transform.Position = Move(TouchPosition);
        DetectDrag();
        var found = FindContainer();
        if (found is null)
        {
            ExitContainer();
            return;
        }
        if (!ReferenceEquals(found, _container))
        {
            _container?.OnHoverExit();
            _container = found;
            found.OnHoverEnter();
        }
        found.OnHoverOver();
    }

    /// <summary>Reports the drop; a release that follows a cancel (the input step sends both) reports nothing.</summary>
    public virtual void OnRelease(InputPoint inputPoint)
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        OnDroppedOver(_container);
        ExitContainer();
    }

    public virtual void OnCancel()
    {
        IsPressed = false;
        ExitContainer();
    }

    private void ExitContainer()
    {
        _container?.OnHoverExit();
        _container = null;
    }

    private void DetectDrag()
    {
        var position = Position2D;
        _isHorizontalTouchDragged |= MathF.Abs(TouchPositionOnDown.X - TouchPosition.X) > HorizontalDragDetectionOffset;
        _isVerticalTouchDragged |= MathF.Abs(TouchPositionOnDown.Y - TouchPosition.Y) > VerticalDragDetectionOffset;
        _isHorizontalMoved |= MathF.Abs(PositionOnDown.X - position.X) > HorizontalDragDetectionOffset;
        _isVerticalMoved |= MathF.Abs(PositionOnDown.Y - position.Y) > VerticalDragDetectionOffset;
    }

    /// <summary>The first collider over the element's own position, in query order, whose object is a container.</summary>
    private IDragItemHoverable? FindContainer()
    {
        var count = Physics2D.OverlapPointAll(Position2D, _overlaps);
        IDragItemHoverable? found = null;
        for (var i = 0; i < count; i++)
        {
            found ??= _overlaps[i]?.SceneObject.GetComponent<IDragItemHoverable>();
            _overlaps[i] = null;
        }
        return found;
    }
}
