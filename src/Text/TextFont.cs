using System.Runtime.CompilerServices;
using Engine.Drawing;
using Engine.Drawing.Fonts;

namespace Corvani.UI;

/// <summary>
/// An engine dynamic font as a text font. <see cref="TextureRebuilt"/> carries the engine's atlas-rebuilt
/// event of every font to the texts.
/// </summary>
public sealed class TextFont : ITextFont
{
    private static readonly ConditionalWeakTable<Font, TextFont> s_byFont = [];
    private static string?[]? s_singles;

    static TextFont()
    {
        Font.TextureRebuilt += font =>
        {
            if (s_byFont.TryGetValue(font, out var textFont))
            {
                RaiseTextureRebuilt(textFont);
            }
        };
    }

    public TextFont(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        Font = font;
        s_byFont.AddOrUpdate(font, this);
    }

    /// <summary>Raised after a font's glyph texture changed, for every font.</summary>
    public static event Action<ITextFont>? TextureRebuilt;

    public Font Font { get; }

    public string Name => Font.Name;

    public bool Dynamic => Font.Dynamic;

    public int FontSize => Font.FontSize;

    public int Ascent => Font.Ascent;

    public Texture2D Texture => Font.Texture;

    /// <summary>Tells every text that the glyph texture of <paramref name="font"/> changed.</summary>
    public static void RaiseTextureRebuilt(ITextFont font) => TextureRebuilt?.Invoke(font);

    public void RequestCharacter(char character, int size, FontStyle style) =>
        Font.RequestCharactersInTexture(Single(character), size, style);

    public bool GetCharacterInfo(char character, out CharacterInfo info, int size, FontStyle style) =>
        Font.GetCharacterInfo(character, out info, size, style);

    public override string ToString() => Name;

    // One cached string per character, so requests do not allocate.
    private static string Single(char c)
    {
        s_singles ??= new string?[char.MaxValue + 1];
        return s_singles[c] ??= c.ToString();
    }
}
