/*
 * Covers the kit sprites that draw from a shared SpriteCollection: plain, sliced, tiled and
 * clipped. Make attaches one to a new object with its collection and sprite name set, the test
 * adjusts its size, anchor or clip, and Drawn steps a frame and returns the vertices and texture
 * coordinates. The expected numbers follow from the two sprites set up in the constructor, which
 * lie side by side on one texture.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Tests.Drawing.Kit;

public sealed class KitSpriteTests : IDisposable
{
    private readonly DrawingFixture _f = new();
    private readonly SpriteCollection _collection = new("sheet");

    public KitSpriteTests()
    {
        var texture = new Texture2D(200, 100);
        // "panel" fills the left half of the texture (u from 0 to 0.5) and measures 1×1 unit
        // around its centre. Its borders are 10 left, 20 bottom, 30 right and 40 top, in pixels.
        _collection.Add(Sprite.Create(texture, new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 100f,
            new Vector4(10, 20, 30, 40), "panel"));
        // "bar" starts at u = 0.5 and, at 50 pixels per unit, measures 2×1 units from its
        // lower-left corner.
        _collection.Add(Sprite.Create(texture, new Rect(100, 0, 100, 50), new Vector2(0, 0), 50f, default, "bar"));
        _f.Camera("cam");
    }

    public void Dispose() => _f.Dispose();

    private T Make<T>(string sprite) where T : KitSprite, new()
    {
        var obj = new SceneObject(_f.Host.Runtime, typeof(T).Name);
        // The collection and name are set inside the construction scope, which is disposed before
        // the caller receives the component.
        using (_f.Host.Runtime.BeginConstruction())
        {
            var kit = obj.AddComponent<T>();
            kit.Collection = _collection;
            kit.SpriteName = sprite;
            return kit;
        }
    }

    /// <summary>
    /// Renders one frame and copies the geometry out, so properties must be set before the call.
    /// The arrays hold just the sprite under test, as the fixture contains no other renderer.
    /// </summary>
    private (Vector3[] Positions, Vector2[] Uv) Drawn()
    {
        _f.Host.Step();
        var g = _f.Drawing.List.Geometry;
        return (g.Positions.ToArray(), g.Uv.ToArray());
    }

    [Fact]
    public void Sprites_switch_by_name_and_an_unknown_name_is_refused()
    {
        var sprite = Make<KitPlainSprite>("panel");

        Assert.True(sprite.SetSprite("bar"));
        // A refused name leaves the current sprite in place: the width stays at bar's 100 / 50 = 2
        // units.
        Assert.False(sprite.SetSprite("missing"));
        Assert.Equal("bar", sprite.SpriteName);
        Assert.Equal(2f, sprite.Bounds.Size.X, 4);
    }

    [Fact]
    public void A_plain_sprite_scales_by_its_own_scale_inside_the_transform()
    {
        var sprite = Make<KitPlainSprite>("panel");
        sprite.Scale = new Vector3(-2, 1, 1);
        sprite.Transform.LocalScale = new Vector3(1, 3, 1);

        var (positions, uv) = Drawn();

        // Both scales multiply: 1 unit × -2 × 1 gives x from -1 to 1, and 1 unit × 1 × 3 gives y
        // from -1.5 to 1.5.
        Assert.Equal(new Vector3(-1, -1.5f, 0), positions.Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(1, 1.5f, 0), positions.Aggregate(Vector3.Max));
        // Flipped: the left edge (x = -1) shows the right of the texture.
        Assert.Equal(0.5f, uv[Array.FindIndex(positions, p => p.X < 0)].X);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_stretches_the_middle()
    {
        var sprite = Make<KitSlicedSprite>("panel");
        sprite.Dimensions = new Vector2(400, 200);
        sprite.Anchor = Anchor.LowerLeft;

        var (positions, _) = Drawn();

        // Nine patches of four vertices. Dimensions are in pixels, so 400×200 at 100 per unit is
        // 4×2 units, cut at 0.1 and 4 - 0.3 = 3.7 across, and at 0.2 and 2 - 0.4 = 1.6 up.
        Assert.Equal(9 * 4, positions.Length);
        var xs = positions.Select(p => p.X).Distinct().Order().ToArray();
        var ys = positions.Select(p => p.Y).Distinct().Order().ToArray();
        Assert.Equal([0f, 0.1f, 3.7f, 4f], xs.Select(x => MathF.Round(x, 4)));
        Assert.Equal([0f, 0.2f, 1.6f, 2f], ys.Select(y => MathF.Round(y, 4)));
    }

    [Fact]
    public void Borders_larger_than_the_sliced_size_shrink_in_proportion()
    {
        var sprite = Make<KitSlicedSprite>("panel");
        sprite.Dimensions = new Vector2(20, 30);

        var (positions, _) = Drawn();

        var xs = positions.Select(p => MathF.Round(p.X, 4)).Distinct().Order().ToArray();
        // The side borders need 10 + 30 = 40 pixels but have 20, so both are halved to 5 and 15.
        // They meet at -0.1 + 0.05 = -0.05 and the middle column has no width, which leaves three
        // distinct x values.
        Assert.Equal([-0.1f, -0.05f, 0.1f], xs);
    }

    [Fact]
    public void A_tiled_sprite_repeats_and_cuts_the_last_tile()
    {
        var sprite = Make<KitTiledSprite>("bar");
        sprite.Dimensions = new Vector2(250, 50);
        sprite.Anchor = Anchor.MiddleCenter;

        var (positions, uv) = Drawn();

        // 250 pixels over 100-pixel tiles make two whole tiles and one half. The half tile ends
        // midway through bar's texture range, at 0.5 + 0.5 × 0.5 = 0.75, and 250 / 50 gives 5
        // units, centred on the origin.
        Assert.Equal(3 * 4, positions.Length);
        Assert.Equal(-2.5f, positions.Min(p => p.X), 4);
        Assert.Equal(2.5f, positions.Max(p => p.X), 4);
        Assert.Equal(1f, uv.Max(u => u.X), 4);
        Assert.Contains(uv, u => MathF.Abs(u.X - 0.75f) < 1e-4f);
    }

    [Theory]
    [InlineData(Anchor.LowerLeft, 0f, 0f)]
    [InlineData(Anchor.UpperRight, -2f, -1f)]
    [InlineData(Anchor.MiddleCenter, -1f, -0.5f)]
    [InlineData(Anchor.UpperCenter, -1f, -1f)]
    public void Sized_sprites_place_their_anchor_at_the_origin(Anchor anchor, float minX, float minY)
    {
        var sprite = Make<KitSlicedSprite>("panel");
        // 200×100 pixels are 2×1 units here, so anchoring the upper right corner puts the minimum
        // at (-2, -1).
        sprite.Dimensions = new Vector2(200, 100);
        sprite.Anchor = anchor;

        var bounds = sprite.Bounds;

        Assert.Equal(new Vector2(minX, minY), new Vector2(bounds.Min.X, bounds.Min.Y));
    }

    [Fact]
    public void A_clipped_sprite_draws_only_its_clip_rectangle_with_matching_texture()
    {
        var sprite = Make<KitClippedSprite>("bar");
        sprite.ClipTopRight = new Vector2(0.25f, 1);

        var (positions, uv) = Drawn();

        // A quarter of bar's 2 units is 0.5, and the texture is cut alike: 0.5 + 0.25 × 0.5 =
        // 0.625.
        Assert.Equal(0.5f, positions.Max(p => p.X), 4);
        Assert.Equal(0.5f + (0.25f * 0.5f), uv.Max(u => u.X), 4);
        Assert.Equal(0.5f, sprite.Bounds.Size.X, 4);
    }

    [Fact]
    public void An_empty_clip_draws_nothing()
    {
        var sprite = Make<KitClippedSprite>("bar");
        // The left limit lies to the right of the right limit, so the rectangle is empty.
        sprite.ClipBottomLeft = new Vector2(0.6f, 0);
        sprite.ClipTopRight = new Vector2(0.4f, 1);

        _f.Host.Step();

        Assert.Empty(_f.Drawing.List.Commands);
    }

    [Fact]
    public void A_sprite_is_announced_once_when_it_is_awake_and_has_a_collection()
    {
        var woke = new List<KitSprite>();
        // The event is static, so the handler is removed in the finally block even when an
        // assertion fails.
        KitSprite.Woke += woke.Add;
        try
        {
            var with = Make<KitPlainSprite>("panel");
            var bare = new SceneObject(_f.Host.Runtime, "bare").AddComponent<KitPlainSprite>();
            Assert.Equal([with], woke);

            // Given its collection later, it is announced then, and only once.
            bare.Collection = with.Collection;
            bare.SetSprite(with.Collection!, "panel");
            // Assigning the collection again must not announce the sprite a second time.
            with.Collection = with.Collection;
            Assert.Equal([with, bare], woke);
        }
        finally
        {
            KitSprite.Woke -= woke.Add;
        }
    }
}
