using Engine.Core;
using Engine.Core.Logging;
using Engine.Services.Web;

namespace NuvoKIDS;

/// <summary>Sends ad-tracker calls: one GET each, never waited for and never retried; a failure is only logged.</summary>
public static class StatsTracker
{
    /// <summary>How long a tracker call may take.</summary>
    public const int REQUEST_TIMEOUT_SECONDS = 30;

    /// <summary>Adds the platform, bundle id and app version unless the URL has them, and sends it.</summary>
    public static void CallUrl(string _url)
    {
        ArgumentNullException.ThrowIfNull(_url);
        if (AppConfig.settings?.ad_tracker_enabled != true)
            return;
        var url = _url;
        if (!url.Contains("&platform=", StringComparison.Ordinal))
            url += "&platform=" + AdService.Escape(AppConfig.platform_name);
        if (!url.Contains("&bundle_id=", StringComparison.Ordinal))
            url += "&bundle_id=" + AdService.Escape(SystemUtils.GetBundleID());
        if (!url.Contains("&app_version=", StringComparison.Ordinal))
            url += "&app_version=" + AdService.Escape(Runtime.Current.Application.Version);

        var request = UrlRequest.Get(url);
        request.TimeoutSeconds = REQUEST_TIMEOUT_SECONDS;
        request.Completed += done =>
        {
            if (done.Result is UrlRequestResult.ConnectionError or UrlRequestResult.ProtocolError)
                Log.Warning("Error while requesting url: " + url + " with error: " + done.Error);
        };
        KitWeb.FireAndForget(request);
        SDKDebug.Log(SDKDebug.ServiceName.StatsTracker, "StatsTracker CallUrl (url: " + url + ")");
    }
}
