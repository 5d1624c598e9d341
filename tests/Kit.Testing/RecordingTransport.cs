using System.Net;
using NuvoKIDS;

namespace Kit.Testing;

/// <summary>Answers every request with 200 and an empty body, and keeps the requested URLs.</summary>
public sealed class RecordingTransport : HttpMessageHandler
{
    private readonly List<string> _urls = [];

    public IReadOnlyList<string> Urls
    {
        get
        {
            lock (_urls)
                return _urls.ToArray();
        }
    }

    /// <summary>Blocks until at least <paramref name="count"/> requests arrived; false on time-out.</summary>
    public bool WaitFor(int count, TimeSpan timeout) => MonitorWait.Until(_urls, () => _urls.Count >= count, timeout);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (_urls)
        {
            _urls.Add(request.RequestUri!.AbsoluteUri);
            Monitor.PulseAll(_urls);
        }
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([]) });
    }
}
