/*
 * Stands in for the network in tests: requests are recorded and answered at once, without leaving
 * the process. Senders and waiting tests may be on different threads, so the list is also the lock
 * and the signal between them.
 */
using System.Net;

namespace Kit.Tests.Support;

/// <summary>Answers every request with 200 and an empty body, and keeps the requested URLs.</summary>
public sealed class RecordingTransport : HttpMessageHandler
{
    private readonly List<string> _urls = [];

    public IReadOnlyList<string> Urls
    {
        get
        {
            // A copy is returned, so callers can read it while further requests are being added.
            lock (_urls)
                return _urls.ToArray();
        }
    }

    /// <summary>Blocks until at least <paramref name="count"/> requests arrived; false on time-out.</summary>
    public bool WaitFor(int count, TimeSpan timeout)
    {
        // The end time is fixed once, so wake-ups for other requests do not extend the wait.
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_urls)
        {
            while (_urls.Count < count)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(_urls, TimeSpan.FromMilliseconds(left)))
                    return _urls.Count >= count;
            }
            return true;
        }
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (_urls)
        {
            _urls.Add(request.RequestUri!.AbsoluteUri);
            // Wakes all waiters, since each may be waiting for a different count.
            Monitor.PulseAll(_urls);
        }
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([]) });
    }
}
