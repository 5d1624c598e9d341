namespace Engine.Core.Logging;

/// <summary>Receives every log record, on whatever thread wrote it; implementations are thread-safe.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
