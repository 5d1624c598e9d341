/*
 * Fixes the rules of the CSV reader with small texts and the exact rows they must give. The tables
 * of whole texts go through CsvText.Read, which collects rows until ReadRow returns false, while
 * tests of single calls, a changed delimiter or a file use CsvReader directly. ReadRow refills the
 * list it is given, so a row has to be checked before the next one is read.
 */
using System.Text;
using Corvani.Csv;
using Engine.Testing;

namespace Csv.Tests;

public class CsvReaderTests
{
    /// <summary>
    /// Line breaks inside quoted fields come back as the platform's own, whichever form the text
    /// used, so expected values are built with this.
    /// </summary>
    private static readonly string NL = Environment.NewLine;

    /// <summary>
    /// A quote opens a quoted field only at the field's start: ab"c stays as it is, while "ab"cd
    /// closes after ab and adds the rest, giving abcd. Inside quotes, a doubled quote gives one. A
    /// field left open runs to the end of the text. A line break at the very end adds no row, but a
    /// comma at the end adds an empty field.
    /// </summary>
    public static TheoryData<string, string[][]> Lines => new()
    {
        { "a,,b", [["a", "", "b"]] },
        { "a,", [["a", ""]] },
        { ",a", [["", "a"]] },
        { ",", [["", ""]] },
        { "  ", [["  "]] },
        { " a , b ", [[" a ", " b "]] },
        { "\"a,b\",c", [["a,b", "c"]] },
        { "\"say \"\"hi\"\"\",x", [["say \"hi\"", "x"]] },
        { "\"\",\"\"", [["", ""]] },
        { "ab\"c,d", [["ab\"c", "d"]] },
        { "\"ab\"cd,e", [["abcd", "e"]] },
        { "\"ab\"c\"d\",e", [["abc\"d\"", "e"]] },
        { "\"one\ntwo\r\nthree\"x,next\nlast", [[$"one{NL}two{NL}threex", "next"], ["last"]] },
        { "\"line\r\r\",a", [[$"line{NL}{NL}", "a"]] },
        { "\"open", [["open"]] },
        { "\"open\nmore", [[$"open{NL}more"]] },
        { "\"ends\"\"", [["ends\""]] },
        { "a\rb\r\nc\nd\n", [["a"], ["b"], ["c"], ["d"]] },
        { "1,2,3\n4", [["1", "2", "3"], ["4"]] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Reads_fields_as_found_between_separators(string text, string[][] expected) =>
        Assert.Equal(expected, CsvText.Read(text));

    /// <summary>
    /// The text has two empty lines between a and b, one ended by \n and one by \r\n. The cast
    /// value 7 must give the same rows as EmptyColumn.
    /// </summary>
    public static TheoryData<EmptyLineBehavior, string[][]> EmptyLines => new()
    {
        { EmptyLineBehavior.NoColumns, [["a"], [], [], ["b"]] },
        { EmptyLineBehavior.EmptyColumn, [["a"], [""], [""], ["b"]] },
        { EmptyLineBehavior.Ignore, [["a"], ["b"]] },
        { EmptyLineBehavior.EndOfFile, [["a"]] },
        { (EmptyLineBehavior)7, [["a"], [""], [""], ["b"]] },
    };

    [Theory]
    [MemberData(nameof(EmptyLines))]
    public void Empty_line_gives_what_the_behavior_says(EmptyLineBehavior behavior, string[][] expected) =>
        Assert.Equal(expected, CsvText.Read("a\n\n\r\nb", behavior));

    [Fact]
    public void End_of_file_at_an_empty_line_goes_on_after_it()
    {
        using var reader = new CsvReader(new MemoryStream("a\n\nb"u8.ToArray()), EmptyLineBehavior.EndOfFile);
        var columns = new List<string>();

        Assert.True(reader.ReadRow(columns));
        // False here means an empty line, not the end of the data: the list keeps a, and the next
        // call reads b.
        Assert.False(reader.ReadRow(columns));
        Assert.Equal(["a"], columns);
        Assert.True(reader.ReadRow(columns));
        Assert.Equal(["b"], columns);
        Assert.False(reader.ReadRow(columns));
    }

    [Fact]
    public void Reuses_the_callers_list_and_trims_extra_entries()
    {
        using var reader = new CsvReader(new MemoryStream("a,b,c\nd"u8.ToArray()), EmptyLineBehavior.NoColumns);
        // The list starts longer than either row, so w must go with the first row, and only d may
        // remain after the second. The call at the end of the data leaves the list alone.
        var columns = new List<string> { "x", "y", "z", "w" };

        Assert.True(reader.ReadRow(columns));
        Assert.Equal(["a", "b", "c"], columns);
        Assert.True(reader.ReadRow(columns));
        Assert.Equal(["d"], columns);
        Assert.False(reader.ReadRow(columns));
        Assert.Equal(["d"], columns);
    }

    /// <summary>
    /// The first case has no mark and must be read as UTF-8; in the others the mark selects the
    /// encoding and must not show up in the first field.
    /// </summary>
    public static TheoryData<byte[]> Encoded => new()
    {
        Encoding.UTF8.GetBytes("é,ß"),
        WithMark(Encoding.UTF8),
        WithMark(Encoding.Unicode),
        WithMark(Encoding.BigEndianUnicode),
    };

    /// <summary>
    /// GetBytes does not emit the byte order mark, so the preamble is put in front by hand.
    /// </summary>
    private static byte[] WithMark(Encoding encoding) => [.. encoding.GetPreamble(), .. encoding.GetBytes("é,ß")];

    [Theory]
    [MemberData(nameof(Encoded))]
    public void Decodes_utf8_or_the_encoding_of_a_byte_order_mark(byte[] bytes) =>
        Assert.Equal([["é", "ß"]], CsvText.Read(bytes));

    [Fact]
    public void Follows_a_changed_delimiter_and_quote()
    {
        // With these settings the semicolon inside quotes is kept, the comma is plain text, and
        // the doubled apostrophe gives one.
        var stream = new MemoryStream("'a;b';c,d;'it''s'"u8.ToArray());
        using var reader = new CsvReader(stream, EmptyLineBehavior.NoColumns) { Delimiter = ';', Quote = '\'' };
        var columns = new List<string>();

        Assert.True(reader.ReadRow(columns));
        Assert.Equal(["a;b", "c,d", "it's"], columns);
    }

    [Fact]
    public void Reads_a_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("data.csv");
        File.WriteAllText(path, "h1,h2\n1,2\n");
        using var reader = new CsvReader(path, EmptyLineBehavior.NoColumns);
        var columns = new List<string>();

        // The header line is read like any other row, and the second call replaces it in the list
        // with 1 and 2.
        Assert.True(reader.ReadRow(columns));
        Assert.True(reader.ReadRow(columns));
        Assert.Equal(["1", "2"], columns);
        Assert.False(reader.ReadRow(columns));
    }

    [Fact]
    public void A_null_list_is_an_argument_error()
    {
        using var reader = new CsvReader(new MemoryStream("a"u8.ToArray()), EmptyLineBehavior.NoColumns);
        Assert.Equal("columns", Assert.Throws<ArgumentNullException>(() => reader.ReadRow(null!)).ParamName);
    }
}
