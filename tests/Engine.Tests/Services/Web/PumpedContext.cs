using System.Collections.Concurrent;
using System.Diagnostics;

namespace Engine.Tests.Services.Web;

/// <summary>
/// A stand-in for the engine's main-thread context: work posted from any thread runs only when the test thread
/// pumps. Installed as the current context while it lives.
/// </summary>
public sealed class PumpedContext : SynchronizationContext, IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(20);

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly SemaphoreSlim _posted = new(0);
    private readonly SynchronizationContext? _previous;

    public PumpedContext()
    {
        _previous = Current;
        MainThreadId = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
    }

    public int MainThreadId { get; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        _posted.Release();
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

    public void Dispose()
    {
        SetSynchronizationContext(_previous);
        _posted.Dispose();
    }
}
