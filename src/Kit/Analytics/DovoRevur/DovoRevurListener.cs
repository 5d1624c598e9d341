/*
 * Lets kit code report telemetry without depending on the package behind it: each tracking method
 * makes a null-conditional call on one static field. Nothing is queued here, so a call made before
 * a listener is registered is lost for good.
 */
namespace NuvoKIDS;

/// <summary>Forwards the kit's telemetry calls to the registered listener; without one every call does nothing.</summary>
public static class DovoRevurListener
{
    /// <summary>Set once by the telemetry package at engine load.</summary>
    public static IDovoRevurBaseListener? listener;

    /// <summary>
    /// Replaces the current listener rather than adding a second one; null switches forwarding off.
    /// </summary>
    public static void SetListener(IDovoRevurBaseListener? _listener) => listener = _listener;

    public static void TrackConfigLoaded(string source, int load_time_ms) => listener?.TrackConfigLoaded(source, load_time_ms);

    public static void TrackFPS(int seconds, int session_fps, int minute_fps) => listener?.TrackFPS(seconds, session_fps, minute_fps);

    public static void TrackLocationFPS(string location, int fps) => listener?.TrackLocationFPS(location, fps);

    public static void TrackException(string exception, string scene_name) => listener?.TrackException(exception, scene_name);

    public static void TrackANR() => listener?.TrackANR();

    /// <summary>
    /// Without a listener the callback is not invoked either, so a caller must not depend on it
    /// being called.
    /// </summary>
    public static void TrackCustomEvent(string name, string category, string action, string label, double? value, Action<int>? callback) =>
        listener?.TrackCustomEvent(name, category, action, label, value, callback);

    public static void TrackPageView(string label, int? time_spent) => listener?.TrackPageView(label, time_spent);

    public static void TrackAdLoaded(int load_time_ms, bool success, string failure_reason, int attempt, string network_name, string ad_format) =>
        listener?.TrackAdLoaded(load_time_ms, success, failure_reason, attempt, network_name, ad_format);
}
