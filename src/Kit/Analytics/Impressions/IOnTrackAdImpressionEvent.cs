namespace NuvoKIDS;

/// <summary>A tracker that hears of every counted ad impression.</summary>
public interface IOnTrackAdImpressionEvent
{
    AnalyticsHelper.Trackers GetTracker();

    void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _impression_count, string _ad_location, ImpressionData? _impression_data);
}
