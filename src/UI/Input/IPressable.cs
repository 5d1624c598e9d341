namespace Corvani.UI.Input;

/// <summary>Told when the pointer goes down on it or re-enters it, and when it is released on it or leaves it.</summary>
public interface IPressable : IControl
{
    void OnDown(InputPoint inputPoint);

    void OnUp(InputPoint inputPoint);
}
