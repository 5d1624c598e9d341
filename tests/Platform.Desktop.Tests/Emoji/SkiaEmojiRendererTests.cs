/*
 * Renders emoji into raw memory and judges the pixels by their alpha and colour bytes, without
 * comparing pictures. Render owns the unmanaged buffer and hands back a managed copy, which
 * OpaqueIn or the test itself then examines. Passing a font path that does not exist forces the
 * fallbacks: first a one-colour glyph, then a disc.
 */
using System.Runtime.InteropServices;
using Platform.Emoji;
using Platform.Desktop.Emoji;

namespace Platform.Desktop.Tests.Emoji;

public sealed class SkiaEmojiRendererTests
{
    private const string Missing = "/nonexistent/font.ttf";
    private const int Size = 64;

    /// <summary>
    /// A pixel takes four bytes. The copy is made before the finally block frees the buffer, which
    /// also happens when the assertion on the return code fails.
    /// </summary>
    private static byte[] Render(SkiaEmojiRenderer renderer, string text, int width = Size, int height = Size)
    {
        var buffer = Marshal.AllocHGlobal(width * height * 4);
        try
        {
            Assert.Equal(0, renderer.Render(text, buffer, width, height, true));
            var pixels = new byte[width * height * 4];
            Marshal.Copy(buffer, pixels, 0, pixels.Length);
            return pixels;
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    private static int OpaqueIn(byte[] pixels, int firstRow, int rows, int width = Size)
    {
        var count = 0;
        // Rows are stored one after another, so at width 64 rows 32 to 63 are pixels 2048 to 4095.
        // The fourth byte of a pixel is its alpha.
        for (var i = firstRow * width; i < (firstRow + rows) * width; i++)
        {
            if (pixels[(i * 4) + 3] > 128)
            {
                count++;
            }
        }

        return count;
    }

    [Theory]
    [InlineData("😀")]
    [InlineData("👍🏽")]
    [InlineData("👩\u200D💻")]
    [InlineData("🇫🇷")]
    [InlineData("1\uFE0F\u20E3")]
    public void The_colour_font_draws_one_coloured_picture(string emoji)
    {
        using var renderer = new SkiaEmojiRenderer();
        // Without a colour font on the machine the test ends here and passes unchecked.
        if (!renderer.HasColorFont)
        {
            return;
        }

        var pixels = Render(renderer, emoji);
        Assert.True(OpaqueIn(pixels, 0, Size) > Size * Size / 8);
        // Bytes 0 and 2 are equal in any grey, so a gap above 60 proves colour, whichever of them
        // holds red. One such pixel is enough.
        var saturated = Enumerable.Range(0, Size * Size).Any(i =>
            pixels[(i * 4) + 3] > 200 && Math.Abs(pixels[i * 4] - pixels[(i * 4) + 2]) > 60);
        Assert.True(saturated);
    }

    [Fact]
    public void Rows_come_bottom_row_first()
    {
        // An upward triangle is wide at its foot: most of it lies in the first rows.
        using var renderer = new SkiaEmojiRenderer(colorFontPath: Missing);
        var pixels = Render(renderer, "\u25B2");
        Assert.True(OpaqueIn(pixels, 0, Size / 2) > 2 * OpaqueIn(pixels, Size / 2, Size / 2));
    }

    [Fact]
    public void Without_a_colour_font_the_glyph_is_drawn_in_one_colour()
    {
        using var renderer = new SkiaEmojiRenderer(colorFontPath: Missing);
        Assert.False(renderer.HasColorFont);
        var pixels = Render(renderer, "\u2764");
        Assert.True(OpaqueIn(pixels, 0, Size) > 0);
        // Compares fully opaque pixels only, which leaves out the soft edges of the glyph.
        Assert.All(Enumerable.Range(0, Size * Size).Where(i => pixels[(i * 4) + 3] == 255),
            i => Assert.Equal(pixels[i * 4], pixels[(i * 4) + 2]));
    }

    [Fact]
    public void Without_any_font_a_disc_stands_in()
    {
        using var renderer = new SkiaEmojiRenderer(Missing, Missing);
        var pixels = Render(renderer, "😀");
        // Pixel 32 * 64 + 32 = 2080 starts at byte 8320. Its alpha must be full, while byte 3, the
        // alpha of a corner pixel, must be clear: a disc and not a filled square.
        var centre = ((Size / 2 * Size) + (Size / 2)) * 4;
        Assert.Equal(255, pixels[centre + 3]);
        Assert.Equal(0, pixels[3]);
    }

    // Enumerated at run time: discovery would turn a lone surrogate into U+FFFD.
    public static TheoryData<string> LoneSurrogates => new() { "\uD83D", "\uDE00x" };

    [Theory]
    [MemberData(nameof(LoneSurrogates), DisableDiscoveryEnumeration = true)]
    public void A_lone_surrogate_draws_the_disc(string text)
    {
        // Uses the default fonts, so here the disc is caused by the malformed text and not by a
        // missing font.
        using var renderer = new SkiaEmojiRenderer();
        var pixels = Render(renderer, text);
        Assert.Equal(255, pixels[(((Size / 2 * Size) + (Size / 2)) * 4) + 3]);
    }

    [Fact]
    public void A_missing_buffer_draws_nothing()
    {
        using var renderer = new SkiaEmojiRenderer();
        Assert.Equal(-1, renderer.Render("😀", IntPtr.Zero, 8, 8, true));
    }
}
