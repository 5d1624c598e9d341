/*
 * Contract for controls that InputManager.Init has ClickableHandler serve, with no pointer data.
 */
namespace Corvani.UI.Input;

public interface IClickable : IControl
{
    void OnClick();
}
