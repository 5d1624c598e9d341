/*
 * Puts one stateless tracker into both lists of AnalyticsHelper at engine load. For a shown ad
 * whose mask holds the singular flag, the helper calls it with the impression first and then with
 * the days since install. Events pass through SingularWrapper, which drops them while it is not
 * initialized; revenue goes straight to the SDK.
 */
using Engine.Core.Startup;
using Platform.Attribution;

namespace NuvoKIDS;

/// <summary>
/// The attribution tracker of the impression fan-out: impressions and first-day milestones through
/// <see cref="SingularWrapper"/>, and an ad-revenue record for every impression with data, started or not.
/// </summary>
public sealed class SingularAdTracking : IOnTrackAdImpressionEvent, IOnTrackAdDayImpressionEvents
{
    [OnEngineLoad]
    public static void Init()
    {
        var tracker = new SingularAdTracking();
        // The lists do not check for duplicates, so a second run without AnalyticsHelper.Reset
        // would report each impression twice.
        AnalyticsHelper.onTrackAdImpressionEvents.Add(tracker);
        AnalyticsHelper.onTrackAdDayImpressionEvents.Add(tracker);
    }

    /// <summary>The revenue record of one impression: every detail that is not empty.</summary>
    public static SingularAdData RevenueOf(ImpressionData _impression_data)
    {
        ArgumentNullException.ThrowIfNull(_impression_data);
        // Platform and currency fall back to "", while the optional details below become null when
        // empty.
        return new SingularAdData(_impression_data.ad_platform ?? "", _impression_data.currency ?? "", _impression_data.value)
        {
            AdUnitId = NullIfEmpty(_impression_data.ad_unit_id),
            AdUnitName = NullIfEmpty(_impression_data.ad_unit_name),
            ImpressionId = NullIfEmpty(_impression_data.impression_id),
            NetworkName = NullIfEmpty(_impression_data.ad_source),
            PlacementName = NullIfEmpty(_impression_data.ad_placement),
            AdType = NullIfEmpty(_impression_data.ad_format),
        };
    }

    public AnalyticsHelper.Trackers GetTracker() => AnalyticsHelper.Trackers.singular;

    /// <summary>
    /// Days are whole: 23 hours after first launch gives 0 and can reach a milestone, 24 hours
    /// gives 1 and sends nothing.
    /// </summary>
    public void TrackAdDayImpressionEvents(int _days_since_install, string _ad_network, string _ad_type, string _impression_count) =>
        SingularWrapper.TrackAdFirst24hImpressions(_days_since_install, _impression_count);

    public void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _impression_count, string _ad_location, ImpressionData? _impression_data)
    {
        SingularWrapper.TrackAdImpressionEvent(_ad_network, _ad_type, _impression_count);
        // Skipped if the event call above throws, since the helper catches around the whole
        // method.
        if (_impression_data is not null)
            SingularWrapper.Sdk?.AdRevenue(RevenueOf(_impression_data));
    }

    private static string? NullIfEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
