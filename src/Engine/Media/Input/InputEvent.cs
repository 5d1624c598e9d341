using System.Numerics;

namespace Engine.Media.Input;

/// <summary>One raw input event as a device or a test queued it.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Value);

internal enum InputEventKind
{
    MouseMove,
    MouseDown,
    MouseUp,
    Scroll,
    KeyDown,
    KeyUp,
    Character,
    TouchBegin,
    TouchMove,
    TouchEnd,
    TouchCancel,
    Focus,
}
