using Engine.Core.Threading;

namespace Engine.Core.Logging;

/// <summary>
/// The engine log. Records go to every sink at once, on the writing thread; the <see cref="MessageLogged"/>
/// event is raised on the main thread (at once there, else at the next pump).
/// </summary>
public sealed class Logger
{
    private readonly Lock _lock = new();
    private ILogSink[] _sinks = [];
    private MainThreadContext? _mainThread;

    /// <summary>Raised on the main thread for every record: message, stack trace, kind.</summary>
    public event Action<string, string, LogKind>? MessageLogged;

    internal void Attach(MainThreadContext mainThread) => _mainThread = mainThread;

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (_lock)
            _sinks = [.. _sinks, sink];
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_lock)
            _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    public void Info(string message, object? context = null) => Write(LogKind.Log, message, context);

    public void Warning(string message, object? context = null) => Write(LogKind.Warning, message, context);

    public void Error(string message, object? context = null) =>
        Write(LogKind.Error, message, context, new System.Diagnostics.StackTrace(2, false).ToString());

    public void Assert(bool condition, string message, object? context = null)
    {
        if (!condition)
            Write(LogKind.Assert, message, context, new System.Diagnostics.StackTrace(1, false).ToString());
    }

    public void Exception(Exception exception, object? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", context, exception.ToString());
    }

    public void Write(LogKind kind, string message, object? context = null, string stackTrace = "")
    {
        var entry = new LogEntry(kind, message ?? "", stackTrace ?? "", context);
        var sinks = _sinks;
        foreach (var sink in sinks)
        {
            try { sink.Write(entry); }
            catch (Exception) { /* a broken sink must not break logging */ }
        }
        Raise(entry);
    }

    private void Raise(LogEntry entry)
    {
        if (MessageLogged is null)
            return;
        var main = _mainThread;
        if (main is null || main.IsMainThread)
        {
            RaiseNow(entry);
            return;
        }
        main.Post(() => RaiseNow(entry));
    }

    private void RaiseNow(LogEntry entry)
    {
        try
        {
            MessageLogged?.Invoke(entry.Message, entry.StackTrace, entry.Kind);
        }
        catch (Exception e) when (entry.Kind != LogKind.Exception)
        {
            // A failing listener is reported once; a failure while reporting a failure is dropped.
            Exception(e);
        }
        catch (Exception)
        {
        }
    }
}
