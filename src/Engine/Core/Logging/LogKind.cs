namespace Engine.Core.Logging;

/// <summary>The kind of a log record; the numbers are part of the log's contract.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
