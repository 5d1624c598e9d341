namespace NuvoKIDS;

/// <summary>What the kit's core reports to the telemetry package.</summary>
public interface IDovoRevurBaseListener
{
    /// <summary><paramref name="source"/> is the configuration URL, "cached" or "embedded".</summary>
    void TrackConfigLoaded(string source, int load_time_ms);

    void TrackFPS(int seconds, int session_fps, int minute_fps);

    void TrackLocationFPS(string location, int fps);

    void TrackException(string exception, string scene_name);

    void TrackANR();

    /// <summary>The callback gets the send result's number.</summary>
    void TrackCustomEvent(string name, string category, string action, string label, double? value, Action<int>? callback);

    void TrackPageView(string label, int? time_spent);

    void TrackAdLoaded(int load_time_ms, bool success, string failure_reason, int attempt, string network_name, string ad_format);
}
