using Engine.Drawing;
using Engine.Drawing.Fonts;

namespace Corvani.UI;

/// <summary>
/// The font a text draws with: glyphs requested into a glyph texture at a size and style, then read back as
/// character information. <see cref="TextFont"/> serves it from the engine's dynamic fonts.
/// </summary>
public interface ITextFont
{
    string Name { get; }

    /// <summary>Whether glyphs are made at any requested size and style.</summary>
    bool Dynamic { get; }

    /// <summary>The font's own size; 0 for a dynamic font that has no fixed size.</summary>
    int FontSize { get; }

    /// <summary>Pixels from the baseline to the top of the tallest glyphs at <see cref="FontSize"/>.</summary>
    int Ascent { get; }

    /// <summary>The texture every glyph lives in.</summary>
    Texture2D Texture { get; }

    /// <summary>Puts the character's glyph into <see cref="Texture"/> at that size and style.</summary>
    void RequestCharacter(char character, int size, FontStyle style);

    /// <summary>The glyph of a requested character; false when the font has none.</summary>
    bool GetCharacterInfo(char character, out CharacterInfo info, int size, FontStyle style);
}
