/*
 * Exercises OrbitAnalyticsWrapper against a scripted service whose start and consent answers can
 * succeed, fail or hang. First use of the wrapper's instance begins an asynchronous start that
 * advances with the host's frames and ends by completing initialized_source with true or false.
 * Events tracked before that wait; they are recorded in order on true and thrown away on false.
 * Tests therefore set the service's answers first, then touch the instance, then run frames.
 */
using Kit.Testing.EngineAnalytics;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Kit.Tests.Analytics;

public sealed class OrbitAnalyticsWrapperTests : IDisposable
{
    private readonly AnalyticsHost _host = new();

    public void Dispose() => _host.Dispose();

    private ScriptedOrbitAnalyticsService Service => _host.Orbit;

    [Fact]
    public void The_start_answers_pipl_with_no_and_then_records_the_events_that_waited()
    {
        // Both consents are reported as required and logged, but PIPL alone gets an answer, and
        // that answer is false.
        Service.RequiredConsents.AddRange(["GDPR", "PIPL"]);
        // No frame has run yet, so the start cannot have ended and the event has to wait.
        OrbitAnalyticsWrapper.instance.TrackCustomEvent("early", new Dictionary<string, object?> { ["level"] = 3 });
        Assert.Empty(Service.Events);

        _host.Host.RunFrames(2);
        OrbitAnalyticsWrapper.instance.TrackCustomEvent("late", null);

        Assert.True(OrbitAnalyticsWrapper.initialized_source!.Task.IsCompletedSuccessfully);
        Assert.Equal(1, Service.InitCalls);
        Assert.Equal([("PIPL", false)], Service.Consents);
        Assert.Equal(["early", "late"], Service.Events.Select(e => e.Name));
        Assert.Equal(3, Service.Events[0].Parameters["level"]);
        // A null parameter map reaches the service as an empty one.
        Assert.Empty(Service.Events[1].Parameters);
        Assert.True(_host.Host.Log.Contains("[OrbitAnalytics] Required Consents:\nGDPR\nPIPL\n"));
        Assert.True(_host.Host.Log.Contains("[OrbitAnalytics] SDK Initialized"));
        Assert.Contains(ContentSDKDebugging.logQueue, r => r.service_name == SDKDebug.ServiceName.OrbitAnalytics
            && r.message.StartsWith("[OrbitAnalytics] Tracking event: early, with parameters: \n ", StringComparison.Ordinal) && r.message.Contains("\"level\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Row one shows the tolerated case, a consent check error with the services already up. The
    /// other two show an ordinary failure in either step ending the start with false.
    /// </summary>
    public static TheoryData<bool, OrbitAnswer, OrbitAnswer, bool> Starts => new()
    {
        // services already up, start answer, consent answer, started
        { true, OrbitAnswer.Answer, OrbitAnswer.ConsentCheckError, true },
        { false, OrbitAnswer.Fail, OrbitAnswer.Answer, false },
        { true, OrbitAnswer.Answer, OrbitAnswer.Fail, false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public async Task Only_a_consent_check_error_is_passed_over_every_other_error_ends_the_start_false(bool servicesUp, OrbitAnswer start, OrbitAnswer consent, bool started)
    {
        Service.ServicesInitialized = servicesUp;
        Service.InitAnswer = start;
        Service.ConsentAnswer = consent;
        OrbitAnalyticsWrapper.instance.TrackCustomEvent("waiting", null);

        _host.Host.Step();
        OrbitAnalyticsWrapper.instance.TrackCustomEvent("after", null);

        // Services that are already initialised must not be initialised a second time.
        Assert.Equal(servicesUp ? 0 : 1, Service.InitCalls);
        Assert.Equal(started, await OrbitAnalyticsWrapper.initialized_source!.Task);
        Assert.Equal(started ? ["waiting", "after"] : [], Service.Events.Select(e => e.Name));
        // One line reports the failed start; the "after" event tracked later adds no second one.
        Assert.Equal(started ? 0 : 1, _host.Host.Log.Messages().Count(m => m.StartsWith("[OrbitAnalytics] Not started", StringComparison.Ordinal)));
        if (consent == OrbitAnswer.ConsentCheckError)
            Assert.True(_host.Host.Log.Contains("[OrbitAnalytics] consent check unavailable"));
    }

    /// <summary>
    /// The hang sits once in the start and once in the consent step, so the limit has to cover
    /// both.
    /// </summary>
    [Theory]
    [InlineData(OrbitAnswer.Hang, OrbitAnswer.Answer)]
    [InlineData(OrbitAnswer.Answer, OrbitAnswer.Hang)]
    public async Task A_start_that_hangs_ends_false_after_thirty_seconds(OrbitAnswer start, OrbitAnswer consent)
    {
        Service.InitAnswer = start;
        Service.ConsentAnswer = consent;
        OrbitAnalyticsWrapper.instance.TrackCustomEvent("waiting", null);

        // 29 seconds and then 1.1 more put the checks on either side of the 30-second limit.
        _host.Host.RunSeconds(29);
        Assert.False(OrbitAnalyticsWrapper.initialized_source!.Task.IsCompleted);
        _host.Host.RunSeconds(1.1f);

        // A timeout completes the task with false; a fault or cancellation would throw at this
        // await.
        Assert.False(await OrbitAnalyticsWrapper.initialized_source.Task);
        Assert.Empty(Service.Events);
        Assert.Contains(_host.Host.Log.Messages(), m => m.Contains("did not end within 30 s; 1 waiting events", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_event_without_a_name_records_nothing(string? name)
    {
        Start();

        // The name is checked before anything is logged, so neither the service nor the debug
        // queue sees the call.
        OrbitAnalyticsWrapper.instance.TrackCustomEvent(name, new Dictionary<string, object?> { ["a"] = 1 });

        Assert.Empty(Service.Events);
        Assert.DoesNotContain(ContentSDKDebugging.logQueue, r => r.message.Contains("Tracking event", StringComparison.Ordinal));
    }

    [Fact]
    public void A_parameter_map_that_cannot_be_written_as_json_is_still_logged_and_recorded()
    {
        Start();
        var loop = new Dictionary<string, object?>();
        // The map contains itself, which a JSON writer cannot finish. The log must then fall back
        // to "key: value" text, seen below as "when: 2.5", and the event must still be recorded.
        loop["self"] = loop;

        OrbitAnalyticsWrapper.instance.TrackCustomEvent("odd", new Dictionary<string, object?> { ["loop"] = loop, ["when"] = 2.5 });

        Assert.Equal(["odd"], Service.Events.Select(e => e.Name));
        Assert.Contains(ContentSDKDebugging.logQueue, r => r.message.Contains("when: 2.5", StringComparison.Ordinal));
    }

    /// <summary>
    /// Brings the wrapper to a successful start and asserts it, so that an empty event list later
    /// cannot be explained by a start that never ended.
    /// </summary>
    private void Start()
    {
        _ = OrbitAnalyticsWrapper.instance;
        _host.Host.RunFrames(2);
        Assert.True(OrbitAnalyticsWrapper.initialized_source!.Task.IsCompletedSuccessfully);
    }
}
