/*
 * Checks the test emoji renderer itself by letting it fill a small unmanaged buffer and comparing
 * the last pixel with known bytes.
 */
using System.Runtime.InteropServices;
using Engine.Testing.Emoji;

namespace Text.Tests;

public sealed class PatternEmojiRendererTests
{
    [Fact]
    public void Writes_its_pattern_bottom_row_first_and_records_the_call()
    {
        var renderer = new PatternEmojiRenderer();
        var buffer = Marshal.AllocHGlobal(4 * 3 * 4);
        try
        {
            renderer.Render("ab", buffer, 4, 3, true);
            var pixels = new byte[4 * 3 * 4];
            Marshal.Copy(buffer, pixels, 0, pixels.Length);
            Assert.Equal(["ab"], renderer.Calls);
            // Column 3 of row 2 starts at byte (2 × 4 + 3) × 4 = 44. The literal bytes pin the
            // pattern itself, while the next check ties it to `PixelAt`.
            Assert.Equal(new byte[] { 3, 2, 2, 255 }, pixels[(((2 * 4) + 3) * 4)..][..4]);
            Assert.Equal(PatternEmojiRenderer.PixelAt("ab", 3, 2), (pixels[44], pixels[45], pixels[46], pixels[47]));
        }
        finally
        {
            // Unmanaged memory is not garbage collected, so it is released even when an assertion
            // throws.
            Marshal.FreeHGlobal(buffer);
        }
    }
}
