/*
 * Checks an input field's editing, events, caret and placeholder by tapping it and queuing keys as
 * a user would. `Build` must run first in a test, as it creates the text, placeholder, caret and
 * field and connects the two event lists. Queued typing and keys take effect on the next frame
 * step, so a test queues, steps and then reads the field or the lists.
 */
using System.Numerics;
using Corvani.UI;
using Corvani.UI.Controls;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;
using Engine.Media.Input;

namespace UI.Tests.Controls;

/// <summary>A field 4 × 1 at the origin with its text, placeholder and a caret 0.1 × 0.4 drawn by a mesh.</summary>
public sealed class InputFieldTests : IDisposable
{
    private readonly ControlsFixture _ui = new();
    private readonly List<string> _changes = [];
    private readonly List<string> _ended = [];
    private InputField _field = null!;

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Typing_edits_the_value_and_Enter_ends_the_edit_once()
    {
        Build();
        Assert.True(_field.Placeholder!.Visible);
        _ui.Tap(0, 0);
        Assert.True(_field.IsActive);
        Assert.False(_field.Placeholder.Visible);
        _ui.Ui.Queue.Type("hi");
        _ui.Step();
        _ui.Ui.Queue.TapKey(Key.Backspace);
        _ui.Step();
        _ui.Ui.Queue.TapKey(Key.Enter);
        // Steps past the frame that handles Enter, to show that the end of the edit is not
        // reported again.
        _ui.Step(3);

        // Both letters arrive in one frame and raise one change, then Backspace raises the second.
        Assert.Equal(["hi", "h"], _changes);
        Assert.Equal(["h"], _ended);
        Assert.False(_field.IsActive);
        Assert.False(_field.Placeholder.Visible);
    }

    [Fact]
    public void Escape_cancels_keeping_the_text_already_delivered()
    {
        Build();
        _ui.Tap(0, 0);
        _ui.Ui.Queue.Type("ok");
        _ui.Step();
        _ui.Ui.Queue.TapKey(Key.Escape);
        _ui.Step();
        Assert.Equal(["ok"], _ended);
        // Cancelling does not restore the value from before the edit, and the end is still
        // reported with the current text.
        Assert.Equal("ok", _field.Value);
    }

    [Fact]
    public void A_touch_elsewhere_ends_an_edit_once_and_does_nothing_while_idle()
    {
        Build();
        // The field reaches only 0.5 above the origin, so y = 2.5 is outside it. The same gesture
        // runs once while idle and once during an edit, and only the second may end anything.
        _ui.Down(0, 2.5f);
        _ui.MoveTo(0, 2.4f);
        _ui.Up();
        Assert.Empty(_ended);

        _ui.Tap(0, 0);
        _ui.Down(0, 2.5f);
        _ui.MoveTo(0, 2.4f);
        _ui.Up();
        Assert.Equal([""], _ended);
        Assert.True(_field.Placeholder!.Visible);
    }

    [Fact]
    public void A_value_over_the_limit_is_refused_with_a_warning_every_frame_it_is_offered()
    {
        Build(f =>
        {
            f.MaxCharacters = 3;
            // Leaves the keyboard without the limit, so it offers "abcd" and the field itself has
            // to refuse it. The offer stands, so two frames give two warnings.
            f.LimitTouchKeyboard = false;
        });
        _field.Value = "abc";
        _ui.Tap(0, 0);
        _ui.Ui.Queue.Type("d");
        _ui.Step(2);
        Assert.Equal("abc", _field.Value);
        Assert.Equal(2, _ui.Ui.Host.Log.Messages().Count(m => m == InputField.TooLongWarning));
    }

    [Fact]
    public void The_keyboard_takes_the_limit_when_asked()
    {
        Build();
        // Set after creation but before the tap, and the keyboard still gets the limit. The third
        // letter is cut there, so the field receives "ab".
        _field.MaxCharacters = 2;
        _ui.Tap(0, 0);
        _ui.Ui.Queue.Type("abc");
        _ui.Step();
        Assert.Equal("ab", _field.Value);
        Assert.Equal(2, _field.Keyboard!.CharacterLimit);
        Assert.False(_field.Keyboard.Multiline);
        Assert.False(_field.Keyboard.Autocorrection);
    }

    [Theory]
    [InlineData("abc", "ab", true)]
    [InlineData("a\U0001F600", "a", true)]
    [InlineData("\U0001F600", "", true)]
    [InlineData("", "", false)]
    public void DeleteLastCharacter_removes_one_character_never_half_a_pair(string value, string expected, bool changed)
    {
        Build();
        _field.Value = value;
        // The assignment above raises a change of its own, which must not count towards the
        // deletion.
        _changes.Clear();
        _field.DeleteLastCharacter();
        Assert.Equal(expected, _field.Value);
        Assert.Equal(changed ? [expected] : [], _changes);
    }

    [Fact]
    public void Setting_the_same_value_raises_nothing()
    {
        Build();
        _field.Value = "same";
        _field.Value = "same";
        Assert.Equal(["same"], _changes);
    }

    /// <summary>
    /// The text box is 2 high and the caret 0.4, so the outer rows lie at 1 − 0.2 = 0.8 above and
    /// below the centre.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0.8f)]
    [InlineData(TextAnchor.MiddleCenter, 0f)]
    [InlineData(TextAnchor.LowerRight, -0.8f)]
    public void An_empty_field_puts_the_caret_on_the_anchor_row(TextAnchor anchor, float y)
    {
        Build(f => f.TextAnchor = anchor);
        _ui.Tap(0, 0);
        Assert.Equal(y, _field.Caret!.LocalPosition.Y, 4);
        Assert.Equal(anchor, _field.Text!.TextAnchor);
        Assert.Equal(anchor, _field.Placeholder!.TextAnchor);
    }

    [Fact]
    public void The_caret_blinks_on_wall_clock_time_while_editing_and_hides_after()
    {
        Build();
        var caret = _field.Caret!.GetComponent<MeshRenderer>()!;
        // The caret starts hidden and shows at once when the edit begins, before any blink
        // interval has passed.
        Assert.False(caret.Enabled);
        _ui.Tap(0, 0);
        Assert.True(caret.Enabled);
        _ui.Step(20);
        Assert.False(caret.Enabled);
        _ui.Step(20);
        Assert.True(caret.Enabled);
        _ui.Ui.Queue.TapKey(Key.Enter);
        _ui.Step();
        Assert.False(caret.Enabled);
        // Forty frames were enough above for the caret to go off and come back on, so a blink
        // still running would show here.
        _ui.Step(40);
        Assert.False(caret.Enabled);
    }

    [Fact]
    public void Multiline_switches_line_breaking_on()
    {
        Build(f => f.AllowMultiline = true);
        Assert.True(_field.Text!.LineBreaking);
    }

    /// <summary>Builds the field; <paramref name="configure"/> sets its fields before its creation step.</summary>
    private void Build(Action<InputField>? configure = null)
    {
        var host = _ui;
        // The text, placeholder and caret are made before the field, because the field needs its
        // references set before its own creation step.
        var text = host.Add<Text>("Text", Vector2.Zero, configure: t =>
        {
            t.Value = "";
            t.Boundary = new Vector2(4, 2);
        });
        var placeholder = host.Add<Text>("Placeholder", Vector2.Zero, configure: t => t.Value = "Name");
        var caret = host.Add<MeshFilter>("Caret", Vector2.Zero, configure: f => f.Mesh = Quad(0.1f, 0.4f));
        caret.SceneObject.AddComponent<MeshRenderer>();
        _field = host.Add<InputField>("Field", Vector2.Zero, new Vector2(4, 1), configure: f =>
        {
            f.Text = text;
            f.Placeholder = placeholder;
            f.Caret = caret.Transform;
            configure?.Invoke(f);
        });
        // Subscribed after creation, so anything raised while the field is being built does not
        // reach the lists.
        _field.ValueChanged += _changes.Add;
        _field.EditEnded += _ended.Add;
    }

    /// <summary>
    /// The corners are centred on the origin, so the caret's position is its middle. Both triangles
    /// share the diagonal from corner 0 to corner 3 and run clockwise.
    /// </summary>
    private static Mesh Quad(float w, float h)
    {
        var mesh = new Mesh();
        mesh.SetVertices([new(-w / 2, -h / 2, 0), new(w / 2, -h / 2, 0), new(-w / 2, h / 2, 0), new(w / 2, h / 2, 0)]);
        mesh.SetTriangles([0, 3, 1, 2, 3, 0]);
        return mesh;
    }
}
