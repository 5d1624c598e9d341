/*
 * Joins the kit's telemetry facade to the package that does the work. At engine load an instance
 * puts itself into the listener field, and from then on calls made on DovoRevurListener reach the
 * static DovoRevurWrapper. The connector holds no state and passes arguments on unchanged, except
 * the custom event's callback.
 */
using Engine.Core.Startup;

namespace NuvoKIDS.NuvoPulse;

/// <summary>The telemetry package's side of <see cref="DovoRevurListener"/>: every call forwards to <see cref="DovoRevurWrapper"/>.</summary>
public sealed class BasePackageConnector : IDovoRevurBaseListener
{
    /// <summary>
    /// Assigns the field directly, so it replaces a listener set earlier.
    /// </summary>
    [OnEngineLoad]
    public static void Init() => DovoRevurListener.listener = new BasePackageConnector();

    public void TrackConfigLoaded(string source, int load_time_ms) => DovoRevurWrapper.TrackConfigLoaded(source, load_time_ms);

    public void TrackFPS(int seconds, int session_fps, int minute_fps) => DovoRevurWrapper.TrackFPS(seconds, session_fps, minute_fps);

    public void TrackLocationFPS(string location, int fps) => DovoRevurWrapper.TrackLocationFPS(location, fps);

    public void TrackException(string exception, string scene_name) => DovoRevurWrapper.TrackException(exception, scene_name);

    public void TrackANR() => DovoRevurWrapper.TrackANR();

    /// <summary>
    /// The result is cast to int for the kit's callback; a null callback stays null instead of
    /// becoming a lambda that would throw when invoked.
    /// </summary>
    public void TrackCustomEvent(string name, string category, string action, string label, double? value, Action<int>? callback) =>
        DovoRevurWrapper.TrackCustomEvent(name, category, action, label, value, callback is null ? null : result => callback((int)result));

    public void TrackPageView(string label, int? time_spent) => DovoRevurWrapper.TrackPageView(label, time_spent);

    public void TrackAdLoaded(int load_time_ms, bool success, string failure_reason, int attempt, string network_name, string ad_format) =>
        DovoRevurWrapper.TrackAdLoaded(load_time_ms, success, failure_reason, attempt, network_name, ad_format);
}
