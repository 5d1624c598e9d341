using Engine.Core;
using Engine.Services.Web;

namespace NuvoKIDS;

/// <summary>Sends the kit's requests through the engine's sender (the app's, else one shared by the kit).</summary>
public static class KitWeb
{
    private static readonly Lazy<UrlRequestSender> Shared = new(static () => new UrlRequestSender());

    public static UrlRequestSender Sender => Runtime.Current.Services.TryGet<UrlRequestSender>() ?? Shared.Value;

    /// <summary>Sends a request whose answer nobody reads; it is disposed when done.</summary>
    public static void FireAndForget(UrlRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        request.Completed += static done => done.Dispose();
        request.Send(Sender);
    }
}
