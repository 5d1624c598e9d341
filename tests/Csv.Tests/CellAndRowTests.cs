/*
 * Pins down how a Cell turns its text into typed values and how a Row holds its cells. A type
 * without a conversion from text gives its default, whereas a text that the conversion rejects
 * throws.
 */
using System.Globalization;
using Corvani.Csv;

namespace Csv.Tests;

public class CellAndRowTests
{
    /// <summary>
    /// Declares no type converter, so text cannot be turned into it.
    /// </summary>
    private sealed class NoConversion;

    [Fact]
    public void Get_data_converts_with_the_registered_conversion()
    {
        Assert.Equal(42, new Cell("42").GetData<int>());
        Assert.True(new Cell("True").GetData<bool>());
        Assert.Equal(DayOfWeek.Friday, new Cell("Friday").GetData<DayOfWeek>());
        Assert.Equal("text", new Cell("text").GetData<string>());
        Assert.Equal(7, new Cell("7").GetData<int?>());
    }

    [Fact]
    public void Get_data_gives_the_default_when_the_type_has_no_conversion_from_text()
    {
        Assert.Null(new Cell("42").GetData<NoConversion>());
        Assert.Null(new Cell("42").GetData<object>());
    }

    /// <summary>
    /// ThrowsAny also accepts classes derived from ArgumentException, so the exact type may vary.
    /// </summary>
    [Fact]
    public void Get_data_fails_on_a_text_the_conversion_rejects() =>
        Assert.ThrowsAny<ArgumentException>(() => new Cell("forty").GetData<int>());

    [Fact]
    public void Get_data_reads_numbers_and_dates_with_the_invariant_culture_whatever_the_current_one()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes the decimal mark as a comma, so reading 1.5 by the current culture
            // would not give one and a half. The invariant culture also puts the month first,
            // which makes 03/01/2024 the first of March.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(1.5, new Cell("1.5").GetData<double>());
            Assert.Equal(1234.5m, new Cell("1234.5").GetData<decimal>());
            Assert.Equal(new DateTime(2024, 3, 1, 14, 30, 0), new Cell("03/01/2024 14:30").GetData<DateTime>());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Cells_convert_to_and_from_text()
    {
        Cell cell = "abc";
        string text = cell;

        Assert.Equal("abc", text);
        Assert.Equal("abc", cell.ToString());
        Assert.Equal("", new Cell().Data);
    }

    [Fact]
    public void Rows_hold_their_strings_and_give_a_new_list_of_texts()
    {
        var row = new Row([" a ", ""]);
        var texts = row.Cells;
        // The change must not reach the row, so its next list of texts still starts with the
        // padded a.
        texts[0] = "changed";

        Assert.Equal([" a ", ""], row.Cells);
        Assert.Equal(["", "", ""], new Row(3).Cells);
        Assert.Empty(new Row());
    }
}
