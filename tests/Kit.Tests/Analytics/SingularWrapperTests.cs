/*
 * Follows SingularWrapper from the loaded configuration to the calls it makes on a recording
 * attribution SDK. With both key and secret the wrapper configures and initialises the SDK, sends
 * app_open, and on a first run schedules first_open in game time; with either one missing it stops
 * tracking, though ad revenue still goes through. Finished ads then add milestone events that
 * depend on the show number and on the time since the first day. AddWrappers and LoadConfig must
 * come before the configuration handler is called, and StartAll takes a test to the started state
 * in one go.
 */
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;
using Platform.Attribution;

namespace Kit.Tests.Analytics;

public sealed class SingularWrapperTests : IDisposable
{
    private const string Secret = "s3cr3t-value";
    /// <summary>
    /// The last four characters matter: the log test expects them, and no more of the key, in the
    /// credentials line.
    /// </summary>
    private const string Key = "key-1234abcd";

    private readonly AnalyticsHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Both_keys_start_the_sdk_kids_safe_then_app_open_and_on_a_first_run_first_open_after_five_game_seconds()
    {
        // Starting from stopped tracking shows that the wrapper resumes it by itself.
        _host.Singular.TrackingStopped = true;
        _host.AddWrappers();
        _host.LoadConfig(singularKey: Key, singularSecret: Secret);

        SingularWrapper.AppConfig_OnConfigInitialized();

        Assert.True(SingularWrapper.is_initialized);
        // The order is the point: resuming, credentials, the data limit and the under-13 mark all
        // precede initialize, and app_open follows it.
        Assert.Equal(["timeout 43200", "resume", "credentials", "limit True", "under13", "initialize", "event app_open"], _host.Singular.Calls);
        Assert.Equal((Key, Secret), _host.Singular.Credentials);

        // With game time frozen, ten host seconds must not use up any of the five-second delay.
        _host.Host.Runtime.Time.TimeScale = 0;
        _host.Host.RunSeconds(10);
        Assert.DoesNotContain("first_open", _host.Singular.EventNames);

        _host.Host.Runtime.Time.TimeScale = 1;
        // 4.9 and then 0.2 game seconds bracket the five-second mark.
        _host.Host.RunSeconds(4.9f);
        Assert.DoesNotContain("first_open", _host.Singular.EventNames);
        _host.Host.RunSeconds(0.2f);
        Assert.Equal(["app_open", "first_open"], _host.Singular.EventNames);

        _host.Host.RunSeconds(10);
        Assert.Single(_host.Singular.EventNames, "first_open");
    }

    [Fact]
    public void A_later_run_never_sends_first_open()
    {
        SavedData.first_run = false;
        _host.StartAll();

        _host.Host.RunSeconds(8);

        Assert.Equal(["app_open"], _host.Singular.EventNames);
    }

    /// <summary>
    /// An empty secret counts as missing, just like null, and a secret without a key is no better.
    /// </summary>
    [Theory]
    [InlineData(Key, null)]
    [InlineData(Key, "")]
    [InlineData(null, Secret)]
    public void Without_key_or_secret_tracking_stops_and_only_revenue_reaches_the_sdk(string? key, string? secret)
    {
        _host.AddWrappers();
        _host.LoadConfig(singularKey: key, singularSecret: secret);
        SingularWrapper.AppConfig_OnConfigInitialized();
        AnalyticsHost.NextShowIs(10);

        _host.Show(new ImpressionData { ad_platform = "mediation", currency = "EUR", value = 0.5, ad_source = "Net", ad_unit_name = "" });
        _host.Host.RunSeconds(6);

        Assert.False(SingularWrapper.is_initialized);
        Assert.Equal(["stop"], _host.Singular.Calls);
        var revenue = Assert.Single(_host.Singular.Revenues);
        Assert.Equal(("mediation", "EUR", 0.5, "Net"), (revenue.AdPlatform, revenue.Currency, revenue.Revenue, revenue.NetworkName));
        // The empty ad unit name is passed on as null, not as an empty string.
        Assert.Null(revenue.AdUnitName);
    }

    /// <summary>
    /// Show 20 is a lifetime milestone, 15 counts within the first day alone, and 10 is both. So
    /// show 15 a day later brings nothing beyond ad_finished.
    /// </summary>
    [Theory]
    [InlineData(20, 1, "ad_finished ad_finished_20")]
    [InlineData(15, 0, "ad_finished ad_finished_24h_15")]
    [InlineData(15, 1, "ad_finished")]
    [InlineData(10, 0, "ad_finished ad_finished_10 ad_finished_24h_10")]
    public void Impressions_bring_their_lifetime_and_first_day_milestones(int number, int daysLater, string events)
    {
        _host.StartAll();
        // Removes app_open from the record, which makes entry 0 below the ad_finished event.
        _host.Singular.Events.Clear();
        // The extra minute puts the one-day case at 24 hours and 1 minute, clearly outside the
        // first day.
        _host.Host.Clock.Advance(TimeSpan.FromDays(daysLater) + TimeSpan.FromMinutes(1));
        AnalyticsHost.NextShowIs(number);

        _host.Show();

        Assert.Equal(events, string.Join(" ", _host.Singular.EventNames));
        Assert.Equal($"ad_network=TestNet ad_type=video finished_count={number}", _host.Singular.Events[0].Arguments);
        Assert.Equal(daysLater == 0 && number == 15, _host.Firebase.EventNames.Contains("ad_finished_24h_15"));
    }

    [Fact]
    public void Without_an_sdk_the_start_is_an_error_and_nothing_is_tracked()
    {
        _host.Kit.Runtime.Services.Remove<ISingularSdk>();

        SingularWrapper.Init(Key, Secret);
        SingularWrapper.AppOpenEvent();

        Assert.False(SingularWrapper.is_initialized);
        Assert.True(_host.Host.Log.Contains("SingularWrapper:Init: Singular SDK instance is null", Engine.Core.Logging.LogKind.Error));
    }

    [Fact]
    public void The_secret_and_the_whole_key_appear_in_no_log_and_no_record()
    {
        // This SDK writes its calls to the log as well as to its own list, so a leaked credential
        // would show up in the text searched below.
        var desktop = new Platform.Desktop.Attribution.DesktopSingularSdk(line => Engine.Core.Logging.Log.Info(line));
        _host.Kit.Runtime.Services.Set<ISingularSdk>(desktop);
        _host.StartAll();
        _host.Show(new ImpressionData { ad_platform = "mediation", value = 1 });
        _host.Host.RunSeconds(6);

        var everything = _host.Host.Log.Messages().Concat(desktop.Calls).Concat(ContentSDKDebugging.logQueue.Select(r => r.message)).ToList();
        // These two positive checks prove that the collected lines really cover the credentials
        // call and the events; without them the search for leaks could pass on empty output.
        Assert.Contains(everything, line => line.Contains("credentials key …abcd", StringComparison.Ordinal));
        Assert.Contains(everything, line => line.Contains("first_open", StringComparison.Ordinal));
        Assert.DoesNotContain(everything, line => line.Contains(Secret, StringComparison.Ordinal) || line.Contains(Key, StringComparison.Ordinal));
    }
}
