using System.Numerics;

namespace Engine.Drawing.Fonts;

/// <summary>
/// One glyph of a font at one size and style: its texture corners in the font atlas and its metrics in whole
/// font pixels, measured from the pen position on the baseline (y grows upwards).
/// </summary>
public struct CharacterInfo
{
    /// <summary>The character's code point.</summary>
    public int Index;

    public Vector2 UvBottomLeft;
    public Vector2 UvBottomRight;
    public Vector2 UvTopLeft;
    public Vector2 UvTopRight;

    public int MinX;
    public int MaxX;
    public int MinY;
    public int MaxY;

    /// <summary>Horizontal pen advance after the glyph, in font pixels.</summary>
    public int Advance;

    /// <summary>The font size the glyph was fetched at; 0 for a record that holds no glyph.</summary>
    public int Size;

    public FontStyle Style;

    /// <summary>Whether the glyph lies rotated in the atlas; this atlas never rotates glyphs.</summary>
    public bool Flipped;

    public readonly int GlyphWidth => MaxX - MinX;

    public readonly int GlyphHeight => MaxY - MinY;
}
