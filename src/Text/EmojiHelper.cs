using System.Globalization;
using System.Text;

namespace Corvani.UI;

/// <summary>
/// Finds emoji in a string and cuts one emoji cluster out of it: a base with its skin tone, variation
/// selector or keycap, chained by zero-width joiners, or a pair of regional indicators (a flag).
/// </summary>
public static class EmojiHelper
{
    public const int Zwj = 8205;
    public const int Vs16 = 65039;
    public const int KeyCap = 8419;

    private const int FirstRegionalIndicator = 127462;
    private const int LastRegionalIndicator = 127487;

    public static readonly HashSet<int> SkinTones = [127995, 127996, 127997, 127998, 127999];

    public static bool IsFlag(int codePoint) => codePoint is >= FirstRegionalIndicator and <= LastRegionalIndicator;

    /// <summary>
    /// Whether an emoji starts at the UTF-16 index. The second half of a surrogate pair and a lone surrogate
    /// start nothing.
    /// </summary>
    public static bool IsEmoji(string text, int index)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!TryReadCodePoint(text, index, out var codePoint, out var length))
        {
            return false;
        }

        if (codePoint is >= '0' and <= '9' or '*' or '#')
        {
            return TryReadCodePoint(text, index + length, out var next, out _) && next == Vs16;
        }

        return codePoint is >= 0x1D000 and <= 0x1F77F
            or >= 0x1F900 and <= 0x1F9FF
            or >= 0x2190 and <= 0x21AA
            or >= 0x2310 and <= 0x2CBF
            or >= 0x3297 and <= 0x3299
            or >= 0xFE00 and <= 0xFE0F
            || IsFlag(codePoint);
    }

    /// <summary>The emoji cluster that starts at UTF-16 index <paramref name="i"/>; a flag ends after its two indicators.</summary>
    public static string GetFirstEmoji(string text, int i)
    {
        ArgumentNullException.ThrowIfNull(text);
        var cluster = new StringBuilder();
        var expectJoiner = false;
        while (i + cluster.Length < text.Length)
        {
            var at = i + cluster.Length;
            var elementLength = TextElementLength(text, at);
            var c = FirstCodePoint(text, at);
            if (expectJoiner && c != KeyCap && c != Zwj)
            {
                break;
            }

            cluster.Append(text, at, elementLength);
            var next = at + elementLength;
            if (next < text.Length)
            {
                var d = FirstCodePoint(text, next);
                if (SkinTones.Contains(d) || d == Zwj || d == Vs16 || IsFlag(d))
                {
                    cluster.Append(text, next, TextElementLength(text, next));
                    if (IsFlag(d))
                    {
                        break;
                    }

                    expectJoiner = d != Zwj;
                    continue;
                }
            }

            expectJoiner = false;
            if (c != Zwj && c != KeyCap)
            {
                break;
            }
        }

        return cluster.ToString();
    }

    /// <summary>
    /// The UTF-16 length of the text element at <paramref name="index"/>: one code point and the combining marks
    /// that directly follow it. Nothing attaches to a mark, a format or control character, an unassigned code
    /// point or a lone surrogate.
    /// </summary>
    public static int TextElementLength(string text, int index)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!TryReadCodePoint(text, index, out var codePoint, out var length))
        {
            return Math.Min(1, text.Length - index);
        }

        if (!TakesMarks(CharUnicodeInfo.GetUnicodeCategory(codePoint)))
        {
            return length;
        }

        var end = index + length;
        while (TryReadCodePoint(text, end, out var next, out var nextLength) && IsMark(CharUnicodeInfo.GetUnicodeCategory(next)))
        {
            end += nextLength;
        }

        return end - index;
    }

    private static bool IsMark(UnicodeCategory category) => category is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private static bool TakesMarks(UnicodeCategory category) => !IsMark(category) && category is not (
        UnicodeCategory.Format or UnicodeCategory.Control or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate);

    private static int FirstCodePoint(string text, int index) =>
        TryReadCodePoint(text, index, out var codePoint, out _) ? codePoint : text[index];

    // A whole code point at the index: a BMP character or a high surrogate with its low surrogate.
    private static bool TryReadCodePoint(string text, int index, out int codePoint, out int length)
    {
        codePoint = 0;
        length = 0;
        if ((uint)index >= (uint)text.Length)
        {
            return false;
        }

        var c = text[index];
        if (!char.IsSurrogate(c))
        {
            codePoint = c;
            length = 1;
            return true;
        }

        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            codePoint = char.ConvertToUtf32(c, text[index + 1]);
            length = 2;
            return true;
        }

        return false;
    }
}
