using Engine.Core;
using Engine.Services.Web;

namespace NuvoKIDS;

/// <summary>Sends the kit's requests through the running engine's sender.</summary>
public static class KitWeb
{
    public static UrlRequestSender Sender => UrlRequestSender.Of(Runtime.Current);

    /// <summary>Sends a request whose answer nobody reads; it is disposed when done.</summary>
    public static void FireAndForget(UrlRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        request.Completed += static done => done.Dispose();
        request.Send(Sender);
    }
}
