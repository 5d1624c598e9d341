namespace Corvani.UI.Input;

/// <summary>Down, then a hold at every step of the touch (on the control or not), then release.</summary>
public sealed class HoldableHandler : ITouchHandler
{
    private IHoldable? _control;

    public void OnDown(InputData data)
    {
        _control ??= data.Control as IHoldable;
        _control?.OnDown(data.Point);
    }

    public void OnPress(InputData data) => _control?.OnHold(data.Point);

    public void OnUp(InputData data) => _control?.OnRelease(data.Point);

    public void OnReset() => _control = null;
}
