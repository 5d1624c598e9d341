namespace Engine.Core.Logging;

/// <summary>Writes warnings, errors and exceptions (and, when asked, every record) to standard error.</summary>
public sealed class StandardErrorSink(LogKind quietest = LogKind.Warning) : ILogSink
{
    private readonly Lock _lock = new();

    public void Write(in LogEntry entry)
    {
        if (!Includes(entry.Kind))
            return;
        lock (_lock)
        {
            var error = System.Console.Error;
            error.Write('[');
            error.Write(entry.Kind);
            error.Write("] ");
            error.WriteLine(entry.Message);
            if (entry.Kind == LogKind.Exception && entry.StackTrace.Length > 0)
                error.WriteLine(entry.StackTrace);
        }
    }

    // Log is the chattiest kind; Error, Assert, Warning and Exception are always at least as important.
    private bool Includes(LogKind kind) => quietest == LogKind.Log || kind != LogKind.Log;
}
