/*
 * Checks that the static calls of DovoRevur and DovoRevurListener are passed to the registered
 * listener, and that they do nothing when there is none. The listener is static state, so the kit
 * is reset before and after each test.
 */
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Analytics;

public sealed class DovoRevurTests : IDisposable
{
    public DovoRevurTests() => KitHost.ResetKit();

    public void Dispose() => KitHost.ResetKit();

    /// <summary>
    /// Relies on the reset in the constructor: a listener left from another test would receive
    /// these calls. The callback belongs to the listener, so without one it is not invoked either.
    /// </summary>
    [Fact]
    public void Calls_without_a_listener_do_nothing()
    {
        var called = false;

        DovoRevur.TrackEvent("e", "c", "a", "l", 1, _ => called = true);
        DovoRevur.TrackPageView("page");
        DovoRevurListener.TrackAdLoaded(1, true, "", 1, "net", "banner");
        DovoRevurListener.TrackANR();

        Assert.False(called);
    }

    [Fact]
    public void Calls_reach_the_registered_listener_with_their_arguments()
    {
        var listener = new RecordingListener();
        DovoRevurListener.SetListener(listener);
        // Starts at -1, a value the listener does not return, so the 6 checked below can only have
        // come through the callback.
        var result = -1;

        DovoRevur.TrackEvent("level_end", "game", "finish", "forest", 2.5, value => result = value);
        DovoRevur.TrackPageView("main", 12);
        DovoRevurListener.TrackConfigLoaded("cached", 40);

        Assert.Equal(["custom level_end game finish forest 2.5", "page main 12", "config cached 40"], listener.Calls);
        Assert.Equal(6, result);
    }

    private sealed class RecordingListener : IDovoRevurBaseListener
    {
        public List<string> Calls { get; } = [];

        public void TrackConfigLoaded(string source, int load_time_ms) => Calls.Add($"config {source} {load_time_ms}");

        public void TrackFPS(int seconds, int session_fps, int minute_fps) => Calls.Add("fps");

        public void TrackLocationFPS(string location, int fps) => Calls.Add("location fps");

        public void TrackException(string exception, string scene_name) => Calls.Add("exception");

        public void TrackANR() => Calls.Add("anr");

        /// <summary>
        /// Answers the callback at once with 6. The invariant culture keeps 2.5 written with a
        /// point whatever the machine's regional settings.
        /// </summary>
        public void TrackCustomEvent(string name, string category, string action, string label, double? value, Action<int>? callback)
        {
            Calls.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"custom {name} {category} {action} {label} {value}"));
            callback?.Invoke(6);
        }

        public void TrackPageView(string label, int? time_spent) => Calls.Add($"page {label} {time_spent}");

        public void TrackAdLoaded(int load_time_ms, bool success, string failure_reason, int attempt, string network_name, string ad_format) => Calls.Add("ad loaded");
    }
}
