/*
 * Turns art sheets into one picture: RenderPng computes the layout, Render paints it, and the
 * bitmap is encoded to PNG. Render paints the background and titles first and then the cells,
 * where each layer covers the one before: card, checkerboard, sprite, labels. Positions come from
 * SheetLayout, and the small offsets here are tuned to its cell and title sizes, so a change there
 * needs a look at the drawing code too.
 */
using System.Runtime.InteropServices;
using Content.Art;
using SkiaSharp;

namespace ContactSheet;

/// <summary>
/// Draws a <see cref="SheetLayout"/>: a warm paper background, each sheet's title, and per sprite a card with the
/// sprite centred on a checkerboard (so transparent edges show), its name and its size in texels below.
/// </summary>
public static class SheetRenderer
{
    /// <summary>
    /// Does not divide the 176-pixel image box evenly: 14 tiles cover 168 pixels and a fifteenth is
    /// cut to 8.
    /// </summary>
    public const int CheckerSize = 12;

    public static readonly SKColor Background = new(0xf6, 0xef, 0xe3);
    public static readonly SKColor Card = SKColors.White;
    public static readonly SKColor CheckerLight = new(0xf2, 0xf2, 0xf2);
    public static readonly SKColor CheckerDark = new(0xdc, 0xdc, 0xdc);
    public static readonly SKColor Ink = new(0x2b, 0x21, 0x18);
    public static readonly SKColor Muted = new(0x8a, 0x7f, 0x72);

    /// <summary>The contact sheet as PNG bytes.</summary>
    public static byte[] RenderPng(IReadOnlyList<ArtSheet> sheets, string? fontPath = null)
    {
        using var bitmap = Render(SheetLayout.For(sheets), fontPath);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Render(SheetLayout layout, string? fontPath = null)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var bitmap = new SKBitmap(new SKImageInfo(layout.Width, layout.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        // A null path, a missing file or a font that fails to load each end in the default
        // typeface, so rendering goes on without the asset.
        using var typeface = (fontPath is not null && File.Exists(fontPath) ? SKTypeface.FromFile(fontPath) : null) ?? SKTypeface.Default;
        canvas.Clear(Background);
        foreach (var title in layout.Titles)
            DrawTitle(canvas, typeface, title);
        // Each sheet's atlas is converted once, at its first cell, and reused for its other
        // sprites. The bitmaps stay alive until all cells are drawn and are freed even if drawing
        // throws.
        var atlases = new Dictionary<ArtSheet, SKBitmap>();
        try
        {
            foreach (var cell in layout.Cells)
            {
                if (!atlases.TryGetValue(cell.Sheet, out var atlas))
                    atlases[cell.Sheet] = atlas = ToBitmap(cell.Sheet.Atlas);
                DrawCell(canvas, typeface, cell, atlas);
            }
        }
        finally
        {
            foreach (var atlas in atlases.Values)
                atlas.Dispose();
        }
        return bitmap;
    }

    private static void DrawTitle(SKCanvas canvas, SKTypeface typeface, SheetLayout.Title title)
    {
        using var font = new SKFont(typeface, 28);
        using var paint = new SKPaint { Color = Ink, IsAntialias = true };
        var count = title.SpriteCount == 1 ? "1 sprite" : $"{title.SpriteCount} sprites";
        canvas.DrawText($"{title.Sheet}  ·  {count}", title.X + 4, title.Y + 32, SKTextAlign.Left, font, paint);
    }

    private static void DrawCell(SKCanvas canvas, SKTypeface typeface, SheetLayout.Cell cell, SKBitmap atlas)
    {
        // The card is inset within its 200 by 232 cell, leaving gaps of 8 pixels between columns
        // and 4 between rows. It starts 6 pixels above the cell, still below the title's baseline.
        using (var card = new SKPaint { Color = Card, IsAntialias = true })
            canvas.DrawRoundRect(new SKRect(cell.X + 4, cell.Y - 6, cell.X + SheetLayout.CellWidth - 4, cell.Y + SheetLayout.CellHeight - 10), 14, 14, card);
        DrawChecker(canvas, cell);

        var sprite = cell.Sprite;
        // Sprite Y counts from the bottom of the atlas while the bitmap counts from the top, hence
        // the flip. In an atlas 256 high, a sprite at Y 10 and 50 high starts at row 196.
        var source = SKRect.Create(sprite.X, atlas.Height - sprite.Y - sprite.Height, sprite.Width, sprite.Height);
        var (cx, cy) = cell.ImageCentre;
        // The scale is at most 1, so small sprites keep their size: 352×88 is drawn at 176×44,
        // while 40×40 stays as it is.
        var w = sprite.Width * cell.Scale;
        var h = sprite.Height * cell.Scale;
        using (var image = new SKPaint { IsAntialias = true })
        {
            using var picture = SKImage.FromBitmap(atlas);
            canvas.DrawImage(picture, source, new SKRect(cx - (w / 2), cy - (h / 2), cx + (w / 2), cy + (h / 2)),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), image);
        }

        var labelTop = cell.ImageY + SheetLayout.ImageSize;
        DrawFitted(canvas, typeface, sprite.Name, 18, Ink, cell.X + (SheetLayout.CellWidth / 2f), labelTop + 20);
        DrawFitted(canvas, typeface, $"{sprite.Width}×{sprite.Height}", 13, Muted, cell.X + (SheetLayout.CellWidth / 2f), labelTop + 38);
    }

    private static void DrawChecker(SKCanvas canvas, SheetLayout.Cell cell)
    {
        using var light = new SKPaint { Color = CheckerLight };
        using var dark = new SKPaint { Color = CheckerDark };
        for (var y = 0; y < SheetLayout.ImageSize; y += CheckerSize)
        {
            for (var x = 0; x < SheetLayout.ImageSize; x += CheckerSize)
            {
                // x and y are multiples of the tile size, so the sum counts tiles: (0, 0) is
                // light, (12, 0) dark and (12, 12) light again.
                var paint = ((x + y) / CheckerSize % 2) == 0 ? light : dark;
                canvas.DrawRect(SKRect.Create(cell.ImageX + x, cell.ImageY + y,
                    Math.Min(CheckerSize, SheetLayout.ImageSize - x), Math.Min(CheckerSize, SheetLayout.ImageSize - y)), paint);
            }
        }
    }

    /// <summary>Draws text centred at <paramref name="x"/>, shrunk until it fits the cell's width.</summary>
    private static void DrawFitted(SKCanvas canvas, SKTypeface typeface, string text, float size, SKColor color, float x, float baseline)
    {
        using var font = new SKFont(typeface, size);
        var room = SheetLayout.CellWidth - 16;
        var width = font.MeasureText(text);
        // The room is 184 pixels. A name 230 wide at size 18 drops to 18 × 184 / 230 = 14.4;
        // shorter text keeps its size.
        if (width > room)
            font.Size = size * room / width;
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// Expects tightly packed rows of four bytes per pixel in RGBA order, top row first, Width ×
    /// Height × 4 bytes in all. The alpha is declared unpremultiplied, so Skia does the conversion
    /// when drawing. The caller disposes the result.
    /// </summary>
    private static SKBitmap ToBitmap(RasterImage image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        return bitmap;
    }
}
