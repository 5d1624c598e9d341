using System.Numerics;
using Engine.Drawing.Fonts;

namespace Corvani.UI;

/// <summary>
/// The layout record of one character of a text: its glyph, colour, gradient or inline sprite, its pen position
/// in the text block and its size multiplier.
/// </summary>
public sealed class TextInfo
{
    public CharacterInfo CharacterInfo;
    public ColorData? ColorData;
    public GradientData? GradientData;
    public QuadData? QuadData;

    /// <summary>Declared for materials per character; nothing sets it.</summary>
    public MaterialData? MaterialData;

    /// <summary>Pen position of the character inside the text block.</summary>
    public Vector3 Position;

    public int Quality;

    /// <summary>Size multiplier: the text's scale, changed by size tags, times the shrink factor after layout.</summary>
    public float Size;

    /// <summary>A record with the text's style, scale and quality.</summary>
    public TextInfo(Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        CharacterInfo.Style = text.FontStyle;
        Size = text.Scale;
        Quality = text.Quality;
    }

    public TextInfo(TextInfo other)
    {
        ArgumentNullException.ThrowIfNull(other);
        CharacterInfo = other.CharacterInfo;
        ColorData = other.ColorData;
        GradientData = other.GradientData;
        QuadData = other.QuadData;
        MaterialData = other.MaterialData;
        Position = other.Position;
        Quality = other.Quality;
        Size = other.Size;
    }

    /// <summary>A copy with other glyph information and no sprite.</summary>
    public TextInfo(TextInfo other, CharacterInfo characterInfo)
        : this(other)
    {
        CharacterInfo = characterInfo;
        QuadData = null;
    }

    public Vector3 TopRightVert => QuadData is { } quad
        ? RelativePositionQuad(quad.TopRightVert)
        : RelativePosition(new Vector3(CharacterInfo.MaxX, CharacterInfo.MaxY, 0f));

    public Vector3 TopLeftVert => RelativePosition(new Vector3(CharacterInfo.MinX, CharacterInfo.MaxY, 0f));

    public Vector3 BottomRightVert => RelativePosition(new Vector3(CharacterInfo.MaxX, CharacterInfo.MinY, 0f));

    public Vector3 BottomLeftVert => RelativePosition(new Vector3(CharacterInfo.MinX, CharacterInfo.MinY, 0f));

    /// <summary>A point in font pixels of the glyph, in text units; zero when the record holds no glyph.</summary>
    public Vector3 RelativePosition(Vector3 p) =>
        CharacterInfo.Size == 0 ? Vector3.Zero : Position + (p * (Size / CharacterInfo.Size));

    /// <summary>A point in sprite units, in text units.</summary>
    public Vector3 RelativePositionQuad(Vector3 p) => Position + (p * Size);

    /// <summary>
    /// The horizontal advance after the character in text units. A glyph measured at size 0 (one the font
    /// lacks) advances nothing.
    /// </summary>
    public float Advance(float characterSpacing, int quality, bool isLast)
    {
        if (QuadData is { } quad)
        {
            return quad.Width * Size;
        }

        if (quality == 0)
        {
            return 0f;
        }

        var glyphWidth = CharacterInfo.GlyphWidth;
        return isLast
            ? Size * (glyphWidth + ((CharacterInfo.Advance - glyphWidth) / 2) + characterSpacing) / quality
            : (CharacterInfo.Advance + characterSpacing) * Size / quality;
    }
}
