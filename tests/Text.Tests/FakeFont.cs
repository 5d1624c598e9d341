using Corvani.UI;
using Engine.Drawing;
using Engine.Drawing.Fonts;

namespace Text.Tests;

/// <summary>
/// A font with fixed metrics: at size s every glyph spans x 0..s/2 and y -s/4..3s/4 and advances 5s/8.
/// It has no glyph for the line break and for the characters given as missing.
/// </summary>
internal sealed class FakeFont : ITextFont
{
    private readonly string _missing;

    public FakeFont(string missing = "", bool dynamic = true, int fontSize = 64)
    {
        _missing = missing + "\n";
        Dynamic = dynamic;
        FontSize = fontSize;
    }

    public string Name => "fake";

    public bool Dynamic { get; }

    public int FontSize { get; }

    public int Ascent => FontSize * 3 / 4;

    public Texture2D Texture { get; } = new(64, 64, "fake atlas");

    public List<(char Character, int Size, FontStyle Style)> Requests { get; } = [];

    public void RequestCharacter(char character, int size, FontStyle style) => Requests.Add((character, size, style));

    public bool GetCharacterInfo(char character, out CharacterInfo info, int size, FontStyle style)
    {
        info = default;
        if (_missing.Contains(character, StringComparison.Ordinal))
        {
            return false;
        }

        info = new CharacterInfo
        {
            Index = character,
            MinX = 0,
            MaxX = size / 2,
            MinY = -size / 4,
            MaxY = size * 3 / 4,
            Advance = size * 5 / 8,
            Size = size,
            Style = style,
        };
        return true;
    }
}
