using System.Numerics;
using Engine.Media.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// Turns what the Raylib window reports into <see cref="InputQueue"/> events, once per frame before the engine's
/// input step: mouse position (flipped to a bottom-left origin and scaled to framebuffer pixels), buttons 0 to 2,
/// the wheel, keys, typed characters and window focus. The desktop has no touches.
/// </summary>
public sealed class RaylibInputSource
{
    private readonly bool[] _buttons = new bool[InputSystem.MouseButtons];
    private readonly HashSet<KeyboardKey> _held = [];
    private readonly List<KeyboardKey> _released = [];
    private Vector2 _mouse = new(float.NaN);
    private bool _focused = true;

    public void Poll(InputQueue queue)
    {
        ArgumentNullException.ThrowIfNull(queue);
        PollFocus(queue);
        PollMouse(queue);
        PollKeys(queue);
        int c;
        while ((c = Raylib.GetCharPressed()) != 0)
            queue.Type(char.ConvertFromUtf32(c));
    }

    private void PollFocus(InputQueue queue)
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == _focused)
            return;
        _focused = focused;
        queue.SetFocus(focused);
    }

    private void PollMouse(InputQueue queue)
    {
        var scaleX = Raylib.GetScreenWidth() > 0 ? (float)Raylib.GetRenderWidth() / Raylib.GetScreenWidth() : 1f;
        var scaleY = Raylib.GetScreenHeight() > 0 ? (float)Raylib.GetRenderHeight() / Raylib.GetScreenHeight() : 1f;
        var raw = Raylib.GetMousePosition();
        var position = new Vector2(raw.X * scaleX, Raylib.GetRenderHeight() - (raw.Y * scaleY));
        if (position != _mouse)
        {
            _mouse = position;
            queue.MoveMouse(position);
        }
        for (var button = 0; button < _buttons.Length; button++)
        {
            bool down = Raylib.IsMouseButtonDown((MouseButton)button);
            if (down == _buttons[button])
                continue;
            _buttons[button] = down;
            if (down)
                queue.PressMouse(button);
            else
                queue.ReleaseMouse(button);
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            queue.Scroll(wheel);
    }

    private void PollKeys(InputQueue queue)
    {
        // Keys released since the last poll, then keys pressed since (Raylib queues presses, even quick taps).
        _released.Clear();
        foreach (var key in _held)
        {
            if (!Raylib.IsKeyDown(key))
                _released.Add(key);
        }
        foreach (var key in _released)
        {
            _held.Remove(key);
            queue.ReleaseKey(RaylibKeyMap.Map(key));
        }
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            var key = (KeyboardKey)code;
            var mapped = RaylibKeyMap.Map(key);
            if (mapped == Key.None || !_held.Add(key))
                continue;
            queue.PressKey(mapped);
            if (!Raylib.IsKeyDown(key))
            {
                _held.Remove(key);
                queue.ReleaseKey(mapped);
            }
        }
    }
}
