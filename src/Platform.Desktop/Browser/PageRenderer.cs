/*
 * Paints one BrowserPage into a byte array that BrowserPanel loads into its texture. Render draws
 * back to front: shade, shadow, panel, header, title, Close button, body and, where the layout has
 * a place for it, the address and second button. It places things by the PageLayout it is given,
 * the same one the panel derives its click areas from. DrawBody also leaves TextHeight behind,
 * which the panel reads to limit scrolling, so that value exists only after a first drawing. The
 * two typefaces are held until Dispose.
 */
using SkiaSharp;

namespace Platform.Desktop.Browser;

/// <summary>
/// Draws the page view with SkiaSharp into the engine's pixel layout (RGBA, bottom row first): a shade over the
/// game, a rounded panel with the title in its header, a Close button, the page's text wrapped to the panel
/// and scrolled, and for web pages the address and an "Open in browser" button.
/// </summary>
internal sealed class PageRenderer : IDisposable
{
    private static readonly SKColor Shade = new(20, 24, 40, 150);
    private static readonly SKColor Paper = new(252, 248, 238);
    private static readonly SKColor HeaderColor = new(58, 142, 168);
    private static readonly SKColor CloseColor = new(226, 96, 84);
    private static readonly SKColor OpenColor = new(86, 170, 92);
    private static readonly SKColor Ink = new(45, 48, 71);
    private static readonly SKColor Faint = new(130, 128, 140);
    private static readonly SKColor ErrorInk = new(180, 60, 50);

    private readonly SKTypeface _regular;
    private readonly SKTypeface _bold;

    public PageRenderer(string fontsFolder)
    {
        _regular = Load(Path.Combine(fontsFolder, "Quicksand-Regular.ttf"), SKFontStyle.Normal);
        _bold = Load(Path.Combine(fontsFolder, "Quicksand-Bold.ttf"), SKFontStyle.Bold);
    }

    /// <summary>How far the text reaches below the top of the body at the last drawing, in pixels.</summary>
    public float TextHeight { get; private set; }

    public byte[] Render(BrowserPage page, int width, int height, float scroll, PageLayout layout)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // The canvas has its own block so that it is finished and disposed before the bitmap's
        // pixels are copied out.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Shade);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Color = new SKColor(0, 0, 0, 60);
            canvas.DrawRoundRect(Offset(layout.Panel, 0, 6), 22, 22, fill);
            fill.Color = Paper;
            canvas.DrawRoundRect(ToSk(layout.Panel), 22, 22, fill);
            fill.Color = HeaderColor;
            canvas.Save();
            // The header is a plain rectangle, so clipping to the panel's outline gives it the
            // rounded upper corners. Restore lifts the clip before the title and buttons are
            // drawn.
            canvas.ClipRoundRect(new SKRoundRect(ToSk(layout.Panel), 22, 22), antialias: true);
            canvas.DrawRect(ToSk(layout.Header), fill);
            canvas.Restore();

            using var titleFont = new SKFont(_bold, 30);
            // The title starts 28 pixels in, so taking off 48 leaves a gap of 20 before Close: on
            // a 980-pixel panel it may be 782 wide.
            var titleWidth = layout.Close.X - layout.Header.X - 48f;
            DrawText(canvas, Ellipsize(page.Title, titleFont, titleWidth), layout.Header.X + 28f, layout.Header.Y + 50f, titleFont, SKColors.White);
            Button(canvas, layout.Close, CloseColor, "Close", fill);

            DrawBody(canvas, page, layout, scroll);

            if (layout.OpenInBrowser is { } open)
            {
                using var urlFont = new SKFont(_regular, 18);
                DrawText(canvas, Ellipsize(page.Url, urlFont, open.X - layout.Panel.X - 56f), layout.Panel.X + 32f, open.Y + 33f, urlFont, Faint);
                Button(canvas, open, OpenColor, "Open in browser", fill);
            }
        }
        return BottomRowFirst(bitmap);
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    private void DrawBody(SKCanvas canvas, BrowserPage page, PageLayout layout, float scroll)
    {
        using var font = new SKFont(_regular, 22);
        var lineHeight = 31f;
        var color = page.Error is null ? Ink : ErrorInk;
        canvas.Save();
        canvas.ClipRect(ToSk(layout.Body));
        // Here y is a text baseline, not a line's top; the first one sits 24 pixels below the
        // body's top, and scrolling moves it up.
        var y = layout.Body.Y + 24f - scroll;
        var top = y;
        foreach (var paragraph in page.Text.Split('\n'))
        {
            if (paragraph.Length == 0)
            {
                // An empty paragraph takes half a line, 15.5 pixels.
                y += lineHeight * 0.5f;
                continue;
            }
            foreach (var line in Wrap(paragraph, font, layout.Body.Width))
            {
                // Lines well outside the body are not drawn, but y still advances for them, since
                // TextHeight must cover the whole text.
                if (y > layout.Body.Y - lineHeight && y < layout.Body.Y + layout.Body.Height + lineHeight)
                    DrawText(canvas, line, layout.Body.X, y, font, color);
                y += lineHeight;
            }
        }
        canvas.Restore();
        // Subtracting the starting y cancels the scroll, so the height is the same at any
        // position. Two lines with an empty paragraph between them give 31 + 15.5 + 31 = 77.5.
        TextHeight = y - top;
    }

    private void Button(SKCanvas canvas, Engine.Mathematics.Rect rect, SKColor color, string label, SKPaint fill)
    {
        fill.Color = color;
        canvas.DrawRoundRect(ToSk(rect), rect.Height / 2f, rect.Height / 2f, fill);
        using var font = new SKFont(_bold, 22);
        var width = font.MeasureText(label);
        // The label is centred by its measured width; the 8 pixels below the middle allow for y
        // being the baseline.
        DrawText(canvas, label, rect.X + (rect.Width - width) / 2f, rect.Y + rect.Height / 2f + 8f, font, SKColors.White);
    }

    /// <summary>
    /// Fills lines greedily, breaking only at spaces. A word wider than the body gets a line of its
    /// own, and DrawBody's clip cuts off what sticks out.
    /// </summary>
    private static IEnumerable<string> Wrap(string paragraph, SKFont font, float width)
    {
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.MeasureText(candidate) > width)
            {
                yield return line;
                line = word;
            }
            else
            {
                line = candidate;
            }
        }
        if (line.Length > 0)
            yield return line;
    }

    /// <summary>
    /// Drops characters from the end until the rest fits together with the "…". If nothing fits,
    /// the "…" is returned alone.
    /// </summary>
    private static string Ellipsize(string text, SKFont font, float width)
    {
        if (font.MeasureText(text) <= width)
            return text;
        var cut = text.Length;
        while (cut > 0 && font.MeasureText(text[..cut] + "…") > width)
            cut--;
        return text[..cut] + "…";
    }

    private static void DrawText(SKCanvas canvas, string text, float x, float y, SKFont font, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }

    private static SKRect ToSk(Engine.Mathematics.Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    private static SKRect Offset(Engine.Mathematics.Rect rect, float dx, float dy) => SKRect.Create(rect.X + dx, rect.Y + dy, rect.Width, rect.Height);

    /// <summary>
    /// A missing file, or one that yields no typeface, falls back to the system's default family in
    /// the given style and then to SkiaSharp's default.
    /// </summary>
    private static SKTypeface Load(string path, SKFontStyle style) =>
        (File.Exists(path) ? SKTypeface.FromFile(path) : null) ?? SKTypeface.FromFamilyName(null, style) ?? SKTypeface.Default;

    /// <summary>
    /// Reverses the row order: with three rows, row 0 is copied to row 2. Source offsets use
    /// bitmap.RowBytes, which may include padding, while the result is packed at four bytes a
    /// pixel.
    /// </summary>
    private static byte[] BottomRowFirst(SKBitmap bitmap)
    {
        var rowBytes = bitmap.Width * 4;
        var source = bitmap.GetPixelSpan();
        var pixels = new byte[rowBytes * bitmap.Height];
        for (var row = 0; row < bitmap.Height; row++)
            source.Slice(row * bitmap.RowBytes, rowBytes).CopyTo(pixels.AsSpan((bitmap.Height - 1 - row) * rowBytes, rowBytes));
        return pixels;
    }
}
