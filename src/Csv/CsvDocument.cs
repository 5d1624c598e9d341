namespace Corvani.Csv;

/// <summary>Rows of cells in memory, read from and written to a file whole; no file stays open between calls.</summary>
public class CsvDocument
{
    public CsvDocument()
    {
    }

    public CsvDocument(string path)
    {
        Read(path);
    }

    public CsvDocument(byte[] bytes)
    {
        using var reader = new CsvReader(new MemoryStream(bytes, writable: false), EmptyLineBehavior.NoColumns);
        ReadAll(reader);
    }

    public List<Row> Rows { get; private set; } = [];

    public int RowCount => Rows.Count;

    public Row this[int i] => Rows[i];

    public Cell this[int i, int j] => Rows[i][j];

    /// <summary>Replaces <see cref="Rows"/> with the file's rows; on a read error it keeps the rows read so far.</summary>
    public void Read(string path)
    {
        Rows = [];
        using var reader = new CsvReader(path, EmptyLineBehavior.NoColumns);
        ReadAll(reader);
    }

    public void AddRow(Row row) => Rows.Add(row);

    /// <summary>Writes every row to the file, replacing it.</summary>
    public void Write(string path) => WriteRows(path, Rows, append: false);

    /// <summary>Appends <paramref name="rows"/> to the file, creating it when missing; <see cref="Rows"/> is unchanged.</summary>
    public void AppendRow(string path, List<Row> rows) => WriteRows(path, rows, append: true);

    /// <summary>Replaces the file's content with <paramref name="rows"/>; <see cref="Rows"/> is unchanged.</summary>
    public void Overwrite(string path, List<Row> rows) => WriteRows(path, rows, append: false);

    /// <summary>Removes the row at <paramref name="rowNumber"/> and rewrites the file; <paramref name="key"/> is not used.</summary>
    public void DeleteRowByKey(string path, int rowNumber, string key)
    {
        Rows.RemoveAt(rowNumber);
        Overwrite(path, Rows);
    }

    private static void WriteRows(string path, List<Row> rows, bool append)
    {
        using var writer = new CsvWriter(path, append);
        foreach (var row in rows)
        {
            writer.WriteRow(row.Cells);
        }
    }

    private void ReadAll(CsvReader reader)
    {
        var columns = new List<string>();
        while (reader.ReadRow(columns))
        {
            Rows.Add(new Row(columns));
        }
    }
}
