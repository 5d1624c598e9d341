/*
 * Carries one mouse step's hit controls and hover data to InputHoverHandler.Process.
 */
namespace Corvani.UI.Input;

public readonly record struct RawHoverInputData(ControlSet Controls, InputHover InputHover);
