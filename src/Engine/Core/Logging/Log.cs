/*
 * Forwards each call to the logger of the current runtime, looked up anew every time, so messages
 * switch from the standard error fallback as soon as a runtime is current.
 */
namespace Engine.Core.Logging;

/// <summary>Writes to the running engine's log; before an engine runs, to standard error.</summary>
public static class Log
{
    private static readonly Logger Fallback = CreateFallback();

    private static Logger Target => Runtime.CurrentOrNull?.Log ?? Fallback;

    public static void Info(string message, object? context = null) => Target.Info(message, context);

    public static void Warning(string message, object? context = null) => Target.Warning(message, context);

    /// <summary>
    /// Logger.Error skips two stack frames, its own and this one unless inlined, so another
    /// forwarding layer would appear in the trace.
    /// </summary>
    public static void Error(string message, object? context = null) => Target.Error(message, context);

    public static void Exception(Exception exception, object? context = null) => Target.Exception(exception, context);

    public static void Assert(bool condition, string message, object? context = null) =>
        Target.Assert(condition, message, context);

    private static Logger CreateFallback()
    {
        var logger = new Logger();
        logger.AddSink(new StandardErrorSink());
        return logger;
    }
}
