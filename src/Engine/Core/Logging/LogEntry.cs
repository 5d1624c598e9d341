namespace Engine.Core.Logging;

/// <summary>One log record as the sinks and the message event see it.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace, object? Context);
