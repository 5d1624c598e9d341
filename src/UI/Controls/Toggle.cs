using System.Numerics;
using Corvani.UI.Input;

namespace Corvani.UI.Controls;

/// <summary>
/// A switch that flips on a tap and can be slid. A touch counts as a drag once it has gone more than half a
/// world unit to the right of where it went down; a drag decides by the side the knob is let go on.
/// </summary>
public class Toggle : Element, IHoldable
{
    private const float DragThreshold = 0.5f;

    public ToggleIndicator? Indicator;

    private bool _value;
    private Vector2 _indicatorPositionOnTouch;
    private Vector2 _touchDownPosition;
    private Vector2 _touchPosition;
    private bool _isTouchDragged;

    public event Action<bool>? Changed;

    /// <summary>Stores the state, moves the knob to that border and raises <see cref="Changed"/> (on every set).</summary>
    public bool Value
    {
        get => _value;
        set
        {
            _value = value;
            Indicator?.MoveTo(value ? RightBorder : LeftBorder);
            Changed?.Invoke(value);
        }
    }

    /// <summary>The knob's local x when it rests against the left inner edge.</summary>
    public float LeftBorder => (IndicatorWidth * 0.5f) - (TrackWidth * 0.5f);

    /// <summary>The knob's local x when it rests against the right inner edge.</summary>
    public float RightBorder => (TrackWidth * 0.5f) - (IndicatorWidth * 0.5f);

    private float IndicatorWidth => Indicator?.SizeX ?? 0f;

    private float TrackWidth => BoxCollider?.Bounds.Size.X ?? 0f;

    public virtual void OnDown(InputPoint inputPoint)
    {
        _indicatorPositionOnTouch = Indicator?.LocalPosition2D ?? Vector2.Zero;
        _touchPosition = _touchDownPosition = PointerWorld.ToWorld2D(Camera, inputPoint);
        _isTouchDragged = false;
    }

    public virtual void OnHold(InputPoint inputPoint)
    {
        if (!_isTouchDragged)
            _isTouchDragged = _touchPosition.X - _touchDownPosition.X > DragThreshold;
        _touchPosition = PointerWorld.ToWorld2D(Camera, inputPoint);
        Indicator?.SetPosition(this, _touchPosition.X + _indicatorPositionOnTouch.X - _touchDownPosition.X);
    }

    public virtual void OnRelease(InputPoint inputPoint)
    {
        if (!_isTouchDragged || Indicator is null)
        {
            Value = !Value;
            return;
        }
        if (Indicator.LocalPosition.X >= 0f)
        {
            if (!_value)
                Value = true;
            else
                Indicator.MoveTo(RightBorder);
        }
        else if (_value)
        {
            Value = false;
        }
        else
        {
            Indicator.MoveTo(LeftBorder);
        }
    }
}
