namespace NuvoKIDS;

/// <summary>A tracker that hears, with each counted impression, how many days have passed since install.</summary>
public interface IOnTrackAdDayImpressionEvents
{
    AnalyticsHelper.Trackers GetTracker();

    void TrackAdDayImpressionEvents(int _days_since_install, string _ad_network, string _ad_type, string _impression_count);
}
