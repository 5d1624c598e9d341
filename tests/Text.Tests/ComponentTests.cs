/*
 * Checks the text label through its properties and the objects it builds: the glyph mesh, gradient
 * colours, outline and shadow copies, sprite quads, and the choice of font and material. A new
 * fixture for each test creates the labels and supplies the font, material and gradient they are
 * compared with. Tests that need to know whether a layout ran use Counted, which records
 * ValueChanged. Glyph vertices and colours come four to a character, so character n starts at
 * index 4n, and the colour tests rely on that.
 */
using System.Numerics;
using Corvani.UI;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;
using Label = Corvani.UI.Text;

namespace Text.Tests;

public sealed class ComponentTests : IDisposable
{
    private readonly TextFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Subscribes after creation, so the rebuilds caused by creating and configuring the label are
    /// not in the list.
    /// </summary>
    private (Label Text, List<string> Rebuilds) Counted(string value, Action<Label>? configure = null)
    {
        var text = _fixture.Create(value, configure);
        var rebuilds = new List<string>();
        text.ValueChanged += rebuilds.Add;
        return (text, rebuilds);
    }

    /// <summary>
    /// Each row assigns what a label holding "ab" already has, or a value within the setter's
    /// tolerance, so the rows also pin defaults such as quality 64 and MiddleCenter. The colour row
    /// is off by about 1e-6 in alpha, which squared is 1e-12 and so under the 1e-10 in its name.
    /// </summary>
    public static TheoryData<string, Action<Label>> SameValues => new()
    {
        { "value", t => t.Value = "ab" },
        { "colour within 1e-10", t => t.Color = new Color(1f, 1f, 1f, 1f - 1e-6f) },
        { "scale within a millionth", t => t.Scale = 1.0000001f },
        { "line spacing", t => t.LineSpacing = 1f },
        { "character spacing", t => t.CharacterSpacing = 0f },
        { "quality", t => t.Quality = 64 },
        { "anchor", t => t.TextAnchor = TextAnchor.MiddleCenter },
        { "rich text", t => t.RichText = false },
        { "boundary", t => t.Boundary = new Vector2(2f, 2f + 1e-6f) },
        { "visible", t => t.Visible = true },
        { "font", t => t.Font = t.Font },
    };

    [Theory]
    [MemberData(nameof(SameValues))]
    public void Setting_an_equal_value_does_not_rebuild(string what, Action<Label> set)
    {
        var (text, rebuilds) = Counted("ab");
        set(text);
        // The row's name is the failure message, since a delegate would not tell which property
        // was set.
        Assert.True(rebuilds.Count == 0, what);
    }

    /// <summary>
    /// Each row holds a setter, the property to read back and the value expected there. Boundary
    /// axes are clamped one by one, so (0, 5) keeps its 5. The colour is compared in bytes, where 2
    /// reads as 255, -1 as 0, and 0.5, which is 127.5, as 128.
    /// </summary>
    public static TheoryData<Action<Label>, Func<Label, object>, object> Clamps => new()
    {
        { t => t.Scale = 0f, t => t.Scale, 0.0001f },
        { t => t.LineSpacing = -1f, t => t.LineSpacing, 0f },
        { t => t.Boundary = new Vector2(0f, 5f), t => t.Boundary, new Vector2(0.0001f, 5f) },
        { t => t.Boundary = new Vector2(-3f, -1f), t => t.Boundary, new Vector2(0.0001f, 0.0001f) },
        { t => t.Quality = 0, t => t.Quality, 1 },
        { t => t.Quality = -5, t => t.Quality, 1 },
        { t => t.Color = new Color(2f, -1f, 0.5f, 1f), t => Color32.FromColor(t.Color), new Color32(255, 0, 128, 255) },
        { t => t.Value = null!, t => t.Value, "" },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void Setters_clamp_and_rebuild(Action<Label> set, Func<Label, object> read, object expected)
    {
        var (text, rebuilds) = Counted("ab");
        set(text);
        Assert.Equal(expected, read(text));
        // One assignment gives exactly one rebuild, also when the value had to be clamped.
        Assert.Single(rebuilds);
    }

    [Fact]
    public void An_empty_value_disables_the_renderer()
    {
        var text = _fixture.Create("ab");
        Assert.True(text.Renderer.Enabled);
        // Null is stored as an empty string; the mesh object stays, but without vertices.
        text.Value = null!;
        Assert.False(text.Renderer.Enabled);
        Assert.Equal(0, text.TextMesh!.VertexCount);
    }

    [Fact]
    public void Glyph_mesh_has_four_vertices_a_character_and_no_triangles_for_spaces()
    {
        var text = _fixture.Create("a b");
        var mesh = text.TextMesh!;
        Assert.Equal(12, mesh.VertexCount);
        // Vertices 4 to 7 belong to the space and no triangle refers to them. Keeping them leaves
        // b at 8 to 11, so character n can still be found at 4n.
        Assert.Equal([0, 1, 2, 0, 2, 3, 8, 9, 10, 8, 10, 11], mesh.TriangleData.ToArray());
        Assert.Same(mesh, text.GetComponent<MeshFilter>()!.Mesh);
        Assert.Same(_fixture.Material, text.Renderer.SharedMaterial);
    }

    [Fact]
    public void Colours_follow_gradient_then_colour_tag_then_text_gradient_then_base()
    {
        // The label's own gradient is green at both ends, so the place where it is sampled does
        // not matter.
        var own = new GradientData();
        own.Gradient.SetKeys([new GradientColorKey(Color.Green, 0f), new GradientColorKey(Color.Green, 1f)], []);
        var text = _fixture.Create("<c=sunset>a</c><c=FFFF00>b</c>c", t =>
        {
            t.RichText = true;
            t.GradientData = own;
            t.IsGradientColor = true;
        });
        var colors = text.TextMesh!.ColorData;
        // Colour 0 is a under the gradient tag, 4 is b under its colour tag, and 8 is c, which has
        // no tag and takes the label's own gradient. The gradient tag is sampled at x times the
        // spread, 0.1, divided by the character size.
        Assert.Equal(Color32.FromColor(_fixture.Sunset.Gradient.Evaluate(Frac(text.TextMesh.VertexData[0].X * 0.1f / text.Info[0].Size))), colors[0]);
        Assert.Equal(new Color32(255, 255, 0, 255), colors[4]);
        Assert.Equal(new Color32(0, 255, 0, 255), colors[8]);

        text.IsGradientColor = false;
        // Setting the colour rebuilds at once, so the new mesh colours can be read without a call
        // to Rebuild.
        text.Color = new Color(0f, 0f, 1f, 1f);
        Assert.Equal(new Color32(0, 0, 255, 255), text.TextMesh.ColorData[8]);
    }

    [Theory]
    [InlineData(GradientDirection.Horizontal, true)]
    [InlineData(GradientDirection.Horizontal, false)]
    [InlineData(GradientDirection.Vertical, true)]
    [InlineData(GradientDirection.Vertical, false)]
    public void Gradients_colour_by_vertex_or_by_character(GradientDirection direction, bool smooth)
    {
        // The gradient is set up before the label is created, because the colours are worked out
        // while the mesh is built.
        _fixture.Sunset.Direction = direction;
        _fixture.Sunset.SmoothGradient = smooth;
        _fixture.Sunset.GradientSpread = 0.3f;
        var text = _fixture.Create("<c=sunset>ab", t => t.RichText = true);
        var colors = text.TextMesh!.ColorData.ToArray();
        var vertices = text.TextMesh.VertexData.ToArray();
        // Character 1 is b, whose vertices and colours are 4 to 7. It stands away from x = 0, so
        // the spread has an effect on it.
        var r = text.Info[1];
        var g = _fixture.Sunset.Gradient;
        Color32 At(float t) => Color32.FromColor(g.Evaluate(Frac(t)));
        // Horizontal samples by vertex x, and without smoothing the first vertex's x serves the
        // whole character. Vertical samples by the character's own y: its first two vertices use y
        // + size, the last two y. The smooth vertical case also fixes alpha at 255 for the first
        // pair and 128 for the second, whatever the gradient holds.
        var expected = (direction, smooth) switch
        {
            (GradientDirection.Horizontal, true) => [At(vertices[4].X * 0.3f / r.Size), At(vertices[5].X * 0.3f / r.Size), At(vertices[6].X * 0.3f / r.Size), At(vertices[7].X * 0.3f / r.Size)],
            (GradientDirection.Horizontal, false) => Enumerable.Repeat(At(vertices[4].X * 0.3f / r.Size), 4).ToArray(),
            (GradientDirection.Vertical, true) =>
            [
                At((r.Position.Y + r.Size) * 0.3f / r.Size) with { A = 255 }, At((r.Position.Y + r.Size) * 0.3f / r.Size) with { A = 255 },
                At(r.Position.Y * 0.3f / r.Size) with { A = 128 }, At(r.Position.Y * 0.3f / r.Size) with { A = 128 },
            ],
            _ => Enumerable.Repeat(At(r.Position.Y * 0.3f / r.Size), 4).ToArray(),
        };
        Assert.Equal(expected, colors[4..8]);
    }

    [Fact]
    public void Outline_makes_eight_named_copies_in_order_and_removes_them_when_off()
    {
        var text = _fixture.Create("ab", t => t.Outline = true);
        var copies = text.OutlineObjects;
        Assert.Equal(8, copies.Count);
        Assert.All(copies, c => Assert.Equal("Outline", c.SceneObject.Name));
        Assert.All(copies, c => Assert.Same(text.Transform, c.SceneObject.Transform.Parent));
        // Straight copies sit 0.025 from the text. Diagonal ones move 0.025 / 1.5 = 0.0167 on both
        // axes, which is 0.0236 away, so the ring is nearly round. The order starts at the left
        // and runs clockwise.
        const float o = 0.025f, d = o / 1.5f;
        Vector3[] expected =
        [
            new(-o, 0, 0.02f), new(-d, d, 0.02f), new(0, o, 0.02f), new(d, d, 0.02f),
            new(o, 0, 0.02f), new(d, -d, 0.02f), new(0, -o, 0.02f), new(-d, -d, 0.02f),
        ];
        Assert.Equal(expected, copies.Select(c => c.SceneObject.Transform.LocalPosition));
        // The eight copies share one mesh and differ by their position.
        Assert.Single(copies.Select(c => c.MeshFilter.Mesh).Distinct());

        // Copied out first, because the label's own list is empty once the outline is gone.
        var kept = copies.ToArray();
        text.Outline = false;
        text.Rebuild();
        Assert.Empty(text.OutlineObjects);
        Assert.All(kept, c => Assert.False(c.SceneObject.IsAlive()));
    }

    [Fact]
    public void Outline_and_shadow_offsets_scale_with_the_shrink_factor()
    {
        var text = _fixture.Create("abcdefgh", t =>
        {
            t.Outline = true;
            t.Shadow = true;
            // Eight advances of 5/8 make 5 units at full size, far more than a box 1 wide, so the
            // label has to shrink.
            t.Boundary = new Vector2(1f, 5f);
        });
        var f = text.FactorSize;
        Assert.True(f < 1f);
        // The depth offset is scaled along with x and y.
        Assert.Equal(new Vector3(-0.025f * f, 0f, 0.02f * f), text.OutlineObjects[0].SceneObject.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.04f * f, -0.04f * f, 0.01f * f), text.ShadowObject!.SceneObject.Transform.LocalPosition);
    }

    [Fact]
    public void Shadow_is_one_copy_reused_and_replaced_after_removal()
    {
        var text = _fixture.Create("ab", t => t.Shadow = true);
        var shadow = text.ShadowObject!;
        Assert.Equal("Shadow", shadow.SceneObject.Name);
        Assert.Equal(new Vector3(0.04f, -0.04f, 0.01f), shadow.SceneObject.Transform.LocalPosition);
        // A new value updates the existing shadow object instead of making another.
        text.Value = "abc";
        Assert.Same(shadow, text.ShadowObject);

        text.Shadow = false;
        text.Rebuild();
        Assert.False(shadow.SceneObject.IsAlive());
        // The old object was destroyed with the shadow, so switching it on again must create a new
        // one and not hand back the dead reference.
        text.Shadow = true;
        text.Rebuild();
        Assert.NotSame(shadow, text.ShadowObject);
        Assert.True(text.ShadowObject!.SceneObject.IsAlive());
    }

    [Fact]
    public void Effect_copies_take_the_text_alpha()
    {
        var text = _fixture.Create("ab", t =>
        {
            t.Outline = true;
            t.Shadow = true;
            t.OutlineColor = new Color(1f, 0f, 0f, 1f);
            t.Color = new Color(1f, 1f, 1f, 0.5f);
        });
        // The opaque red outline comes out at the text's alpha, 0.5 or 128 in bytes. One copy is
        // enough to check, since the copies share a mesh.
        Assert.All(text.OutlineObjects[0].MeshFilter.Mesh!.ColorData.ToArray(), c => Assert.Equal(new Color32(255, 0, 0, 128), c));
        Assert.All(text.ShadowObject!.MeshFilter.Mesh!.ColorData.ToArray(), c => Assert.Equal(new Color32(0, 0, 0, 128), c));
    }

    [Fact]
    public void Quads_are_reused_in_text_order_and_surplus_ones_destroyed()
    {
        var text = _fixture.Create("<q=star>a<q=coin>b<q=star>", t => t.RichText = true);
        Assert.Equal(3, text.Quads.Count);
        var first = text.Quads[0];
        var dropped = text.Quads.Skip(1).ToArray();
        // The first quad is a star and the second a coin, yet they share one material.
        Assert.Same(first.MeshRenderer.SharedMaterial, dropped[0].MeshRenderer.SharedMaterial);

        // With one tag left, the quad at index 0 is kept although it showed a star and now stands
        // for a coin; the other two are destroyed.
        text.Value = "<q=coin>";
        Assert.Same(first, Assert.Single(text.Quads));
        Assert.All(dropped, q => Assert.False(q.SceneObject.IsAlive()));
        Assert.Equal(text.Layer(), first.SceneObject.Layer);
    }

    [Fact]
    public void A_quad_fills_its_box_from_the_pen_position_behind_the_glyphs()
    {
        var text = _fixture.Create("<q=star>", t =>
        {
            t.RichText = true;
            t.Boundary = new Vector2(10f, 10f);
        });
        var quad = text.Quads[0];
        var r = text.Info[0];
        var vertices = quad.Mesh!.VertexData.ToArray();
        var position = quad.SceneObject.Transform.LocalPosition;
        // Mesh vertices are relative to the quad's own object, so its position is added to get the
        // box in the label's space.
        var min = vertices.Aggregate(Vector3.Min) + position;
        var max = vertices.Aggregate(Vector3.Max) + position;
        Assert.Equal(r.Size, max.X - min.X, 4);
        Assert.Equal(r.Size, max.Y - min.Y, 4);
        // The quad's depth differs from the 0.01 and 0.02 used for shadow and outline.
        Assert.Equal(-0.1f, position.Z, 5);
        Assert.All(quad.Mesh.ColorData.ToArray(), c => Assert.Equal(new Color32(255, 255, 255, 255), c));
    }

    [Fact]
    public void Visible_switches_every_renderer_without_a_rebuild()
    {
        var (text, rebuilds) = Counted("<q=star>ab", t =>
        {
            t.RichText = true;
            t.Outline = true;
            t.Shadow = true;
        });
        // Hiding turns the renderers off and keeps the objects, which is why no layout is needed
        // to show them again.
        text.Visible = false;
        Assert.Empty(rebuilds);
        Assert.False(text.Renderer.Enabled);
        Assert.All(text.Quads, q => Assert.False(q.MeshRenderer.Enabled));
        Assert.All(text.OutlineObjects, c => Assert.False(c.MeshRenderer.Enabled));
        Assert.False(text.ShadowObject!.MeshRenderer.Enabled);
        text.Visible = true;
        Assert.True(text.Renderer.Enabled && text.ShadowObject.MeshRenderer.Enabled);
    }

    [Fact]
    public void Sorting_order_and_layer_reach_every_renderer()
    {
        var text = _fixture.Create("<q=star>ab", t =>
        {
            t.RichText = true;
            t.Outline = true;
            t.Shadow = true;
        });
        // Set after the build, so the setters must pass the values on to quads and copies that
        // already exist.
        text.SortingOrder = 7;
        text.SortingLayerName = "UI";
        Renderer[] renderers = [text.Renderer, .. text.Quads.Select(q => q.MeshRenderer), .. text.OutlineObjects.Select(c => c.MeshRenderer), text.ShadowObject!.MeshRenderer];
        Assert.All(renderers, r => Assert.Equal((7, "UI"), (r.SortingOrder, r.SortingLayerName)));
    }

    [Fact]
    public void Fonts_and_materials_outside_the_text_resource_are_refused()
    {
        var (text, rebuilds) = Counted("ab");
        var stranger = new FakeFont();
        // An unknown font is ignored without an exception or a rebuild, and the current one stays;
        // the material below behaves the same.
        text.Font = stranger;
        Assert.Same(_fixture.Font, text.Font);
        var foreign = new Material(Shader.Sprite);
        text.Material = foreign;
        Assert.Same(_fixture.Material, text.Material);
        Assert.Same(_fixture.Material, text.Renderer.SharedMaterial);
        Assert.Empty(rebuilds);
        Assert.Equal([_fixture.Font], Label.AvailableFonts);
        // An unknown font yields an empty list, not an error.
        Assert.Empty(Label.GetMaterialList(stranger));
    }

    [Fact]
    public void A_text_without_a_font_does_not_rebuild_and_init_takes_the_first_font()
    {
        // Made without the fixture's Create, so the component starts with neither font nor mesh.
        var text = new SceneObject("bare").AddComponent<Label>();
        Assert.Null(text.TextMesh);
        text.Init();
        Assert.Same(_fixture.Font, text.Font);
        // The laid out text is the default value, which shows that Init also ran a layout.
        Assert.Equal("Text", text.HyphenedText);
    }

    [Fact]
    public void Init_without_fonts_logs_an_error()
    {
        // The fonts are cleared before the label exists, so Init finds none to take; it reports
        // this in the log and does not throw.
        _fixture.Data.Fonts.Clear();
        var text = new SceneObject("bare").AddComponent<Label>();
        text.Init();
        Assert.Contains(_fixture.Host.Log.Entries, e => e.Message == "Font not found! Create new font.");
    }

    [Fact]
    public void A_rebuilt_font_texture_refreshes_glyphs_without_a_new_layout()
    {
        var (text, rebuilds) = Counted("ab");
        var factor = text.FactorSize;
        // The fake font records each character request, so two more requests mean one for each
        // letter of "ab".
        var requests = ((FakeFont)_fixture.Font).Requests.Count;
        TextFont.RaiseTextureRebuilt(_fixture.Font);
        Assert.Empty(rebuilds);
        Assert.Equal(requests + 2, ((FakeFont)_fixture.Font).Requests.Count);
        // Glyphs may have moved in the font texture, but their metrics have not, so the shrink
        // factor must stay as it was.
        Assert.Equal(factor, text.FactorSize);

        // The notification is raised through a static method, so a destroyed label must have
        // stopped listening; an unchanged request count shows that it has.
        text.SceneObject.DestroyImmediate();
        TextFont.RaiseTextureRebuilt(_fixture.Font);
        Assert.Equal(requests + 2, ((FakeFont)_fixture.Font).Requests.Count);
    }

    [Fact]
    public void Destroying_a_text_empties_the_shared_quad_materials()
    {
        var text = _fixture.Create("<q=star>", t => t.RichText = true);
        // The materials are held statically and would outlive the label if destroying it did not
        // empty them.
        Assert.NotEmpty(Quad.Materials);
        text.SceneObject.DestroyImmediate();
        Assert.Empty(Quad.Materials);
    }

    /// <summary>
    /// Wraps a gradient position into one repeat. Subtracting the floor also works below zero:
    /// -0.25 gives 0.75.
    /// </summary>
    private static float Frac(float t) => t - MathF.Floor(t);
}

internal static class LabelExtensions
{
    public static int Layer(this Label text) => text.SceneObject.Layer;
}
