/*
 * Exercises a CSV document that keeps its rows in memory and touches a file only when a method is
 * given a path. Write and Read carry rows between the two, AppendRow and Overwrite change the file
 * but not the rows in memory, and DeleteRowByKey changes both. File contents are checked by
 * reading them into a second document. Each test has its own temp folder, which Dispose removes.
 */
using System.Text;
using Corvani.Csv;
using Engine.Testing;

namespace Csv.Tests;

public sealed class CsvDocumentTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public CsvDocumentTests()
    {
        _path = _folder.File("doc.csv");
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The comma in the second row needs quoting when written, and the third row ends in an empty
    /// field that must survive.
    /// </summary>
    private static CsvDocument Three() => new() { Rows = { new Row(["k1", "a"]), new Row(["k2", "b,c"]), new Row(["k3", ""]) } };

    [Fact]
    public void Written_document_reads_back_with_indexers()
    {
        Three().Write(_path);
        var doc = new CsvDocument(_path);

        Assert.Equal(3, doc.RowCount);
        Assert.Equal("b,c", doc[1, 1].Data);
        Assert.Equal(["k3", ""], doc[2].Cells);
    }

    [Fact]
    public void Reads_a_byte_buffer_like_a_file()
    {
        // The blank line becomes a row without cells, not a row with one empty cell.
        var doc = new CsvDocument(Encoding.UTF8.GetBytes("x,\"y\"\n\nz"));

        Assert.Equal([["x", "y"], [], ["z"]], doc.Rows.Select(r => r.Cells));
    }

    /// <summary>
    /// With three rows of two cells, i may be 0 to 2 and j 0 to 1: the cases with i of 3 and -1
    /// miss the row, the other two miss the cell.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 5)]
    public void Indexes_outside_the_lists_are_out_of_range(int i, int j)
    {
        var doc = Three();
        Assert.Throws<ArgumentOutOfRangeException>(() => doc[i, j]);
    }

    [Fact]
    public void Append_creates_the_file_then_adds_to_its_end_without_touching_the_rows()
    {
        var doc = Three();
        doc.AppendRow(_path, [new Row(["1"])]);
        doc.AppendRow(_path, [new Row(["2"]), new Row(["3"])]);

        Assert.Equal([["1"], ["2"], ["3"]], new CsvDocument(_path).Rows.Select(r => r.Cells));
        Assert.Equal(3, doc.RowCount);
    }

    [Fact]
    public void Overwrite_replaces_the_file_without_touching_the_rows()
    {
        var doc = Three();
        doc.Write(_path);
        doc.Overwrite(_path, [new Row(["only"])]);

        Assert.Equal([["only"]], new CsvDocument(_path).Rows.Select(r => r.Cells));
        Assert.Equal(3, doc.RowCount);
    }

    [Fact]
    public void Delete_by_key_removes_the_row_at_the_index_in_memory_and_in_the_file()
    {
        var doc = Three();
        // The index alone picks the row: no row has this key, yet row 0 goes. The file does not
        // exist before the call, so the call itself writes the two remaining rows.
        doc.DeleteRowByKey(_path, 0, "ignored");

        Assert.Equal(["k2", "k3"], doc.Rows.Select(r => r[0].Data));
        Assert.Equal(["k2", "k3"], new CsvDocument(_path).Rows.Select(r => r[0].Data));
    }

    [Fact]
    public void Delete_by_key_outside_the_rows_leaves_the_file_alone()
    {
        var doc = Three();
        doc.Write(_path);

        // Index 3 is one past the last row; the exception has to come before anything is written,
        // since the file must keep its three rows.
        Assert.Throws<ArgumentOutOfRangeException>(() => doc.DeleteRowByKey(_path, 3, "k4"));
        Assert.Equal(3, new CsvDocument(_path).RowCount);
    }

    [Fact]
    public void Reading_a_missing_file_fails_and_leaves_no_rows()
    {
        var doc = Three();

        Assert.Throws<FileNotFoundException>(() => doc.Read(_folder.File("missing.csv")));
        // The old rows are gone although the read failed.
        Assert.Equal(0, doc.RowCount);
    }

    [Fact]
    public void File_operations_leave_no_file_open()
    {
        var doc = Three();
        doc.Write(_path);
        doc.AppendRow(_path, [new Row(["k4"])]);
        doc.Read(_path);

        // Opening with FileShare.None is refused while another handle holds the file, so this line
        // is itself the check.
        using var stream = File.Open(_path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        Assert.Equal(4, doc.RowCount);
    }
}
