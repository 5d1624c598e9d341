/*
 * Checks how desktop input is shared between the developer GUI and the game. The router decides at
 * the press who owns a button or key, and the release follows that owner even if the GUI's wishes
 * have changed since. Each test feeds the router, runs an input frame to take in the queue, and
 * reads the game's input state.
 */
using System.Numerics;
using Engine.Desktop.Input;
using Engine.Drawing;
using Engine.Media.Input;

namespace App.Tests.Input;

public sealed class DesktopInputRouterTests
{
    private readonly InputSystem _input = new();
    private readonly DevGui _gui = new();
    private readonly DesktopInputRouter _router = new();

    private void Frame() => _input.Update(1 / 60f);

    [Fact]
    public void A_press_the_gui_took_never_reaches_the_game_even_when_released_outside_its_window()
    {
        _gui.WantsPointer = true;
        _router.Button(_input.Queue, _gui, 0, down: true);
        Frame();
        // The button is still held when the GUI lets go of the pointer. The repeated down must not
        // pass as a new press, or the game would see a click that began in the GUI.
        _gui.WantsPointer = false;
        _router.Button(_input.Queue, _gui, 0, down: true);
        Frame();
        _router.Button(_input.Queue, _gui, 0, down: false);
        Frame();

        Assert.Equal(0, _input.Queue.Count);
        Assert.False(_input.GetMouseButton(0));
        Assert.False(_input.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_press_the_game_got_is_released_to_the_game_when_the_gui_wants_the_pointer_meanwhile()
    {
        _router.Button(_input.Queue, _gui, 1, down: true);
        Frame();
        Assert.True(_input.GetMouseButtonDown(1));

        // The wheel has no press to follow, so it goes by the current wish and is kept from the
        // game. The release goes to the game, which would otherwise hold the button down.
        _gui.WantsPointer = true;
        _router.Wheel(_input.Queue, _gui, new Vector2(0, 1));
        _router.Button(_input.Queue, _gui, 1, down: false);
        Frame();

        Assert.True(_input.GetMouseButtonUp(1));
        Assert.Equal(Vector2.Zero, _input.MouseScrollDelta);
    }

    [Fact]
    public void While_the_gui_has_the_keyboard_keys_and_characters_go_to_it_and_releases_of_game_keys_still_reach_the_game()
    {
        Assert.True(_router.PressKey(_input.Queue, _gui, Key.A));
        _router.Type(_input.Queue, _gui, 'a');
        Frame();
        Assert.Equal("a", _input.TypedText);

        _gui.WantsKeyboard = true;
        Assert.False(_router.PressKey(_input.Queue, _gui, Key.B));
        _router.Type(_input.Queue, _gui, 'b');
        _router.Type(_input.Queue, _gui, 0x1F986); // a duck, outside the 16-bit plane
        _router.ReleaseKey(_input.Queue, Key.A);
        // The game never got the press of B, so its release is dropped, while that of A above is
        // passed on.
        _router.ReleaseKey(_input.Queue, Key.B);
        Frame();

        Assert.Equal("", _input.TypedText);
        Assert.False(_input.GetKeyDown(Key.B));
        Assert.True(_input.GetKeyUp(Key.A));
        Assert.False(_input.GetKeyUp(Key.B));
        // The duck lies beyond U+FFFF and takes two UTF-16 units, so the text must be built from
        // whole code points and not from a cast to char.
        Assert.Equal("b\U0001F986", _gui.HeldTypedText.ToString());
        _gui.ClearHeldTypedText();
        Assert.Equal(0, _gui.HeldTypedText.Length);
    }
}
