/*
 * Exercises Font against real font bytes: glyphs are requested into an atlas texture, looked up by
 * character, size and style, and measured in pixels. A request fills the atlas at once, but the
 * TextureRebuilt event waits until RaisePendingRebuilds is called. That event and its pending
 * queue are static, so the constructor and Dispose take care that one test's rebuilds do not reach
 * another's list. The usual path through a test is request, look up, then flush if the event
 * matters.
 */
using Engine.Drawing.Fonts;

namespace Engine.Tests.Drawing.Fonts;

public sealed class FontTests : IDisposable
{
    private readonly List<Font> _rebuilt = [];
    private readonly Font _font;

    public FontTests()
    {
        // Flushes rebuilds left pending by earlier tests before this instance subscribes;
        // otherwise they would land in _rebuilt and spoil the checks for an empty or single-entry
        // list.
        Font.RaisePendingRebuilds();
        _font = Font.Create("Quicksand", RepositoryFiles.Bytes("assets/fonts/Quicksand-Regular.ttf"),
            bold: RepositoryFiles.Bytes("assets/fonts/Quicksand-Bold.ttf"));
        Font.TextureRebuilt += _rebuilt.Add;
    }

    /// <summary>
    /// Removal works although this creates a new delegate, because delegates with the same target
    /// and method compare equal. Without it the static event would keep this instance alive and go
    /// on filling its list.
    /// </summary>
    public void Dispose() => Font.TextureRebuilt -= _rebuilt.Add;

    [Fact]
    public void Requested_characters_are_added_and_the_rebuilt_event_comes_after_the_call()
    {
        Assert.False(_font.GetCharacterInfo('A', out _, 32));

        _font.RequestCharactersInTexture("AB", 32);

        // The glyphs can be looked up straight after the request, while the event is still
        // pending.
        Assert.Empty(_rebuilt);
        Assert.True(_font.GetCharacterInfo('A', out var a, 32));
        Assert.True(_font.GetCharacterInfo('B', out _, 32));
        Font.RaisePendingRebuilds();
        Assert.Equal([_font], _rebuilt);
        Assert.Equal('A', a.Index);
        Assert.Equal(32, a.Size);
    }

    [Fact]
    public void Requesting_glyphs_already_in_the_atlas_raises_nothing()
    {
        _font.RequestCharactersInTexture("abc", 20);
        Font.RaisePendingRebuilds();
        // Drops the event from the first request, so whatever is recorded afterwards comes from
        // the second one. That one asks for the same three letters in another order.
        _rebuilt.Clear();

        _font.RequestCharactersInTexture("cab", 20);
        Font.RaisePendingRebuilds();

        Assert.Empty(_rebuilt);
    }

    [Fact]
    public void Several_requests_before_the_flush_raise_once()
    {
        _font.RequestCharactersInTexture("a", 20);
        _font.RequestCharactersInTexture("b", 20, FontStyle.Bold);
        Font.RaisePendingRebuilds();

        Assert.Single(_rebuilt);
    }

    [Fact]
    public void A_request_inside_a_handler_is_raised_at_the_next_flush_not_recursively()
    {
        var calls = 0;
        void Handler(Font f)
        {
            calls++;
            // The first call asks for a new glyph, which queues another rebuild; the second asks
            // for an empty string, which ends the chain. Were the event raised recursively, calls
            // would already be 2 after the first flush.
            f.RequestCharactersInTexture(calls == 1 ? "y" : "", 20);
        }

        Font.TextureRebuilt += Handler;
        try
        {
            _font.RequestCharactersInTexture("x", 20);
            Font.RaisePendingRebuilds();
            Assert.Equal(1, calls);
            Font.RaisePendingRebuilds();
            Assert.Equal(2, calls);
        }
        finally
        {
            Font.TextureRebuilt -= Handler;
        }
    }

    [Fact]
    public void Metrics_of_a_known_glyph_are_whole_pixels_and_stable()
    {
        _font.RequestCharactersInTexture("H", 64);
        Assert.True(_font.GetCharacterInfo('H', out var h, 64));

        // Quicksand's capital H at 64 px per em.
        Assert.Equal((6, 41, 0, 45, 46), (h.MinX, h.MaxX, h.MinY, h.MaxY, h.Advance));
        Assert.Equal(h.MaxX - h.MinX, h.GlyphWidth);

        // A second font packs other letters before the H, so its place in the atlas may differ
        // while its metrics must not.
        var other = Font.Create("Again", RepositoryFiles.Bytes("assets/fonts/Quicksand-Regular.ttf"));
        other.RequestCharactersInTexture("xyzH", 64);
        Assert.True(other.GetCharacterInfo('H', out var again, 64));
        Assert.Equal((h.MinX, h.MaxX, h.MinY, h.MaxY, h.Advance), (again.MinX, again.MaxX, again.MinY, again.MaxY, again.Advance));
    }

    [Fact]
    public void Texture_corners_frame_the_glyph_pixels_in_the_atlas()
    {
        _font.RequestCharactersInTexture("O", 48);
        _font.GetCharacterInfo('O', out var o, 48);
        var tex = _font.Texture;

        Assert.Equal(o.UvBottomLeft.X, o.UvTopLeft.X);
        Assert.Equal(o.UvBottomRight.Y, o.UvBottomLeft.Y);
        // Corners are fractions of the atlas, so a difference times the texture size gives pixels.
        // V grows upwards: the top corner has the larger Y.
        Assert.Equal(o.GlyphWidth, (o.UvBottomRight.X - o.UvBottomLeft.X) * tex.Width, 3);
        Assert.Equal(o.GlyphHeight, (o.UvTopLeft.Y - o.UvBottomLeft.Y) * tex.Height, 3);

        // The ring of an O: its centre is empty, its left edge at mid-height is inked.
        var x0 = (int)(o.UvBottomLeft.X * tex.Width);
        var y0 = (int)(o.UvBottomLeft.Y * tex.Height);
        Assert.Equal(0, tex.GetPixel(x0 + (o.GlyphWidth / 2), y0 + (o.GlyphHeight / 2)).A);
        Assert.Equal(255, tex.GetPixel(x0 + 2, y0 + (o.GlyphHeight / 2)).A);
    }

    [Fact]
    public void A_missing_glyph_answers_not_found_without_throwing()
    {
        _font.RequestCharactersInTexture("\u4E00", 32);

        Assert.False(_font.HasCharacter('\u4E00'));
        Assert.False(_font.GetCharacterInfo('\u4E00', out var info, 32));
        Assert.Equal(0, info.Size);
    }

    [Fact]
    public void Styles_are_separate_glyphs_and_synthesised_italic_leans_right()
    {
        _font.RequestCharactersInTexture("l", 64);
        // The font was created from regular and bold bytes without an italic face, so the slant
        // has to be synthesised, which widens the narrow "l" by more than 5 pixels.
        _font.RequestCharactersInTexture("l", 64, FontStyle.Italic);
        _font.RequestCharactersInTexture("l", 64, FontStyle.Bold);
        _font.GetCharacterInfo('l', out var normal, 64);
        _font.GetCharacterInfo('l', out var italic, 64, FontStyle.Italic);
        _font.GetCharacterInfo('l', out var bold, 64, FontStyle.Bold);

        Assert.Equal(FontStyle.Italic, italic.Style);
        Assert.True(italic.GlyphWidth > normal.GlyphWidth + 5);
        Assert.True(bold.GlyphWidth > normal.GlyphWidth);
        Assert.False(_font.GetCharacterInfo('l', out _, 64, FontStyle.BoldAndItalic));
    }

    [Fact]
    public void The_atlas_grows_keeping_earlier_glyph_pixels_and_their_corners_follow()
    {
        _font.RequestCharactersInTexture("Q", 40);
        _font.GetCharacterInfo('Q', out var before, 40);
        var tex = _font.Texture;
        var (w0, h0) = (tex.Width, tex.Height);
        // Turns the corner into atlas pixels, since the fractions change when the texture grows
        // but the pixel position should not.
        var px = ((int)(before.UvBottomLeft.X * w0), (int)(before.UvBottomLeft.Y * h0));
        // Sums the alpha along one row of the Q, three pixels above its bottom, as a fingerprint
        // of its pixels.
        var ink = Enumerable.Range(0, before.GlyphWidth).Sum(x => tex.GetPixel(px.Item1 + x, px.Item2 + 3).A);

        // Codes 33 to 126, the printable ASCII characters without the space; at size 120 they
        // overflow the first atlas. The tex reference taken earlier is read again afterwards, so
        // the texture must grow in place.
        var many = new string(Enumerable.Range(33, 94).Select(c => (char)c).ToArray());
        _font.RequestCharactersInTexture(many, 120);

        Assert.True(tex.Width * tex.Height > w0 * h0);
        _font.GetCharacterInfo('Q', out var after, 40);
        var moved = ((int)(after.UvBottomLeft.X * tex.Width), (int)(after.UvBottomLeft.Y * tex.Height));
        Assert.Equal(px, moved);
        Assert.Equal(ink, Enumerable.Range(0, after.GlyphWidth).Sum(x => tex.GetPixel(moved.Item1 + x, moved.Item2 + 3).A));
    }

    [Fact]
    public void Ascent_and_line_height_scale_with_size()
    {
        Assert.Equal(16, _font.FontSize);
        Assert.True(_font.Ascent > 0 && _font.LineHeight > _font.Ascent);
        // Size 64 is four times the default 16, so the ascent should be about four times as large;
        // the slack of 2 allows for rounding at the two sizes.
        Assert.InRange(_font.GetAscent(64) - (_font.Ascent * 4), -2, 2);
        // A size of 0 stands for the font's default size.
        Assert.Equal(_font.GetLineHeight(0), _font.LineHeight);
    }

    [Fact]
    public void Bytes_that_are_not_a_font_are_refused()
    {
        Assert.Throws<InvalidDataException>(() => Font.Create("bad", new byte[100]));
    }
}
