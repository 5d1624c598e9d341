/*
 * Runs whole CSV texts through CsvReader and CsvWriter over memory streams, so that tests can
 * compare rows and text without a file.
 */
using System.Text;
using Corvani.Csv;

namespace Csv.Tests;

/// <summary>Reads and writes whole CSV texts in memory for the tests.</summary>
internal static class CsvText
{
    public static List<string[]> Read(string text, EmptyLineBehavior behavior = EmptyLineBehavior.NoColumns, char delimiter = ',') =>
        Read(Encoding.UTF8.GetBytes(text), behavior, delimiter);

    public static List<string[]> Read(byte[] bytes, EmptyLineBehavior behavior = EmptyLineBehavior.NoColumns, char delimiter = ',')
    {
        using var reader = new CsvReader(new MemoryStream(bytes), behavior) { Delimiter = delimiter };
        var rows = new List<string[]>();
        var columns = new List<string>();
        while (reader.ReadRow(columns))
        {
            // The reader refills the same list for each row, so it is copied; otherwise the
            // collected rows would all show the last content.
            rows.Add([.. columns]);
        }

        return rows;
    }

    public static string Write(IEnumerable<string[]> rows, Action<CsvWriter>? configure = null)
    {
        var stream = new MemoryStream();
        // The writer is disposed before the stream is read, so that buffered text has been
        // written; ToArray still works on a closed MemoryStream.
        using (var writer = new CsvWriter(stream))
        {
            configure?.Invoke(writer);
            foreach (var row in rows)
            {
                writer.WriteRow(row);
            }
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
