using StbTrueTypeSharp;

namespace Engine.Drawing.Fonts;

/// <summary>
/// One TrueType file read through stb_truetype, optionally emboldened or slanted when the family has no file
/// of its own for a style. Produces glyph metrics in whole pixels and top-row-first coverage bitmaps.
/// </summary>
internal sealed class FontFace
{
    private const float ItalicSlant = 0.2f;

    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly bool _embolden;
    private readonly bool _slant;
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineGap;
    private byte[] _scratch = new byte[64 * 64];

    private unsafe FontFace(StbTrueType.stbtt_fontinfo info, bool embolden, bool slant)
    {
        _info = info;
        _embolden = embolden;
        _slant = slant;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        _lineGap = lineGap;
    }

    /// <summary>Reads a TrueType file; fails with <see cref="InvalidDataException"/> for anything else.</summary>
    public static FontFace Load(byte[] data, bool embolden = false, bool slant = false)
    {
        var info = StbTrueType.CreateFont(data, 0)
            ?? throw new InvalidDataException("Not a TrueType font.");
        return new FontFace(info, embolden, slant);
    }

    /// <summary>A copy that reads the same file but synthesises the missing weight or slant.</summary>
    public FontFace Synthesised(bool embolden, bool slant) => new(_info, embolden || _embolden, slant || _slant);

    public int Ascent(int size) => (int)MathF.Round(_ascent * Scale(size));

    public int Descent(int size) => (int)MathF.Round(_descent * Scale(size));

    public int LineHeight(int size) => (int)MathF.Round((_ascent - _descent + _lineGap) * Scale(size));

    public bool HasGlyph(int codePoint) => StbTrueType.stbtt_FindGlyphIndex(_info, codePoint) != 0;

    /// <summary>
    /// Measures and draws one glyph. The bitmap (width × height, top row first) is valid until the next call.
    /// Returns false when the font has no glyph for the code point.
    /// </summary>
    public unsafe bool Rasterise(int codePoint, int size, out GlyphBitmap glyph)
    {
        glyph = default;
        var index = StbTrueType.stbtt_FindGlyphIndex(_info, codePoint);
        if (index == 0)
        {
            return false;
        }

        var scale = Scale(size);
        int advance, bearing, x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphHMetrics(_info, index, &advance, &bearing);
        StbTrueType.stbtt_GetGlyphBitmapBox(_info, index, scale, scale, &x0, &y0, &x1, &y1);
        var width = Math.Max(0, x1 - x0);
        var height = Math.Max(0, y1 - y0);
        var metrics = new GlyphBitmap
        {
            MinX = x0,
            MaxX = x1,
            MinY = -y1,
            MaxY = -y0,
            Advance = (int)MathF.Round(advance * scale),
            Width = width,
            Height = height,
        };

        EnsureScratch(width * height);
        if (width > 0 && height > 0)
        {
            fixed (byte* pixels = _scratch)
            {
                StbTrueType.stbtt_MakeGlyphBitmap(_info, pixels, width, height, width, scale, scale, index);
            }
        }

        if (_slant)
        {
            metrics = Slant(metrics);
        }

        if (_embolden)
        {
            metrics = Embolden(metrics);
        }

        metrics.Pixels = _scratch;
        glyph = metrics;
        return true;
    }

    private float Scale(int size) => StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, size);

    private void EnsureScratch(int length)
    {
        if (_scratch.Length < length)
        {
            _scratch = new byte[Math.Max(length, _scratch.Length * 2)];
        }
    }

    // Shifts every row right in proportion to its height above the glyph's bottom edge.
    private GlyphBitmap Slant(GlyphBitmap g)
    {
        if (g.Width == 0 || g.Height == 0)
        {
            return g;
        }

        var extra = (int)MathF.Ceiling(g.Height * ItalicSlant) + 1;
        var width = g.Width + extra;
        var source = _scratch.AsSpan(0, g.Width * g.Height).ToArray();
        EnsureScratch(width * g.Height);
        var target = _scratch.AsSpan(0, width * g.Height);
        target.Clear();
        for (var row = 0; row < g.Height; row++)
        {
            var shift = (g.Height - row - 0.5f) * ItalicSlant;
            var whole = (int)shift;
            var frac = shift - whole;
            for (var x = 0; x < g.Width; x++)
            {
                var v = source[(row * g.Width) + x];
                if (v == 0)
                {
                    continue;
                }

                var t = (row * width) + x + whole;
                target[t] = (byte)Math.Min(255, target[t] + (v * (1 - frac)));
                target[t + 1] = (byte)Math.Min(255, target[t + 1] + (v * frac));
            }
        }

        var slantOfBottom = (int)MathF.Floor(g.MinY * ItalicSlant);
        g.MinX += slantOfBottom;
        g.MaxX = g.MinX + width;
        g.Width = width;
        return g;
    }

    // Widens every stroke by one pixel to the right.
    private GlyphBitmap Embolden(GlyphBitmap g)
    {
        if (g.Width == 0 || g.Height == 0)
        {
            g.Advance += 1;
            return g;
        }

        var width = g.Width + 1;
        var source = _scratch.AsSpan(0, g.Width * g.Height).ToArray();
        EnsureScratch(width * g.Height);
        var target = _scratch.AsSpan(0, width * g.Height);
        for (var row = 0; row < g.Height; row++)
        {
            for (var x = 0; x < width; x++)
            {
                var here = x < g.Width ? source[(row * g.Width) + x] : (byte)0;
                var left = x > 0 ? source[(row * g.Width) + x - 1] : (byte)0;
                target[(row * width) + x] = Math.Max(here, left);
            }
        }

        g.Width = width;
        g.MaxX += 1;
        g.Advance += 1;
        return g;
    }
}
