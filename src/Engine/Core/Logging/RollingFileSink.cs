using System.Globalization;
using System.Text;

namespace Engine.Core.Logging;

/// <summary>
/// The log file of a run, for a person to read. Each run starts a fresh file: the previous run's moves to
/// "name.1", older ones to "name.2" and on, and only the newest <c>keep</c> of them stay. The file opens with a
/// separator line (the header given, such as the version and options), then one line per record: local time,
/// kind, message, with stack traces and further lines of the message indented below it. A run that writes more
/// than <c>maxBytes</c> moves its file aside the same way and goes on in a fresh one, so the folder stays
/// bounded whatever a run writes.
/// </summary>
public sealed class RollingFileSink : ILogSink, IDisposable
{
    private const string Indent = "    ";

    private readonly Lock _lock = new();
    private readonly string _path;
    private readonly string _header;
    private readonly TimeProvider _clock;
    private readonly long _maxBytes;
    private readonly int _keep;
    private StreamWriter? _writer;
    private bool _started;

    public RollingFileSink(string path, string header, TimeProvider clock, long maxBytes = 1 << 20, int keep = 5)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(header);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1024);
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        _path = path;
        _header = header;
        _clock = clock;
        _maxBytes = maxBytes;
        _keep = keep;
    }

    public string Path => _path;

    public void Write(in LogEntry entry)
    {
        lock (_lock)
        {
            try
            {
                var writer = _writer ??= Open();
                writer.Write(Stamp());
                writer.Write(' ');
                writer.Write(KindName(entry.Kind));
                writer.Write(' ');
                WriteIndented(writer, entry.Message, firstLineIndented: false);
                if (entry.StackTrace.Length > 0 && entry.Kind is LogKind.Exception or LogKind.Error or LogKind.Assert)
                    WriteIndented(writer, entry.StackTrace.TrimEnd(), firstLineIndented: true);
                writer.Flush();
                if (writer.BaseStream.Length > _maxBytes)
                {
                    writer.Dispose();
                    _writer = null;
                    Roll();
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be written must never take the game down.
                _writer?.Dispose();
                _writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private StreamWriter Open()
    {
        var folder = System.IO.Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // The first file of a run starts it: the previous run's file moves aside.
        var first = !_started;
        _started = true;
        if (first && File.Exists(_path))
            Roll();
        var writer = new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));
        writer.Write("==== ");
        writer.Write(Stamp());
        writer.Write(first ? " " : " (continued) ");
        writer.Write(_header);
        writer.WriteLine(" ====");
        return writer;
    }

    private void Roll()
    {
        File.Delete($"{_path}.{_keep}");
        for (var i = _keep - 1; i >= 1; i--)
        {
            var older = $"{_path}.{i}";
            if (File.Exists(older))
                File.Move(older, $"{_path}.{i + 1}", overwrite: true);
        }
        File.Move(_path, $"{_path}.1", overwrite: true);
    }

    private string Stamp() => _clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    private static string KindName(LogKind kind) => kind switch
    {
        LogKind.Error => "Error    ",
        LogKind.Assert => "Assert   ",
        LogKind.Warning => "Warning  ",
        LogKind.Exception => "Exception",
        _ => "Log      ",
    };

    private static void WriteIndented(StreamWriter writer, string text, bool firstLineIndented)
    {
        var first = true;
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            if (!first || firstLineIndented)
                writer.Write(Indent);
            writer.WriteLine(line.TrimEnd('\r'));
            first = false;
        }
        if (first && !firstLineIndented)
            writer.WriteLine();
    }
}
