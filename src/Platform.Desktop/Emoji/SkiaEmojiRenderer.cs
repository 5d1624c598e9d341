using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Platform.Emoji;

namespace Platform.Desktop.Emoji;

/// <summary>
/// The desktop emoji renderer: shapes the cluster with HarfBuzz (so ZWJ sequences, flags, keycaps and skin
/// tones become one glyph) and draws it with the system's colour-emoji font, centred in the picture. Without
/// a colour-emoji font it draws the glyph of an outline font in one colour, and without any font that has
/// the glyph a plain disc, so a label never shows a hole.
/// </summary>
public sealed class SkiaEmojiRenderer : IEmojiRenderer, IDisposable
{
    /// <summary>Where Debian's fonts-noto-color-emoji puts the font.</summary>
    public static readonly IReadOnlyList<string> ColorFontPaths =
    [
        "/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf",
        "/usr/share/fonts/noto/NotoColorEmoji.ttf",
    ];

    /// <summary>Outline fonts with many symbols, for the monochrome fallback.</summary>
    public static readonly IReadOnlyList<string> MonochromeFontPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSansSymbols2-Regular.ttf",
    ];

    private const float FillShare = 0.84f;
    private static readonly SKColor MonochromeColor = new(60, 60, 60);

    private readonly SKTypeface? _color;
    private readonly SKTypeface? _monochrome;

    /// <summary>Finds the fonts at the usual places; <paramref name="colorFontPath"/> overrides the first search.</summary>
    public SkiaEmojiRenderer(string? colorFontPath = null, string? monochromeFontPath = null)
    {
        _color = Load(colorFontPath is null ? ColorFontPaths : [colorFontPath]);
        _monochrome = Load(monochromeFontPath is null ? MonochromeFontPaths : [monochromeFontPath]);
    }

    /// <summary>Whether a colour-emoji font was found.</summary>
    public bool HasColorFont => _color is not null;

    public int Render(string text, IntPtr buffer, int width, int height, bool flag)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (buffer == IntPtr.Zero || width <= 0 || height <= 0)
        {
            return -1;
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Draw(canvas, text, width, height);
        }

        CopyBottomRowFirst(bitmap, buffer, width, height);
        return 0;
    }

    public void Dispose()
    {
        _color?.Dispose();
        _monochrome?.Dispose();
    }

    private void Draw(SKCanvas canvas, string text, int width, int height)
    {
        // A text that does not start with a whole code point (empty, lone surrogate) gets the disc.
        var codePoint = Rune.DecodeFromUtf16(text, out var first, out _) == OperationStatus.Done ? first.Value : 0;
        var typeface = Has(_color, codePoint) ? _color : Has(_monochrome, codePoint) ? _monochrome : null;
        if (typeface is null)
        {
            using var disc = new SKPaint { Color = MonochromeColor, IsAntialias = true };
            canvas.DrawCircle(width / 2f, height / 2f, Math.Min(width, height) * FillShare / 2f, disc);
            return;
        }

        using var font = new SKFont(typeface, height * FillShare);
        using var paint = new SKPaint { Color = typeface == _color ? SKColors.White : MonochromeColor, IsAntialias = true };
        using var shaper = new SKShaper(typeface);
        var shaped = shaper.Shape(text, font);
        var bounds = Bounds(shaped, font);
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        // Scale down what does not fit (wide sequences drawn as several glyphs), then centre.
        var scale = Math.Min(1f, Math.Min(width * FillShare / bounds.Width, height * FillShare / bounds.Height));
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(scale);
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        canvas.DrawShapedText(shaper, text, 0, 0, SKTextAlign.Left, font, paint);
    }

    private static bool Has(SKTypeface? typeface, int codePoint)
    {
        if (typeface is null || codePoint == 0)
        {
            return false;
        }

        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }

    private static SKRect Bounds(SKShaper.Result shaped, SKFont font)
    {
        var glyphs = shaped.Codepoints.Select(c => (ushort)c).ToArray();
        if (glyphs.Length == 0)
        {
            return SKRect.Empty;
        }

        var rects = new SKRect[glyphs.Length];
        font.GetGlyphWidths(glyphs, null, rects);
        var total = SKRect.Empty;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var r = rects[i];
            r.Offset(shaped.Points[i]);
            total = total.IsEmpty ? r : SKRect.Union(total, r);
        }

        return total;
    }

    // Skia writes the top row first and premultiplied; the engine's textures want the bottom row first, straight alpha.
    private static unsafe void CopyBottomRowFirst(SKBitmap bitmap, IntPtr buffer, int width, int height)
    {
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rowBytes = width * 4;
        var rows = new byte[rowBytes * height];
        fixed (byte* p = rows)
        {
            using var pixmap = bitmap.PeekPixels();
            pixmap.ReadPixels(straight, (IntPtr)p, rowBytes, 0, 0);
        }

        var target = new Span<byte>((void*)buffer, rowBytes * height);
        for (var row = 0; row < height; row++)
        {
            rows.AsSpan(row * rowBytes, rowBytes).CopyTo(target[((height - 1 - row) * rowBytes)..]);
        }
    }

    private static SKTypeface? Load(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } typeface)
            {
                return typeface;
            }
        }

        return null;
    }
}

