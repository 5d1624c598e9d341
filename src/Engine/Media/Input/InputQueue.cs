using System.Numerics;

namespace Engine.Media.Input;

/// <summary>
/// The one way input enters the engine: the desktop host queues what its window reports, tests and scripted runs
/// queue what they want, and <see cref="InputSystem"/> applies the queue in order at the start of each frame.
/// Positions are screen pixels with the origin at the bottom-left. Main thread only.
/// </summary>
public sealed class InputQueue
{
    private readonly List<InputEvent> _events = [];

    internal List<InputEvent> Events => _events;

    public int Count => _events.Count;

    public void MoveMouse(Vector2 position) => Add(InputEventKind.MouseMove, 0, position);

    /// <summary>Button 0 is the left (primary) button, 1 the right, 2 the middle.</summary>
    public void PressMouse(int button) => Add(InputEventKind.MouseDown, CheckButton(button), default);

    public void ReleaseMouse(int button) => Add(InputEventKind.MouseUp, CheckButton(button), default);

    public void Scroll(Vector2 delta) => Add(InputEventKind.Scroll, 0, delta);

    public void PressKey(Key key) => Add(InputEventKind.KeyDown, (int)key, default);

    public void ReleaseKey(Key key) => Add(InputEventKind.KeyUp, (int)key, default);

    /// <summary>A key pressed and released; the release is seen one frame after the press.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>Text typed (characters, not keys): what an on-screen keyboard receives.</summary>
    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var c in text)
            Add(InputEventKind.Character, c, default);
    }

    /// <summary>Move, press and release of the left button at one place.</summary>
    public void Click(Vector2 position)
    {
        MoveMouse(position);
        PressMouse(0);
        ReleaseMouse(0);
    }

    public void BeginTouch(int fingerId, Vector2 position) => Add(InputEventKind.TouchBegin, fingerId, position);

    public void MoveTouch(int fingerId, Vector2 position) => Add(InputEventKind.TouchMove, fingerId, position);

    public void EndTouch(int fingerId) => Add(InputEventKind.TouchEnd, fingerId, default);

    public void CancelTouch(int fingerId) => Add(InputEventKind.TouchCancel, fingerId, default);

    /// <summary>The application window gained or lost focus.</summary>
    public void SetFocus(bool focused) => Add(InputEventKind.Focus, focused ? 1 : 0, default);

    private void Add(InputEventKind kind, int code, Vector2 value) => _events.Add(new InputEvent(kind, code, value));

    private static int CheckButton(int button)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(button);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(button, InputSystem.MouseButtons - 1);
        return button;
    }
}
