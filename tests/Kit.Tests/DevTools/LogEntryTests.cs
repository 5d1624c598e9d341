/*
 * Checks how LogEntry.Preview shortens a log message to one line, pairing each text with the exact
 * preview expected.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace Kit.Tests.DevTools;

public sealed class LogEntryTests
{
    /// <summary>
    /// The dots appear once 100 characters are reached without a line end: 100 letters get them, 99
    /// letters and a line break don't. A leading line break is kept and counted, leaving room for
    /// 99 letters.
    /// </summary>
    public static TheoryData<string, string> Previews => new()
    {
        { new string('a', 120) + "\nmore", new string('a', 100) + "..." },
        { new string('b', 40), new string('b', 40) },
        { "\n" + new string('c', 150), "\n" + new string('c', 99) + "..." },
        { "\nshort", "\nshort" },
        { new string('d', 100), new string('d', 100) + "..." },
        { new string('e', 99) + "\nrest", new string('e', 99) },
        // A duck emoji whose pair starts at index 99: the preview stops before it rather than split it.
        { new string('f', 99) + "\U0001F986" + new string('g', 10), new string('f', 99) + "..." },
        { "50% done %s %d ##id", "50% done %s %d ##id" },
    };

    [Theory]
    [MemberData(nameof(Previews))]
    public void The_preview_is_the_first_line_cut_to_a_hundred_characters(string text, string preview) =>
        Assert.Equal(preview, LogEntry.Preview(text));
}
