/*
 * Runs the whole telemetry client against a local HTTP publisher server and checks the POST bodies
 * that arrive. The client fetches its configuration, retrying with back-off on failure, and caches
 * events meanwhile; once it accepts the configuration and the app configuration is there, the
 * cache goes out in one POST and later events go through the outbox at once. Tests steer this by
 * switching the server's mode per path and pumping host frames until a condition holds. Modes must
 * be set before Start or Restart when the first requests are to meet them. Restart shows what
 * survives on disk from one run to the next.
 */
using FakePublisherServer;
using Kit.Tests.Configuration;
using NuvoKIDS;
using NuvoKIDS.NuvoPulse;
using Wrapper = NuvoKIDS.NuvoPulse.DovoRevurWrapper;

namespace Kit.Tests.Analytics.Telemetry;

public sealed class TelemetryClientTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly PublisherServer _server;
    private readonly TelemetryHost _kit;

    /// <summary>
    /// The server is shared by the tests of this class, so it is reset before each one. The host is
    /// built but not started, which leaves a test time to set its configuration and response modes.
    /// </summary>
    public TelemetryClientTests(ServerFixture fixture)
    {
        _server = fixture.Server;
        _server.Reset();
        _server.PutConfig(TelemetryHost.BundleId, "android", TestConfigs.Json());
        _kit = new TelemetryHost(_server, start: false);
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Returns with the client initialised, its start events delivered and the request log emptied,
    /// so what a test then finds on the server is its own doing.
    /// </summary>
    private void StartInitialised(DovoRevurConfig? config = null)
    {
        _kit.Serve(config ?? TelemetryHost.Config());
        _kit.Start();
        _kit.PumpUntil(() => Wrapper.IsInitialized && NuvoKIDS.AppConfig.initializing_app_config_data && Idle && _server.TelemetryPosts.Count > 0, "the start events");
        // Start events can still be raised shortly after the outbox first runs empty; three more
        // frames and a second wait catch them.
        _kit.Host.RunFrames(3);
        _kit.PumpUntil(() => Idle, "the start events");
        _server.ClearRequests();
    }

    /// <summary>
    /// A body waiting for a retry counts as well, so a failing endpoint keeps this false.
    /// </summary>
    private static bool Idle => Wrapper.Outbox.InFlight == 0 && Wrapper.Outbox.Waiting == 0;

    private bool Posted(string name) => _kit.PostedNames().Any(names => names.Contains(name));

    private void PumpUntilPosted(string name) => _kit.PumpUntil(() => Posted(name), "a POST of " + name);

    /// <summary>The one record of the POSTs so far whose parameter <paramref name="key"/> is <paramref name="value"/>.</summary>
    private System.Text.Json.JsonElement Posted(string key, string value) =>
        _server.TelemetryPosts.SelectMany(TelemetryHost.Records)
            .Single(r => r.TryGetProperty("ep", out var ep) && ep.TryGetProperty(key, out var v) && v.GetString() == value);

    [Fact]
    public void A_first_run_posts_its_cached_start_events_in_one_post_after_the_ab_assignment()
    {
        _kit.Serve(TelemetryHost.Config());
        // Holds back the app configuration, and with it the A/B assignment, while the telemetry
        // configuration is served.
        _server.SetMode("config1", ResponseMode.Hang);
        _kit.Start();

        _kit.PumpUntil(() => Wrapper.state == Wrapper.STATE_ACCEPTING, "the telemetry configuration");
        // The client already accepts events, so ten quiet frames show that the cache is waiting
        // for the assignment and not just for a frame to run.
        _kit.Host.RunFrames(10);
        Assert.Empty(_server.TelemetryPosts);
        _server.SetMode("config1", ResponseMode.Serve);
        // Changing the mode affects new requests; the one already hanging has to be released
        // separately.
        _server.ReleaseHeld();
        _kit.PumpUntil(() => _server.TelemetryPosts.Count == 1, "the cache POST");

        var config = Assert.Single(_server.Requests, r => r.Path == PublisherServer.TelemetryConfigPath);
        Assert.Equal(("77", "android"), (config.QueryValue("app_id"), config.QueryValue("platform")));
        Assert.Equal(["first_open", "app_open", "dovorevur_config", "app_config"], _kit.PostedNames()[0]);
        var first = TelemetryHost.Records(_server.TelemetryPosts[0])[0];
        // GetString throws on a JSON number, so this also checks that these fields are written as
        // strings.
        Assert.Equal(("77", "1004027", "DE", "1", "2", "0", "1"),
            (first.GetProperty("aid").GetString(), first.GetProperty("av").GetString(), first.GetProperty("c").GetString(),
             first.GetProperty("p").GetString(), first.GetProperty("tpmaj").GetString(), first.GetProperty("tpmin").GetString(),
             first.GetProperty("sn").GetString()));
        Assert.Equal("application/json", _server.Requests.Last().Headers["Content-Type"].Split(';')[0]);
    }

    [Fact]
    public void A_failed_configuration_is_retried_with_back_off_and_the_cache_then_goes_in_one_post()
    {
        _kit.Serve(TelemetryHost.Config());
        _server.SetMode("api/v1", ResponseMode.ServerError);
        _kit.Start();

        _kit.PumpUntil(() => Wrapper.state == Wrapper.STATE_RETRY, "the first failure");
        // The first failure has a base delay of 5 seconds, and jitter keeps at least half of it.
        Assert.InRange(Wrapper.retry_in, 2.5, 5);
        _server.SetMode("api/v1", ResponseMode.Serve);
        // Five seconds cover the longest first delay, so the second request is sure to be due.
        _kit.Run(5f);
        PumpUntilPosted("first_open");

        Assert.Equal(2, _server.Requests.Count(r => r.Path == PublisherServer.TelemetryConfigPath));
        // First_open may appear in a single POST; a cache sent twice would make this fail.
        Assert.Equal(["first_open", "app_open"], Assert.Single(_kit.PostedNames(), names => names.Contains("first_open")).Take(2));
    }

    /// <summary>
    /// A plain-http tracking endpoint and an empty one are both refused. The refusal counts as a
    /// configuration failure and leads to the same retry state as a server error, with no
    /// configuration kept.
    /// </summary>
    [Theory]
    [InlineData("http://tracker.example.com/events")]
    [InlineData("")]
    public void An_unusable_configuration_is_not_accepted_and_is_retried(string endpoint)
    {
        _kit.Serve(TelemetryHost.Config(c => c.trackingEndpoint = endpoint));
        _kit.Start();

        _kit.PumpUntil(() => Wrapper.state == Wrapper.STATE_RETRY, "the refusal");

        Assert.Null(Wrapper.Config);
        Assert.Equal(1, Wrapper.config_failures);
    }

    [Fact]
    public void Events_after_initialisation_follow_the_rules_and_are_posted_at_once()
    {
        StartInitialised(TelemetryHost.Config(c => c.customEvents!.Add(TelemetryHost.Rule("sampled_out", -1)), "first_open", "app_open", "page_view"));
        // Sampling it down to 0 afterwards means no user value can lie below it, so the refusal
        // does not depend on the random value of this run.
        Wrapper.GetConfigForEvent("sampled_out")!.p = 0;
        var results = new List<int>();

        // One character over the limit of 80; the body checked below holds exactly 80.
        DovoRevur.TrackEvent("custom", "", "", new string('x', 81), null, results.Add);
        DovoRevur.TrackEvent("custom", "", "", "", null, results.Add);
        DovoRevur.TrackEvent("sampled_out", "c", "a", "l", 1, results.Add);
        DovoRevur.TrackEvent("unknown", "c", "a", "l", 1, results.Add);
        _kit.PumpUntil(() => _server.TelemetryPosts.Count == 2 && Idle, "two custom POSTs");
        _kit.Run(601f);
        DovoRevur.TrackEvent("custom", "c", "", "", null, results.Add);

        // In call order: both custom events report 0, the trimmed one included, then sampled_out
        // gives 6, the unknown name 4, and the custom event after 601 seconds 2.
        Assert.Equal([0, 0, 6, 4, 2], results);
        var trimmed = Posted("l", new string('x', 80)).GetProperty("ep");
        // Empty strings and the null value are left out of "ep", so the label is its one entry;
        // the event with nothing to say has no "ep" at all.
        Assert.Single(trimmed.EnumerateObject());
        Assert.Single(_server.TelemetryPosts.SelectMany(TelemetryHost.Records), r => !r.TryGetProperty("ep", out _));
    }

    [Fact]
    public void Cached_copies_of_an_event_with_one_send_post_only_the_newest()
    {
        _kit.Serve(TelemetryHost.Config(c => c.defaultEvents![c.defaultEvents.FindIndex(r => r.ev == "ad_load")] = TelemetryHost.Rule("ad_load", mts: 1)));
        // A hanging configuration keeps the client uninitialised, so all three attempts land in
        // the cache before the limit of one send is known.
        _server.SetMode("api/v1", ResponseMode.Hang);
        _kit.Start();
        for (var attempt = 1; attempt <= 3; attempt++)
            DovoRevurListener.TrackAdLoaded(100, true, "", attempt, "Kidoz", "banner");
        _server.SetMode("api/v1", ResponseMode.Serve);
        _server.ReleaseHeld();
        PumpUntilPosted("first_open");

        var loads = _server.TelemetryPosts.SelectMany(TelemetryHost.Records).Where(r => r.GetProperty("ev").GetString() == "ad_load").ToList();
        // Attempt 3 is the survivor: the single permitted send goes to the newest cached copy, not
        // the oldest.
        Assert.Equal("3", Assert.Single(loads).GetProperty("ep").GetProperty("a").GetString());
    }

    [Fact]
    public void An_exception_before_initialisation_becomes_a_crash_with_its_own_scene_and_the_configured_cut()
    {
        // The cut of 20 characters arrives with the configuration, after the exception has been
        // cached, so it has to be applied when the cache is sent.
        _kit.Serve(TelemetryHost.Config(c => c.defaultEvents![c.defaultEvents.FindIndex(r => r.ev == "crash")] = TelemetryHost.Rule("crash", -1, ("stacktrace_size", "20"))));
        _server.SetMode("api/v1", ResponseMode.Hang);
        _kit.Start();
        // Read before the exception is logged, as the crash must name the scene that was active at
        // that moment.
        var scene = _kit.Runtime.Scenes.ActiveScene!.Name;
        _kit.Runtime.Log.Exception(new InvalidOperationException("a long message that is cut"));
        _server.SetMode("api/v1", ResponseMode.Serve);
        _server.ReleaseHeld();
        PumpUntilPosted("first_open");

        var crash = _server.TelemetryPosts.SelectMany(TelemetryHost.Records).Single(r => r.GetProperty("ev").GetString() == "crash").GetProperty("ep");
        Assert.Equal(20, crash.GetProperty("e").GetString()!.Length);
        Assert.Equal(scene, crash.GetProperty("s").GetString());
    }

    [Fact]
    public void The_pseudo_id_and_sampling_value_persist_and_a_broken_saved_id_is_replaced()
    {
        StartInitialised();
        var id = Wrapper.userID;
        // Text that does not parse as a number has to lead to a new id instead of an exception.
        SavedData.SetString(Wrapper.PSEUDO_ID_LONG_SAVE_KEY, "not a number");

        var replaced = Wrapper.GetUserPseudoId();

        Assert.NotEqual(id, replaced);
        Assert.Equal(replaced.ToString(System.Globalization.CultureInfo.InvariantCulture), SavedData.GetString(Wrapper.PSEUDO_ID_LONG_SAVE_KEY, null));
        // A second read returns the replacement, which shows that it was stored and is not drawn
        // anew on each call.
        Assert.Equal(replaced, Wrapper.GetUserPseudoId());
        Assert.Equal(Wrapper.userEventsPercentage, Wrapper.GetUserEventsPercentage());
    }

    [Fact]
    public void Pausing_sends_play_time_unless_an_ad_is_showing()
    {
        StartInitialised();

        // The first pause falls within an ad and must send nothing; the second, with ads merely
        // enabled, sends the play time.
        AdServices.state = AdServices.STATE_SHOWING_AD;
        _kit.Runtime.SetPaused(true);
        _kit.Runtime.SetPaused(false);
        AdServices.state = AdServices.STATE_ENABLED;
        _kit.Runtime.SetPaused(true);
        _kit.Runtime.SetPaused(false);
        PumpUntilPosted("gameplay_time");
        // Gives a wrongly sent second event a few frames to arrive before the list is compared.
        _kit.Host.RunFrames(5);

        Assert.Equal([["gameplay_time"]], _kit.PostedNames());
    }

    [Fact]
    public void A_rejected_post_is_dropped_and_counted_and_a_failing_one_is_kept_across_a_restart()
    {
        StartInitialised();
        // A refusal is final: the body is dropped and counted, and no retry is planned.
        _server.SetMode("telemetry", ResponseMode.Reject);
        DovoRevur.TrackPageView("rejected", 1);
        _kit.PumpUntil(() => Wrapper.Outbox.Dropped == 1, "the refusal");
        // A server error is treated as temporary, so this body stays in the outbox with a retry
        // time.
        _server.SetMode("telemetry", ResponseMode.ServerError);
        DovoRevur.TrackPageView("kept", 1);
        _kit.PumpUntil(() => Wrapper.Outbox.RetryIn > 0, "the server error");
        Assert.Equal((1, 1), (Wrapper.Outbox.Waiting, Wrapper.Outbox.Dropped));
        // Pausing comes before the restart, as when an app goes to the background and is then
        // ended; the kept body has to outlive that.
        _kit.Runtime.SetPaused(true);

        _server.SetMode("telemetry", ResponseMode.Serve);
        // Clears the failed attempts from the log, so that the single "kept" body found later is
        // the one delivered after the restart.
        _server.ClearRequests();
        _kit.Restart();
        // Waiting for the start events and an idle outbox as well gives a duplicate of the kept
        // body the chance to show up.
        _kit.PumpUntil(() => Posted("app_open") && Idle && _server.TelemetryPosts.Any(b => b.Contains("\"kept\"", StringComparison.Ordinal)), "the kept body and the start events");
        _kit.Host.RunFrames(5);

        var kept = _server.TelemetryPosts.Where(b => b.Contains("\"kept\"", StringComparison.Ordinal)).ToList();
        Assert.Single(kept);
        Assert.DoesNotContain(_server.TelemetryPosts, b => b.Contains("\"rejected\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_of_a_run_that_never_initialised_come_back_with_their_session_and_age()
    {
        _server.SetMode("api/v1", ResponseMode.ServerError);
        _kit.Serve(TelemetryHost.Config());
        _kit.Start();
        _kit.Run(2f);
        DovoRevur.TrackPageView("offline", 3);
        _kit.Runtime.SetPaused(true);
        // A frame of zero length runs the loop without moving time on; after it the cache file
        // must exist.
        _kit.Host.Step(0f);
        Assert.True(File.Exists(_kit.CacheFile));

        _server.SetMode("api/v1", ResponseMode.Serve);
        _kit.Restart();
        PumpUntilPosted("app_open");

        var records = TelemetryHost.Records(_server.TelemetryPosts.Single(b => b.Contains("app_open", StringComparison.Ordinal)));
        var offline = Posted("l", "offline");
        // The page view keeps session number 1 although the second run sends it, and the last
        // record belongs to session 2.
        Assert.Equal("1", offline.GetProperty("sn").GetString());
        // The record must carry a time from the earlier run, at least 60,000 below the reference
        // value, and not the moment of sending.
        Assert.True(long.Parse(offline.GetProperty("t").GetString()!, System.Globalization.CultureInfo.InvariantCulture) <= 1_700_000_000_000 - 60_000);
        Assert.Equal("2", records.Last().GetProperty("sn").GetString());
        // One app_open from each run: the new run adds its own and does not replace the cached
        // one.
        Assert.Equal(2, records.Count(r => r.GetProperty("ev").GetString() == "app_open"));
    }

    [Fact]
    public void A_hanging_endpoint_holds_at_most_four_posts_and_a_bounded_outbox()
    {
        StartInitialised();
        _server.SetMode("telemetry", ResponseMode.Hang);

        // Each page view becomes a body of its own. Of the 80, 26 are dropped, which leaves 54
        // between the POSTs in flight and the outbox.
        for (var i = 0; i < 80; i++)
            DovoRevur.TrackPageView("p" + i, 1);
        _kit.PumpUntil(() => _server.TelemetryPosts.Count == 4, "four held POSTs");
        // Extra frames in which a fifth POST would start if the limit did not hold.
        _kit.Host.RunFrames(5);

        Assert.Equal((4, TelemetryOutbox.MAX_BODIES, 26), (Wrapper.Outbox.InFlight, Wrapper.Outbox.Waiting, Wrapper.Outbox.Dropped));
        Assert.Equal(4, _server.TelemetryPosts.Count);
        // Frees the four held requests, since the server outlives this test.
        _server.ReleaseHeld();
    }

    [Fact]
    public void Offline_the_queue_stays_at_its_cap_however_many_events_and_exceptions_arrive()
    {
        _server.SetMode("api/v1", ResponseMode.ServerError);
        _kit.Serve(TelemetryHost.Config());
        _kit.Start();

        for (var i = 0; i < 10_000; i++)
            DovoRevur.TrackEvent("custom", "c", "a", "l" + i, i);
        for (var i = 0; i < 1_000; i++)
            _kit.Runtime.Log.Exception(new InvalidOperationException("boom " + i));
        _kit.Run(30f);

        Assert.Equal(Wrapper.MAX_CACHED_EVENTS, Wrapper.cachedEvents.Count);
        // 11,000 events are raised here and the start adds two or three, so the dropped count is
        // that total less the cap.
        Assert.InRange(Wrapper.droppedCachedEvents, 11_002 - Wrapper.MAX_CACHED_EVENTS, 11_003 - Wrapper.MAX_CACHED_EVENTS);
        // Crashes must still find a place after ten thousand ordinary events have filled the
        // queue.
        Assert.Contains(Wrapper.cachedEvents, e => e.eventName == "crash");
        // The first retry is due within 5 seconds, so 30 seconds hold at least two failures.
        Assert.True(Wrapper.config_failures >= 2);
    }
}
