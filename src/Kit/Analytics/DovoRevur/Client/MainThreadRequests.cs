using Engine.Services.Web;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// Sends a request so that it completes on the engine's main thread, wherever it is sent from (a scene's start,
/// a test's body): the telemetry's builders and queues are main-thread state.
/// </summary>
internal static class MainThreadRequests
{
    public static void Send(UrlRequest request)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(KitContext.Current.MainThread);
        try
        {
            request.Send(KitWeb.Sender);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
