using System.Text.Json;
using Engine.Services.Files;

namespace Engine.Services.Preferences;

/// <summary>
/// Writes snapshots of the preferences to their file, on a worker or (for tests) at once. Only one snapshot
/// waits at a time: a newer one replaces it, so a burst of saves costs one write behind the one under way.
/// Each write goes to a temporary file that is flushed to disk and then moved over the file.
/// A failed write is kept as <see cref="TakeFailure"/> for the owner to report on its own thread.
/// </summary>
internal sealed class PreferenceFileWriter
{
    private readonly object _gate = new();
    private readonly string _path;
    private readonly AtomicFile _files;
    private readonly bool _background;
    private Snapshot? _pending;
    private bool _writing;
    private long _writtenVersion;
    private string? _failure;

    public PreferenceFileWriter(string path, IFileSystem files, bool background, long writtenVersion)
    {
        _path = path;
        _files = new AtomicFile(files);
        _background = background;
        _writtenVersion = writtenVersion;
    }

    /// <summary>The version of the values in the file, as far as this writer knows.</summary>
    public long WrittenVersion
    {
        get
        {
            lock (_gate)
                return _writtenVersion;
        }
    }

    /// <summary>How many files were written, for tests and benchmarks.</summary>
    public int Writes { get; private set; }

    /// <summary>Queues <paramref name="values"/> (a copy the caller no longer touches) as version <paramref name="version"/>.</summary>
    public void Submit(long version, KeyValuePair<string, PreferenceValue>[] values)
    {
        var snapshot = new Snapshot(version, values);
        if (!_background)
        {
            Write(snapshot);
            return;
        }
        lock (_gate)
        {
            _pending = snapshot;
            if (_writing)
                return;
            _writing = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.Drain(), this, preferLocal: false);
    }

    /// <summary>Waits until every snapshot submitted so far is written or has failed; false on time-out.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_writing)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left)))
                    return !_writing;
            }
            return true;
        }
    }

    /// <summary>The message of the last failed write since the last call, or null.</summary>
    public string? TakeFailure()
    {
        lock (_gate)
        {
            var failure = _failure;
            _failure = null;
            return failure;
        }
    }

    private void Drain()
    {
        while (true)
        {
            Snapshot next;
            lock (_gate)
            {
                if (_pending is null)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                next = _pending;
                _pending = null;
            }
            Write(next);
        }
    }

    private void Write(Snapshot snapshot)
    {
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(PreferenceFile.Of(snapshot.Values), PreferenceJsonContext.Default.PreferenceFile);
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            _files.WriteAllBytes(_path, bytes);
            lock (_gate)
            {
                _writtenVersion = Math.Max(_writtenVersion, snapshot.Version);
                _failure = null;
                Writes++;
            }
        }
        catch (Exception e) when (_background || e is IOException or UnauthorizedAccessException)
        {
            // On the worker nothing may escape: whatever went wrong is reported by the owner and retried.
            lock (_gate)
                _failure = e.Message;
        }
    }

    private sealed record Snapshot(long Version, KeyValuePair<string, PreferenceValue>[] Values);
}
