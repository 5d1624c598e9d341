using System.Collections.Concurrent;

namespace Engine.Core.Threading;

/// <summary>
/// The main thread's synchronization context. Work posted from any thread runs on the main thread when the
/// frame pumps the queue, in the order it was posted; an <c>await</c> on the main thread resumes here.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Action<Exception> _onError;
    private int _mainThreadId;
    private volatile bool _retired;

    public MainThreadContext(Action<Exception> onError)
    {
        _onError = onError;
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>True on the thread that pumps this context.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Work waiting for the next pump.</summary>
    public int Pending => _queue.Count;

    /// <summary>Makes the calling thread the main thread and installs this context on it.</summary>
    public void Install()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
    }

    /// <summary>True once the engine that pumped this context has shut down.</summary>
    public bool IsRetired => _retired;

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (_retired)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static item => item.Callback(item.State), (Callback: d, State: state), preferLocal: false);
            return;
        }
        _queue.Enqueue((d, state));
    }

    /// <summary>Queues an action for the main thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Post(static s => ((Action)s!).Invoke(), action);
    }

    /// <summary>
    /// Stops pumping for good: queued and later work runs on the thread pool, so nothing that captured this context
    /// (an await still pending when the engine shut down) waits for ever.
    /// </summary>
    public void Retire()
    {
        _retired = true;
        while (_queue.TryDequeue(out var item))
            ThreadPool.UnsafeQueueUserWorkItem(static pending => pending.Callback(pending.State), item, preferLocal: false);
    }

    /// <summary>Runs inline on the main thread; from another thread, waits until the main thread has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure is not null)
            throw new InvalidOperationException("The posted work failed on the main thread.", failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs the work queued before this call; work queued while pumping waits for the next pump.
    /// A failing item is reported and the rest still run.
    /// </summary>
    public int Pump()
    {
        var count = _queue.Count;
        if (count == 0)
            return 0;
        var previous = Current;
        SetSynchronizationContext(this);
        var ran = 0;
        try
        {
            while (ran < count && _queue.TryDequeue(out var item))
            {
                ran++;
                try
                {
                    item.Callback(item.State);
                }
                catch (Exception e)
                {
                    _onError(e);
                }
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
        return ran;
    }
}
