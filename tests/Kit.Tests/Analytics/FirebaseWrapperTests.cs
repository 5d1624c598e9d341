/*
 * Drives FirebaseWrapper through an AnalyticsHost whose Firebase SDK records what reaches it, so a
 * test can compare event names, collection switches and counters. Two answers steer the wrapper:
 * the SDK's dependency check and the loaded app configuration. Until both are in, its own events
 * wait in a bounded queue; afterwards they are sent in order, withheld because collection is off,
 * or dropped and counted when the check failed. The ad_impression revenue event takes a separate
 * path that does not wait. The wrapper's state is static, which is why a test builds a host and
 * disposes it at the end.
 */
using NuvoKIDS;
using Platform.Firebase;

namespace Kit.Tests.Analytics;

public sealed class FirebaseWrapperTests : IDisposable
{
    private readonly AnalyticsHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Events_before_the_loaded_configuration_wait_and_go_out_in_order_after_it()
    {
        _host.AddWrappers();
        _host.Host.RunSeconds(2);
        // Makes the coming show number 10, which is both a lifetime and a first-day milestone, so
        // one show brings ad_finished_10 and ad_finished_24h_10.
        AnalyticsHost.NextShowIs(10);
        _host.Show(new ImpressionData { ad_platform = "mediation", currency = "EUR" });
        FirebaseWrapper.TrackAdImpressionDay("7");

        // Only the revenue event goes straight to the SDK; the wrapper's events wait for the configuration.
        Assert.Equal(["ad_impression"], _host.Firebase.EventNames);
        Assert.False(FirebaseWrapper.is_initialized);

        _host.LoadConfig();
        Assert.True(_host.Host.RunUntil(() => FirebaseWrapper.is_initialized, maxSeconds: 1.5f));

        // The first name went out before the configuration. The next four come from the show in
        // the order they were queued, and the last ad_impression_day is the explicit call made
        // after it.
        Assert.Equal(["ad_impression", "ad_finished", "ad_finished_10", "ad_impression_day", "ad_finished_24h_10", "ad_impression_day"], _host.Firebase.EventNames);
        Assert.Equal([true], _host.Firebase.CollectionSwitches);
        Assert.Equal(0, FirebaseWrapper.pending_events);
        Assert.True(_host.Host.Log.Contains("Firebase Analytics initialized"));
    }

    /// <summary>
    /// Collection ends up off for two reasons: LT is on the list, and an empty list switches it off
    /// even for DE, which it does not name.
    /// </summary>
    [Theory]
    [InlineData("LT", "lt;lv")]
    [InlineData("DE", "")]
    public void With_collection_off_the_waiting_and_later_events_are_not_sent(string country, string disabledCountries)
    {
        _host.AddWrappers();
        _host.Show();

        _host.LoadConfig(country, disabledCountries);
        Assert.True(_host.Host.RunUntil(() => FirebaseWrapper.is_initialized, maxSeconds: 1.5f));
        _host.Show();

        Assert.Equal([false], _host.Firebase.CollectionSwitches);
        Assert.Empty(_host.Firebase.EventNames);
    }

    [Fact]
    public void A_failed_dependency_check_drops_the_queue_and_counts_later_events_with_one_log_line()
    {
        // Holding the check leaves the wrapper undecided, so the queue can be filled past its cap
        // before any answer comes.
        _host.Firebase.HoldCheck = true;
        _host.AddWrappers();
        _host.Host.Step();
        for (var i = 0; i < FirebaseWrapper.MAX_PENDING_EVENTS + 5; i++)
            FirebaseWrapper.TrackAdImpressionDay("0");

        Assert.Equal(FirebaseWrapper.MAX_PENDING_EVENTS, FirebaseWrapper.pending_events);
        Assert.Equal(5, FirebaseWrapper.dropped_events);

        _host.Firebase.AnswerCheck(FirebaseDependencyStatus.UnavailableMissing);
        _host.LoadConfig();
        _host.Host.RunSeconds(3);
        _host.Show(new ImpressionData { ad_platform = "mediation" });

        Assert.Equal(0, FirebaseWrapper.pending_events);
        // The sum is the full queue thrown away on failure, the 5 that never fitted, and 2 raised
        // by the show after the failure.
        Assert.Equal(FirebaseWrapper.MAX_PENDING_EVENTS + 5 + 2, FirebaseWrapper.dropped_events);
        Assert.False(FirebaseWrapper.is_initialized);
        Assert.Equal(["ad_impression"], _host.Firebase.EventNames);
        Assert.True(_host.Host.Log.Contains("Could not resolve all Firebase dependencies: UnavailableMissing", Engine.Core.Logging.LogKind.Error));
        // At least seven events were dropped, yet two warnings name the wrapper, so dropping must
        // not log once per event.
        Assert.Equal(2, _host.Host.Log.Messages(Engine.Core.Logging.LogKind.Warning).Count(m => m.Contains("FirebaseWrapper", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_dependency_check_that_throws_counts_as_failed()
    {
        _host.Firebase.HoldCheck = true;
        _host.AddWrappers();
        _host.Host.Step();

        // The check task faults instead of giving a status; the wrapper has to turn that into
        // dependencies_failed and not wait on.
        _host.Firebase.FaultCheck(new InvalidOperationException("play services gone"));
        _host.LoadConfig();
        _host.Host.RunSeconds(2);

        Assert.True(FirebaseWrapper.dependencies_failed);
        Assert.False(FirebaseWrapper.is_initialized);
    }

    /// <summary>
    /// "+10" and " 10" would pass a default integer parse, so the match must be stricter than that;
    /// "11" is a number but no milestone.
    /// </summary>
    [Theory]
    [InlineData("10", true)]
    [InlineData("50", true)]
    [InlineData("11", false)]
    [InlineData("+10", false)]
    [InlineData(" 10", false)]
    [InlineData("ten", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_a_plain_milestone_number_makes_a_milestone(string? count, bool milestone) =>
        Assert.Equal(milestone, FirebaseWrapper.IsMilestone(count, FirebaseWrapper.IMPRESSION_MILESTONES));

    [Fact]
    public void Generic_events_are_sent_only_once_initialised_and_never_queued()
    {
        _host.AddWrappers();
        // Sent too early, this event is lost for good: the final list starts with "late".
        FirebaseWrapper.TrackGenericEvent("early");
        _host.LoadConfig();
        Assert.True(_host.Host.RunUntil(() => FirebaseWrapper.is_initialized, maxSeconds: 1.5f));

        FirebaseWrapper.TrackGenericEvent("late");
        FirebaseWrapper.TrackEvent("c", "a", "l", 2.5);

        Assert.Equal(["late", FirebaseWrapper.CUSTOM_EVENT_NAME], _host.Firebase.EventNames);
    }
}
