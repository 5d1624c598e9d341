using Engine.Mathematics;

namespace Engine.Testing.Gui;

/// <summary>
/// One recorded call: its kind, its text or label, its colour (white when it has none) and a number (the
/// points of triangles, the scale of a text style, whether a toggle or selectable was on).
/// </summary>
public readonly record struct GuiCall(GuiCallKind Kind, string Text, Color Color, float Value);
