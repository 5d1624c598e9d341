using Platform.Attribution;
using Platform.Desktop.Attribution;
using Platform.Desktop.EngineAnalytics;
using Platform.Desktop.Firebase;
using Platform.Firebase;

namespace Platform.Desktop.Tests.Analytics;

public sealed class AnalyticsStandInTests
{
    [Fact]
    public void The_recording_stand_ins_keep_only_their_newest_records_oldest_first()
    {
        var firebase = new DesktopFirebaseAnalytics();
        var singular = new DesktopSingularSdk();
        var orbit = new DesktopOrbitAnalyticsService();

        // The names run from e0 to e1204. A list that starts at e205 has kept 1000 of the 1205
        // events, one that starts at e705 has kept 500.
        for (var i = 0; i < 1205; i++)
        {
            firebase.LogEvent("e" + i, []);
            singular.Event("e" + i);
            orbit.CustomData("e" + i, new Dictionary<string, object?>());
        }

        Assert.Equal(DesktopFirebaseAnalytics.MaxEvents, firebase.Events.Count);
        Assert.Equal(("e205", "e1204"), (firebase.Events[0].Name, firebase.Events[^1].Name));
        Assert.Equal(DesktopSingularSdk.MaxCalls, singular.Calls.Count);
        Assert.Equal(("event e705", "event e1204"), (singular.Calls[0], singular.Calls[^1]));
        Assert.Equal(DesktopOrbitAnalyticsService.MaxRecords, orbit.Records.Count);
        Assert.Equal("event e1204", orbit.Records[^1]);
    }

    [Theory]
    [InlineData("key-1234abcd", "credentials key …abcd")]
    [InlineData("abcd", "credentials key …****")]
    [InlineData("", "credentials key …(none)")]
    public void The_attribution_stand_in_shows_the_key_by_its_tail_and_never_the_secret(string key, string shown)
    {
        var log = new List<string>();
        var sdk = new DesktopSingularSdk(log.Add);

        sdk.SetCredentials(key, "the-secret");
        sdk.AdRevenue(new SingularAdData("mediation", "EUR", 0.5) { NetworkName = "Net" });
        sdk.Event("ad_finished", [new("ad_network", "Net"), new("finished_count", "10")]);

        Assert.Equal([shown, "ad revenue mediation 0.5 EUR network=Net", "event ad_finished ad_network=Net finished_count=10"], sdk.Calls);
        Assert.Equal(sdk.Calls.Select(c => "Singular: " + c), log);
        Assert.DoesNotContain(log, line => line.Contains("the-secret", StringComparison.Ordinal));
        // A longer key such as "key-1234abcd" shows its tail, …abcd. For "abcd" the tail would be
        // the whole key, so stars replace it.
        if (key.Length > 4)
            Assert.DoesNotContain(log, line => line.Contains(key, StringComparison.Ordinal));
    }
}
