using Engine.Core.Logging;

namespace NuvoKIDS;

/// <summary>
/// Raises a kit event handler by handler: one that throws is logged and the others still run, so a faulty
/// subscriber cannot stop the code that raised the event half-way.
/// </summary>
public static class KitEvents
{
    public static void Raise(Action? handlers, string eventName)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                LogFailure(eventName, e);
            }
        }
    }

    public static void Raise<T>(Action<T>? handlers, T value, string eventName)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(value);
            }
            catch (Exception e)
            {
                LogFailure(eventName, e);
            }
        }
    }

    private static void LogFailure(string eventName, Exception e) =>
        Log.Error("A handler of " + eventName + " failed with error: " + e.Message);
}
