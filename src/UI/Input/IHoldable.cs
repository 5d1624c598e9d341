namespace Corvani.UI.Input;

/// <summary>Told at the down step, at every step while the touch lasts (inside or not), and at the end.</summary>
public interface IHoldable : IControl
{
    void OnDown(InputPoint inputPoint);

    void OnHold(InputPoint inputPoint);

    void OnRelease(InputPoint inputPoint);
}
