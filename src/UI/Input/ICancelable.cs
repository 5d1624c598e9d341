namespace Corvani.UI.Input;

/// <summary>Told when the touch that went down on it is cancelled.</summary>
public interface ICancelable : IControl
{
    void OnCancel();
}
