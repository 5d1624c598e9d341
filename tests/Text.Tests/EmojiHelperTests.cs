/*
 * Pins down how emoji are recognised in a string, how one whole cluster is cut out, and how long a
 * text element is. Indexes and lengths count UTF-16 chars, so a face such as 😀 takes two.
 */
using Corvani.UI;

namespace Text.Tests;

public sealed class EmojiHelperTests
{
    /// <summary>
    /// A digit or star needs U+FE0F after it, while U+2764 counts by itself. The second half of a
    /// surrogate pair and an index past the end give false and do not throw.
    /// </summary>
    [Theory]
    [InlineData("1\uFE0F", 0, true)]
    [InlineData("1a", 0, false)]
    [InlineData("#", 0, false)]
    [InlineData("*\uFE0F", 0, true)]
    [InlineData("\u00A9", 0, false)]
    [InlineData("\u3030", 0, false)]
    [InlineData("\u2764", 0, true)]
    [InlineData("😀", 0, true)]
    [InlineData("😀", 1, false)]
    [InlineData("🇫🇷", 2, true)]
    [InlineData("a", 5, false)]
    public void IsEmoji(string text, int index, bool expected) =>
        Assert.Equal(expected, EmojiHelper.IsEmoji(text, index));

    /// <summary>
    /// A cluster takes in skin tones, joined emoji and keycap marks, but just two flag letters, so
    /// of two flags in a row the first is cut. A joiner with nothing after it stays in the cluster.
    /// </summary>
    [Theory]
    [InlineData("👍🏽a", "👍🏽")]
    [InlineData("👩\u200D💻x", "👩\u200D💻")]
    [InlineData("👩🏽\u200D💻 ", "👩🏽\u200D💻")]
    [InlineData("👨\u200D👩\u200D👧b", "👨\u200D👩\u200D👧")]
    [InlineData("1\uFE0F\u20E3x", "1\uFE0F\u20E3")]
    [InlineData("🇫🇷a", "🇫🇷")]
    [InlineData("🇫🇷 ", "🇫🇷")]
    [InlineData("🇫🇷🇩🇪", "🇫🇷")]
    [InlineData("❤\uFE0Fa", "❤\uFE0F")]
    [InlineData("🏳\uFE0F\u200D🌈!", "🏳\uFE0F\u200D🌈")]
    [InlineData("😀😀", "😀")]
    [InlineData("😀\u200D", "😀\u200D")]
    public void GetFirstEmoji_cuts_one_cluster(string text, string expected) =>
        Assert.Equal(expected, EmojiHelper.GetFirstEmoji(text, 0));

    /// <summary>
    /// The face is two chars and its mark one, giving 3. A mark or joiner at the start takes no
    /// further marks, so its length is 1.
    /// </summary>
    [Theory]
    [InlineData("e\u0301\u0302x", 0, 3)]
    [InlineData("😀\u0301", 0, 3)]
    [InlineData("\u0301\u0301", 0, 1)]
    [InlineData("\u200D\u0301", 0, 1)]
    public void A_text_element_is_a_code_point_and_its_following_marks(string text, int index, int length) =>
        Assert.Equal(length, EmojiHelper.TextElementLength(text, index));

    // Theory rows are serialised as UTF-8 at discovery, which turns a lone surrogate into U+FFFD; these rows
    // are therefore enumerated only when the tests run.
    public static TheoryData<string, int, int> LoneSurrogates => new()
    {
        { "\uD83D", 0, 1 },
        { "a\uDE00", 1, 1 },
        { "\uDE00\uD83D", 0, 1 },
        { "\uD83D\u0301", 0, 1 },
        { "\uD83Da", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(LoneSurrogates), DisableDiscoveryEnumeration = true)]
    public void A_lone_surrogate_starts_no_emoji_and_takes_no_marks(string text, int index, int length)
    {
        // Makes sure the row still holds a lone surrogate; a replaced character would test
        // something else.
        Assert.True(char.IsSurrogate(text[index]));
        Assert.False(EmojiHelper.IsEmoji(text, index));
        Assert.Equal(length, EmojiHelper.TextElementLength(text, index));
    }

    /// <summary>
    /// Regional indicators run from U+1F1E6 (127462) to U+1F1FF (127487); the rows take both ends
    /// and their outer neighbours.
    /// </summary>
    [Theory]
    [InlineData(127462, true)]
    [InlineData(127487, true)]
    [InlineData(127461, false)]
    [InlineData(127488, false)]
    public void IsFlag(int codePoint, bool expected) => Assert.Equal(expected, EmojiHelper.IsFlag(codePoint));
}
