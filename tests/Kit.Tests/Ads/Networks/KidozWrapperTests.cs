/*
 * Checks how KidozWrapper turns service calls into SDK calls, and SDK reports into ad states,
 * tracker lines and telemetry. The scripted SDK is registered in the constructor, before a test
 * starts the service through the fixture. Tests that raise reports run a frame with Step before
 * they read the results. The helpers at the end start a show and reduce ad states and the outcome
 * of a show to short strings that fit the tables.
 */
using Kit.Testing.Ads;
using NuvoKIDS;
using Platform.Ads.Kidoz;

namespace Kit.Tests.Ads.Networks;

public sealed class KidozWrapperTests : IDisposable
{
    private const string I = AdData.TYPE_INTERSTITIAL;
    private const string V = AdData.TYPE_VIDEO;

    private readonly NetworkFixture<KidozWrapper> _f = new(I, V);
    private readonly ScriptedKidozSdk _sdk = new();

    public KidozWrapperTests() => _f.Kit.Runtime.Services.Set<IKidozSdk>(_sdk);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Both keys switch together: a user over the limit gets the no_comp pair, never a mix of the
    /// two.
    /// </summary>
    [Theory]
    [InlineData(false, "init(key1, key2)")]
    [InlineData(true, "init(key1_no_comp, key2_no_comp)")]
    public void Init_starts_the_sdk_with_the_keys_of_the_users_age(bool over, string call)
    {
        PrivacySettings.age_over_kids_protection_limit = over;

        _f.Start();

        Assert.Equal([call], _sdk.Calls);
        Assert.Equal(AdService.STATE_ENABLED, _f.Service.state);
    }

    [Fact]
    public void Without_a_token_or_an_sdk_the_service_stays_off()
    {
        var entry = NetworkFixture<KidozWrapper>.Entry(4);
        // The first attempt has key1 but no key2, which is enough to keep the SDK from being
        // started. The second has a full entry but no SDK.
        entry.settings!.key2 = "";
        _f.Service.SetData(entry);
        _f.Service.Init();
        _f.Kit.Runtime.Services.Remove<IKidozSdk>();
        _f.Start();

        Assert.Equal(AdService.STATE_DISABLED, _f.Service.state);
        // Covers both attempts, as either of them would have left an init call here.
        Assert.Empty(_sdk.Calls);
    }

    // Type, SDK loaded: load result and call; show result, the ad's state after the show and the call.
    public static TheoryData<string, bool, string, bool, int, string> Table => new()
    {
        { I, true, "loadInterstitialAd(False)", true, AdData.STATE_EMPTY, "showInterstitial" },
        { I, false, "loadInterstitialAd(False)", false, AdData.STATE_LOADING, "" },
        { V, true, "loadRewardedAd(False)", true, AdData.STATE_EMPTY, "showRewarded" },
        { V, false, "loadRewardedAd(False)", false, AdData.STATE_LOADING, "" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Loads_always_ask_and_a_show_empties_its_ad_at_once_when_the_sdk_has_one(string type, bool loaded, string loadCall, bool shown, int after, string showCall)
    {
        _f.Start();
        _sdk.InterstitialLoaded = _sdk.RewardedLoaded = loaded;
        var ad = _f.Ad(type);

        Assert.True(_f.Service.LoadAd(ad, null));
        // The first load left the ad loading, so a second one is refused and the list below holds
        // a single load call.
        Assert.False(_f.Service.LoadAd(ad, null));
        // No ready report was raised, so the ad is still loading here. The show is decided by the
        // SDK's own loaded flag, and when accepted it empties the ad at once, before any close
        // report.
        Assert.Equal(shown, _f.Service.ShowAd(ad));

        Assert.Equal(after, ad.state);
        Assert.Equal(shown ? AdService.STATE_SHOWING_AD : AdService.STATE_ENABLED, _f.Service.state);
        Assert.Equal(showCall.Length == 0 ? ["init(key1, key2)", loadCall] : ["init(key1, key2)", loadCall, showCall], _sdk.Calls);
    }

    [Fact]
    public void Other_types_and_sdk_failures_are_refused()
    {
        _f.Start();
        var panel = new AdData(4, "k", "k", AdData.TYPE_PANEL, null);
        Assert.False(_f.Service.LoadAd(panel, null));
        Assert.False(_f.Service.ShowAd(panel));
        // A refused type must leave the ad's state untouched.
        Assert.Equal(AdData.STATE_EMPTY, panel.state);

        // Exceptions from the SDK have to come back as false, for loads and shows alike.
        _sdk.Mode = ScriptedSdkMode.Throw;
        Assert.False(_f.Service.LoadAd(_f.Ad(I), null));
        Assert.False(_f.Service.ShowAd(_f.Ad(V)));
    }

    // The report, the show running: the ads changed, how the show ended, the tracker calls and the telemetry.
    public static TheoryData<KidozEvent, string, string[], string, string[], string> Events => new()
    {
        { KidozEvent.InterstitialReady, "", [$"{I} 2"], "", [$"load {I}"], $"{I} -" },
        { KidozEvent.InterstitialLoadFail, "", [$"{I} 0"], "", [], $"{I} failedToLoad" },
        { KidozEvent.InterstitialNoOffers, "", [$"{I} 0"], "", [], $"{I} nofill" },
        { KidozEvent.InterstitialClose, I, [], "false", [$"finished {I}"], "" },
        { KidozEvent.RewardedReady, "", [$"{V} 2"], "", [$"load {V}"], $"{V} -" },
        { KidozEvent.RewardedLoadFail, "", [$"{V} 0"], "", [], $"{V} failedToLoad" },
        { KidozEvent.RewardedNoOffers, "", [$"{V} 0"], "", [], $"{V} nofill" },
        { KidozEvent.RewardedVideoStarted, V, [], "", [$"show {V}"], "" },
        { KidozEvent.RewardedOpen, V, [], "", [], "" },
        { KidozEvent.RewardedClose, V, [], "false", [$"finished {V}"], "" },
        // A close while no show of its type runs ends nothing.
        { KidozEvent.RewardedClose, "", [], "", [], "" },
        { KidozEvent.InterstitialClose, V, [], "", [], "" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_report_maps_onto_ad_states_the_show_the_tracker_and_the_telemetry(
        KidozEvent kind, string showing, string[] changed, string ended, string[] tracked, string telemetry)
    {
        _f.Start();
        // Every ad is put into loading first, so that a failed load shows up as a change to empty
        // ("0") and a ready report as a change to loaded ("2").
        foreach (var ad in _f.Service.ads)
            _f.Service.LoadAd(ad, null);
        if (showing.Length > 0)
            Show(showing);
        // Taken after the show has begun, because the show itself empties its ad and that change
        // must not be credited to the report.
        var before = States();

        _sdk.Raise(kind);
        _f.Step();

        // Except keeps the strings that were not there before, so ads whose state stayed the same
        // drop out and an empty list means that nothing changed.
        Assert.Equal(changed, States().Except(before));
        Assert.Equal(ended, Ended(showing));
        Assert.Equal(tracked, TrackerLog.Calls());
        // A load without a failure reason is written as "-", which tells a success from
        // "failedToLoad" and "nofill".
        Assert.Equal(telemetry.Length == 0 ? [] : [telemetry], _f.Telemetry.AdLoads.Select(l => l.Format + " " + (l.Reason ?? "-")));
    }

    // The reports of one show in order, and whether it ended completed.
    [Theory]
    [InlineData(I, new[] { KidozEvent.InterstitialOpen, KidozEvent.InterstitialClose }, true)]
    [InlineData(V, new[] { KidozEvent.RewardedOpen, KidozEvent.RewardedVideoStarted, KidozEvent.RewardedClose }, false)]
    [InlineData(V, new[] { KidozEvent.RewardedOpen, KidozEvent.RewardedVideoStarted, KidozEvent.RewardedDone, KidozEvent.RewardedClose }, true)]
    public void An_opened_interstitial_always_completes_and_a_video_only_when_done(string type, KidozEvent[] reports, bool completed)
    {
        _f.Start();
        _f.Service.SetAdImpressionRate(new AppConfigAdImpressionRate { interstitial = 0.5, video = 0.7 });
        Show(type);

        foreach (var report in reports)
            _sdk.Raise(report, fromForeignThread: true);
        // All the reports came from a foreign thread and none may take effect yet. The next frame
        // handles them together, in the order they were raised.
        Assert.Equal(AdService.STATE_SHOWING_AD, _f.Service.state);
        _f.Step();

        // The open report is what makes an interstitial count as completed; in the table above, a
        // close without it ends the show as not completed. A video needs RewardedDone before its
        // close.
        Assert.Equal(completed.ToString().ToLowerInvariant(), Ended(type));
        Assert.True(_f.Service.ad_started);
        // A video gets one show line although both RewardedOpen and RewardedVideoStarted arrive,
        // since the second alone is tracked.
        Assert.Equal([$"show {type}", $"finished {type}"], TrackerLog.Calls());
    }

    /// <summary>
    /// Sets the SDK's loaded flags first, because the wrapper refuses a show without them and
    /// Showing asserts that it was accepted. No load is needed beforehand.
    /// </summary>
    private void Show(string type)
    {
        _sdk.InterstitialLoaded = _sdk.RewardedLoaded = true;
        _f.Showing(type);
    }

    private List<string> States() => [.. _f.Service.ads.Select(a => a.type + " " + a.state)];

    /// <summary>
    /// Gives "" when no show was started or the service is still showing, so a close report of the
    /// other type reads as nothing ended. Otherwise it gives "true" or "false", in lower case
    /// because bool.ToString starts with a capital.
    /// </summary>
    private string Ended(string showing) =>
        showing.Length == 0 || _f.Service.state == AdService.STATE_SHOWING_AD ? "" : _f.Service.ad_completed.ToString().ToLowerInvariant();
}
