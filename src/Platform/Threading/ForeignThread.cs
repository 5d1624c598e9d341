namespace Platform.Threading;

/// <summary>
/// Runs a callback on a thread of its own, as an outside SDK calls back, and returns once it has run: the desktop
/// stand-ins answer from here so the adapters meet the same threads they meet on a device, and tests raise
/// callbacks through it.
/// </summary>
public static class ForeignThread
{
    public const string THREAD_NAME = "Outside SDK";

    /// <summary>Runs <paramref name="callback"/> on a new background thread and gives that thread's managed id.</summary>
    /// <exception cref="InvalidOperationException">The callback threw (the exception is the inner one).</exception>
    public static int Run(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var id = 0;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            id = Environment.CurrentManagedThreadId;
            try
            {
                callback();
            }
            catch (Exception e)
            {
                failure = e;
            }
        })
        { IsBackground = true, Name = THREAD_NAME };
        thread.Start();
        thread.Join();
        if (failure is not null)
            throw new InvalidOperationException("The SDK callback failed.", failure);
        return id;
    }
}
