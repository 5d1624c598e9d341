/*
 * Checks text entry through the on-screen keyboard that InputSystem opens. Tests open a keyboard,
 * feed characters and key taps through the input queue, and read the resulting text and status.
 * Run turns a short script into queued events and Updates, including extra frames at the end for
 * events that were held back. While a keyboard is open it consumes the keys that edit or close it,
 * so the rest of the input must not see them.
 */
using Engine.Media.Input;

namespace Engine.Tests.Media.Input;

public class ScreenKeyboardTests
{
    private readonly InputSystem _input = new();

    /// <summary>Script tokens: plain text is typed; [BS], [ENTER], [ESC] tap keys; '|' ends a frame.</summary>
    [Theory]
    [InlineData("", "abc", "abc", ScreenKeyboardStatus.Visible)]
    [InlineData("hi", " there", "hi there", ScreenKeyboardStatus.Visible)]
    [InlineData("", "abc[BS]", "ab", ScreenKeyboardStatus.Visible)]
    [InlineData("ab", "[BS]|[BS]|[BS]", "", ScreenKeyboardStatus.Visible)]
    [InlineData("", "ab[ENTER]cd", "ab", ScreenKeyboardStatus.Done)]
    [InlineData("", "ab[ESC]cd", "ab", ScreenKeyboardStatus.Canceled)]
    [InlineData("", "Ключ✓", "Ключ✓", ScreenKeyboardStatus.Visible)]
    [InlineData("", "a\tb\nc", "abc", ScreenKeyboardStatus.Visible)]
    public void Typing_edits_the_open_keyboard(string start, string script, string text, ScreenKeyboardStatus status)
    {
        var keyboard = _input.OpenKeyboard(start);

        Run(script);

        // Text queued after Enter or Escape is ignored, so "ab[ENTER]cd" leaves "ab". Backspace on
        // empty text does nothing, and tabs and line breaks are dropped.
        Assert.Equal(text, keyboard.Text);
        Assert.Equal(status, keyboard.Status);
    }

    [Fact]
    public void The_character_limit_drops_what_does_not_fit()
    {
        var keyboard = _input.OpenKeyboard("");
        keyboard.CharacterLimit = 3;

        Run("abcdef");

        Assert.Equal("abc", keyboard.Text);
    }

    [Fact]
    public void Escape_that_cancels_editing_never_reaches_the_back_key()
    {
        _input.OpenKeyboard("x");
        var escapeSeen = false;

        _input.Queue.TapKey(Key.Escape);
        // Three frames leave room for both the press and its delayed release, so neither edge can
        // slip through unseen.
        for (var i = 0; i < 3; i++)
        {
            _input.Update(1 / 60f);
            escapeSeen |= _input.GetKeyDown(Key.Escape) || _input.GetKey(Key.Escape) || _input.GetKeyUp(Key.Escape);
        }

        Assert.False(escapeSeen);
        Assert.Null(_input.Keyboard);

        // With no keyboard open the same tap reaches normal input: the press shows in the first
        // Update and the release in the second.
        _input.Queue.TapKey(Key.Escape);
        _input.Update(1 / 60f);
        _input.Update(1 / 60f);
        Assert.True(_input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void Opening_a_keyboard_takes_focus_from_the_open_one()
    {
        var first = _input.OpenKeyboard("one");
        var second = _input.OpenKeyboard("two", ScreenKeyboardType.EmailAddress);

        // Typed text goes to the newest keyboard alone; the first keeps its text and is closed
        // with LostFocus.
        Run("!");

        Assert.Equal(ScreenKeyboardStatus.LostFocus, first.Status);
        Assert.Equal(("one", "two!"), (first.Text, second.Text));
        Assert.Equal(ScreenKeyboardType.EmailAddress, second.KeyboardType);
    }

    /// <summary>
    /// Each '[' must have a closing ']', and a token other than BS or ENTER is sent as Escape.
    /// </summary>
    private void Run(string script)
    {
        foreach (var frame in script.Split('|'))
        {
            var rest = frame;
            while (rest.Length > 0)
            {
                var open = rest.IndexOf('[');
                // Plain text runs up to the next bracket or to the end of the frame, so
                // "ab[ENTER]cd" becomes "ab", a tap and "cd".
                if (open != 0)
                {
                    var plain = open < 0 ? rest : rest[..open];
                    _input.Queue.Type(plain);
                    rest = rest[plain.Length..];
                    continue;
                }
                var close = rest.IndexOf(']');
                _input.Queue.TapKey(rest[1..close] switch { "BS" => Key.Backspace, "ENTER" => Key.Enter, _ => Key.Escape });
                rest = rest[(close + 1)..];
            }
            _input.Update(1 / 60f);
        }
        // A tap's release can be put off to a later frame and holds up what follows it, so idle
        // frames drain the queue before the asserts.
        for (var i = 0; i < 4; i++)
            _input.Update(1 / 60f);
    }
}
