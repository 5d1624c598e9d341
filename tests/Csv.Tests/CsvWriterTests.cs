/*
 * Checks the text that CsvWriter produces: which fields get quotes, when a changed delimiter or
 * quote takes effect, and how a file is appended to or replaced. Cases with fixed settings go
 * through CsvText.Write, the others drive the writer directly and dispose it before looking at the
 * output.
 */
using Corvani.Csv;
using Engine.Testing;

namespace Csv.Tests;

public class CsvWriterTests
{
    private static readonly string NL = Environment.NewLine;

    /// <summary>
    /// A field of one quote becomes four: two around it and the quote itself doubled. Spaces and
    /// tabs need no quotes. A row without fields and a row with one empty field both give an empty
    /// line, so the text does not tell them apart.
    /// </summary>
    public static TheoryData<string[], string> Rows => new()
    {
        { ["a,b", "plain", "", "x\"y"], "\"a,b\",plain,,\"x\"\"y\"" },
        { [" padded ", "tab\there"], " padded ,tab\there" },
        { ["cr\rlf\nend"], "\"cr\rlf\nend\"" },
        { ["\""], "\"\"\"\"" },
        { ["a;b"], "a;b" },
        { [], "" },
        { [""], "" },
        { ["", ""], "," },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Quotes_only_fields_with_a_delimiter_quote_or_line_break(string[] fields, string expected) =>
        Assert.Equal(expected + NL, CsvText.Write([fields]));

    [Fact]
    public void A_changed_delimiter_decides_the_quoting()
    {
        var text = CsvText.Write([["a,b", "c;d"]], w => w.Delimiter = ';');

        Assert.Equal("a,b;\"c;d\"" + NL, text);
        Assert.Equal([["a,b", "c;d"]], CsvText.Read(text, delimiter: ';'));
    }

    [Fact]
    public void A_quote_changed_between_rows_is_doubled_from_then_on()
    {
        var stream = new MemoryStream();
        using (var writer = new CsvWriter(stream))
        {
            writer.WriteRow(["it's", "say \"x\""]);
            // From the next row on the apostrophe is the special character: it's is quoted with
            // its apostrophe doubled, and the double quotes are written as plain text.
            writer.Quote = '\'';
            writer.WriteRow(["it's", "say \"x\""]);
        }

        var expected = "it's,\"say \"\"x\"\"\"" + NL + "'it''s',say \"x\"" + NL;
        Assert.Equal(expected, System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    [Fact]
    public void Writes_utf8_without_a_byte_order_mark_and_appends_to_a_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("out.csv");
        using (var writer = new CsvWriter(path))
        {
            writer.WriteRow(["é"]);
        }

        using (var writer = new CsvWriter(path, append: true))
        {
            writer.WriteRow(["2"]);
        }

        // The bytes are compared because ReadAllText would drop a byte order mark at the start and
        // hide it.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes("é" + NL + "2" + NL), File.ReadAllBytes(path));

        // Without append the two earlier rows must be gone.
        using (var writer = new CsvWriter(path, append: false))
        {
            writer.WriteRow(["3"]);
        }

        Assert.Equal("3" + NL, File.ReadAllText(path));
    }

    [Fact]
    public void A_null_list_is_an_argument_error()
    {
        using var writer = new CsvWriter(new MemoryStream());
        Assert.Equal("columns", Assert.Throws<ArgumentNullException>(() => writer.WriteRow(null!)).ParamName);
    }
}
