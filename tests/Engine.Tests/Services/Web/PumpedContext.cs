using System.Collections.Concurrent;
using System.Diagnostics;

namespace Engine.Tests.Services.Web;

/// <summary>
/// A stand-in for the engine's main-thread context: work posted from any thread runs only when the test thread
/// pumps. It is current only inside <see cref="Run"/>, so the test framework's own awaits never land in it.
/// </summary>
public sealed class PumpedContext : SynchronizationContext, IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(20);

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly SemaphoreSlim _posted = new(0);

    public PumpedContext()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public int MainThreadId { get; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        _posted.Release();
    }

    /// <summary>Runs <paramref name="action"/> with this context current (as the main thread's is in the engine).</summary>
    public T Run<T>(Func<T> action)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            return action();
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }

    /// <summary>Runs everything posted so far.</summary>
    public void Pump()
    {
        while (_queue.TryDequeue(out var item))
            item.Callback(item.State);
    }

    /// <summary>Pumps as work arrives until the condition holds; fails after a generous safety deadline.</summary>
    public void PumpUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        Pump();
        while (!condition())
        {
            if (clock.Elapsed > Deadline)
                throw new TimeoutException("The condition did not come true.");
            _posted.Wait(TimeSpan.FromMilliseconds(50));
            Pump();
        }
    }

    public void Dispose() => _posted.Dispose();
}
