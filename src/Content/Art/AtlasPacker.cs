/*
 * Pack guesses a width from the total area, fills rows from left to right, and doubles the width
 * and starts over while the result is more than twice as high as wide. Positions come back in the
 * caller's order, not in packing order.
 */
namespace Content.Art;

/// <summary>
/// Packs rectangles into rows of a power-of-two atlas, tallest first, with a transparent gap between them.
/// Positions are top-left texels of a top-row-first image.
/// </summary>
public static class AtlasPacker
{
    public const int Gap = 2;
    private const int MaxSize = 8192;

    public static (int Width, int Height, (int X, int Y)[] Positions) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height)
            .ThenBy(i => i)
            .ToArray();
        // An empty list ends as a 1×1 atlas with no positions.
        var widest = sizes.Count == 0 ? 1 : sizes.Max(s => s.Width) + Gap;
        var area = sizes.Sum(s => (s.Width + Gap) * (s.Height + Gap));
        // Two 30×30 sprites take 2 * 32 * 32 = 2048 texels with gaps; the root rounds up to 46, so
        // the width starts at 64 and both fit one row.
        var width = NextPowerOfTwo(Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area))));
        while (width <= MaxSize)
        {
            var positions = new (int X, int Y)[sizes.Count];
            int x = 0, y = 0, row = 0;
            foreach (var i in order)
            {
                var (w, h) = sizes[i];
                if (x + w + Gap > width)
                {
                    x = 0;
                    // The sprites come tallest first, so a row's first sprite sets how far down
                    // the next row starts.
                    y += row;
                    row = 0;
                }

                positions[i] = (x, y);
                x += w + Gap;
                row = Math.Max(row, h + Gap);
            }

            var height = NextPowerOfTwo(Math.Max(1, y + row));
            if (height <= width * 2)
            {
                return (width, height, positions);
            }

            width *= 2;
        }

        throw new InvalidOperationException($"The sprites do not fit an atlas of {MaxSize}×{MaxSize}.");
    }

    private static int NextPowerOfTwo(int n)
    {
        var p = 1;
        while (p < n)
        {
            p *= 2;
        }

        return p;
    }
}
