/*
 * Covers frame-rate telemetry: FPSTrackerController counts frames into session and minute
 * averages, its listener picks the minutes at which an "fps" event is sent, and SceneFPSTracker
 * measures one location once. The telemetry client is never initialised here, so sent events stay
 * in its static cache, where Held reads them back as text. SavedData keeps the mark that a
 * location has been measured, so it is initialised before each test.
 */
using Engine.Core.Objects;
using Kit.Testing;
using NuvoKIDS;
using NuvoKIDS.NuvoPulse;
using Wrapper = NuvoKIDS.NuvoPulse.DovoRevurWrapper;

namespace Kit.Tests.Analytics.Telemetry;

public sealed class FpsTrackingTests : IDisposable
{
    private readonly KitHost _kit = new();

    public FpsTrackingTests()
    {
        SavedData.Init();
        BasePackageConnector.Init();
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>The events the uninitialised client holds, as "name:key=value,…".</summary>
    private static List<string> Held(string name) =>
        [.. Wrapper.cachedEvents.Where(e => e.eventName == name).Select(e => string.Join(",", e.eventParameters!.Select(p => p.Key + "=" + p.Value)))];

    /// <summary>
    /// Builds a listener from a configuration with the given tracked_on list, or with no such
    /// parameter for null. The configuration must be in place before OnDovoRevurLoaded, which takes
    /// the list from it.
    /// </summary>
    private static FPSTrackerListener ListenerFor(string? tracked_on)
    {
        Wrapper.config = new DovoRevurConfig
        {
            defaultEvents = [tracked_on is null ? new EventConfig { ev = "fps" } : new EventConfig { ev = "fps", pr = [new KeyValue { k = "tracked_on", v = tracked_on }] }],
        };
        var listener = new FPSTrackerListener();
        listener.OnDovoRevurLoaded();
        FPSTrackerController.SetFpsTracker(listener);
        return listener;
    }

    /// <summary>
    /// Entries are used in list order, at most one per minute. In "120;60" the 60 has already
    /// passed when its turn comes, so it goes out at the next minute, 180. An entry that is not a
    /// number is skipped.
    /// </summary>
    [Theory]
    [InlineData("60;300;600", new[] { "t=60,sf=4,mf=4", "t=300,sf=4,mf=4", "t=600,sf=4,mf=4" })]
    [InlineData("120;60", new[] { "t=120,sf=4,mf=4", "t=180,sf=4,mf=4" })]
    [InlineData("x;120", new[] { "t=120,sf=4,mf=4" })]
    public void Fps_events_go_out_at_the_first_whole_minute_at_or_after_each_listed_second(string tracked_on, string[] events)
    {
        var listener = ListenerFor(tracked_on);

        // Four quarter-second frames per second over twelve minutes, which runs past the latest
        // entry, 600, and yields the averages of 4.
        for (var frame = 0; frame < 4 * 60 * 12; frame++)
            FPSTrackerController.Step(0.25);

        Assert.Equal(events, Held("fps"));
        Assert.False(listener.CanSendEvent());
    }

    [Fact]
    public void Without_a_list_nothing_is_sent_and_the_first_listener_stays()
    {
        var listener = ListenerFor(null);
        // The second registration must be ignored; the first listener keeps its place.
        FPSTrackerController.SetFpsTracker(new FPSTrackerListener());

        for (var frame = 0; frame < 4 * 60 * 3; frame++)
            FPSTrackerController.Step(0.25);

        Assert.Same(listener, FPSTrackerController.fps_tracker);
        Assert.False(listener.CanSendEvent());
        Assert.Empty(Held("fps"));
        // The averages keep running without anything to send: three minutes at 4 frames per
        // second.
        Assert.Equal((3L, 4, 4), (FPSTrackerController.minutes_passed, FPSTrackerController.session_fps, FPSTrackerController.minute_fps));
    }

    [Fact]
    public void The_frame_statistics_allocate_nothing()
    {
        // One step beforehand keeps one-time allocations of the first call out of the measurement.
        FPSTrackerController.Step(0.25);
        var before = GC.GetAllocatedBytesForCurrentThread();

        // These frames add up to 2,500 seconds, so minute changes are measured along with plain
        // frames.
        for (var frame = 0; frame < 10_000; frame++)
            FPSTrackerController.Step(0.25);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private SceneFPSTracker Tracker(string location)
    {
        var tracker = new SceneObject("Tracker").AddComponent<SceneFPSTracker>();
        // Turned off so that the test itself decides when measuring begins.
        tracker.autoStart = false;
        tracker.locationName = location;
        return tracker;
    }

    [Fact]
    public void A_location_is_measured_once_under_the_active_scene_for_default_and_a_second_tracker_goes()
    {
        // The trailing space and capital letter are deliberate: the name must still be recognised
        // as the default and replaced by the active scene's name.
        var tracker = Tracker("Default ");
        var second = Tracker("other");
        _kit.Host.Step();
        var scene = _kit.Runtime.Scenes.ActiveScene.Name;

        tracker.StartMeasuring(0);
        _kit.Host.RunSeconds(12f, 0.1f);
        // The saved mark makes this second start a no-op that just logs, which is why a single
        // event is held below.
        tracker.StartMeasuring(0);
        _kit.Host.RunSeconds(12f, 0.1f);

        Assert.Equal(["n=" + scene + ",f=10"], Held("fps_location"));
        Assert.Equal(1, SavedData.GetInt("tracked FPS_" + scene, 0));
        Assert.True(second.IsDestroyed);
        Assert.Same(tracker, SceneFPSTracker.instance);
        Assert.True(_kit.Host.Log.Contains("Found another SceneFPSTracker instance, destroying this script..."));
        Assert.True(_kit.Host.Log.Contains("FPS already tracked in '" + scene + "'"));
    }

    [Fact]
    public void A_measurement_stopped_in_its_first_frame_sends_and_marks_nothing()
    {
        var tracker = Tracker("camp");
        _kit.Host.Step();

        // No frame passes between begin and stop, so there is nothing to average. The location
        // must stay unmarked, or it could never be measured later.
        tracker.BeginMeasuring();
        tracker.StopMeasuring(true);

        Assert.Empty(Held("fps_location"));
        Assert.False(tracker.IsAlreadyTracked());
    }
}
