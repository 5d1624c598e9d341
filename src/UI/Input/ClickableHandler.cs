using System.Numerics;

namespace Corvani.UI.Input;

/// <summary>
/// Clicks when the touch is released over the control it went down on, in a later step, and the control itself
/// has not moved more than half a world unit on either axis meanwhile (as when a list scrolls it away).
/// </summary>
public sealed class ClickableHandler : ITouchHandler
{
    public const float HorizontalDragDetectionOffset = 0.5f;
    public const float VerticalDragDetectionOffset = 0.5f;

    private Vector3 _positionOnDown;
    private bool _isHorizontalTouchDragged;
    private bool _isVerticalTouchDragged;
    private IClickable? _control;
    private int _frame;

    public bool IsTouchDragged => _isHorizontalTouchDragged || _isVerticalTouchDragged;

    public void OnDown(InputData data)
    {
        if (_control is null && data.Control is IClickable control)
            _control = control;
        if (_control is null)
            return;
        _positionOnDown = _control.GetPosition();
        _frame = data.Point.Frame;
    }

    public void OnPress(InputData data)
    {
        if (_control is null)
            return;
        var position = _control.GetPosition();
        if (MathF.Abs(position.X - _positionOnDown.X) > HorizontalDragDetectionOffset)
            _isHorizontalTouchDragged = true;
        if (MathF.Abs(position.Y - _positionOnDown.Y) > VerticalDragDetectionOffset)
            _isVerticalTouchDragged = true;
    }

    public void OnUp(InputData data)
    {
        if (_control is not null && ReferenceEquals(data.Control, _control) && !IsTouchDragged && data.Point.Frame != _frame)
            _control.OnClick();
    }

    public void OnReset()
    {
        _isHorizontalTouchDragged = _isVerticalTouchDragged = false;
        _control = null;
    }
}
