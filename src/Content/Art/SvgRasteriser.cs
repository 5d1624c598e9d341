/*
 * Rasterise parses the SVG text, draws it scaled onto a Skia surface, reads the pixels back
 * without premultiplication and hands them to BleedIntoTransparent before wrapping them in a
 * RasterImage. Text that yields no picture, or a picture without size, throws InvalidDataException
 * with the given name in the message.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Content.Art;

/// <summary>Draws an SVG document into unpremultiplied RGBA8 pixels, top row first.</summary>
public static class SvgRasteriser
{
    /// <summary>Rasterises at the document's own size × <paramref name="scale"/>, rounded up to whole texels.</summary>
    public static RasterImage Rasterise(string svgText, float scale, string name)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture ?? throw new InvalidDataException($"'{name}' is not a drawable SVG document.");
        var bounds = picture.CullRect;
        // Rounding up keeps the last partly covered column: 10.2 units at scale 2 are 20.4, so 21
        // texels.
        var width = (int)MathF.Ceiling(bounds.Width * scale);
        var height = (int)MathF.Ceiling(bounds.Height * scale);
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"'{name}' has no size.");
        }

        // Skia draws into premultiplied surfaces; the conversion to unpremultiplied happens in
        // ReadPixels below.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Could not create a drawing surface.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        // The call made last acts on the points first: the drawing's top-left corner moves to the
        // origin in SVG units, then the scale applies. Swapping the two calls would shift the
        // drawing by unscaled units.
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();

        var pixels = new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = surface.Snapshot();
        // ReadPixels writes through a raw address, so the array is pinned to keep the garbage
        // collector from moving it. The finally block releases it even when the read fails.
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!image.ReadPixels(info, handle.AddrOfPinnedObject(), width * 4, 0, 0))
            {
                throw new InvalidOperationException($"Could not read the pixels of '{name}'.");
            }
        }
        finally
        {
            handle.Free();
        }

        BleedIntoTransparent(pixels, width, height);
        return new RasterImage(width, height, pixels);
    }

    // Gives fully transparent texels next to drawn ones the drawn colour (alpha stays 0), so that linear
    // filtering at sprite edges blends towards the sprite's colour instead of black.
    private static void BleedIntoTransparent(byte[] pixels, int width, int height)
    {
        var source = (byte[])pixels.Clone();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                // Only fully transparent texels are filled; a faint edge texel keeps its own
                // colour.
                if (source[i + 3] != 0)
                {
                    continue;
                }

                int r = 0, g = 0, b = 0, n = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var (nx, ny) = (x + dx, y + dy);
                        // As uint, a negative coordinate becomes a huge number, so one comparison
                        // checks both ends of the range.
                        if ((uint)nx < (uint)width && (uint)ny < (uint)height)
                        {
                            var j = ((ny * width) + nx) * 4;
                            // Filled texels keep alpha 0 and so never serve as a source
                            // themselves: the colour spreads by one texel.
                            if (source[j + 3] != 0)
                            {
                                r += source[j];
                                g += source[j + 1];
                                b += source[j + 2];
                                n++;
                            }
                        }
                    }
                }

                if (n > 0)
                {
                    // The plain average of the drawn neighbours, rounded down: reds of 200 and 101
                    // give 150. With no drawn neighbour the texel stays as it was.
                    pixels[i] = (byte)(r / n);
                    pixels[i + 1] = (byte)(g / n);
                    pixels[i + 2] = (byte)(b / n);
                }
            }
        }
    }
}
