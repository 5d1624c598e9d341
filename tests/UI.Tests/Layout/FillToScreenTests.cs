/*
 * Checks the three components that fit something to the visible area: the kit sprite's fill, the
 * sprite resizer and the collider scaler. The constructor adds the camera on the layer the objects
 * use, since the components look for a camera that matches their object. Objects are configured
 * inside a construction scope and sized when it closes; a later screen change is picked up by a
 * step. Scales follow from view size divided by sprite size: 8 / 1 = 8 in width and 6 / 0.5 = 12
 * in height.
 */
using System.Numerics;
using Engine.Motion.Physics;
using Corvani.UI.Layout;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace UI.Tests.Layout;

/// <summary>An 800 × 600 screen shown as 8 × 6 world units; the sprite is 100 × 50 pixels at 100 per unit (1 × 0.5).</summary>
public sealed class FillToScreenTests : IDisposable
{
    private const int Layer = 8;
    private readonly UiFixture _ui = new();
    private readonly Sprite _sprite;
    private readonly SpriteCollection _collection = new("Test");

    public FillToScreenTests()
    {
        _ui.AddCamera("Camera", Layer, 0);
        // The sprite covers only part of the larger texture, so sizes must come from its rectangle
        // and not from the texture.
        _sprite = Sprite.Create(new Texture2D(128, 64), new Rect(0, 0, 100, 50), new Vector2(0.5f, 0.5f), name: "box");
        _collection.Add(_sprite);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Keeping the aspect with one axis copies that axis's scale to the other. With both axes the
    /// larger scale wins, max(8, 12) = 12, so the view is covered. With None the scale stays 1 and
    /// no event is raised.
    /// </summary>
    [Theory]
    [InlineData(ResizeType.None, false, 1f, 1f, false)]
    [InlineData(ResizeType.Width, false, 8f, 1f, true)]
    [InlineData(ResizeType.Width, true, 8f, 8f, true)]
    [InlineData(ResizeType.Height, true, 12f, 12f, true)]
    [InlineData(ResizeType.Width | ResizeType.Height, false, 8f, 12f, true)]
    [InlineData(ResizeType.Width | ResizeType.Height, true, 12f, 12f, true)]
    public void A_plain_kit_sprite_fills_the_view(ResizeType resize, bool keepAspect, float x, float y, bool raised)
    {
        Vector2? reported = null;
        KitPlainSprite sprite;
        using (_ui.Runtime.BeginConstruction())
        {
            var obj = new SceneObject("Sprite") { Layer = Layer };
            sprite = obj.AddComponent<KitPlainSprite>();
            sprite.Collection = _collection;
            sprite.SpriteName = "box";
            sprite.Fill.ResizeType = resize;
            sprite.Fill.KeepAspect = keepAspect;
            // Subscribed inside the scope, because the first fill happens as it closes and a later
            // handler would miss it.
            sprite.Fill.FillToScreen += size => reported = size;
        }
        Assert.Equal(new Vector3(x, y, 1), sprite.Scale);
        Assert.Equal(raised ? new Vector2(x, y) : null, reported);
        // This holds for ResizeType.None too, so being registered does not mean that a sprite is
        // resized.
        Assert.Contains(sprite, KitSpriteFill.Sprites);
    }

    [Fact]
    public void A_filled_sprite_follows_a_resize()
    {
        KitPlainSprite sprite;
        using (_ui.Runtime.BeginConstruction())
        {
            sprite = new SceneObject("Sprite") { Layer = Layer }.AddComponent<KitPlainSprite>();
            sprite.Collection = _collection;
            sprite.SpriteName = "box";
            sprite.Fill.ResizeType = ResizeType.Width;
        }
        // The height in world units stays 6, so the wider screen shows 1200 / 600 × 6 = 12 units
        // across.
        _ui.SetScreen(1200, 600);
        _ui.Step();
        Assert.Equal(12f, sprite.Scale.X, 4);
    }

    [Fact]
    public void A_sprite_given_its_collection_after_waking_fills_then_and_follows_a_resize()
    {
        KitPlainSprite sprite;
        using (_ui.Runtime.BeginConstruction())
        {
            sprite = new SceneObject("Sprite") { Layer = Layer }.AddComponent<KitPlainSprite>();
            sprite.Fill.ResizeType = ResizeType.Width;
        }
        _ui.Step();
        // Without a collection there is nothing to measure, so the sprite is not registered yet.
        Assert.DoesNotContain(sprite, KitSpriteFill.Sprites);

        // Assigning the sprite has to fill at once, before any step.
        Assert.True(sprite.SetSprite(_collection, "box"));
        Assert.Equal(8f, sprite.Scale.X, 4);
        _ui.SetScreen(1200, 600);
        _ui.Step();

        Assert.Equal(12f, sprite.Scale.X, 4);
        // Registered exactly once: the late assignment must not leave a duplicate entry.
        Assert.Single(KitSpriteFill.Sprites, s => s == sprite);
    }

    /// <summary>
    /// An unknown sprite name leaves both axes at 1. A transform scale of 0 in x would mean
    /// dividing by zero, so x stays 1 while y still gets 6 / 0.5 = 12.
    /// </summary>
    [Theory]
    [InlineData("missing", 1f, 1f, 1f)]
    [InlineData("box", 0f, 1f, 12f)]
    public void A_sprite_that_cannot_be_sized_on_an_axis_keeps_that_axis_finite(string name, float transformX, float x, float y)
    {
        KitPlainSprite sprite;
        using (_ui.Runtime.BeginConstruction())
        {
            var obj = new SceneObject("Sprite") { Layer = Layer };
            obj.Transform.LocalScale = new Vector3(transformX, 1, 1);
            sprite = obj.AddComponent<KitPlainSprite>();
            sprite.Collection = _collection;
            sprite.SpriteName = name;
            sprite.Fill.ResizeType = ResizeType.Width | ResizeType.Height;
        }
        _ui.SetScreen(1200, 600);
        _ui.Step();

        Assert.Equal(new Vector3(x, y, 1), sprite.Scale);
    }

    /// <summary>
    /// Without aspect the axes scale apart to 8 and 12. With it, the larger value covers the view,
    /// and minAspect takes the smaller one so that the whole sprite fits.
    /// </summary>
    [Theory]
    [InlineData(false, false, 8f, 12f)]
    [InlineData(true, false, 12f, 12f)]
    [InlineData(true, true, 8f, 8f)]
    public void The_sprite_resizer_covers_or_fits(bool keepAspect, bool minAspect, float x, float y)
    {
        var resizer = AddResizer(_sprite, keepAspect, minAspect);
        Assert.Equal(new Vector3(x, y, 1), resizer.Transform.LocalScale);
    }

    [Fact]
    public void The_sprite_resizer_leaves_a_sprite_without_size_at_scale_one()
    {
        // The helper starts the object at scale 3, so a result of 1 shows that the resizer reset
        // it.
        var resizer = AddResizer(null, true, false);
        Assert.Equal(Vector3.One, resizer.Transform.LocalScale);
    }

    [Theory]
    [InlineData(Axes.Horizontal | Axes.Vertical, 8f, 6f)]
    [InlineData(Axes.Horizontal, 8f, 2f)]
    [InlineData(Axes.Vertical, 2f, 6f)]
    public void The_collider_scaler_spans_the_visible_area(Axes axes, float width, float height)
    {
        BoxCollider2D collider;
        using (_ui.Runtime.BeginConstruction())
        {
            var obj = new SceneObject("Cover") { Layer = Layer };
            collider = obj.AddComponent<BoxCollider2D>();
            // A starting size of 2 differs from both view sizes, so an axis that is not selected
            // can be seen to keep it.
            collider.Size = new Vector2(2, 2);
            obj.AddComponent<ScreenColliderScaler>().Axes = axes;
        }
        Assert.Equal(new Vector2(width, height), collider.Size);
        _ui.SetScreen(1600, 600);
        _ui.Step(2);
        // 1600 × 600 pixels show 16 × 6 units, so only a horizontally scaled collider changes its
        // width.
        Assert.Equal(axes.HasFlag(Axes.Horizontal) ? 16f : 2f, collider.Size.X, 3);
    }

    [Fact]
    public void The_collider_scaler_reports_what_it_misses()
    {
        // The two objects each lack one thing: the first has a camera on its layer but no
        // collider, the second a collider but no camera on layer 20.
        new SceneObject("NoCollider") { Layer = Layer }.AddComponent<ScreenColliderScaler>();
        var noCamera = new SceneObject("NoCamera") { Layer = 20 };
        noCamera.AddComponent<BoxCollider2D>();
        noCamera.AddComponent<ScreenColliderScaler>();
        Assert.Contains("Collider is missing", _ui.Host.Log.Messages());
        Assert.Contains("UI Camera is missing", _ui.Host.Log.Messages());
    }

    [Fact]
    public void The_sprite_resizer_without_a_camera_keeps_its_scale()
    {
        var resizer = AddResizer(_sprite, false, false, layer: 20);
        // Unlike a missing sprite, which resets the scale to 1, a missing camera leaves the 3 from
        // the helper untouched.
        Assert.Equal(new Vector3(3, 3, 3), resizer.Transform.LocalScale);
    }

    /// <summary>
    /// Scale 3 is set before the resizer is added, so that an untouched, a reset and a computed
    /// scale can be told apart.
    /// </summary>
    private ScreenSpriteResizer AddResizer(Sprite? sprite, bool keepAspect, bool minAspect, int layer = Layer)
    {
        using (_ui.Runtime.BeginConstruction())
        {
            var obj = new SceneObject("Background") { Layer = layer };
            obj.Transform.LocalScale = new Vector3(3, 3, 3);
            obj.AddComponent<SpriteRenderer>().Sprite = sprite;
            var resizer = obj.AddComponent<ScreenSpriteResizer>();
            resizer.KeepAspect = keepAspect;
            resizer.MinAspect = minAspect;
            return resizer;
        }
    }
}
