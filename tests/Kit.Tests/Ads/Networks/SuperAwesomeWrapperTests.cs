/*
 * Tests SuperAwesomeWrapper, which deals with numeric placement ids and drives interstitials and
 * videos through two separate SDK formats, each recording its own calls. An ad's key can hold
 * several ids separated by semicolons: loads draw one at random, shows take the first that has an
 * ad, and reports are matched back to the list by id. Random draws are replaced by a queue to make
 * loads predictable. Reports are raised on a format and take effect once Step has run a frame.
 */
using Kit.Testing;
using Kit.Testing.Ads;
using NuvoKIDS;
using Platform.Ads.SuperAwesome;

namespace Kit.Tests.Ads.Networks;

public sealed class SuperAwesomeWrapperTests : IDisposable
{
    private const string I = AdData.TYPE_INTERSTITIAL;
    private const string V = AdData.TYPE_VIDEO;

    private readonly NetworkFixture<SuperAwesomeWrapper> _f = new(I, V);
    private readonly ScriptedSuperAwesomeSdk _sdk = new();

    public SuperAwesomeWrapperTests() => _f.Kit.Runtime.Services.Set<ISuperAwesomeSdk>(_sdk);

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true, "enableCloseButtonWithWarning")]
    [InlineData(false, "disableCloseButton")]
    public void Init_sets_both_formats_up_and_the_videos_close_button_from_the_setting(bool skippable, string closeButton)
    {
        // Has to sit between the fixture, which creates AppConfig.settings, and Start, which turns
        // the setting into the close button call.
        AppConfig.settings!.super_awesome_skipable_ads = skippable;

        _f.Start();

        Assert.Equal([true], _sdk.Inits);
        string[] setUp = ["setConfigurationProduction", "disableTestMode", "setOrientationLandscape", "setCallback"];
        Assert.Equal(setUp, _sdk.InterstitialFormat.Calls);
        // The video format gets the same four calls as the interstitial one, in the same order,
        // and the close button choice after them.
        Assert.Equal([.. setUp, closeButton], _sdk.VideoFormat.Calls);
        Assert.Equal(AdService.STATE_ENABLED, _f.Service.state);
    }

    [Fact]
    public void Without_an_app_key_the_sdk_is_not_started()
    {
        var entry = NetworkFixture<SuperAwesomeWrapper>.Entry(3);
        // A null key keeps the service disabled, and the SDK must not see an init at all.
        entry.settings!.key1 = null;
        _f.Service.SetData(entry);
        _f.Service.Init();

        Assert.Equal(AdService.STATE_DISABLED, _f.Service.state);
        Assert.Empty(_sdk.Inits);
    }

    // The ad's key, the age flag and the queued draws: the ids the loads ask for.
    [Theory]
    [InlineData("101;202", false, new[] { 0, 1, 1 }, new[] { 101, 202, 202 })]
    [InlineData("101;x;7", false, new[] { 1, 2 }, new[] { 0, 7 })]
    [InlineData("303", true, new[] { 0 }, new[] { 303 })]
    public void Loads_pick_a_placement_of_the_users_list_at_random(string key, bool over, int[] draws, int[] ids)
    {
        PrivacySettings.age_over_kids_protection_limit = over;
        _f.Start();
        // Each draw is an index into the split key. For "101;x;7" the draws 1 and 2 pick "x",
        // which is not a number and is loaded as 0, and then 7.
        _f.Service.random_source = new QueuedRandom(draws);
        var ad = new AdData(3, key, "303", V, null);
        ad.SetAdService(_f.Service);

        foreach (var _ in ids)
        {
            Assert.True(_f.Service.LoadAd(ad, null));
            // Empties the ad so that the next pass can load it again; the loop uses ids just for
            // the number of passes.
            ad.SetEmpty();
        }

        Assert.Equal(ids.Select(id => $"load({id})"), _sdk.VideoFormat.Calls.Where(c => c.StartsWith("load", StringComparison.Ordinal)));
    }

    // Available placements: the id played ("" none), the show's result and the ad's state after it.
    [Theory]
    [InlineData(new[] { 101, 202 }, "play(101)", true, AdData.STATE_LOADED)]
    [InlineData(new[] { 202 }, "play(202)", true, AdData.STATE_LOADED)]
    [InlineData(new int[0], "", false, AdData.STATE_EMPTY)]
    public void A_show_plays_the_first_placement_with_an_ad(int[] available, string played, bool shown, int state)
    {
        _f.Start();
        // The ad's list is "101;202". With both available 101 is played, with 202 alone the search
        // moves past 101, and with none the show is refused and the ad, marked loaded below,
        // becomes empty.
        _sdk.InterstitialFormat.Available.UnionWith(available);
        var ad = _f.Ad(I);
        ad.SetLoaded();

        Assert.Equal(shown, _f.Service.ShowAd(ad));

        Assert.Equal(played.Length == 0 ? [] : [played], _sdk.InterstitialFormat.Calls.Where(c => c.StartsWith("play", StringComparison.Ordinal)));
        Assert.Equal(state, ad.state);
    }

    // A loaded or failed report for a placement id goes to the ad whose list holds that whole id.
    [Theory]
    [InlineData(1, false)]
    [InlineData(20, false)]
    [InlineData(101, true)]
    [InlineData(202, true)]
    public void A_load_report_names_the_ad_only_for_a_whole_id_of_its_list(int id, bool reported)
    {
        _f.Start();
        // The draw of 0 loads 101, yet a report for 202 is accepted too: the match is against the
        // ad's whole list, not the id last asked for. 1 and 20 are parts of "101" and "202" and
        // must not match.
        _f.Service.random_source = new QueuedRandom(0);
        _f.Service.LoadAd(_f.Ad(V), null);

        _sdk.VideoFormat.Raise(id, SAEvent.adEmpty);
        _f.Step();

        Assert.Equal(reported ? [$"{V} nofill"] : [], _f.Telemetry.AdLoads.Select(l => l.Format + " " + l.Reason));
        // The ad has to end up empty for all four ids; the match decides only whether telemetry
        // gets a line.
        Assert.Equal(AdData.STATE_EMPTY, _f.Ad(V).state);
    }

    // Codes of one video show in order: whether it ended completed.
    [Theory]
    [InlineData(new[] { SAEvent.adShown, SAEvent.adClosed }, false)]
    [InlineData(new[] { SAEvent.adShown, SAEvent.adEnded, SAEvent.adClosed }, true)]
    [InlineData(new[] { SAEvent.adShown, SAEvent.adFailedToShow }, false)]
    public void A_video_completes_only_after_it_ended(SAEvent[] codes, bool completed)
    {
        _f.Start();
        // Without an available placement the show would be refused and Showing would fail.
        _sdk.VideoFormat.Available.Add(101);
        _f.Showing(V);

        foreach (var code in codes)
            _sdk.VideoFormat.Raise(101, code, fromForeignThread: true);
        // Reports from a foreign thread must wait for the next frame, so the show is still running
        // here.
        Assert.Equal(AdService.STATE_SHOWING_AD, _f.Service.state);
        _f.Step();

        // A failed show ends the same way as a close, with the service enabled again so that it
        // can take the next ad.
        Assert.Equal(AdService.STATE_ENABLED, _f.Service.state);
        Assert.Equal(completed, _f.Service.ad_completed);
    }

    [Fact]
    public void An_interstitial_counts_as_an_impression_for_analytics_when_it_loads_and_for_telemetry_when_shown()
    {
        _f.Start();
        _f.Service.SetAdImpressionRate(new AppConfigAdImpressionRate { interstitial = 0.5 });
        _sdk.InterstitialFormat.Available.Add(101);
        var trackers = new List<string>();
        foreach (var flag in new[] { AnalyticsHelper.Trackers.firebase, AnalyticsHelper.Trackers.singular, AnalyticsHelper.Trackers.dovorevur })
            AnalyticsHelper.onTrackAdImpressionEvents.Add(new Tracker(flag, trackers));

        _sdk.InterstitialFormat.Raise(101, SAEvent.adLoaded);
        // The load report is handled in a frame of its own, before the show begins.
        _f.Step();
        _f.Showing(I);
        _sdk.InterstitialFormat.Raise(101, SAEvent.adShown);
        _sdk.InterstitialFormat.Raise(101, SAEvent.adClosed);
        _f.Step();

        // One entry for each tracker means that the load and the show together count once. The
        // value is the interstitial rate of 0.5 set above.
        Assert.Equal(["firebase 0.5", "singular 0.5", "dovorevur 0.5"], trackers);
        Assert.Equal([$"load {I}", $"show {I}", $"finished {I}"], TrackerLog.Calls());
        // No adEnded was raised, so an interstitial completes by being shown and closed, whereas a
        // video would not.
        Assert.True(_f.Service.ad_completed);
        Assert.Equal(AdData.STATE_EMPTY, _f.Ad(I).state);
    }

    [Fact]
    public void An_end_or_close_while_nothing_shows_is_ignored()
    {
        _f.Start();

        _sdk.VideoFormat.Raise(101, SAEvent.adClosed);
        _sdk.InterstitialFormat.Raise(202, SAEvent.adFailedToShow);
        _f.Step();

        Assert.Equal(AdService.STATE_ENABLED, _f.Service.state);
        Assert.Empty(TrackerLog.Calls());
        // The reports must not even be logged as a closed ad, besides leaving the state and the
        // tracker alone.
        Assert.DoesNotContain(TrackerLog.Lines(SDKDebug.ServiceName.SuperAwesome), l => l.Contains("closed", StringComparison.Ordinal));
    }

    private sealed class Tracker(AnalyticsHelper.Trackers flag, List<string> seen) : IOnTrackAdImpressionEvent
    {
        public AnalyticsHelper.Trackers GetTracker() => flag;

        /// <summary>
        /// Formats with the invariant culture so that 0.5 has a decimal point whatever the
        /// machine's locale. Without impression data the flag is followed by a space and nothing
        /// else.
        /// </summary>
        public void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _impression_count, string _ad_location, ImpressionData? _impression_data) =>
            seen.Add(flag + " " + _impression_data?.value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
