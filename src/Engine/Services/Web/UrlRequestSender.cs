using System.Net;

namespace Engine.Services.Web;

/// <summary>
/// Sends <see cref="UrlRequest"/>s over one HttpClient. The transport (an HttpMessageHandler) and the clock that
/// runs the time-outs are injectable, so tests can answer requests in memory and step time-outs exactly.
/// </summary>
public sealed class UrlRequestSender : IDisposable
{
    private readonly HttpClient _http;

    public UrlRequestSender(HttpMessageHandler? transport = null, TimeProvider? timeProvider = null)
    {
        _http = transport is null
            ? new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All })
            : new HttpClient(transport, disposeHandler: false);
        _http.Timeout = Timeout.InfiniteTimeSpan;
        TimeProvider = timeProvider ?? TimeProvider.System;
    }

    public TimeProvider TimeProvider { get; }

    internal HttpClient Http => _http;

    /// <summary>Starts the request; the same as <see cref="UrlRequest.Send(UrlRequestSender)"/>.</summary>
    public UrlRequest Send(UrlRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return request.Send(this);
    }

    public void Dispose() => _http.Dispose();
}
