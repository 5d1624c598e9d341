/*
 * Drives a Slider and its Handle through direct value changes and simulated touches, and checks
 * the value, the handle position, the fill sprite and the reported changes. AddSlider builds the
 * slider first and then parents a handle to it at the low end, optionally with a fill sprite taken
 * from Sheet. Positions map to values by (x + 2) / 4, so the expected numbers depend on the sizes
 * chosen in AddSlider.
 */
using System.Numerics;
using Corvani.UI.Controls;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace UI.Tests.Controls;

/// <summary>A slider with a track 4 long (handle centre from x −2 to 2) and a handle 0.5 wide.</summary>
public sealed class SliderTests : IDisposable
{
    private readonly ControlsFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// With n steps the value snaps to the nearest multiple of 1/n: for 4, 0.38 × 4 = 1.52 rounds
    /// to 2 and gives 0.5. The exact midpoint 0.375 goes down to 0.25. Zero steps means clamping
    /// without snapping.
    /// </summary>
    [Theory]
    [InlineData(4, 0.3f, 0.25f)]
    [InlineData(4, 0.375f, 0.25f)]
    [InlineData(4, 0.38f, 0.5f)]
    [InlineData(4, 1f, 1f)]
    [InlineData(4, 1.2f, 1f)]
    [InlineData(4, 0.9f, 1f)]
    [InlineData(10, 0.5f, 0.5f)]
    [InlineData(10, 0.7f, 0.7f)]
    [InlineData(6, 0.5f, 0.5f)]
    [InlineData(3, 1f, 1f)]
    [InlineData(0, 0.3f, 0.3f)]
    [InlineData(0, -0.5f, 0f)]
    [InlineData(0, 1.2f, 1f)]
    public void Set_values_are_clamped_snapped_to_the_steps_and_reported(int anchors, float value, float expected)
    {
        var slider = AddSlider(anchors: anchors);
        var seen = new List<float>();
        slider.Changed += seen.Add;
        slider.Value = value;
        // Setting the same value again must be reported again, which is why two entries are
        // expected below.
        slider.Value = value;
        Assert.Equal(expected, slider.Value, 5);
        Assert.Equal([slider.Value, slider.Value], seen);
        Assert.Equal(MathX.Lerp(-2, 2, expected), slider.Handle!.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(1f, 0.75f)]
    [InlineData(-3f, 0f)]
    [InlineData(5f, 1f)]
    [InlineData(0f, 0.5f)]
    public void A_touch_on_the_track_puts_the_handle_under_the_finger(float x, float expected)
    {
        var slider = AddSlider();
        // This point is on the 4 by 4 track area but away from the handle at (−2, 0), so no grab
        // offset applies. Moving to x 1 then gives (1 + 2) / 4 = 0.75, and positions beyond the
        // ends clamp.
        _ui.Down(1.5f, 1.5f);
        _ui.MoveTo(x, 1.5f);
        _ui.Up();
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void A_handle_grabbed_off_centre_keeps_its_grab_point()
    {
        var slider = AddSlider();
        slider.Value = 0.5f;
        // At value 0.5 the handle is centred on x 0 and reaches 0.25 to each side, so 0.2 grabs it
        // off centre. With that offset kept, a finger at 1.2 puts the centre at 1.0, hence 0.75.
        _ui.Down(0.2f, 0);
        _ui.MoveTo(1.2f, 0);
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(0.2f, slider.Handle!.TouchOffset.X, 4);
        _ui.Up();
        Assert.Equal(Vector2.Zero, slider.Handle.TouchOffset);
    }

    [Theory]
    [InlineData(0f, 1f, 0.75f)]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(0f, -2f, 0f)]
    public void A_horizontal_slider_turned_a_quarter_takes_its_value_from_vertical_movement(float x, float y, float expected)
    {
        var slider = AddSlider();
        // A quarter turn lays the local x axis along world y. The finger at (1, 0) therefore gives
        // 0.5 from its y, and its x has no effect.
        slider.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        _ui.Down(1.5f, 1.5f);
        _ui.MoveTo(x, y);
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void The_fill_stretches_with_the_value_along_the_axis()
    {
        var horizontal = AddSlider(fill: true);
        // The sprite's starting size of 400 by 40 counts as full: a quarter leaves 100 of the
        // width, and half of the vertical fill leaves 20 of the height.
        horizontal.Value = 0.25f;
        Assert.Equal(new Vector2(100, 40), horizontal.ProgressSprite!.Dimensions);
        var vertical = AddSlider(fill: true, vertical: true);
        vertical.Value = 0.5f;
        Assert.Equal(new Vector2(400, 20), vertical.ProgressSprite!.Dimensions);
        Assert.Equal(0f, vertical.Handle!.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_slider_without_a_handle_still_takes_values()
    {
        var slider = _ui.Add<Slider>("Bare", Vector2.Zero, new Vector2(4, 4));
        slider.Value = 0.7f;
        Assert.Equal(0.7f, slider.Value, 5);
    }

    /// <summary>
    /// Here 100 sprite units make one world unit: 0.5 becomes 50, while 0.05 would become 5 and is
    /// raised to the minimum of 20, giving a 0.2 collider. The other axis keeps its size, and the
    /// perspective camera must give the same result.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0f, 50f, 0.5f)]
    [InlineData(true, 0.05f, 20f, 20f, 0.2f)]
    [InlineData(false, 0.5f, 0f, 50f, 0.5f)]
    public void A_handle_resizes_to_a_world_length_but_not_below_its_minimum(bool orthographic, float size, float min, float dimensions, float collider)
    {
        if (!orthographic)
            _ui.Ui.AddCamera("Perspective", UiFixture.PopupLayer, 1, orthographic: false);
        var layer = orthographic ? ControlsFixture.Layer : UiFixture.PopupLayer;
        var handle = _ui.Add<Handle>("Handle", Vector2.Zero, new Vector2(0.3f, 0.3f), configure: h =>
        {
            h.SceneObject.Layer = layer;
            h.MinDimensions = min;
            var sprite = h.SceneObject.AddComponent<KitSlicedSprite>();
            sprite.Collection = Sheet();
            sprite.SpriteName = "bar";
            sprite.Dimensions = new Vector2(30, 30);
        });
        handle.UpdateSize(size, BaseSlider.Direction.Horizontal);
        var sprite = handle.GetComponent<KitSlicedSprite>()!;
        Assert.Equal(new Vector2(dimensions, 30), sprite.Dimensions);
        Assert.Equal(collider, handle.Size.X, 4);
        Assert.Equal(0.3f, handle.Size.Y, 4);
    }

    private Slider AddSlider(int anchors = 0, bool fill = false, bool vertical = false)
    {
        var slider = _ui.Add<Slider>("Slider", Vector2.Zero, new Vector2(4, 4), configure: s =>
        {
            s.AnchorsCount = anchors;
            s.Type = vertical ? BaseSlider.Direction.Vertical : BaseSlider.Direction.Horizontal;
            if (!fill)
                return;
            s.ProgressSprite = s.SceneObject.AddComponent<KitSlicedSprite>();
            s.ProgressSprite.Collection = Sheet();
            s.ProgressSprite.SpriteName = "bar";
            s.ProgressSprite.Dimensions = new Vector2(400, 40);
        });
        slider.Handle = _ui.Add<Handle>("Handle", new Vector2(-2, 0), new Vector2(0.5f, 0.5f), slider.Transform);
        // A smaller z is nearer the camera, so a touch where the two overlap meets the handle
        // before the track.
        slider.Handle.LocalPosition = slider.Handle.LocalPosition with { Z = -0.1f };
        return slider;
    }

    private static SpriteCollection Sheet()
    {
        var sheet = new SpriteCollection("slider");
        sheet.Add(Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), name: "bar"));
        return sheet;
    }
}
