/*
 * Turns lists of strings into delimited lines on a file or stream. Text may stay buffered until
 * Dispose, which flushes it and closes the target, even a stream the caller passed in.
 */
using System.Text;

namespace Corvani.Csv;

/// <summary>Writes rows as comma-separated UTF-8 text without a byte-order mark, quoting a field only when it must.</summary>
public class CsvWriter : CsvCommon, IDisposable
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly StreamWriter _writer;
    private string? _oneQuote;
    private string? _twoQuotes;

    public CsvWriter(string path)
        : this(path, append: false)
    {
    }

    public CsvWriter(string path, bool append)
    {
        _writer = new StreamWriter(path, append, Utf8NoBom);
    }

    public CsvWriter(Stream stream)
    {
        _writer = new StreamWriter(stream, Utf8NoBom);
    }

    /// <summary>Writes one row and a line end.</summary>
    public void WriteRow(IReadOnlyList<string> columns)
    {
        ArgumentNullException.ThrowIfNull(columns);
        // Quote can change between rows, so the cached strings are rebuilt once they no longer
        // match it.
        if (_oneQuote is null || _oneQuote[0] != Quote)
        {
            _oneQuote = Quote.ToString();
            _twoQuotes = _oneQuote + _oneQuote;
        }

        for (var i = 0; i < columns.Count; i++)
        {
            if (i > 0)
            {
                _writer.Write(Delimiter);
            }

            var field = columns[i];
            // A null field gives an empty span, so it is written as nothing, like an empty string.
            if (field.AsSpan().IndexOfAny(SpecialChars) < 0)
            {
                _writer.Write(field);
                continue;
            }

            _writer.Write(Quote);
            // Doubling keeps inner quotes apart from the closing one: a"b becomes "a""b".
            _writer.Write(field.Replace(_oneQuote, _twoQuotes, StringComparison.Ordinal));
            _writer.Write(Quote);
        }

        // No columns and one empty field both give an empty line, which CsvReader interprets by
        // its EmptyLineBehavior.
        _writer.WriteLine();
    }

    public void Dispose()
    {
        _writer.Dispose();
        GC.SuppressFinalize(this);
    }
}
