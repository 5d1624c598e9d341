using System.Net;
using Engine.Core;

namespace Engine.Services.Web;

/// <summary>
/// Sends <see cref="UrlRequest"/>s (see <see cref="UrlRequest.Send(UrlRequestSender)"/>) over one HttpClient. The transport (an HttpMessageHandler) and the clock that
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

    /// <summary>
    /// The engine's sender, set up when first asked for over the real network with time-outs on the engine's
    /// clock. Set another one in <see cref="Runtime.Services"/> first to use another transport.
    /// </summary>
    public static UrlRequestSender Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.TryGet<UrlRequestSender>() is { } existing)
            return existing;
        var sender = new UrlRequestSender(timeProvider: runtime.Time.Clock);
        runtime.Services.Set(sender);
        return sender;
    }

    internal HttpClient Http => _http;

    public void Dispose() => _http.Dispose();
}
