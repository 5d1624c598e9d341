/*
 * Generates random tables of strings, writes them as CSV text, reads that text back and compares
 * the result with the input, after adjusting the expected rows for line breaks and for rows of one
 * empty field.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Csv.Tests;

public class RoundTripTests
{
    [Property(Arbitrary = [typeof(Documents)], MaxTest = 300)]
    public void Written_rows_read_back_to_the_same_fields(string[][] rows)
    {
        // A row of one empty field reads back as a row with no fields, so [""] is expected as [].
        var expected = rows.Select(row => row is [""] ? [] : row.Select(Normalized).ToArray());

        Assert.Equal(expected, CsvText.Read(CsvText.Write(rows)));
    }

    /// <summary>Each line break inside a field reads back as one platform newline.</summary>
    private static string Normalized(string field) =>
        field.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n').Replace("\n", Environment.NewLine, StringComparison.Ordinal);

    public static class Documents
    {
        public static Arbitrary<string[][]> Rows()
        {
            var field = Gen.Elements('a', 'é', ' ', ',', '"', '\r', '\n', ';')
                .ArrayOf()
                .Select(chars => new string(chars));
            return field.ArrayOf().ArrayOf().ToArbitrary();
        }
    }
}
