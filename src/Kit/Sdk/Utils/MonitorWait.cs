namespace NuvoKIDS;

/// <summary>Waits on a lock object that workers pulse when its state changes.</summary>
internal static class MonitorWait
{
    /// <summary>Blocks until <paramref name="done"/> holds (checked under the lock); false when the timeout ran out first.</summary>
    public static bool Until(object gate, Func<bool> done, TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (!done())
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(gate, TimeSpan.FromMilliseconds(left)))
                    return done();
            }
            return true;
        }
    }
}
