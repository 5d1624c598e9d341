/*
 * Exercises a Toggle and its sliding ToggleIndicator by touch gestures and by setting the value
 * directly. The constructor builds the pair in the off state and records reported values in the
 * changes list. Gestures plays a scripted touch one frame at a time and then compares the value,
 * the knob's resting place and the number of reports. The other tests look at the knob while it is
 * held, and at its sprite.
 */
using System.Numerics;
using Corvani.UI.Controls;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace UI.Tests.Controls;

/// <summary>A toggle 3 wide with a knob 1 wide: the knob rests at local x −1 (off) or 1 (on).</summary>
public sealed class ToggleTests : IDisposable
{
    private readonly ControlsFixture _ui = new();
    private readonly Toggle _toggle;
    private readonly ToggleIndicator _knob;
    private readonly KitPlainSprite _sprite;
    private readonly List<bool> _changes = [];

    public ToggleTests()
    {
        _toggle = _ui.Add<Toggle>("Toggle", Vector2.Zero, new Vector2(3, 1));
        _knob = _ui.Add<ToggleIndicator>("Knob", new Vector2(-1, 0), parent: _toggle.Transform, configure: k =>
        {
            // With a toggle 3 wide, this size gives the borders: (3 − 1) / 2 = 1 to either side of
            // the centre.
            k.SizeX = 1;
            k.OnStateSpriteName = "on";
            k.OffStateSpriteName = "off";
        });
        _sprite = _knob.SceneObject.AddComponent<KitPlainSprite>();
        _sprite.Collection = Sheet();
        _sprite.SpriteName = "off";
        _toggle.Indicator = _knob;
        _toggle.Changed += _changes.Add;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Each token is one frame: "D x" touch down at world x, "M x" move there, "U" lift. The toggle starts off
    /// with the knob at the left border, or on at the right border when <paramref name="startOn"/>.
    /// </summary>
    [Theory]
    [InlineData(false, "D -1;U", true, 1f, 1)]
    [InlineData(false, "D -1;U;D 1;U", false, -1f, 2)]
    [InlineData(false, "D -1;M -0.2;M -0.2;U", false, -1f, 0)]
    [InlineData(false, "D -1;M 0.5;M 0.5;U", true, 1f, 1)]
    [InlineData(false, "D -1;M 0;M 0;U", true, 1f, 1)]
    [InlineData(false, "D -1;M 0.5;M 0.5;U;D 1;U", false, -1f, 2)]
    [InlineData(false, "D -1;M -0.4;U", true, 1f, 1)]
    [InlineData(true, "D 1;M -0.5;M -0.5;U", false, -1f, 1)]
    [InlineData(true, "D 1;M 2;M 0.2;M 0.2;U", true, 1f, 0)]
    [InlineData(false, "D -0.4;M -1.1;M -1.1;U", true, 1f, 1)]
    [InlineData(true, "D 1;M 0.3;M 0.3;U", false, -1f, 1)]
    [InlineData(false, "D -1;M -0.6;M -0.6;U", true, 1f, 1)]
    [InlineData(false, "D -1;M -0.4;M -0.4;U", false, -1f, 0)]
    public void Gestures(bool startOn, string script, bool value, float knobX, int changes)
    {
        if (startOn)
        {
            _toggle.Value = true;
            // Setting the value is reported like a gesture result, so that entry is dropped to
            // keep the expected count to the script's own changes.
            _changes.Clear();
        }
        // Repeated moves in the scripts matter, as a frame is run for each token: a single move to
        // −0.4 before lifting ends on, while two such moves end off. In "D -1;U;D 1;U" the first
        // tap sends the knob to 1, so the second touch goes down there and switches back, making
        // two changes.
        foreach (var token in script.Split(';'))
        {
            var parts = token.Split(' ');
            // Invariant culture keeps "-0.2" readable on machines that use a decimal comma. A lift
            // has no coordinate, and its 0 is not used.
            var x = parts.Length > 1 ? float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0f;
            switch (parts[0])
            {
                case "D":
                    _ui.Down(x, 0);
                    break;
                case "M":
                    _ui.MoveTo(x, 0);
                    break;
                default:
                    _ui.Up();
                    break;
            }
        }
        Assert.Equal(value, _toggle.Value);
        // Wherever the finger lifts, the knob must settle on the border that matches the value: 1
        // for on, −1 for off.
        Assert.Equal(knobX, _knob.LocalPosition.X, 4);
        Assert.Equal(changes, _changes.Count);
    }

    [Fact]
    public void The_knob_follows_the_finger_between_the_borders_without_changing_its_sprite()
    {
        _ui.Down(-1, 0);
        _ui.MoveTo(0.3f, 0);
        Assert.Equal(0.3f, _knob.LocalPosition.X, 4);
        // The finger at 4 is far past the right border, so the knob stops at 1. Its sprite stays
        // "off" even there, because the touch has not been lifted and the value has not changed.
        _ui.MoveTo(4, 0);
        Assert.Equal(1f, _knob.LocalPosition.X, 4);
        Assert.Equal("off", _sprite.SpriteName);
    }

    [Fact]
    public void Setting_the_value_moves_the_knob_switches_its_sprite_and_reports_every_set()
    {
        _toggle.Value = true;
        Assert.Equal("on", _sprite.SpriteName);
        _toggle.Value = true;
        // Moving the knob to the middle by hand must leave the sprite alone, as it follows the
        // value and not the position.
        _knob.MoveTo(0);
        Assert.Equal("on", _sprite.SpriteName);
        _toggle.Value = false;
        Assert.Equal("off", _sprite.SpriteName);
        // The repeated true shows that a set is reported even when the value stays the same.
        Assert.Equal([true, true, false], _changes);
    }

    [Fact]
    public void A_knob_without_both_sprite_names_keeps_its_sprite()
    {
        _knob.OnStateSpriteName = "";
        _toggle.Value = true;
        // The constructor chose "off", so finding it after switching on shows that the sprite was
        // left untouched.
        Assert.Equal("off", _sprite.SpriteName);
    }

    private static SpriteCollection Sheet()
    {
        var sheet = new SpriteCollection("toggle");
        var texture = new Texture2D(4, 4);
        // Both sprites use the same texture area, so the name is what tells them apart in the
        // tests.
        sheet.Add(Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), name: "on"));
        sheet.Add(Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), name: "off"));
        return sheet;
    }
}
