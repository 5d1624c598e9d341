/*
 * Checks that an emoji is drawn by the registered renderer, uploaded as a texture, and that its
 * buffer is released on Destroy. The constructor registers a pattern renderer before a texture is
 * made; it records its calls, and PixelAt gives the colour to expect at a position.
 */
using Corvani.UI;
using Engine.Mathematics;
using Engine.Testing;
using Engine.Testing.Emoji;
using Platform.Emoji;

namespace Text.Tests;

public sealed class EmojiTextureTests : IDisposable
{
    private readonly Engine.Hosting.HeadlessHost _host = TestEngine.Create();
    private readonly PatternEmojiRenderer _renderer = new();

    public EmojiTextureTests() => _host.Runtime.Services.Set<IEmojiRenderer>(_renderer);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sizes are held between 8 and 256, so 300 gives 256 and a buffer of 256 * 256 * 4 = 262144
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(4, 8)]
    [InlineData(8, 8)]
    [InlineData(64, 64)]
    [InlineData(300, 256)]
    public void Sizes_are_clamped_and_the_buffer_holds_four_bytes_a_pixel(int size, int expected)
    {
        var emoji = new EmojiTexture("😀", size);
        Assert.Equal(expected, emoji.Texture.Width);
        Assert.Equal(expected, emoji.Texture.Height);
        Assert.Equal(expected * expected * 4, emoji.BufferSize);
        Assert.Equal(2, emoji.Length);
        emoji.Destroy();
    }

    [Fact]
    public void The_renderers_pixels_are_uploaded_unchanged_bottom_row_first()
    {
        // Width and height differ, so swapped axes would show in the sampled pixels.
        var emoji = new EmojiTexture("🦆", 16, 32);
        Assert.Equal(["🦆"], _renderer.Calls);
        foreach (var (x, y) in new[] { (0, 0), (15, 0), (3, 31), (15, 31) })
        {
            var (r, g, b, a) = PatternEmojiRenderer.PixelAt("🦆", x, y);
            Assert.Equal(new Color32(r, g, b, a), emoji.Texture.GetPixel(x, y));
        }

        emoji.Destroy();
    }

    [Fact]
    public void Destroying_frees_the_buffer_once()
    {
        var emoji = new EmojiTexture("x", 8);
        // The buffer table is static, so the count is compared with its value just before, and the
        // second Destroy must not lower it again.
        var count = EmojiTexture.BufferRef.Count;
        emoji.Destroy();
        emoji.Destroy();
        Assert.Equal(count - 1, EmojiTexture.BufferRef.Count);
        Assert.False(emoji.Texture.IsAlive);
    }

    [Fact]
    public void A_missing_emoji_texture_converts_to_no_texture()
    {
        EmojiTexture? none = null;
        // The assignment runs an implicit conversion, which has to accept null.
        Engine.Drawing.Texture2D? texture = none;
        Assert.Null(texture);
    }
}
