using System.Numerics;

namespace Corvani.UI.Input;

/// <summary>One immediate-mode GUI mouse event; its position has the origin at the top-left of the screen.</summary>
public readonly record struct GuiEvent(GuiEventType Type, int Button, Vector2 MousePosition);
