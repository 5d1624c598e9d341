/*
 * Tells mouse events apart; InputPoint.SetInput adds Down or Up for the first two only.
 */
namespace Corvani.UI.Input;

public enum GuiEventType
{
    MouseDown,
    MouseUp,
    MouseDrag,
    MouseMove,
}
