/*
 * Checks how a text component turns its raw value into displayed characters plus one record per
 * character holding style, size, colour, gradient or sprite. `Rich` creates a text with tags
 * enabled, while tests that need plain text call the fixture directly. The results are read
 * straight after creation from `HyphenedText` and `Info`, whose indices match. The fixture's named
 * colours, gradients and sprites supply the lookups, and a test may add to them before it creates
 * its text.
 */
using Corvani.UI;
using Engine.Drawing.Fonts;
using Engine.Mathematics;
using Label = Corvani.UI.Text;

namespace Text.Tests;

public sealed class ParsingTests : IDisposable
{
    private readonly TextFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private Label Rich(string value, Action<Label>? configure = null) => _fixture.Create(value, t =>
    {
        t.RichText = true;
        configure?.Invoke(t);
    });

    /// <summary>
    /// Tag names are case-sensitive, and an unrecognised or unclosed tag stays as literal text. A
    /// known sprite leaves a backtick as its placeholder, an unknown sprite leaves nothing, and a
    /// size tag with a bad number is still removed.
    /// </summary>
    [Theory]
    [InlineData("a<b>b</b>c", "abc")]
    [InlineData("<i>x</i><b><i>y</i></b>", "xy")]
    [InlineData("<size=2>A</size>B<s=3>C</s>", "ABC")]
    [InlineData("a<br>b", "a\nb")]
    [InlineData("<y>", "<y>")]
    [InlineData("<B>x", "<B>x")]
    [InlineData("<c =red>x", "<c =red>x")]
    [InlineData("a<b", "a<b")]
    [InlineData("a>b", "a>b")]
    [InlineData("<q=star>!", "`!")]
    [InlineData("<quad=coin>!", "`!")]
    [InlineData("<q=nothing>!", "!")]
    [InlineData("<c=red>x</c>y", "xy")]
    [InlineData("<size=abc>x", "x")]
    public void Tags_are_removed_and_unknown_ones_kept(string value, string expected)
    {
        var text = Rich(value);
        Assert.Equal(expected, text.HyphenedText);
        // Not an equality, because a closing tag at the end of the value leaves one record more
        // than there are characters.
        Assert.True(text.Info.Count >= expected.Length);
    }

    [Fact]
    public void Rich_text_off_keeps_every_tag()
    {
        var text = _fixture.Create("<b>x<q=star><br>");
        Assert.Equal("<b>x<q=star><br>", text.HyphenedText);
        Assert.All(text.Info, r => Assert.Null(r.QuadData));
    }

    /// <summary>
    /// Bold and italic are tracked separately, so they may close in a different order than they
    /// opened. In the last row `&lt;/b&gt;` has no bold to close and leaves the italic alone.
    /// </summary>
    [Theory]
    [InlineData("a<b>b</b>c", new[] { FontStyle.Normal, FontStyle.Bold, FontStyle.Normal })]
    [InlineData("<b>a<i>b</b>c</i>d", new[] { FontStyle.Bold, FontStyle.BoldAndItalic, FontStyle.Italic, FontStyle.Normal })]
    [InlineData("<i><i>a</b>b", new[] { FontStyle.Italic, FontStyle.Italic })]
    public void Style_tags_nest_and_close(string value, FontStyle[] styles)
    {
        var text = Rich(value);
        Assert.Equal(styles, text.Info.Take(styles.Length).Select(r => r.CharacterInfo.Style));
    }

    [Fact]
    public void Style_tags_do_nothing_on_a_font_that_is_not_dynamic()
    {
        using var fixture = new TextFixture(new FakeFont(dynamic: false));
        var text = fixture.Create("<b>a", t => t.RichText = true);
        Assert.Equal(FontStyle.Normal, text.Info[0].CharacterInfo.Style);
        // The direct call is held to the same rule as the tag: on this font the style stays
        // Normal.
        Assert.Equal(FontStyle.Normal, text.SubtractStyle(FontStyle.Bold, FontStyle.Italic));
    }

    /// <summary>
    /// `size` sets the size outright, while `s` multiplies the scale: 2 × 1.5 = 3. A value that is
    /// not a finite number leaves the size in force, which is 1.5 at the start but 0.5 after an
    /// earlier `&lt;size=0.5&gt;`.
    /// </summary>
    [Theory]
    [InlineData("<size=2>A</size>B", 2f, 1.5f)]
    [InlineData("<s=2>A</s>B", 3f, 1.5f)]
    [InlineData("<size=abc>A", 1.5f, 1.5f)]
    [InlineData("<size=NaN>A", 1.5f, 1.5f)]
    [InlineData("<size=Infinity>A", 1.5f, 1.5f)]
    [InlineData("<s=-Infinity>A", 1.5f, 1.5f)]
    [InlineData("<size=0.5>A<size=x>B", 0.5f, 0.5f)]
    public void Size_tags_take_only_finite_numbers(string value, float first, float second)
    {
        // Boundary large enough that no shrink factor is baked into the sizes.
        var text = Rich(value + "B", t =>
        {
            t.Scale = 1.5f;
            t.Boundary = new(100f, 100f);
        });
        Assert.Equal(first, text.Info[0].Size, 5);
        Assert.Equal(second, text.Info[1].Size, 5);
    }

    /// <summary>
    /// Null means the value does not resolve and the base colour is used. Forms without their own
    /// alpha take the base's 0.6, which is 153 of 255. Three or four digits are doubled one by one,
    /// so F008 ends in alpha 0x88 and FF00 reads as FF, FF, 00, 00. "red" expects the fixture's
    /// named shade, which shows that names are looked up before the built-in colours.
    /// </summary>
    public static TheoryData<string, Color32?> ColorForms => new()
    {
        { "FF0000", new Color32(255, 0, 0, 153) },
        { "ff0000", new Color32(255, 0, 0, 153) },
        { "F00", new Color32(255, 0, 0, 153) },
        { "F008", new Color32(255, 0, 0, 0x88) },
        { "00FF0080", new Color32(0, 255, 0, 128) },
        { "#FF0000", null },
        { "FF00", new Color32(255, 255, 0, 0) },
        { "FF00000", null },
        { "red", Color32.FromColor(TextFixture.NamedRed.WithAlpha(0.6f)) },
        { "duck", Color32.FromColor(TextFixture.Duck.WithAlpha(0.6f)) },
        { "blue", new Color32(0, 0, 255, 153) },
        { "yellow", Color32.FromColor(new Color(1f, 0.92156863f, 0.015686275f, 0.6f)) },
        { "clear", new Color32(0, 0, 0, 153) },
        { "Blue", null },
        { "nothing", null },
    };

    [Theory]
    [MemberData(nameof(ColorForms))]
    public void Colour_values_resolve_named_then_hex_then_built_in_else_base(string value, Color32? expected)
    {
        var baseColor = new Color(0.2f, 0.4f, 0.6f, 0.6f);
        var text = Rich($"<c={value}>x", t => t.Color = baseColor);
        var color = text.Info[0].ColorData;
        Assert.NotNull(color);
        // The record carries this fixed name whichever way the colour was resolved, so the source
        // name cannot be read back from it.
        Assert.Equal("Color", color.Name);
        Assert.Equal(expected ?? Color32.FromColor(text.Color), Color32.FromColor(color.Color));
    }

    [Fact]
    public void A_gradient_name_wins_over_a_colour_and_the_closing_tag_clears_both()
    {
        // Gives a colour the same name as the gradient, so that the lookup has to choose between
        // them.
        _fixture.Data.Colors.Add(new ColorData("sunset", Color.Green));
        var text = Rich("<c=red>a<c=sunset>b</c>c");
        Assert.NotNull(text.Info[0].ColorData);
        Assert.Same(_fixture.Sunset, text.Info[1].GradientData);
        // The gradient replaces the red still open from the first tag rather than adding to it.
        // The single closing tag then clears everything, although two tags were opened.
        Assert.Null(text.Info[1].ColorData);
        Assert.Null(text.Info[2].ColorData);
        Assert.Null(text.Info[2].GradientData);
    }

    [Fact]
    public void The_last_gradient_of_a_name_is_taken()
    {
        // Appended after the fixture's own "sunset", so a search that stopped at the first match
        // would return the wrong one.
        var later = new GradientData { Name = "sunset" };
        _fixture.Data.Gradients.Add(later);
        Assert.Same(later, Rich("<c=sunset>a").Info[0].GradientData);
    }

    [Fact]
    public void A_sprite_applies_to_its_placeholder_only_and_each_gets_its_own_description()
    {
        var text = Rich("<q=star>a<q=star>");
        Assert.Equal("`a`", text.HyphenedText);
        Assert.Equal("star", text.Info[0].QuadData?.Name);
        Assert.Null(text.Info[1].QuadData);
        Assert.NotNull(text.Info[2].QuadData);
        // Separate copies matter because layout moves the offset of centred sprites, and a shared
        // description would carry that move into other placeholders and texts.
        Assert.NotSame(text.Info[0].QuadData, text.Info[2].QuadData);
        Assert.NotSame(_fixture.Star, text.Info[0].QuadData);
    }

    [Fact]
    public void A_closing_tag_at_the_end_leaves_one_surplus_record()
    {
        var text = Rich("ab</c>");
        Assert.Equal("ab", text.HyphenedText);
        // Two characters but three records: loops over `Info` must be bounded by the text length,
        // not by the record count.
        Assert.Equal(3, text.Info.Count);
    }

    [Fact]
    public void Line_breaking_trims_spaces_and_keeps_each_letter_its_attributes()
    {
        // The trimmed leading spaces come before the tags, so the records have to shift together
        // with the letters for "ab" to keep its bold and colour.
        var text = Rich("  <c=duck><b>ab</b>  ", t => t.LineBreaking = true);
        Assert.Equal("ab", text.HyphenedText);
        Assert.All(text.Info.Take(2), r =>
        {
            Assert.Equal(FontStyle.Bold, r.CharacterInfo.Style);
            Assert.Equal(Color32.FromColor(TextFixture.Duck), Color32.FromColor(r.ColorData!.Color));
        });
    }

    [Fact]
    public void Tabs_become_four_spaces_in_the_value_too()
    {
        var text = _fixture.Create("a\tb");
        // The replacement is written back to `Value`, so a reader does not get the tab that was
        // assigned.
        Assert.Equal("a    b", text.Value);
        Assert.Equal("a    b", text.HyphenedText);
    }

    [Fact]
    public void Glyphs_are_fetched_at_the_quality_and_a_missing_glyph_keeps_an_empty_record()
    {
        using var fixture = new TextFixture(new FakeFont(missing: "?"));
        var text = fixture.Create("a?", t => t.Quality = 32);
        Assert.Equal(32, text.Info[0].CharacterInfo.Size);
        // The fake glyph is half the quality wide, here 32 / 2 = 16.
        Assert.Equal(16, text.Info[0].CharacterInfo.MaxX);
        // The missing glyph keeps its place with size 0, so the records after it would still line
        // up with their characters.
        Assert.Equal(0, text.Info[1].CharacterInfo.Size);
        Assert.Contains(((FakeFont)fixture.Font).Requests, r => r is ('a', 32, FontStyle.Normal));
    }

    /// <summary>
    /// A whole cluster becomes one placeholder however many code units it has: the thumb with its
    /// skin tone and the two-letter flag are four each, the keycap three. `OnlyOneEmoji` ignores
    /// tags but turns false once any other character is present.
    /// </summary>
    [Theory]
    [InlineData("😀", "`", 1, true)]
    [InlineData("a😀", "a`", 1, false)]
    [InlineData("<b>😀", "`", 1, true)]
    [InlineData("👍🏽a🇫🇷", "`a`", 2, false)]
    [InlineData("1️⃣2", "`2", 1, false)]
    public void Emoji_become_placeholders_with_a_centred_sprite(string value, string expected, int count, bool onlyOne)
    {
        var text = Rich(value, t => t.AllowEmoji = true);
        Assert.Equal(expected, text.HyphenedText);
        Assert.Equal(count, text.CountEmojis);
        Assert.Equal(onlyOne, text.OnlyOneEmoji);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i] == '`', text.Info[i].QuadData is { Center: true });
        }
    }

    [Fact]
    public void Without_emoji_surrogates_are_dropped()
    {
        // `AllowEmoji` is not set here, and both halves of the pair disappear rather than leaving
        // one behind.
        var text = _fixture.Create("a😀b");
        Assert.Equal("ab", text.HyphenedText);
        Assert.Equal(0, text.CountEmojis);
    }

    [Fact]
    public void A_surrogate_pair_that_is_not_an_emoji_stays_two_code_units()
    {
        // U+10348 is a letter outside the basic plane, so the emoji path must leave its pair
        // intact.
        var text = _fixture.Create("a\U00010348", t => t.AllowEmoji = true);
        Assert.Equal("a\U00010348", text.HyphenedText);
        Assert.Equal(0, text.CountEmojis);
    }

    [Fact]
    public void Each_cluster_is_rendered_once_at_the_size_of_the_first_text()
    {
        var cluster = "🦆" + "\u200D" + "🔥";
        // Quality 300 yields a texture of 256. The second text asks for 20 but gets the same
        // texture, since the cluster's first rendering decides the size.
        var first = Rich(cluster, t => { t.AllowEmoji = true; t.Quality = 300; });
        var second = Rich(cluster + cluster, t => { t.AllowEmoji = true; t.Quality = 20; });
        Assert.Single(_fixture.Emoji.Calls, cluster);
        // The table is static and keyed by the whole cluster, joiner included, which is how two
        // separate texts reach one texture.
        var texture = Label.Emojis[cluster].Texture;
        Assert.Equal(256, texture.Width);
        Assert.Same(texture, second.Info[0].QuadData!.Texture);
        Assert.Same(texture, first.Info[0].QuadData!.Texture);
    }
}
