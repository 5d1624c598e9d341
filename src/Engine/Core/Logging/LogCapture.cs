namespace Engine.Core.Logging;

/// <summary>Keeps every record in memory, so tests can compare exact texts.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly Lock _lock = new();
    private readonly List<LogEntry> _entries = [];

    public void Write(in LogEntry entry)
    {
        lock (_lock)
            _entries.Add(entry);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
                return _entries.ToArray();
        }
    }

    /// <summary>The messages of the given kind, or of every kind, oldest first.</summary>
    public IReadOnlyList<string> Messages(LogKind? kind = null)
    {
        lock (_lock)
            return _entries.Where(e => kind is null || e.Kind == kind).Select(e => e.Message).ToArray();
    }

    public bool Contains(string message, LogKind? kind = null) => Messages(kind).Contains(message);

    public void Clear()
    {
        lock (_lock)
            _entries.Clear();
    }
}
