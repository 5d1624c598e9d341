using Engine.Core.Startup;

namespace NuvoKIDS.NuvoPulse;

/// <summary>The telemetry's place in the ad-impression fan-out: each impression becomes an "ad_impression" event.</summary>
public sealed class DovoRevurAdTracker : IOnTrackAdImpressionEvent
{
    [OnEngineLoad]
    public static void Init() => AnalyticsHelper.onTrackAdImpressionEvents.Add(new DovoRevurAdTracker());

    public AnalyticsHelper.Trackers GetTracker() => AnalyticsHelper.Trackers.dovorevur;

    /// <summary>The session's count of interstitial and video shows is sent as the impression number; the count text is not used.</summary>
    public void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _impression_count, string _ad_location, ImpressionData? _impression_data)
    {
        if (_impression_data is { } data)
            DovoRevurWrapper.TrackAdImpression(_ad_network, data.ad_source, _ad_type, AdServices.total_shown, _ad_location, data.value, data.currency);
        else
            DovoRevurWrapper.TrackAdImpression(_ad_network, _ad_type, AdServices.total_shown, _ad_location);
    }
}
