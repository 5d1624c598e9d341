using System.Globalization;
using System.Text;
using Engine.Drawing.Fonts;
using Engine.Mathematics;

namespace Corvani.UI;

// Parsing: the value becomes the laid-out string and one glyph record per character.
public sealed partial class Text
{
    private const char Placeholder = '`';
    private const string TabSpaces = "    ";

    private static readonly (string Name, Color Color)[] BuiltInColors =
    [
        ("white", new Color(1f, 1f, 1f, 1f)),
        ("black", new Color(0f, 0f, 0f, 1f)),
        ("red", new Color(1f, 0f, 0f, 1f)),
        ("green", new Color(0f, 1f, 0f, 1f)),
        ("blue", new Color(0f, 0f, 1f, 1f)),
        ("yellow", new Color(1f, 0.92156863f, 0.015686275f, 1f)),
        ("cyan", new Color(0f, 1f, 1f, 1f)),
        ("magenta", new Color(1f, 0f, 1f, 1f)),
        ("grey", new Color(0.5f, 0.5f, 0.5f, 1f)),
        ("gray", new Color(0.5f, 0.5f, 0.5f, 1f)),
        ("clear", new Color(0f, 0f, 0f, 0f)),
    ];

    private readonly StringBuilder _parsed = new();

    /// <summary>Expands tabs, parses tags and emoji, trims for line breaking, drops surrogates without emoji, fetches glyphs.</summary>
    public void ProcessText()
    {
        if (_text.Contains('\t', StringComparison.Ordinal))
        {
            _text = _text.Replace("\t", TabSpaces, StringComparison.Ordinal);
        }

        _hyphenedText = ParseText(_text);
        if (_lineBreaking)
        {
            TrimWhiteSpace();
        }

        if (!_allowEmoji)
        {
            DropSurrogates();
        }

        UpdateCharacterInfo();
    }

    /// <summary>The text with tags applied and removed and emoji replaced by placeholders; fills the records.</summary>
    public string ParseText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _info.Clear();
        _parsed.Clear();
        var running = new TextInfo(this);
        CountEmojis = 0;
        OnlyOneEmoji = false;

        // j reads the input; the output index is the length of what was written so far.
        var j = 0;
        while (j < text.Length)
        {
            var i = _parsed.Length;
            if (_allowEmoji && EmojiHelper.IsEmoji(text, j))
            {
                var cluster = EmojiHelper.GetFirstEmoji(text, j);
                CountEmojis++;
                if (!Emojis.TryGetValue(cluster, out var emoji))
                {
                    emoji = new EmojiTexture(cluster, _quality, _quality);
                    Emojis[cluster] = emoji;
                }

                j += Math.Max(1, cluster.Length);
                OnlyOneEmoji = CountEmojis == 1 && i == 0 && j >= text.Length;
                running.QuadData = new QuadData(_emojiData, emoji.Texture) { Center = true };
                Store(running, i);
                WritePlain(running, Placeholder);
                continue;
            }

            if (_richText && text[j] == '<' && TryApplyTag(text, j, running, out var end, out var replacement))
            {
                j = end + 1;
                Store(running, i);
                if (replacement != '\0')
                {
                    WritePlain(running, replacement);
                }

                continue;
            }

            WritePlain(running, text[j]);
            j++;
        }

        return _parsed.ToString();
    }

    /// <summary>The colour a "&lt;c=" value names: a named colour, a hex code, a built-in name, else the base colour.</summary>
    public ColorData GetColor(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var baseColor = Color;
        foreach (var named in TextData.Instance.Colors)
        {
            if (named is not null && string.Equals(named.Name, value, StringComparison.Ordinal))
            {
                return new ColorData { Color = named.Color.WithAlpha(baseColor.A) };
            }
        }

        if (ValidHexcode(value))
        {
            return new ColorData { Color = HexToColor(value).ToColor() };
        }

        foreach (var (name, color) in BuiltInColors)
        {
            if (string.Equals(name, value, StringComparison.Ordinal))
            {
                return new ColorData { Color = color.WithAlpha(baseColor.A) };
            }
        }

        return new ColorData { Color = baseColor };
    }

    /// <summary>True for 3, 4, 6 or 8 hexadecimal digits, without a "#".</summary>
    public static bool ValidHexcode(string hex)
    {
        if (hex is null || hex.Length is not (3 or 4 or 6 or 8))
        {
            return false;
        }

        foreach (var c in hex)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The colour of a valid hex code: RGB, RGBA (digits doubled), RRGGBB or RRGGBBAA; without an alpha digit
    /// the text colour's alpha is taken.
    /// </summary>
    public Color32 HexToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var textAlpha = (byte)(Color.A * 255f);
        return hex.Length switch
        {
            3 => new Color32(Doubled(hex[0]), Doubled(hex[1]), Doubled(hex[2]), textAlpha),
            4 => new Color32(Doubled(hex[0]), Doubled(hex[1]), Doubled(hex[2]), Doubled(hex[3])),
            6 => new Color32(Pair(hex, 0), Pair(hex, 2), Pair(hex, 4), textAlpha),
            8 => new Color32(Pair(hex, 0), Pair(hex, 2), Pair(hex, 4), Pair(hex, 6)),
            _ => throw new ArgumentException($"'{hex}' is not a hex colour.", nameof(hex)),
        };
    }

    /// <summary>The style with <paramref name="add"/> added; normal for a font that is not dynamic.</summary>
    public FontStyle AddStyle(FontStyle old, FontStyle add) =>
        _font is { Dynamic: true } ? (FontStyle)(((int)old | (int)add) & 3) : FontStyle.Normal;

    /// <summary>The style with <paramref name="remove"/> taken away; normal for a font that is not dynamic.</summary>
    public FontStyle SubtractStyle(FontStyle old, FontStyle remove) =>
        _font is { Dynamic: true } ? (FontStyle)((int)old & ~(int)remove & 3) : FontStyle.Normal;

    /// <summary>Fetches the glyph of every character at its record's size and style.</summary>
    public void UpdateCharacterInfo()
    {
        if (_font is null)
        {
            return;
        }

        for (var i = 0; i < _hyphenedText.Length; i++)
        {
            var record = _info[i];
            var size = GetFontSize(record);
            var style = record.CharacterInfo.Style;
            _font.RequestCharacter(_hyphenedText[i], size, style);
            if (_font.GetCharacterInfo(_hyphenedText[i], out var info, size, style))
            {
                record.CharacterInfo = info;
            }
        }
    }

    /// <summary>The font size a record's glyph is fetched at.</summary>
    public int GetFontSize(TextInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (_font is { Dynamic: false, FontSize: not 0 })
        {
            return _font.FontSize;
        }

        return info.CharacterInfo.Size != 0 ? info.CharacterInfo.Size : _quality;
    }

    // Applies the tag at j when it is a known one; end is the index of its '>', replacement '\0' for none.
    private bool TryApplyTag(string text, int j, TextInfo running, out int end, out char replacement)
    {
        replacement = '\0';
        end = text.IndexOf('>', j);
        if (end < 0)
        {
            return false;
        }

        var eq = text.IndexOf('=', j, end - j);
        var tag = text.AsSpan(j, (eq >= 0 ? eq : end) - j + 1);
        var value = eq >= 0 ? text.AsSpan(eq + 1, end - eq - 1) : default;
        switch (tag)
        {
            case "<b>":
                running.CharacterInfo.Style = AddStyle(running.CharacterInfo.Style, FontStyle.Bold);
                return true;
            case "</b>":
                running.CharacterInfo.Style = SubtractStyle(running.CharacterInfo.Style, FontStyle.Bold);
                return true;
            case "<i>":
                running.CharacterInfo.Style = AddStyle(running.CharacterInfo.Style, FontStyle.Italic);
                return true;
            case "</i>":
                running.CharacterInfo.Style = SubtractStyle(running.CharacterInfo.Style, FontStyle.Italic);
                return true;
            case "<size=":
                if (TryParseSize(value, out var size))
                {
                    running.Size = size;
                }

                return true;
            case "<s=":
                if (TryParseSize(value, out var factor))
                {
                    running.Size = _scale * factor;
                }

                return true;
            case "</size>":
            case "</s>":
                running.Size = _scale;
                return true;
            case "<c=":
                ApplyColorTag(value.ToString(), running);
                return true;
            case "</c>":
                running.ColorData = null;
                running.GradientData = null;
                return true;
            case "<br>":
                replacement = '\n';
                return true;
            case "<q=":
            case "<quad=":
                if (FindQuad(value) is { } quad)
                {
                    // Each occurrence gets its own copy: line centring rewrites the offset.
                    running.QuadData ??= quad.Clone();
                    replacement = Placeholder;
                }

                return true;
            default:
                return false;
        }
    }

    private void ApplyColorTag(string value, TextInfo running)
    {
        running.ColorData = null;
        running.GradientData = null;
        var gradients = TextData.Instance.Gradients;
        for (var k = gradients.Count - 1; k >= 0; k--)
        {
            if (gradients[k] is { } gradient && string.Equals(gradient.Name, value, StringComparison.Ordinal))
            {
                running.GradientData = gradient;
                return;
            }
        }

        running.ColorData = GetColor(value);
    }

    private static QuadData? FindQuad(ReadOnlySpan<char> name)
    {
        foreach (var quad in TextData.Instance.Quads)
        {
            if (quad is not null && name.SequenceEqual(quad.Name))
            {
                return quad;
            }
        }

        return null;
    }

    // Plain decimal notation ("2", "0.75") of a finite number above 0. Signs, parentheses, exponents, thousands
    // separators and white space are refused: a size of 0 or below would collapse or mirror the glyphs.
    private static bool TryParseSize(ReadOnlySpan<char> value, out float size) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size) && float.IsFinite(size) && size > 0f;

    // Stores the running record at index i: replaces the last record when it already stands there.
    private void Store(TextInfo running, int i)
    {
        if (_info.Count >= i + 1)
        {
            _info[^1] = new TextInfo(running);
        }
        else
        {
            _info.Add(new TextInfo(running));
        }
    }

    // A plain character takes the running record, whose sprite applies to this one character only.
    private void WritePlain(TextInfo running, char c)
    {
        Store(running, _parsed.Length);
        running.QuadData = null;
        _parsed.Append(c);
    }

    private void TrimWhiteSpace()
    {
        var end = _hyphenedText.Length;
        var start = 0;
        while (start < end && char.IsWhiteSpace(_hyphenedText[start]))
        {
            start++;
        }

        while (end > start && char.IsWhiteSpace(_hyphenedText[end - 1]))
        {
            end--;
        }

        if (start == 0 && end == _hyphenedText.Length)
        {
            return;
        }

        _info.RemoveRange(end, _hyphenedText.Length - end);
        _info.RemoveRange(0, start);
        _hyphenedText = _hyphenedText[start..end];
    }

    private void DropSurrogates()
    {
        var kept = _hyphenedText;
        for (var i = kept.Length - 1; i >= 0; i--)
        {
            if (char.IsSurrogate(kept[i]))
            {
                _info.RemoveAt(i);
                kept = kept.Remove(i, 1);
            }
        }

        _hyphenedText = kept;
    }

    private static byte Doubled(char digit)
    {
        var v = HexValue(digit);
        return (byte)((v << 4) | v);
    }

    private static byte Pair(string hex, int at) => (byte)((HexValue(hex[at]) << 4) | HexValue(hex[at + 1]));

    private static int HexValue(char c) => c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10;
}
