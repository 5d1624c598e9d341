using Platform.Emoji;

namespace Engine.Testing.Emoji;

/// <summary>
/// A stand-in for tests: writes a known pattern instead of a picture and records every call. Pixel (x, y),
/// counted from the bottom-left, is (x mod 256, y mod 256, text length mod 256, 255).
/// </summary>
public sealed class PatternEmojiRenderer : IEmojiRenderer
{
    private readonly List<string> _calls = [];

    /// <summary>The texts drawn so far, in call order.</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The colour the pattern puts at pixel (x, y) of a picture of <paramref name="text"/>.</summary>
    public static (byte R, byte G, byte B, byte A) PixelAt(string text, int x, int y) =>
        ((byte)x, (byte)y, (byte)text.Length, 255);

    public unsafe int Render(string text, IntPtr buffer, int width, int height, bool flag)
    {
        ArgumentNullException.ThrowIfNull(text);
        _calls.Add(text);
        var pixels = new Span<byte>((void*)buffer, width * height * 4);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = PixelAt(text, x, y);
                var i = ((y * width) + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = a;
            }
        }

        return 0;
    }
}
