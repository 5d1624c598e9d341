using NuvoKIDS;

namespace Kit.Testing;

/// <summary>Keeps the configuration reports that reach the telemetry seam.</summary>
public sealed class RecordingTelemetry : IDovoRevurBaseListener
{
    public List<(string Source, int Milliseconds)> ConfigLoads { get; } = [];

    public List<(bool Success, string? Reason, string Network, string Format)> AdLoads { get; } = [];

    public List<(string Name, string Action, string Label)> CustomEvents { get; } = [];

    public void TrackConfigLoaded(string source, int load_time_ms) => ConfigLoads.Add((source, load_time_ms));

    public void TrackFPS(int seconds, int session_fps, int minute_fps)
    {
    }

    public void TrackLocationFPS(string location, int fps)
    {
    }

    public void TrackException(string exception, string scene_name)
    {
    }

    public void TrackANR()
    {
    }

    public void TrackCustomEvent(string name, string category, string action, string label, double? value, Action<int>? callback) =>
        CustomEvents.Add((name, action, label));

    public void TrackPageView(string label, int? time_spent)
    {
    }

    public void TrackAdLoaded(int load_time_ms, bool success, string failure_reason, int attempt, string network_name, string ad_format) =>
        AdLoads.Add((success, failure_reason, network_name, ad_format));
}
