namespace Corvani.UI.Input;

/// <summary>Serves one control for one touch.</summary>
public interface ITouchHandler
{
    void OnDown(InputData data);

    void OnPress(InputData data);

    void OnUp(InputData data);

    void OnReset();
}
