using Engine.Core.Logging;

namespace Platform.Desktop.Common;

/// <summary>Runs work on the thread pool one item after another, in the order it was queued; a failing item is logged.</summary>
internal sealed class SerialWorker
{
    private readonly Lock _lock = new();
    private Task _tail = Task.CompletedTask;

    public void Enqueue(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        Enqueue(() =>
        {
            work();
            return Task.CompletedTask;
        });
    }

    public void Enqueue(Func<Task> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_lock)
        {
            _tail = _tail.ContinueWith(async _ =>
            {
                try
                {
                    await work().ConfigureAwait(false);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
        }
    }

    /// <summary>Completes once everything queued so far has run.</summary>
    public Task WhenIdle()
    {
        lock (_lock)
            return _tail;
    }
}
