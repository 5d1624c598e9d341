using System.Numerics;
using System.Text;
using Engine.Drawing;
using Engine.Media.Input;

namespace Engine.Desktop.Input;

/// <summary>
/// Hands the window's input to the engine's queue, keeping back what the developer GUI takes: while the GUI
/// wants the pointer, button presses and the wheel; while it wants the keyboard, key presses and typed
/// characters, which it keeps for the GUI instead (<see cref="DevGui.HoldTypedCharacter"/>). A press the game
/// got is always released to the game, and a press the GUI took never reaches the game, not even when the
/// pointer leaves the GUI window before the release.
/// </summary>
public sealed class DesktopInputRouter
{
    private readonly bool[] _gameHeld = new bool[InputSystem.MouseButtons];
    private readonly bool[] _guiHeld = new bool[InputSystem.MouseButtons];
    private readonly HashSet<Key> _gameKeys = [];

    /// <summary>The device reports a mouse button held (true) or not.</summary>
    public void Button(InputQueue queue, DevGui gui, int button, bool down)
    {
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(gui);
        if (down)
        {
            if (_gameHeld[button] || _guiHeld[button])
                return;
            if (gui.WantsPointer)
            {
                _guiHeld[button] = true;
                return;
            }
            _gameHeld[button] = true;
            queue.PressMouse(button);
            return;
        }
        _guiHeld[button] = false;
        if (!_gameHeld[button])
            return;
        _gameHeld[button] = false;
        queue.ReleaseMouse(button);
    }

    public void Wheel(InputQueue queue, DevGui gui, Vector2 delta)
    {
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(gui);
        if (delta != Vector2.Zero && !gui.WantsPointer)
            queue.Scroll(delta);
    }

    /// <summary>A key went down; false when the game does not get it (the GUI has the keyboard, or it is held already).</summary>
    public bool PressKey(InputQueue queue, DevGui gui, Key key)
    {
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(gui);
        if (key == Key.None || gui.WantsKeyboard || !_gameKeys.Add(key))
            return false;
        queue.PressKey(key);
        return true;
    }

    /// <summary>A key went up: released to the game when the game got its press.</summary>
    public void ReleaseKey(InputQueue queue, Key key)
    {
        ArgumentNullException.ThrowIfNull(queue);
        if (_gameKeys.Remove(key))
            queue.ReleaseKey(key);
    }

    /// <summary>A character (a Unicode code point) was typed.</summary>
    public void Type(InputQueue queue, DevGui gui, int codePoint)
    {
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(gui);
        if (gui.WantsKeyboard)
            gui.HoldTypedCharacter(codePoint);
        else
            queue.Type(char.ConvertFromUtf32(Rune.IsValid(codePoint) ? codePoint : Rune.ReplacementChar.Value));
    }
}
