namespace Engine.Drawing.Fonts;

/// <summary>Metrics and coverage of one rasterised glyph; <see cref="Pixels"/> is borrowed scratch memory.</summary>
internal struct GlyphBitmap
{
    public int MinX;
    public int MaxX;
    public int MinY;
    public int MaxY;
    public int Advance;
    public int Width;
    public int Height;

    /// <summary>Width × height coverage bytes, top row first.</summary>
    public byte[] Pixels;
}
