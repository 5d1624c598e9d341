namespace Engine.Drawing.Fonts;

/// <summary>
/// Packs glyph bitmaps into rows (shelves) of one texture, white with coverage in alpha. When a glyph does not
/// fit, the texture doubles (width and height in turn) and keeps every glyph where it was, so pixel rectangles
/// stay valid while texture coordinates change.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int Padding = 1;
    private const int MaxSize = 4096;

    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public GlyphAtlas(string name, int initialSize)
    {
        Texture = new Texture2D(initialSize, initialSize, name) { Filter = TextureFilter.Linear };
    }

    public Texture2D Texture { get; }

    /// <summary>
    /// Copies a glyph into the atlas and returns its pixel rectangle (x, y of its bottom-left texel).
    /// Sets <paramref name="grew"/> when the texture had to grow.
    /// </summary>
    public (int X, int Y) Add(in GlyphBitmap glyph, out bool grew)
    {
        grew = false;
        var w = glyph.Width + Padding;
        var h = glyph.Height + Padding;
        int x, y;
        while (!Fits(w, h, out x, out y))
        {
            Grow();
            grew = true;
        }

        if (y != _shelfY)
        {
            _shelfY = y;
            _shelfHeight = 0;
        }

        _shelfX = x + w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        Blit(glyph, x, y);
        return (x, y);
    }

    // Places on the current shelf, or on a new shelf above it when the row is full.
    private bool Fits(int w, int h, out int x, out int y)
    {
        (x, y) = _shelfX + w <= Texture.Width ? (_shelfX, _shelfY) : (0, _shelfY + _shelfHeight);
        return w <= Texture.Width && y + h <= Texture.Height;
    }

    private void Blit(in GlyphBitmap glyph, int x, int y)
    {
        var data = Texture.GetRawTextureData();
        var stride = Texture.Width * 4;
        for (var row = 0; row < glyph.Height; row++)
        {
            // Bitmap rows run top-down; texture rows bottom-up.
            var line = data.Slice(((y + glyph.Height - 1 - row) * stride) + (x * 4), glyph.Width * 4);
            for (var col = 0; col < glyph.Width; col++)
            {
                line[col * 4] = 255;
                line[(col * 4) + 1] = 255;
                line[(col * 4) + 2] = 255;
                line[(col * 4) + 3] = glyph.Pixels[(row * glyph.Width) + col];
            }
        }
    }

    private void Grow()
    {
        var oldWidth = Texture.Width;
        var oldHeight = Texture.Height;
        if (oldWidth >= MaxSize && oldHeight >= MaxSize)
        {
            throw new InvalidOperationException($"The glyph atlas '{Texture.Name}' is full at {MaxSize}×{MaxSize}.");
        }

        var old = Texture.RawData.ToArray();
        var (width, height) = oldHeight < oldWidth ? (oldWidth, oldHeight * 2) : (oldWidth * 2, oldHeight);
        Texture.Reinitialize(width, height);
        var data = Texture.GetRawTextureData();
        for (var row = 0; row < oldHeight; row++)
        {
            old.AsSpan(row * oldWidth * 4, oldWidth * 4).CopyTo(data.Slice(row * width * 4));
        }
    }
}
