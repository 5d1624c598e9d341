/*
 * Feeds broken tags, extreme sizes and split surrogates through the label's parsing and layout,
 * looking for NaN or infinity in the result. Fixed cases and random strings both pass through
 * Build, which switches on the effects, and then AssertFinite, which walks the label and its child
 * objects. The two size theories check instead which size a tag yields.
 */
using System.Numerics;
using System.Text;
using Corvani.UI;
using Engine.Mathematics;
using Label = Corvani.UI.Text;

namespace Text.Tests;

/// <summary>
/// Labels built from seeded hostile strings in every anchor, box and mode: nothing throws and every vertex of the
/// label, its sprites, outline and shadow stays finite.
/// </summary>
public sealed class HostileTextTests : IDisposable
{
    /// <summary>
    /// Pieces are joined at random, so an unclosed one such as "&lt;size=" can run into the next.
    /// The sizes reach both ends of float's range, and the 300 letters form a word without a
    /// natural break. Adding or moving a piece changes the strings that the seed produces.
    /// </summary>
    private static readonly string[] Fragments =
    [
        "a", "Duck", " ", "  ", "\t", "\n", "<br>", new string('w', 300),
        "<s=0>", "<size=0>", "<size=-1>", "<size=(5)>", "<size=1e3>", "<size=0x10>", "<size=NaN>", "<size=Infinity>",
        "<size=-0>", "<size=1,5>", "<size= 2>", "<s=>", "<size=", "<s=0.0000000000000000000000000000000000000000001>",
        "<size=340282356779733661637539395458142568447>", "<s=2>", "</s>", "</size>", "<size=3.5>",
        "<b>", "</b>", "<i>", "</i>", "<b><i>", "</i></b>", "<c=red>", "<c=#zz>", "<c=#FF000080>", "<c=sunset>", "</c>", "<c=",
        "<q=star>", "<q=coin>", "<quad=star>", "<q=nope>", "<q=>", "<", ">", "<<>>", "<size=2<b>>",
        "😀", "👍🏽", "👨‍👩‍👧", "🇩🇪", "1️⃣", "\uD83D", "\uDE00", "\uFE0F", "\u200D",
    ];

    /// <summary>
    /// The boxes run from no area at all, which the label raises to 0.0001 on each axis, to a
    /// million units.
    /// </summary>
    private static readonly Vector2[] Boxes = [new(0f, 0f), new(0.001f, 0.001f), new(1f, 1f), new(10f, 2f), new(1e6f, 1e6f)];

    private readonly TextFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    public static TheoryData<string> Named => new()
    {
        "<s=0>a😀",
        "<size=0>a<q=star>",
        "<size=-1>abc",
        "<size=(5)>x",
        "a<q=star>b<size=0>c",
    };

    [Theory]
    [MemberData(nameof(Named))]
    public void The_known_cases_stay_finite_in_every_anchor_and_box(string value)
    {
        foreach (var anchor in Enum.GetValues<TextAnchor>())
        {
            foreach (var box in Boxes)
                AssertFinite(Build(value, anchor, box, lineBreaking: false, allowEmoji: true), value);
        }
    }

    /// <summary>
    /// Signs, brackets, exponents, NaN and zero are refused as sizes, yet the tag is still removed
    /// from the text.
    /// </summary>
    [Theory]
    [InlineData("<size=0>abc")]
    [InlineData("<size=-1>abc")]
    [InlineData("<size=(5)>abc")]
    [InlineData("<size=1e1>abc")]
    [InlineData("<size=NaN>abc")]
    [InlineData("<s=-2>abc")]
    [InlineData("<s=0>abc")]
    public void A_size_that_is_not_a_plain_number_above_zero_leaves_the_size_unchanged(string value)
    {
        var text = _fixture.Create(value, t => t.RichText = true);
        Assert.Equal("abc", text.HyphenedText);
        // Sizes in Info already include the shrink factor; dividing it out gives back the default
        // of 1, whatever the box did.
        Assert.All(text.Info, r => Assert.Equal(1f, r.Size / text.FactorSize, 4));
    }

    [Theory]
    [InlineData("<size=2.5>a", 2.5f)]
    [InlineData("<size=3>a", 3f)]
    [InlineData("<s=0.5>a", 0.5f)]
    public void A_plain_positive_size_is_taken(string value, float size)
    {
        var text = _fixture.Create(value, t =>
        {
            t.RichText = true;
            // The box is large enough that the label does not shrink, so Info holds the tag's size
            // itself.
            t.Boundary = new Vector2(100f, 100f);
        });
        Assert.Equal(size, text.Info[0].Size, 4);
    }

    [Fact]
    public void Seeded_hostile_strings_never_throw_nor_leave_a_vertex_that_is_not_finite()
    {
        // The fixed seed repeats the same 500 cases on each run, so a failure can be reproduced.
        // An added or reordered draw changes the cases after it.
        var random = new SeededRandom(1507);
        for (var round = 0; round < 500; round++)
        {
            var value = new StringBuilder();
            // The upper bound is exclusive, as the index into Fragments needs, so a string has 1
            // to 11 pieces.
            var pieces = random.Range(1, 12);
            for (var p = 0; p < pieces; p++)
                value.Append(Fragments[random.Range(0, Fragments.Length)]);
            var anchor = (TextAnchor)random.Range(0, 9);
            var box = Boxes[random.Range(0, Boxes.Length)];
            var text = Build(value.ToString(), anchor, box, lineBreaking: random.Range(0, 2) == 0, allowEmoji: random.Range(0, 2) == 0);
            AssertFinite(text, value.ToString());
            // Destroyed in each round so that 500 labels with their copies do not pile up in one
            // fixture.
            text.SceneObject.DestroyImmediate();
        }
    }

    /// <summary>
    /// Rich text, outline and shadow are on in each case, so tags are parsed and the copies exist
    /// to be checked.
    /// </summary>
    private Label Build(string value, TextAnchor anchor, Vector2 box, bool lineBreaking, bool allowEmoji) =>
        _fixture.Create(value, t =>
        {
            t.RichText = true;
            t.TextAnchor = anchor;
            t.Boundary = box;
            t.LineBreaking = lineBreaking;
            t.AllowEmoji = allowEmoji;
            t.Outline = true;
            t.Shadow = true;
        });

    private static void AssertFinite(Label text, string value)
    {
        // Names the string, anchor and box so that a failing random case can be replayed alone.
        // The box is read back from the label, so it appears as clamped.
        var what = $"'{value}' at {text.TextAnchor} in {text.Boundary}";
        Assert.True(float.IsFinite(text.FactorSize), what + ": factor " + text.FactorSize);
        // A label without a mesh counts as having no vertices and passes.
        AssertFinite(text.TextMesh?.VertexData.ToArray() ?? [], Vector3.Zero, what + ": text");
        foreach (var quad in text.Quads)
            AssertFinite(quad.Mesh?.VertexData.ToArray() ?? [], quad.SceneObject.Transform.LocalPosition, what + ": sprite");
        foreach (var copy in text.OutlineObjects)
            AssertFinite(copy.MeshFilter.Mesh?.VertexData.ToArray() ?? [], copy.MeshFilter.SceneObject.Transform.LocalPosition, what + ": outline");
        if (text.ShadowObject is { } shadow)
            AssertFinite(shadow.MeshFilter.Mesh?.VertexData.ToArray() ?? [], shadow.MeshFilter.SceneObject.Transform.LocalPosition, what + ": shadow");
    }

    /// <summary>
    /// The position is checked apart from the vertices, because a finite mesh can still be placed
    /// at a position that is not.
    /// </summary>
    private static void AssertFinite(Vector3[] vertices, Vector3 position, string what)
    {
        Assert.True(IsFinite(position), what + " position " + position);
        foreach (var v in vertices)
            Assert.True(IsFinite(v), what + " vertex " + v);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
