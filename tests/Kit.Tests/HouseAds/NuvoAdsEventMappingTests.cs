/*
 * Checks how NuvoAdsWrapper turns the facade's callbacks into ad states, the end of a show,
 * tracker calls and telemetry. The constructor initialises the service and puts its ads into
 * loading, so a later difference comes from the event under test. A test then sets up a running
 * show with Showing if it needs one, fires a callback through NuvoAdsReceive, and reads the
 * outcome back as short strings from Changed and Ended. The tables hold those same strings, so a
 * change in either helper's wording has to be made in the tables too.
 */
using NuvoKIDS;
using NuvoKIDS.Ads;

namespace Kit.Tests.HouseAds;

public sealed class NuvoAdsEventMappingTests : IDisposable
{
    private const string I = AdData.TYPE_INTERSTITIAL;
    private const string IV = AdData.TYPE_INTERSTITIAL_VIDEO;
    private const string V = AdData.TYPE_VIDEO;
    private const string P = AdData.TYPE_PLAYABLE;
    private const string PN = AdData.TYPE_PANEL;

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each table row starts with
    /// its own fixture and no state is carried from row to row.
    /// </summary>
    private readonly WrapperFixture _f = new();

    /// <summary>
    /// Init has to come before the loads. Asserting that LoadAd returns true guards the baseline
    /// that Changed depends on: an ad that refused to load would otherwise show up as "empty" in
    /// every row.
    /// </summary>
    public NuvoAdsEventMappingTests()
    {
        _f.Service.Init();
        foreach (var ad in _f.Service.ads)
            Assert.True(_f.Service.LoadAd(ad, null));
    }

    public void Dispose() => _f.Dispose();

    // Receiver, message, the show running (type, or "" for none), the ads changed ("type state"), how the show
    // ended ("" not ended, "true"/"false" completed), the tracker call ("action type") and the telemetry ("type reason").
    public static TheoryData<string, string, string, string[], string, string, string> Events => new()
    {
        { "OnInterstitialLoadedCallback", "", "", [$"{I} loaded"], "", $"load {I}", $"{I} -" },
        { "OnInterstitialClickedCallback", "", I, [], "", $"click {I}", "" },
        { "OnInterstitialNoFillCallback", "", "", [$"{I} empty"], "", "", $"{I} nofill" },
        { "OnInterstitialErrorCallback", "boom", I, [], "false", "", $"{I} boom" },
        { "OnInterstitialErrorCallback", "code=TIMEOUT_ERROR; retry", I, [], "", "", $"{I} code=TIMEOUT_ERROR; retry" },
        { "OnInterstitialErrorCallback", "timeout_error", I, [], "false", "", $"{I} timeout_error" },
        { "OnInterstitialCachedCallback", "", "", [$"{I} cached"], "", "", "" },
        { "OnInterstitialClosedCallback", "", I, [], "false", $"finished {I}", "" },
        { "OnInterstitialVideoLoadedCallback", "", "", [$"{IV} loaded", $"{V} loaded"], "", $"load {IV}", $"{IV} -" },
        { "OnInterstitialVideoNoFillCallback", "", "", [$"{IV} empty"], "", "", $"{IV} nofill" },
        { "OnInterstitialVideoCachedCallback", "", "", [$"{IV} cached", $"{V} cached"], "", "", "" },
        { "OnInterstitialVideoErrorCallback", "net", IV, [], "false", "", $"{IV} net" },
        { "OnInterstitialVideoClickedCallback", "", IV, [], "", $"click {IV}", "" },
        { "OnRewardedVideoLoadedCallback", "", "", [$"{IV} loaded", $"{V} loaded"], "", $"load {V}", $"{V} -" },
        { "OnRewardedVideoNoFillCallback", "", "", [$"{V} empty"], "", "", $"{V} nofill" },
        { "OnRewardedVideoCachedCallback", "", "", [$"{IV} cached", $"{V} cached"], "", "", "" },
        { "OnRewardedVideoClosedCallback", "", V, [], "false", $"finished {V}", "" },
        { "OnRewardedVideoErrorCallback", "TIMEOUT_ERROR", V, [], "", "", $"{V} TIMEOUT_ERROR" },
        { "OnPlayableLoadedCallback", "", "", [$"{P} loaded"], "", $"load {P}", $"{P} -" },
        { "OnPlayableNoFillCallback", "", "", [$"{P} empty"], "", "", $"{P} nofill" },
        { "OnPlayableCachedCallback", "", "", [$"{P} cached"], "", "", "" },
        { "OnPlayableClickedCallback", "", P, [], "", $"click {P}", "" },
        { "OnPlayableErrorCallback", "x", P, [], "false", "", $"{P} x" },
        { "OnPanelLoadedCallback", "", "", [$"{PN} loaded"], "", $"load {PN}", $"{PN} -" },
        { "OnPanelShowCallback", "", "", [], "", $"show {PN}", "" },
        { "OnPanelClickCallback", "", "", [], "", $"click {PN}", "" },
        { "OnPanelNoFillCallback", "", "", [$"{PN} empty"], "", "", $"{PN} nofill" },
        { "OnPanelErrorCallback", "any", "", [], "", "", $"{PN} error" },
    };

    /// <summary>
    /// Take the row for OnInterstitialVideoLoadedCallback: no show is set up, the interstitial
    /// video and the rewarded video both become loaded, yet the tracker and the telemetry get one
    /// entry, for the interstitial video alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_maps_onto_ad_states_the_show_the_tracker_and_the_telemetry(
        string receiver, string message, string showing, string[] changed, string ended, string tracked, string telemetry)
    {
        // The show must be in place before the callback, because an error or a close only ends a
        // show that is already running.
        if (showing.Length > 0)
            Showing(showing);

        NuvoAdsReceive(receiver, message);

        // Changed sorts by ordinal order, so a row that names two ads has to list them in that
        // order as well.
        Assert.Equal(changed, Changed());
        Assert.Equal(ended, Ended(showing));
        Assert.Equal(tracked.Length == 0 ? [] : [tracked], _f.TrackerCalls());
        // A successful load carries a null reason, written here as "-", which keeps it apart from
        // a row that expects no telemetry at all.
        Assert.Equal(telemetry.Length == 0 ? [] : [telemetry],
            _f.Telemetry.AdLoads.Select(l => l.Format + " " + (l.Reason ?? "-")));
    }

    // The events of one show in order, and whether the show ended completed.
    public static TheoryData<string, string[], bool> Sequences => new()
    {
        { I, ["OnInterstitialOpenedCallback", "OnInterstitialClosedCallback"], true },
        { IV, ["OnInterstitialVideoOpenedCallback", "OnInterstitialVideoClosedCallback"], false },
        { IV, ["OnInterstitialVideoOpenedCallback", "OnInterstitialVideoCompletedCallback", "OnInterstitialVideoClosedCallback"], true },
        { V, ["OnRewardedVideoOpenedCallback", "OnRewardedVideoClosedCallback"], false },
        { V, ["OnRewardedVideoOpenedCallback", "OnRewardedVideoCompletedCallback", "OnRewardedVideoClosedCallback"], true },
        { P, ["OnPlayableOpenedCallback", "OnPlayableCompletedCallback", "OnPlayableClosedCallback"], true },
    };

    /// <summary>
    /// Interstitials have no completed event in the table, so opening one is enough to count. The
    /// other formats need theirs: an interstitial video that is opened and closed ends "false", and
    /// with the completed event in between it ends "true".
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_show_counts_as_completed_from_its_completed_event_and_the_interstitial_from_its_opening(string type, string[] events, bool completed)
    {
        // With rates set, the four formats have impression data during the show, and the tracker
        // must still list just the show and the finish.
        _f.Service.SetAdImpressionRate(new AppConfigAdImpressionRate { interstitial = 0.1, interstitial_video = 0.2, video = 0.3, playable = 0.4 });
        Showing(type);

        foreach (var e in events)
            NuvoAdsReceive(e, "");

        // Showing leaves ad_started alone, so a true value here comes from the opened event.
        Assert.True(_f.Service.ad_started);
        Assert.Equal(completed.ToString().ToLowerInvariant(), Ended(type));
        Assert.Equal([$"show {type}", $"finished {type}"], _f.TrackerCalls());
    }

    // The fault: an error or a close of one format, or with no show running, must not end another show.
    public static TheoryData<string, string, string> OutsideShow => new()
    {
        { "OnInterstitialErrorCallback", "late load error", V },
        { "OnInterstitialClosedCallback", "", V },
        { "OnPlayableErrorCallback", "x", "" },
        { "OnRewardedVideoClosedCallback", "", "" },
        { "OnInterstitialVideoErrorCallback", "y", V },
    };

    /// <summary>
    /// For example, an interstitial's load error that arrives while a rewarded video plays must
    /// leave that video running, with one custom event and one log line as the trace.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutsideShow))]
    public void An_event_outside_its_show_ends_no_show_and_is_logged_and_reported(string receiver, string message, string showing)
    {
        if (showing.Length > 0)
            Showing(showing);

        NuvoAdsReceive(receiver, message);

        Assert.Equal("", Ended(showing));
        // Ended gives "" both for a show still running and for no show at all, so the state is
        // checked to tell the two apart.
        Assert.Equal(showing.Length > 0 ? AdService.STATE_SHOWING_AD : AdService.STATE_ENABLED, _f.Service.state);
        var reported = Assert.Single(_f.Telemetry.CustomEvents);
        Assert.Equal(NuvoAdsWrapper.EVENT_OUTSIDE_SHOW, reported.Name);
        Assert.Contains(_f.Lines(), l => l.Contains("no show ended", StringComparison.Ordinal));
    }

    [Fact]
    public void A_conversion_model_update_raises_the_services_event_with_the_facades_model()
    {
        var seen = new List<ConversionModel?>();
        // The event is static and outlives the fixture, so the handler is removed in the finally
        // block even when the call throws. Both seen.Add expressions have the same target and
        // method, which makes the delegates equal and lets the removal find the handler.
        NuvoAdsWrapper.ConversionModelUpdatedEvent += seen.Add;
        try
        {
            _f.Facade.OnConversionModelUpdateCallback("{}");
        }
        finally
        {
            NuvoAdsWrapper.ConversionModelUpdatedEvent -= seen.Add;
        }

        Assert.Equal([null], seen);
        Assert.Equal("NuvoAds: Conversion model updated", _f.Lines().Last());
    }

    [Fact]
    public void Telemetry_is_skipped_for_a_type_never_loaded_here()
    {
        // Loading in the constructor filled this entry. With it gone, the same no-fill callback
        // that yields a telemetry entry in the Events table yields none.
        _f.Service.lastAdData.Remove(P);
        _f.Facade.OnPlayableNoFillCallback("");
        Assert.Empty(_f.Telemetry.AdLoads);
    }

    /// <summary>
    /// Sets the fields directly instead of calling ShowAd, which would empty a loaded ad and call
    /// the library, and so disturb what Changed reports.
    /// </summary>
    private void Showing(string type)
    {
        _f.Service.state = AdService.STATE_SHOWING_AD;
        _f.Service.ad_showing = _f.Ad(type);
        _f.Service.ad_completed = false;
    }

    /// <summary>
    /// Calls the public method by name, on the calling thread and without the message router, so
    /// the effects are visible as soon as it returns. A misspelt name in a table fails here on the
    /// null method.
    /// </summary>
    private void NuvoAdsReceive(string receiver, string message) =>
        typeof(NuvoAds).GetMethod(receiver)!.Invoke(_f.Facade, [message]);

    /// <summary>
    /// Lists the ads that have left the baseline. An ad that is loading and not cached is skipped;
    /// being cached takes precedence over the state, and whatever is neither cached nor loaded
    /// reads "empty".
    /// </summary>
    private List<string> Changed() =>
    [
        .. _f.Service.ads
            .Where(a => a.state != AdData.STATE_LOADING || a.is_ad_cached)
            .Select(a => a.type + " " + (a.is_ad_cached ? "cached" : a.state == AdData.STATE_LOADED ? "loaded" : "empty"))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// The empty string stands for "nothing ended"; ad_completed is only read once the service has
    /// left the showing state, since before that its value is not final.
    /// </summary>
    private string Ended(string showing)
    {
        if (showing.Length == 0 || _f.Service.state == AdService.STATE_SHOWING_AD)
            return "";
        return _f.Service.ad_completed ? "true" : "false";
    }
}
