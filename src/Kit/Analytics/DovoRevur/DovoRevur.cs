/*
 * Gives game code entry points with optional arguments; both go through DovoRevurListener, so they
 * do nothing until a listener is registered.
 */
namespace NuvoKIDS;

/// <summary>The telemetry calls for game code.</summary>
public static class DovoRevur
{
    public static void TrackEvent(string name, string category, string action, string label, double? value = null, Action<int>? callback = null) =>
        DovoRevurListener.TrackCustomEvent(name, category, action, label, value, callback);

    public static void TrackPageView(string label, int? time_spent = null) => DovoRevurListener.TrackPageView(label, time_spent);
}
