using System.Globalization;
using Engine.Core;
using Engine.Core.Logging;

namespace NuvoKIDS;

/// <summary>
/// Hands each ad impression to the registered trackers whose flag the caller's mask holds (Firebase, attribution,
/// the publisher's telemetry), with the installation's impression count and the days since install. Tracking
/// never breaks an ad flow: a tracker that throws is logged and the others still hear of the impression.
/// </summary>
public static class AnalyticsHelper
{
    [Flags]
    public enum Trackers
    {
        firebase = 1,
        singular = 2,
        dovorevur = 4,
    }

    public const Trackers ALL_TRACKERS = Trackers.firebase | Trackers.singular | Trackers.dovorevur;

    /// <summary>The saved count of every tracked ad event of the installation.</summary>
    public const string TOTAL_ADS_SHOWED_SAVE_KEY = "total_ads_finished";

    private const double SECONDS_PER_DAY = 86400;

    public static readonly List<IOnTrackAdImpressionEvent> onTrackAdImpressionEvents = [];
    public static readonly List<IOnTrackAdDayImpressionEvents> onTrackAdDayImpressionEvents = [];

    public static void IncreaseAdImpressionCounter() =>
        SavedData.SetInt(TOTAL_ADS_SHOWED_SAVE_KEY, SavedData.GetInt(TOTAL_ADS_SHOWED_SAVE_KEY, 0) + 1);

    /// <summary>Reports a "show" of any type but "panel" to the trackers of <paramref name="_trackers"/>; other events are ignored.</summary>
    public static void TrackAdImpressions(string _ad_network, string _event_type, AdLocation? _ad_location, string _ad_type, ImpressionData? _impression_data, Trackers _trackers)
    {
        if (_ad_type == AdData.TYPE_PANEL || _event_type != AdService.EVENT_SHOW)
            return;
        try
        {
            var count = SavedData.GetInt(TOTAL_ADS_SHOWED_SAVE_KEY, 0).ToString(CultureInfo.InvariantCulture);
            TrackAdImpressionEvent(_ad_network, _ad_type, count, _ad_location?.keyword.keyword ?? "", _trackers, _impression_data);
            TrackAdDayImpressionEvents(_ad_network, _ad_type, count, _trackers);
        }
        catch (Exception e)
        {
            Log.Warning("AnalyticsHelper::TrackAdImpressions: " + e.Message);
        }
    }

    public static void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _impression_count, string _ad_location, Trackers _trackers, ImpressionData? _impression_data)
    {
        for (var i = 0; i < onTrackAdImpressionEvents.Count; i++)
        {
            var tracker = onTrackAdImpressionEvents[i];
            if (!InMask(tracker.GetTracker(), _trackers))
                continue;
            try
            {
                tracker.TrackAdImpressionEvent(_ad_network, _ad_type, _impression_count, _ad_location, _impression_data);
            }
            catch (Exception e)
            {
                Log.Warning("AnalyticsHelper::TrackAdImpressionEvent: " + tracker.GetType().Name + " failed: " + e.Message);
            }
        }
    }

    /// <summary>The whole days since the first launch go to the day trackers of the mask; nothing before a first launch is known.</summary>
    public static void TrackAdDayImpressionEvents(string _ad_network, string _ad_type, string _impression_count, Trackers _trackers)
    {
        var firstLaunch = SavedData.first_launch_timestamp;
        if (firstLaunch <= 0)
            return;
        var now = (Runtime.Current.Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        var days = (int)((now - firstLaunch) / SECONDS_PER_DAY);
        if (days < 0)
            return;
        for (var i = 0; i < onTrackAdDayImpressionEvents.Count; i++)
        {
            var tracker = onTrackAdDayImpressionEvents[i];
            if (!InMask(tracker.GetTracker(), _trackers))
                continue;
            try
            {
                tracker.TrackAdDayImpressionEvents(days, _ad_network, _ad_type, _impression_count);
            }
            catch (Exception e)
            {
                Log.Warning("AnalyticsHelper::TrackAdDayImpressionEvents: " + tracker.GetType().Name + " failed: " + e.Message);
            }
        }
    }

    /// <summary>Appends "ad_source=" with the impression's source (escaped; "unknown" when empty) to a non-empty URL.</summary>
    public static void AppendAdSourceParameterToURL(ref string _url, ImpressionData? _impression_data)
    {
        if (_impression_data is null || string.IsNullOrEmpty(_url))
            return;
        var source = string.IsNullOrEmpty(_impression_data.ad_source) ? "unknown" : _impression_data.ad_source;
        _url += GetStartOfQueryParameter(_url) + "ad_source=" + Uri.EscapeDataString(source);
    }

    /// <summary>"?" for a URL without a query, "" when it ends in its query's "?", else "&amp;"; decided from the text.</summary>
    public static string GetStartOfQueryParameter(string _url)
    {
        var question = _url.IndexOf('?', StringComparison.Ordinal);
        if (question < 0)
            return "?";
        return question == _url.Length - 1 ? "" : "&";
    }

    internal static void Reset()
    {
        onTrackAdImpressionEvents.Clear();
        onTrackAdDayImpressionEvents.Clear();
    }

    private static bool InMask(Trackers flag, Trackers mask) => (flag & mask) == flag;
}
