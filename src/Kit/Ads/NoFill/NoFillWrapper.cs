using Engine.Core;
using Engine.Core.Logging;

namespace NuvoKIDS;

/// <summary>
/// The always-loaded fallback put last behind every video and interstitial placement: it never shows, and only
/// writes a line when asked, at most one per 10 s and 10 per session.
/// </summary>
public sealed class NoFillWrapper : AdService
{
    public const float EVENT_TIMEOUT = 10.0f;
    public const float MAX_EVENTS_PER_SESSION = 10.0f;

    public float nextEventAvailableAt;
    public float eventsPerSession;

    public NoFillWrapper()
    {
        service_id = SERVICE_NO_FILL;
        state = STATE_ENABLED;
    }

    public override bool ShowAd(AdData _ad)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        var now = (float)Runtime.Current.Time.UnscaledTime;
        if (nextEventAvailableAt < now && eventsPerSession < MAX_EVENTS_PER_SESSION)
        {
            Log.Info("NoFillWrapper::ShowAd Tracking event No Fill for '" + _ad.ad_location?.keyword.keyword + "' location");
            nextEventAvailableAt = now + EVENT_TIMEOUT;
            eventsPerSession++;
        }
        return false;
    }
}
