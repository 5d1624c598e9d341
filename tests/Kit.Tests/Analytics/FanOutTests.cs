/*
 * Follows one counted ad show from AnalyticsHelper to the Firebase, attribution and telemetry
 * trackers. Each test starts an AnalyticsHost, which registers the trackers and scripted SDKs,
 * calls StartAll so the wrappers are ready, then calls Show and reads what each SDK recorded. Show
 * raises the saved impression count before it tracks, so tests that depend on a certain number set
 * it first with NextShowIs.
 */
using Kit.Testing.Firebase;
using NuvoKIDS;

namespace Kit.Tests.Analytics;

public sealed class FanOutTests : IDisposable
{
    private readonly AnalyticsHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Clicks, finished events and panel ads reach no tracker even with the full mask. For a show
    /// of a video or interstitial the mask decides: 5 contains the telemetry tracker's flag 4 and
    /// Firebase's, but not the attribution tracker's.
    /// </summary>
    public static TheoryData<string, string, AnalyticsHelper.Trackers, string> Routes => new()
    {
        // event type, ad type, mask, trackers that heard of the show
        { AdService.EVENT_SHOW, AdData.TYPE_PANEL, AnalyticsHelper.ALL_TRACKERS, "" },
        { AdService.EVENT_CLICK, AdData.TYPE_VIDEO, AnalyticsHelper.ALL_TRACKERS, "" },
        { AdService.EVENT_FINISHED, AdData.TYPE_VIDEO, AnalyticsHelper.ALL_TRACKERS, "" },
        { AdService.EVENT_SHOW, AdData.TYPE_VIDEO, AnalyticsHelper.ALL_TRACKERS, "firebase singular telemetry" },
        { AdService.EVENT_SHOW, AdData.TYPE_INTERSTITIAL, (AnalyticsHelper.Trackers)5, "firebase telemetry" },
        { AdService.EVENT_SHOW, AdData.TYPE_VIDEO, AnalyticsHelper.Trackers.singular, "singular" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_counted_show_reaches_exactly_the_trackers_of_the_mask(string eventType, string adType, AnalyticsHelper.Trackers mask, string heard)
    {
        _host.StartAll();
        // Drops whatever the attribution SDK recorded during start-up, so only the show below is
        // judged.
        _host.Singular.Events.Clear();

        _host.Show(mask: mask, adType: adType, eventType: eventType);

        var reached = new List<string>();
        if (_host.Firebase.EventNames.Contains("ad_finished"))
            reached.Add("firebase");
        if (_host.Singular.EventNames.Contains("ad_finished"))
            reached.Add("singular");
        if (_host.Telemetry.Heard.Count > 0)
            reached.Add("telemetry");
        // Trackers are added in a fixed order, which the strings in the table must follow.
        Assert.Equal(heard, string.Join(" ", reached));
    }

    [Fact]
    public void The_tenth_show_of_install_day_logs_its_firebase_events_in_order_with_the_count()
    {
        _host.StartAll();
        // Stores 9, which Show raises to 10. Ten is a milestone both for the general count and for
        // the first 24 hours, so ad_finished_10 and ad_finished_24h_10 both appear.
        AnalyticsHost.NextShowIs(10);

        _host.Show(new ImpressionData { ad_platform = "mediation", ad_source = "Net", ad_format = "video", currency = "eur", value = 0.25 });

        Assert.Equal(["ad_finished", "ad_finished_10", "ad_impression", "ad_impression_day", "ad_finished_24h_10"], _host.Firebase.EventNames);
        var finished = _host.Firebase.Events[0];
        Assert.Equal("10", ScriptedFirebaseAnalytics.Parameter(finished, "finished_count"));
        Assert.Equal("0.25", ScriptedFirebaseAnalytics.Parameter(finished, "revenue"));
        Assert.Equal("0", ScriptedFirebaseAnalytics.Parameter(_host.Firebase.Events[3], "day"));
        Assert.Equal(["10"], _host.Telemetry.Heard);
    }

    /// <summary>
    /// Show number 6 is a milestone only within the first 24 hours, so there is no ad_finished_6,
    /// and ad_finished_24h_6 comes on day 0 alone. No impression data is passed, so ad_impression
    /// is absent too.
    /// </summary>
    [Theory]
    [InlineData(0, "ad_finished ad_impression_day ad_finished_24h_6", "0")]
    [InlineData(1, "ad_finished ad_impression_day", "1")]
    [InlineData(3, "ad_finished ad_impression_day", "3")]
    public void The_first_day_milestones_come_only_within_a_day_of_install(int daysLater, string events, string day)
    {
        _host.StartAll();
        // The extra minute puts the clock clearly past the day boundary: one day later means 24
        // hours and 1 minute after install, which is reported as day 1.
        _host.Host.Clock.Advance(TimeSpan.FromDays(daysLater) + TimeSpan.FromMinutes(1));
        AnalyticsHost.NextShowIs(6);

        _host.Show();

        Assert.Equal(events, string.Join(" ", _host.Firebase.EventNames));
        Assert.Equal(day, ScriptedFirebaseAnalytics.Parameter(_host.Firebase.Events.Single(e => e.Name == "ad_impression_day"), "day"));
    }

    [Fact]
    public void Before_the_first_launch_is_known_no_day_is_reported()
    {
        _host.StartAll();
        // A timestamp of 0 means the first launch is not known, so no day can be counted and the
        // day event is left out.
        SavedData.first_launch_timestamp = 0;

        _host.Show();

        Assert.DoesNotContain("ad_impression_day", _host.Firebase.EventNames);
    }

    /// <summary>
    /// The currency is put in upper case, and an unknown, empty or missing code falls back to USD.
    /// The amount is not converted: 1.5 is sent as it is in each case.
    /// </summary>
    [Theory]
    [InlineData("eur", "EUR")]
    [InlineData("EUR", "EUR")]
    [InlineData("xyz", "USD")]
    [InlineData("", "USD")]
    [InlineData(null, "USD")]
    public void Ad_impression_carries_an_accepted_currency_and_ad_finished_always_usd(string? currency, string sent)
    {
        _host.StartAll();

        _host.Show(new ImpressionData { ad_platform = "mediation", currency = currency, value = 1.5 });

        var impression = _host.Firebase.Events.Single(e => e.Name == "ad_impression");
        Assert.Equal(sent, ScriptedFirebaseAnalytics.Parameter(impression, "currency"));
        Assert.Equal("1.5", ScriptedFirebaseAnalytics.Parameter(impression, "value"));
        Assert.Equal("USD", ScriptedFirebaseAnalytics.Parameter(_host.Firebase.Events.Single(e => e.Name == "ad_finished"), "currency"));
    }

    [Fact]
    public void A_throwing_tracker_leaves_the_others_of_both_lists_to_hear_the_show()
    {
        _host.StartAll();
        // First place in both lists makes the throwing tracker run before the others, so they hear
        // the show only if its exception is caught for that tracker alone.
        AnalyticsHelper.onTrackAdImpressionEvents.Insert(0, new ThrowingTracker());
        AnalyticsHelper.onTrackAdDayImpressionEvents.Insert(0, new ThrowingTracker());

        _host.Show();

        Assert.Contains("ad_finished", _host.Firebase.EventNames);
        Assert.Contains("ad_impression_day", _host.Firebase.EventNames);
        Assert.Contains("ad_finished", _host.Singular.EventNames);
        Assert.Single(_host.Telemetry.Heard);
        Assert.Contains(_host.Host.Log.Messages(), m => m.Contains("ThrowingTracker failed: tracker down", StringComparison.Ordinal));
    }

    private sealed class ThrowingTracker : IOnTrackAdImpressionEvent, IOnTrackAdDayImpressionEvents
    {
        /// <summary>
        /// Reporting a flag that the full mask contains is what gets this tracker called at all.
        /// </summary>
        public AnalyticsHelper.Trackers GetTracker() => AnalyticsHelper.Trackers.firebase;

        public void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _impression_count, string _ad_location, ImpressionData? _impression_data) =>
            throw new InvalidOperationException("tracker down");

        public void TrackAdDayImpressionEvents(int _days_since_install, string _ad_network, string _ad_type, string _impression_count) =>
            throw new InvalidOperationException("tracker down");
    }
}
