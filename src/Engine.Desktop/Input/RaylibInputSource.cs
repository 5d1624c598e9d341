using System.Numerics;
using Engine.Desktop.Hosting;
using Engine.Drawing;
using Engine.Media.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// Turns what the Raylib window reports into <see cref="InputQueue"/> events, once per frame before the engine's
/// input step: mouse position (in the engine's screen pixels through the host's view, origin bottom-left),
/// buttons 0 to 2, the wheel, keys and typed characters; what the developer GUI takes goes to it instead
/// (<see cref="DesktopInputRouter"/>). Window focus is left to the desktop host, which hands it to the engine
/// itself. The desktop has no touches.
/// </summary>
public sealed class RaylibInputSource
{
    private readonly DesktopInputRouter _router = new();
    private readonly HashSet<KeyboardKey> _held = [];
    private readonly List<KeyboardKey> _released = [];
    private Vector2 _mouse = new(float.NaN);

    public void Poll(InputQueue queue, DesktopView view, DevGui gui)
    {
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(gui);
        PollMouse(queue, view, gui);
        PollKeys(queue, gui);
        int c;
        while ((c = Raylib.GetCharPressed()) != 0)
            _router.Type(queue, gui, c);
    }

    private void PollMouse(InputQueue queue, DesktopView view, DevGui gui)
    {
        var screen = DesktopPointer.Current(view);
        var position = new Vector2(screen.X, view.ScreenHeight - screen.Y);
        if (position != _mouse)
        {
            _mouse = position;
            queue.MoveMouse(position);
        }
        for (var button = 0; button < InputSystem.MouseButtons; button++)
            _router.Button(queue, gui, button, Raylib.IsMouseButtonDown((MouseButton)button));
        _router.Wheel(queue, gui, Raylib.GetMouseWheelMoveV());
    }

    private void PollKeys(InputQueue queue, DevGui gui)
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
            _router.ReleaseKey(queue, RaylibKeyMap.Map(key));
        }
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            var key = (KeyboardKey)code;
            var mapped = RaylibKeyMap.Map(key);
            if (mapped == Key.None || !_held.Add(key))
                continue;
            _router.PressKey(queue, gui, mapped);
            if (!Raylib.IsKeyDown(key))
            {
                _held.Remove(key);
                _router.ReleaseKey(queue, mapped);
            }
        }
    }
}
