using System.Numerics;
using Engine.Desktop.Hosting;
using Engine.Media.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// Turns what the Raylib window reports into <see cref="InputQueue"/> events, once per frame before the engine's
/// input step: mouse position (in the engine's screen pixels through the host's view, origin bottom-left),
/// buttons 0 to 2, the wheel, keys and typed characters. Window focus is left to the desktop host, which hands it
/// to the engine itself. The desktop has no touches.
/// </summary>
public sealed class RaylibInputSource
{
    private readonly bool[] _buttons = new bool[InputSystem.MouseButtons];
    private readonly HashSet<KeyboardKey> _held = [];
    private readonly List<KeyboardKey> _released = [];
    private Vector2 _mouse = new(float.NaN);

    public void Poll(InputQueue queue, DesktopView view)
    {
        ArgumentNullException.ThrowIfNull(queue);
        PollMouse(queue, view);
        PollKeys(queue);
        int c;
        while ((c = Raylib.GetCharPressed()) != 0)
            queue.Type(char.ConvertFromUtf32(c));
    }

    private void PollMouse(InputQueue queue, DesktopView view)
    {
        // Raylib reports window points in logical units; the view works in framebuffer pixels.
        var scaleX = Raylib.GetScreenWidth() > 0 ? (float)Raylib.GetRenderWidth() / Raylib.GetScreenWidth() : 1f;
        var scaleY = Raylib.GetScreenHeight() > 0 ? (float)Raylib.GetRenderHeight() / Raylib.GetScreenHeight() : 1f;
        var raw = Raylib.GetMousePosition();
        var screen = view.WindowToScreen(new Vector2(raw.X * scaleX, raw.Y * scaleY));
        var position = new Vector2(screen.X, view.ScreenHeight - screen.Y);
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
