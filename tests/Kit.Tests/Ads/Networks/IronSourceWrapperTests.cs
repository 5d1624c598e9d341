/*
 * Runs IronSourceWrapper against a scripted agent and compares the exact calls it makes with the
 * service and ad states that result. The constructor registers the agent in the fixture's runtime,
 * and each test then calls Start, which reads a configuration entry and initialises the service.
 * PrivacySettings and SavedData are static and are turned into SDK calls during that start, so
 * tests set them first. Load and show tests count the agent's calls beforehand and look just at
 * the ones added later.
 */
using Kit.Testing.Ads;
using NuvoKIDS;
using Platform.Ads.IronSource;

namespace Kit.Tests.Ads.Networks;

public sealed class IronSourceWrapperTests : IDisposable
{
    private const string I = AdData.TYPE_INTERSTITIAL;
    private const string V = AdData.TYPE_VIDEO;
    private const string B = AdData.TYPE_BANNER;

    private readonly NetworkFixture<IronSourceWrapper> _f = new(I, V, B);
    private readonly ScriptedIronSourceAgent _sdk;

    public IronSourceWrapperTests()
    {
        // The agent takes the fixture's runtime, so it can't be a field initialiser like _f; _f is
        // already built when this body runs. Registration has to come before any Init, because a
        // service that finds no agent stays disabled.
        _sdk = new ScriptedIronSourceAgent(_f.Kit.Runtime);
        _f.Kit.Runtime.Services.Set<IIronSourceAgent>(_sdk);
    }

    public void Dispose() => _f.Dispose();

    // Over the age limit, consent: the calls up to the segment, in order.
    public static TheoryData<bool, bool, string, string[]> Privacy => new()
    {
        { false, false, "key1", ["setConsent(False)", "do_not_sell=true", "is_child_directed=true", "is_deviceid_optout=true", "AdMob_TFCD=true", "AdMob_TFUA=true",
            "AdMob_MaxContentRating=MAX_AD_CONTENT_RATING_G", "Pangle_COPPA=1", "OrbitAds_coppa=true", "Vungle_coppa=true", "InMobi_AgeRestricted=true",
            "META_Mixed_Audience=true", "DT_IsChild=true", "DT_COPPA=true", "Mintegral_COPPA=true"] },
        { false, true, "key1", ["setConsent(False)", "do_not_sell=true", "is_child_directed=true", "is_deviceid_optout=true", "AdMob_TFCD=true", "AdMob_TFUA=true",
            "AdMob_MaxContentRating=MAX_AD_CONTENT_RATING_G", "Pangle_COPPA=1", "OrbitAds_coppa=true", "Vungle_coppa=true", "InMobi_AgeRestricted=true",
            "META_Mixed_Audience=true", "DT_IsChild=true", "DT_COPPA=true", "Mintegral_COPPA=true"] },
        { true, true, "key1_no_comp", ["setConsent(True)", "do_not_sell=true", "is_child_directed=false", "is_deviceid_optout=false", "AdMob_TFCD=false", "AdMob_TFUA=false",
            "Pangle_COPPA=0", "OrbitAds_coppa=false", "Vungle_coppa=false", "InMobi_AgeRestricted=false", "META_Mixed_Audience=false", "DT_IsChild=false",
            "DT_COPPA=false", "Mintegral_COPPA=false"] },
        { true, false, "key1_no_comp", ["setConsent(False)", "do_not_sell=true", "is_child_directed=false", "is_deviceid_optout=true", "AdMob_TFCD=false", "AdMob_TFUA=false",
            "Pangle_COPPA=0", "OrbitAds_coppa=false", "Vungle_coppa=false", "InMobi_AgeRestricted=false", "META_Mixed_Audience=false", "DT_IsChild=false",
            "DT_COPPA=false", "Mintegral_COPPA=false"] },
    };

    [Theory]
    [MemberData(nameof(Privacy))]
    public void Init_sends_the_privacy_flags_in_order_then_the_segment_the_key_and_the_check(bool over, bool consent, string key, string[] privacy)
    {
        PrivacySettings.age_over_kids_protection_limit = over;
        PrivacySettings.consent_to_collect_data = consent;

        _f.Start();

        // Brings metadata calls into the short form of the table: "setMetaData(" is 12 characters,
        // so c[12..^1] keeps what lies between the brackets, and "setMetaData(do_not_sell, true)"
        // becomes "do_not_sell=true". Other calls, such as setConsent(False), pass through
        // unchanged.
        var calls = _sdk.Calls.Select(c => c.StartsWith("setMetaData(", StringComparison.Ordinal) ? c[12..^1].Replace(", ", "=", StringComparison.Ordinal) : c).ToList();
        // Compares the whole list, so an extra, missing or reordered call fails. Below the age
        // limit the consent value makes no difference and key1 is used; above it key1_no_comp is
        // used, consent sets setConsent and is_deviceid_optout, and the AdMob content rating is
        // left out.
        Assert.Equal([.. privacy, "setSegment", $"init({key})", "validateIntegration"], calls);
        Assert.Equal(AdService.STATE_ENABLED, _f.Service.state);
        // The key must reach the SDK through init without showing up in the log lines of this
        // service.
        Assert.DoesNotContain(TrackerLog.Lines(SDKDebug.ServiceName.IronSourceMediation), l => l.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// newUser follows the first-run flag alone, while under3SessionsUser depends on the session
    /// count with 3 still included: 3 sessions give "1" and 4 give "0".
    /// </summary>
    [Theory]
    [InlineData(true, 1, "1", "1")]
    [InlineData(false, 3, "0", "1")]
    [InlineData(false, 4, "0", "0")]
    public void The_segment_carries_the_first_launch_and_whether_the_user_is_new(bool firstRun, int sessions, string newUser, string under3)
    {
        SavedData.first_run = firstRun;
        SavedData.session_num = sessions;
        SavedData.first_launch_timestamp = 1_700_000_123.7;

        _f.Start();

        // The fraction is cut off, not rounded: 1700000123.7 has to become 1700000123, where
        // rounding would give 1700000124.
        Assert.Equal(1_700_000_123L, _sdk.Segment!.userCreationDate);
        Assert.Equal([new("newUser", newUser), new("under3SessionsUser", under3)], _sdk.Segment.customs);
    }

    [Fact]
    public void In_test_mode_the_test_suite_is_asked_for_and_opened_once_the_sdk_started()
    {
        // Test mode is a saved integer, and it must be stored before Start because the metadata
        // that asks for the suite is sent during initialisation.
        SavedData.SetInt(SDKDebug.TestModeKey(SDKDebug.ServiceName.IronSourceMediation), 1);

        _f.Start();
        Assert.DoesNotContain("launchTestSuite", _sdk.Calls);
        // Init alone must not open the suite. The SDK reports its start as if from another thread,
        // and the launch is checked after a frame has run.
        _sdk.Raise(IronSourceEvent.SdkInitializationCompleted, fromForeignThread: true);
        _f.Step();

        // The suite request has to be the very first call, ahead of the consent and privacy flags.
        Assert.Equal("setMetaData(is_test_suite, enable)", _sdk.Calls[0]);
        Assert.Equal("launchTestSuite", _sdk.Calls[^1]);
    }

    [Fact]
    public void Without_a_key_or_without_an_sdk_the_service_stays_off()
    {
        var entry = NetworkFixture<IronSourceWrapper>.Entry(7);
        entry.settings!.key1 = "";
        _f.Service.SetData(entry);
        _f.Service.Init();
        Assert.Equal(AdService.STATE_DISABLED, _f.Service.state);

        // The second attempt uses a complete entry, so the missing agent is the one reason left
        // for staying off. The empty call list then covers both attempts: without a key not even
        // the privacy flags are sent.
        _f.Kit.Runtime.Services.Remove<IIronSourceAgent>();
        _f.Start();
        Assert.Equal(AdService.STATE_DISABLED, _f.Service.state);
        Assert.Empty(_sdk.Calls);
    }

    // Type, SDK ready, banner preferences ("" none): the result, the ad's state and the SDK's calls.
    public static TheoryData<string, bool, string, bool, int, string[]> Loads => new()
    {
        { I, true, "", true, AdData.STATE_LOADED, [] },
        { I, false, "", true, AdData.STATE_LOADING, ["loadInterstitial"] },
        { V, true, "", true, AdData.STATE_LOADED, [] },
        { V, false, "", true, AdData.STATE_LOADING, ["loadRewardedVideo"] },
        { B, false, "SMART BOTTOM", true, AdData.STATE_LOADING, ["loadBanner(Smart, Bottom)", "hideBanner"] },
        { B, false, "SMALL TOP", true, AdData.STATE_LOADING, ["loadBanner(Banner, Top)", "hideBanner"] },
        { B, false, "LARGE TOP", true, AdData.STATE_LOADING, ["loadBanner(Large, Top)", "hideBanner"] },
        { B, false, "", false, AdData.STATE_EMPTY, [] },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void LoadAd_asks_the_sdk_only_when_it_has_nothing_ready(string type, bool ready, string preferences, bool result, int state, string[] calls)
    {
        _f.Start();
        var before = _sdk.Calls.Count;
        // Both flags are set together so that the ad's type alone decides which one matters. A
        // ready ad counts as loaded at once with no SDK call; otherwise the ad goes to loading and
        // a request is sent. A banner is hidden straight after its request.
        _sdk.InterstitialReady = _sdk.RewardedAvailable = ready;
        // "SMALL TOP" is split at the space into a size and a position, and the SDK is expected to
        // get them as Banner and Top. Enum.Parse throws on a name it doesn't know, so a table row
        // must spell the members exactly.
        var prefs = preferences.Length == 0 ? null : new AdPreferences
        {
            banner_size = Enum.Parse<BannerSize>(preferences.Split(' ')[0]),
            banner_position = Enum.Parse<BannerPosition>(preferences.Split(' ')[1]),
        };

        Assert.Equal(result, _f.Service.LoadAd(_f.Ad(type), prefs));

        Assert.Equal(state, _f.Ad(type).state);
        Assert.Equal(calls, _sdk.Calls.Skip(before));
    }

    [Fact]
    public void A_banner_without_preferences_an_unknown_type_and_an_sdk_failure_are_refused()
    {
        _f.Start();
        var banner = _f.Ad(B);
        Assert.False(_f.Service.LoadAd(banner, null));
        // The refused load still counts as an attempt on the ad.
        Assert.Equal(1, banner.attempt);

        var other = new AdData(7, "k", "k", AdData.TYPE_PANEL, null);
        Assert.False(_f.Service.LoadAd(other, null));
        Assert.False(_f.Service.ShowAd(other));

        // From here the agent throws when called, and the wrapper has to turn that into a false
        // result instead of letting the exception out.
        _sdk.Mode = ScriptedSdkMode.Throw;
        Assert.False(_f.Service.LoadAd(_f.Ad(I), null));
        // The interstitial is marked as ready so that the lack of an ad can't explain the refused
        // show.
        _sdk.InterstitialReady = true;
        Assert.False(_f.Service.ShowAd(_f.Ad(I)));
    }

    // Type, SDK ready: the result, the service's state, the ad's state and the SDK's calls.
    public static TheoryData<string, bool, bool, int, int, string[]> Shows => new()
    {
        { I, true, true, AdService.STATE_SHOWING_AD, AdData.STATE_LOADED, ["showInterstitial(movie_theater)"] },
        { I, false, false, AdService.STATE_ENABLED, AdData.STATE_EMPTY, [] },
        { V, true, true, AdService.STATE_SHOWING_AD, AdData.STATE_LOADED, ["showRewardedVideo(movie_theater)"] },
        { V, false, false, AdService.STATE_ENABLED, AdData.STATE_EMPTY, [] },
        { B, false, true, AdService.STATE_ENABLED, AdData.STATE_LOADED, ["displayBanner"] },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void ShowAd_plays_what_the_sdk_has_ready_under_the_placements_name(string type, bool ready, bool result, int serviceState, int adState, string[] calls)
    {
        _f.Start();
        var ad = _f.Ad(type);
        // The location's keyword is what the SDK receives as the placement name, hence
        // "movie_theater" in the expected calls.
        ad.UpdateAdLocation(new AdLocation(AdLocation.KEYWORD_MOVIE_THEATER, 6, 1, 6, 100, 1) { ad = ad });
        // The ad is marked loaded whatever the SDK says. The rows where the SDK has nothing ready
        // show that its answer wins: the show is refused, no show call is made and the ad drops
        // back to empty.
        ad.SetLoaded();
        _sdk.InterstitialReady = _sdk.RewardedAvailable = ready;
        var before = _sdk.Calls.Count;

        Assert.Equal(result, _f.Service.ShowAd(ad));

        // A banner is displayed while the service stays enabled, since only the full-screen types
        // put it into the showing state.
        Assert.Equal((serviceState, adState), (_f.Service.state, ad.state));
        Assert.Equal(calls, _sdk.Calls.Skip(before));
    }
}
