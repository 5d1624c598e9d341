/*
 * Tracks one control per touch in two fields. _control is where the touch began and lasts until
 * OnReset; _currentControl equals it while the control counts as down and is null otherwise, which
 * keeps down and up calls alternating.
 */
namespace Corvani.UI.Input;

/// <summary>Down on the control; up when the pointer leaves it, down again when it comes back; up at release on it.</summary>
public sealed class PressableHandler : ITouchHandler
{
    private IPressable? _currentControl;
    private IPressable? _control;

    public void OnDown(InputData data)
    {
        if (_control is not null || data.Control is not IPressable control)
            return;
        _control = _currentControl = control;
        control.OnDown(data.Point);
    }

    public void OnPress(InputData data)
    {
        if (data.Control is null || !ReferenceEquals(data.Control, _currentControl))
        {
            _currentControl?.OnUp(data.Point);
            _currentControl = null;
        }
        if (_currentControl is null && _control is not null && ReferenceEquals(data.Control, _control))
        {
            _control.OnDown(data.Point);
            _currentControl = _control;
        }
    }

    public void OnUp(InputData data)
    {
        // Null means the up was already sent when the pointer left, so release adds no second one.
        if (_currentControl is null)
            return;
        _currentControl.OnUp(data.Point);
        _currentControl = null;
    }

    public void OnReset() => _currentControl = _control = null;
}
