namespace Kit.Testing;

/// <summary>Runs a callback on a thread of its own, as an outside SDK does, and returns once it has run.</summary>
public static class ForeignThread
{
    public static int Run(Action callback)
    {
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
        { IsBackground = true, Name = "Outside SDK" };
        thread.Start();
        thread.Join();
        if (failure is not null)
            throw new InvalidOperationException("The SDK callback failed.", failure);
        return id;
    }
}
