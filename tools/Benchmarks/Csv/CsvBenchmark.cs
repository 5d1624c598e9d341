/*
 * Builds a set of rows once, encodes it with CsvWriter, and uses that byte array as input for both
 * readers and the row list as input for both writers. Every path runs in memory, so no disk time
 * enters the figures. The Split and Join paths know nothing of quotes, which makes them a
 * plain-text baseline and not an equivalent parser or writer.
 */
using System.Globalization;
using System.Text;
using Benchmarks.Harness;
using Corvani.Csv;

namespace Benchmarks.Csv;

/// <summary>Read and write throughput of the CSV reader and writer on a 10 MB document, against string.Split and string.Join.</summary>
public sealed class CsvBenchmark : IBenchmark
{
    private const int TargetBytes = 10 * 1024 * 1024;

    public string Name => "csv";

    public string Measures => "read and write throughput on a 10 MB document against Split and Join";

    public string Goal => "none set (throughput is reported)";

    public void Run(BenchmarkReport report)
    {
        var rows = Rows();
        var bytes = Write(rows);
        // Decimal megabytes, while TargetBytes counts in units of 1024 * 1024.
        var megabytes = bytes.Length / 1e6;
        report.Line(string.Create(CultureInfo.InvariantCulture, $"document: {rows.Count:N0} rows, {megabytes:F1} MB, one field in eight quoted"));

        var splitRead = report.Time("read: ReadLine + Split", 3, () => SplitRead(bytes));
        var read = report.Time("read: CsvReader.ReadRow", 3, () => Read(bytes));
        var joinWrite = report.Time("write: string.Join", 3, () => JoinWrite(rows));
        var write = report.Time("write: CsvWriter.WriteRow", 3, () => Write(rows));
        foreach (var m in new[] { splitRead, read, joinWrite, write })
        {
            // All four rates divide the same document size by the median time: 10 MB in 50,000,000
            // ns is 0.05 s, so 200 MB/s.
            report.Line(string.Create(CultureInfo.InvariantCulture, $"{m.Label,-40} {megabytes / (m.MedianNanoseconds * 1e-9),8:F1} MB/s"));
        }

        report.Ratio("read: CsvReader vs Split", read, splitRead);
        report.Ratio("write: CsvWriter vs Join", write, joinWrite);
    }

    private static List<string[]> Rows()
    {
        var rows = new List<string[]>();
        var size = 0;
        // The size is checked only between rows, so the last row is complete and may run past the
        // target.
        for (var i = 0; size < TargetBytes; i++)
        {
            var row = new string[10];
            for (var j = 0; j < row.Length; j++)
            {
                // The index runs on across rows, so the quoted field shifts: row 0 has it at
                // columns 0 and 8, row 1 (10 + j) at column 6.
                row[j] = (((i * 10) + j) % 8) switch
                {
                    0 => $"say \"{i}\", then {j}",
                    1 or 2 => (i * 31 + j).ToString(CultureInfo.InvariantCulture),
                    3 => (i * 0.25).ToString(CultureInfo.InvariantCulture),
                    _ => "word" + (i % 97).ToString(CultureInfo.InvariantCulture),
                };
                // The extra one stands for the comma or line end; quoting is not counted.
                size += row[j].Length + 1;
            }

            rows.Add(row);
        }

        return rows;
    }

    private static byte[] Write(List<string[]> rows)
    {
        var stream = new MemoryStream(TargetBytes + 1024);
        using (var writer = new CsvWriter(stream))
        {
            foreach (var row in rows)
            {
                writer.WriteRow(row);
            }
        }

        // Read only after the using block has disposed the writer, so buffered text has reached
        // the stream; ToArray still works on a closed MemoryStream.
        return stream.ToArray();
    }

    private static int Read(byte[] bytes)
    {
        using var reader = new CsvReader(new MemoryStream(bytes), EmptyLineBehavior.NoColumns);
        var columns = new List<string>();
        var fields = 0;
        while (reader.ReadRow(columns))
        {
            fields += columns.Count;
        }

        return fields;
    }

    private static byte[] JoinWrite(List<string[]> rows)
    {
        var stream = new MemoryStream(TargetBytes + 1024);
        using (var writer = new StreamWriter(stream, new UTF8Encoding(false)))
        {
            foreach (var row in rows)
            {
                writer.WriteLine(string.Join(',', row));
            }
        }

        return stream.ToArray();
    }

    private static int SplitRead(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
        var fields = 0;
        while (reader.ReadLine() is { } line)
        {
            // A comma inside a quoted field splits it too, so this total is higher than the number
            // of fields written.
            fields += line.Split(',').Length;
        }

        return fields;
    }
}
