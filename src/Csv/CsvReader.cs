using System.Text;

namespace Corvani.Csv;

/// <summary>Reads rows of fields from comma-separated text, decoded as UTF-8 unless a byte-order mark says otherwise.</summary>
public class CsvReader : CsvCommon, IDisposable
{
    private readonly StreamReader _reader;
    private readonly EmptyLineBehavior _emptyLineBehavior;
    private readonly StringBuilder _quoted = new();
    private string? _currLine;
    private int _currPos;

    public CsvReader(string path, EmptyLineBehavior emptyLineBehavior)
    {
        _reader = new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        _emptyLineBehavior = emptyLineBehavior;
    }

    public CsvReader(Stream stream, EmptyLineBehavior emptyLineBehavior)
    {
        _reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        _emptyLineBehavior = emptyLineBehavior;
    }

    /// <summary>
    /// Reads the next row into <paramref name="columns"/>, overwriting its entries in place and trimming the rest.
    /// Returns false, leaving the list untouched, at the end of the input or at an empty line read as the end.
    /// </summary>
    public bool ReadRow(List<string> columns)
    {
        ArgumentNullException.ThrowIfNull(columns);
        if (!NextNonEmptyLine(columns, out var rowDone))
        {
            return false;
        }

        if (rowDone)
        {
            return true;
        }

        var count = 0;
        while (true)
        {
            var line = _currLine!;
            var field = _currPos < line.Length && line[_currPos] == Quote ? ReadQuotedColumn() : ReadUnquotedColumn();
            if (count < columns.Count)
            {
                columns[count] = field;
            }
            else
            {
                columns.Add(field);
            }

            count++;
            if (_currLine is null || _currPos >= _currLine.Length)
            {
                break;
            }

            _currPos++;
        }

        if (columns.Count > count)
        {
            columns.RemoveRange(count, columns.Count - count);
        }

        return true;
    }

    public void Dispose()
    {
        _reader.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Reads a field that starts with a quote; it may span lines and goes on after its closing quote.</summary>
    protected string ReadQuotedColumn()
    {
        _currPos++;
        _quoted.Clear();
        while (true)
        {
            var line = _currLine!;
            if (_currPos >= line.Length)
            {
                _currLine = _reader.ReadLine();
                _currPos = 0;
                if (_currLine is null)
                {
                    return _quoted.ToString();
                }

                _quoted.Append(Environment.NewLine);
                continue;
            }

            var quoteAt = line.IndexOf(Quote, _currPos);
            if (quoteAt < 0)
            {
                _quoted.Append(line, _currPos, line.Length - _currPos);
                _currPos = line.Length;
                continue;
            }

            _quoted.Append(line, _currPos, quoteAt - _currPos);
            if (quoteAt + 1 < line.Length && line[quoteAt + 1] == Quote)
            {
                _quoted.Append(Quote);
                _currPos = quoteAt + 2;
                continue;
            }

            _currPos = quoteAt + 1;
            _quoted.Append(ReadUnquotedColumn());
            return _quoted.ToString();
        }
    }

    /// <summary>Reads the text up to the next delimiter or the end of the line; quotes in it are plain characters.</summary>
    protected string ReadUnquotedColumn()
    {
        var line = _currLine!;
        var end = line.IndexOf(Delimiter, _currPos);
        if (end < 0)
        {
            end = line.Length;
        }

        var field = end == _currPos ? string.Empty : line[_currPos..end];
        _currPos = end;
        return field;
    }

    /// <summary>
    /// Moves to the next line to parse. Returns false at the end of the input; sets <paramref name="rowDone"/>
    /// when an empty line already gave the row.
    /// </summary>
    private bool NextNonEmptyLine(List<string> columns, out bool rowDone)
    {
        rowDone = false;
        while (true)
        {
            _currLine = _reader.ReadLine();
            _currPos = 0;
            if (_currLine is null)
            {
                return false;
            }

            if (_currLine.Length > 0)
            {
                return true;
            }

            switch (_emptyLineBehavior)
            {
                case EmptyLineBehavior.NoColumns:
                    columns.Clear();
                    rowDone = true;
                    return true;
                case EmptyLineBehavior.Ignore:
                    continue;
                case EmptyLineBehavior.EndOfFile:
                    return false;
                default:
                    return true;
            }
        }
    }
}
