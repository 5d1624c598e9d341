/*
 * Checks the size, line breaks, shrink factor and anchor offsets that a text component computes
 * for a box, against hand-worked numbers from a fake font. `Create` builds the text through the
 * shared fixture with its box and rich text already set, then the test reads the finished results
 * without stepping a frame. xUnit makes a new instance of the class per test case, so a changed
 * sprite or setting does not reach the next case.
 */
using System.Numerics;
using Corvani.UI;
using Label = Corvani.UI.Text;

namespace Text.Tests;

// Fake metrics at quality 64: a character advances 0.625, the last one 0.5625; a line is 1 high
// (0.75 above the baseline, 0.25 below).
public sealed class LayoutTests : IDisposable
{
    private const float Advance = 0.625f;
    private const float LastAdvance = 0.5625f;

    private readonly TextFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Sets the box and rich text before `configure` runs, so a caller can override both.
    /// </summary>
    private Label Create(string value, float width, float height, Action<Label>? configure = null) =>
        _fixture.Create(value, t =>
        {
            t.Boundary = new Vector2(width, height);
            t.RichText = true;
            configure?.Invoke(t);
        });

    /// <summary>
    /// The factor is the smaller of the width and height fits and stays at 1 when the text fits.
    /// "abcd" is 3 × 0.625 + 0.5625 = 2.4375 wide, so width 2 gives about 0.82, but height 0.5
    /// forces 0.5. In the 0.625-wide row, 0.5 is 0.625 / 1.25: a line ended by a newline counts two
    /// full advances, not 1.1875.
    /// </summary>
    [Theory]
    [InlineData("abc", 2f, 2f, 1f)]
    [InlineData("abcd", 2f, 2f, 2f / (3 * Advance + LastAdvance))]
    [InlineData("abcd", 2f, 0.5f, 0.5f)]
    [InlineData("ab\ncd\nef", 10f, 1f, 1f / 3f)]
    [InlineData("ab\ncd\nef", 0.625f, 10f, 0.5f)]
    [InlineData("", 2f, 2f, 1f)]
    public void Without_breaking_the_factor_fits_width_then_height(string value, float width, float height, float factor)
    {
        var text = Create(value, width, height);
        Assert.Equal(factor, text.FactorSize, 4);
    }

    [Fact]
    public void Two_words_too_wide_break_at_the_space_which_takes_the_next_characters_attributes()
    {
        // Unbroken, "ab cd" is 4 × 0.625 + 0.5625 = 3.0625 wide against a box of 2. The break
        // overwrites the space at index 2, so the later indices do not shift and 'c' stays at 3.
        var text = Create("ab <c=red>cd", 2f, 5f, t => t.LineBreaking = true);
        Assert.Equal("ab\ncd", text.HyphenedText);
        Assert.Equal(2, text.LineCount);
        Assert.Equal(1f, text.FactorSize);
        Assert.Same(text.Info[3].ColorData?.Name, text.Info[2].ColorData?.Name);
        // Needed because the comparison above would also pass if both names were null.
        Assert.NotNull(text.Info[2].ColorData);
        Assert.Null(text.Info[2].QuadData);
    }

    [Fact]
    public void A_word_wider_than_the_box_is_not_broken_but_shrunk()
    {
        var text = Create("abcdefgh", 2f, 5f, t => t.LineBreaking = true);
        Assert.Equal(1, text.LineCount);
        Assert.Equal(2f / ((7 * Advance) + LastAdvance), text.FactorSize, 4);
    }

    [Fact]
    public void A_text_twice_too_tall_after_breaking_shrinks_at_least_by_half()
    {
        // Two words need 3.0625 against a width of 1.5, so each "aa" gets its own line. Four lines
        // in a height of 2 allow at most 2 / 4 = 0.5.
        var text = Create("aa aa aa aa", 1.5f, 2f, t => t.LineBreaking = true);
        Assert.InRange(text.FactorSize, 0.01f, 0.5f);
        Assert.True(text.TextSize.Y <= 2f + 1e-4f);
        Assert.True(text.TextSize.X <= 1.5f + 1e-4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_long_word_after_a_break_ends_the_pass(float lineSpacing)
    {
        // The middle word is 13 × 0.625 + 0.5625 = 8.6875 wide, far over 1.5, yet it stays whole
        // between two breaks.
        var text = Create("ab cdefghijklmnop qr", 1.5f, 0.9f, t =>
        {
            t.LineSpacing = lineSpacing;
            t.LineBreaking = true;
        });
        Assert.Equal("ab\ncdefghijklmnop\nqr", text.HyphenedText);
        Assert.True(float.IsFinite(text.FactorSize) && text.FactorSize > 0f);
    }

    [Fact]
    public void A_glyph_the_font_lacks_advances_nothing()
    {
        using var fixture = new TextFixture(new FakeFont(missing: "?"));
        var text = fixture.Create("?a", t => t.Boundary = new Vector2(0.3f, 5f));
        // `MaxWidthLine` is measured after shrinking: 0.5625 × (0.3 / 0.5625) gives back the box
        // width of 0.3.
        Assert.Equal(LastAdvance * text.FactorSize, text.MaxWidthLine, 4);
        Assert.Equal(0.3f / LastAdvance, text.FactorSize, 4);
    }

    /// <summary>
    /// The offsets are half the free space: (3 − 1.1875) / 2 = 0.90625 across and (2 − 1) / 2 = 0.5
    /// up or down. A value outside the nine anchors behaves as the centre.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -0.90625f, 0.5f)]
    [InlineData(TextAnchor.UpperCenter, 0f, 0.5f)]
    [InlineData(TextAnchor.UpperRight, 0.90625f, 0.5f)]
    [InlineData(TextAnchor.MiddleLeft, -0.90625f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0f, 0f)]
    [InlineData(TextAnchor.MiddleRight, 0.90625f, 0f)]
    [InlineData(TextAnchor.LowerLeft, -0.90625f, -0.5f)]
    [InlineData(TextAnchor.LowerCenter, 0f, -0.5f)]
    [InlineData(TextAnchor.LowerRight, 0.90625f, -0.5f)]
    [InlineData((TextAnchor)9, 0f, 0f)]
    public void The_block_centre_follows_the_anchor(TextAnchor anchor, float x, float y)
    {
        // "ab" is 1.1875 wide and 1 high in a 3 × 2 box.
        var text = Create("ab", 3f, 2f, t => t.TextAnchor = anchor);
        Assert.Equal(new Vector3(x, y, 0f), text.TextOffset);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.LowerRight)]
    public void Lines_align_on_the_widest_line_whose_right_edge_is_at_zero(TextAnchor anchor)
    {
        var text = Create("abc\nd", 10f, 10f, t => t.TextAnchor = anchor);
        var (left1, right1) = (text.Info[0].Position.X, text.Info[2].TopRightVert.X);
        // Index 4 is 'd', since the newline keeps its own record at index 3.
        var (left2, right2) = (text.Info[4].Position.X, text.Info[4].TopRightVert.X);
        Assert.Equal(0f, right1, 5);
        Assert.Equal(-1.75f, left1, 5);
        Assert.Equal(-1f, text.Info[4].Position.Y, 5);
        // Relies on anchors being numbered left, centre, right within each row, so the remainder
        // by 3 is the column.
        switch ((int)anchor % 3)
        {
            case 0:
                Assert.Equal(left1, left2, 5);
                break;
            case 1:
                Assert.Equal((left1 + right1) / 2f, (left2 + right2) / 2f, 5);
                break;
            default:
                Assert.Equal(right1, right2, 5);
                break;
        }
    }

    [Fact]
    public void Centred_sprites_sit_on_the_middle_of_their_line_without_changing_the_shared_description()
    {
        var shared = _fixture.Star.Offset.Y;
        var text = Create("a<q=star>", 10f, 10f);
        // 0.25 is the middle of a line reaching from 0.75 above the baseline to 0.25 below it.
        Assert.Equal(0.25f - 0.5f, text.Info[1].QuadData!.Offset.Y, 5);
        Assert.Equal(shared, _fixture.Star.Offset.Y);
    }

    [Fact]
    public void A_line_of_one_record_stops_the_centring_of_later_lines()
    {
        // The first line holds just the newline record, and the star after it keeps its raw offset
        // although it is marked as centred.
        var text = Create("\n<q=star>b", 10f, 10f);
        Assert.Equal(_fixture.Star.Offset.Y, text.Info[1].QuadData!.Offset.Y);
    }

    [Fact]
    public void An_empty_value_has_no_lines_and_no_height()
    {
        var text = Create("", 2f, 2f);
        Assert.Equal(0, text.LineCount);
        Assert.Equal(0f, text.MaxTop);
        Assert.Equal(0f, text.MinBottom);
    }

    [Fact]
    public void Sprites_advance_by_their_width_and_raise_the_first_line()
    {
        // coin: size (1.5, 1), advance 0.25, offset y -0.08 from its 32-texel texture.
        var text = Create("<q=coin>a", 10f, 10f);
        // The coin takes 1.5 + 0.25 = 1.75, and its top at 0.92 lies above the 0.75 of the
        // letters.
        Assert.Equal(1.75f + LastAdvance, text.MaxWidthLine, 4);
        Assert.Equal(1f - 0.08f, text.MaxTop, 4);
    }

    [Fact]
    public void The_caret_follows_the_last_character()
    {
        var text = Create("ab", 10f, 10f, t => t.TextAnchor = TextAnchor.UpperLeft);
        var t = text.TextOffset;
        var end = text.GetTextEndPosition;
        // Character positions have the widest line's right edge at zero, so half that width moves
        // them into the block centred on `TextOffset`. Vertically, 0.5 climbs to the top of the
        // single line and half of the 0.75 ascent comes back down.
        Assert.Equal(t.X + (text.MaxWidthLine / 2f) + text.Info[1].TopRightVert.X, end.X, 5);
        Assert.Equal(t.Y + 0.5f - (0.75f / 2f), end.Y, 5);
    }
}
