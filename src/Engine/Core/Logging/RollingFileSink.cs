using System.Text;

namespace Engine.Core.Logging;

/// <summary>
/// Appends every record to a log file, moving it aside to "name.1" (and older ones up to
/// <c>keep</c>) once it grows past <c>maxBytes</c>.
/// </summary>
public sealed class RollingFileSink : ILogSink, IDisposable
{
    private readonly Lock _lock = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keep;
    private StreamWriter? _writer;

    public RollingFileSink(string path, long maxBytes = 1 << 20, int keep = 3)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1024);
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        _path = path;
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
                writer.Write(entry.Kind.ToString());
                writer.Write(": ");
                writer.WriteLine(entry.Message);
                if (entry.StackTrace.Length > 0 && entry.Kind is LogKind.Exception or LogKind.Error or LogKind.Assert)
                    writer.WriteLine(entry.StackTrace);
                writer.Flush();
                if (writer.BaseStream.Length > _maxBytes)
                    Roll();
            }
            catch (IOException)
            {
                // A log that cannot be written must never take the game down.
                _writer?.Dispose();
                _writer = null;
            }
            catch (UnauthorizedAccessException)
            {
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
        var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new UTF8Encoding(false));
    }

    private void Roll()
    {
        _writer!.Dispose();
        _writer = null;
        for (var i = _keep - 1; i >= 1; i--)
        {
            var older = $"{_path}.{i}";
            if (File.Exists(older))
                File.Move(older, $"{_path}.{i + 1}", overwrite: true);
        }
        File.Move(_path, $"{_path}.1", overwrite: true);
        var dropped = $"{_path}.{_keep + 1}";
        if (File.Exists(dropped))
            File.Delete(dropped);
    }
}
