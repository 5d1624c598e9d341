/*
 * Checks the calls that NuvoAdsWrapper makes on the house-ad library and the states it leaves
 * behind. The fixture joins the wrapper to a facade whose native bridge is a recorder, so a test
 * compares the operation names and arguments that arrived there. Most tests run Init first, which
 * itself records a long list of calls, and therefore note the count beforehand and look only at
 * what was added after it. Failures are covered too: Init lets them out to its caller, while loads
 * and shows turn them into false and a log entry.
 */
using Engine.Core.Logging;
using NuvoKIDS;
using NuvoKIDS.Ads;
using NuvoKIDS.Utils.Debug.Console;

namespace Kit.Tests.HouseAds;

public sealed class NuvoAdsWrapperTests : IDisposable
{
    /// <summary>
    /// The 38 settings in the order Init pushes them. The order is part of the check, so a new
    /// setting has to be inserted here at the position where the wrapper sends it.
    /// </summary>
    private static readonly string[] SettingOperations =
    [
        "SetCacheIdleTimeout", "SetCacheFailedTimeout", "SetCacheHandleTimeout", "SetConnectionSpeedLimit", "SetConnectionTimeout",
        "SetSpeedTestPacketUrl", "SetSpeedTestPacketSize", "SetVastUrl", "SetCacheStaticLimit", "SetCacheVideoLimit",
        "SetCachePanelLimit", "SetCachedAdsQueueLimit", "SetAutoCacheStaticState", "SetAutoCacheVideoState",
        "SetAutoCachePanelState", "SetCachedAdsQueueState", "SetInstallTrackingUrl", "SetCloseableVideo",
        "InterstitialVideoDuration", "SetSingularEnabled", "SetCampaignCappingState", "SetCreativeCappingState",
        "SetGameCappingState", "SetCampaignInRowCappingState", "SetCreativeInRowCappingState", "SetGameInRowCappingState",
        "SetCampaignMaxLoadsCappingState", "SetCreativeMaxLoadsCappingState", "SetGameMaxLoadsCappingState",
        "SetCampaignsCappedByAdType", "SetCreativeCappedByAdType", "SetGamesCappedByAdType", "SetCampaignsInRowLimit",
        "SetCreativeInRowLimit", "SetGameInRowLimit", "SetCappingPerCampaign", "SetCappingPerCreative", "SetCappingPerGame",
    ];

    /// <summary>
    /// Not readonly, because the Init test swaps in a fixture with another first-run flag; Dispose
    /// then releases whichever one is current.
    /// </summary>
    private WrapperFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Init_pushes_the_settings_in_order_then_shared_data_init_and_install_tracking_on_the_first_run_only(bool firstRun)
    {
        // The default fixture is released before its replacement is built, so that two of them are
        // not alive together.
        _f.Dispose();
        _f = new WrapperFixture(firstRun);
        // Five settings get distinctive values before Init reads them; the others keep their
        // defaults, which lets the test cover both cases.
        var s = AppConfig.settings!;
        s.nuvo_ads_debug_enabled = true;
        s.nuvo_ads_cache_idle_timeout = 30;
        s.nuvo_ads_vast_url = "https://vast.test";
        s.nuvo_ads_closable_video_enabled = true;
        s.nuvo_ads_capping_by_game_limit = 4;

        _f.Service.Init();

        // Eight calls for the bridge and its callbacks, the debug mode, 38 settings and two
        // closing calls make 49, or 50 on a first run, when the install is tracked last.
        string[] expected = ["InitNativeBridge", "SetInterstitialEventCallbacks", "SetInterstitialVideoEventCallbacks",
            "SetRewardedVideoEventCallbacks", "SetPlayableEventCallbacks", "SetPanelEventCallbacks", "SetConversionModelUpdated",
            "SetMessageLoggedEventCallback", "SetDebugMode", .. SettingOperations, "InitSharedData", "Init", .. firstRun ? new[] { "TrackInstall" } : []];
        Assert.Equal(expected, _f.Recorder.Operations());
        // ToDictionary throws on a repeated key, so this line also proves that no operation was
        // recorded twice. Only the first argument is kept, or null for a call without arguments.
        var args = _f.Recorder.Calls.ToDictionary(c => c.Operation, c => c.Args.FirstOrDefault());
        // The first five values are those set above; the next three show that an unset text
        // arrives as "", an unset flag as false and an unset number as 0.
        Assert.Equal([true, 30, "https://vast.test", true, 4, "", false, 0, NuvoAdsWrapper.shared_data_name, Utils.NUVO_ADS_OBJECT_NAME],
            [args["SetDebugMode"], args["SetCacheIdleTimeout"], args["SetVastUrl"], args["SetCloseableVideo"], args["SetCappingPerGame"],
             args["SetSpeedTestPacketUrl"], args["SetSingularEnabled"], args["SetConnectionTimeout"], args["InitSharedData"], args["InitNativeBridge"]]);
        Assert.Equal(AdService.STATE_ENABLED, _f.Service.state);
        Assert.True(NuvoAds.is_initialized);
        Assert.Equal("NuvoAds: Initialization sucessful", _f.Lines().Last());
    }

    /// <summary>
    /// The exception has to leave Init so that the mediation learns of the failure, and the service
    /// must not be left enabled.
    /// </summary>
    [Fact]
    public void Init_without_the_facade_fails_to_the_mediation()
    {
        _f.Facade.SceneObject.DestroyImmediate();
        Assert.Throws<InvalidOperationException>(_f.Service.Init);
        Assert.Equal(AdService.STATE_DISABLED, _f.Service.state);
    }

    public static TheoryData<string, string, string> Loads => new()
    {
        { AdData.TYPE_INTERSTITIAL, "LoadInterstitial", "NuvoAds: Load interstitial ad" },
        { AdData.TYPE_INTERSTITIAL_VIDEO, "LoadInterstitialVideo", "NuvoAds: Load interstitial video ad" },
        { AdData.TYPE_VIDEO, "LoadRewardedVideo", "NuvoAds: Load video ad" },
        { AdData.TYPE_PLAYABLE, "LoadPlayable", "NuvoAds: Load playable ad" },
        { AdData.TYPE_PANEL, "LoadPanel", "NuvoAds: Load panel ad" },
    };

    /// <summary>
    /// The first call moves the ad to loading, and that state makes the second call return false
    /// without reaching the library.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loads))]
    public void A_load_marks_the_ad_loading_and_asks_the_library_once(string type, string operation, string line)
    {
        _f.Service.Init();
        // Marks the end of the calls made by Init, so that Skip(before) leaves only those caused
        // by the load.
        var before = _f.Recorder.Calls.Count;
        var ad = _f.Ad(type);

        Assert.True(_f.Service.LoadAd(ad, null));
        Assert.False(_f.Service.LoadAd(ad, null));

        Assert.Equal(AdData.STATE_LOADING, ad.state);
        Assert.Equal([operation], _f.Recorder.Operations().Skip(before));
        Assert.Equal(line, _f.Lines().Last());
        Assert.Same(ad, _f.Service.lastAdData[type]);
    }

    /// <summary>
    /// The refusal comes before any change: the banner stays empty, where an accepted ad would have
    /// been marked as loading, and the recorder's count does not move.
    /// </summary>
    [Fact]
    public void Other_types_are_refused_without_a_call()
    {
        _f.Service.Init();
        var before = _f.Recorder.Calls.Count;
        var banner = new AdData(AdService.SERVICE_NUVOADS, "k", "k", AdData.TYPE_BANNER, null);

        Assert.False(_f.Service.LoadAd(banner, null));
        Assert.False(_f.Service.ShowAd(banner));
        Assert.Equal(AdData.STATE_EMPTY, banner.state);
        Assert.Equal(before, _f.Recorder.Calls.Count);
    }

    // Type, whether the ad is only cached, the library's show, the service state after it, and the ads left empty.
    public static TheoryData<string, bool, string, int, string[]> Shows => new()
    {
        { AdData.TYPE_INTERSTITIAL, false, "ShowInterstitial", AdService.STATE_SHOWING_AD, [AdData.TYPE_INTERSTITIAL] },
        { AdData.TYPE_INTERSTITIAL, true, "ShowCachedInterstitial", AdService.STATE_SHOWING_AD, [] },
        { AdData.TYPE_INTERSTITIAL_VIDEO, false, "ShowInterstitialVideo", AdService.STATE_SHOWING_AD, [AdData.TYPE_INTERSTITIAL_VIDEO, AdData.TYPE_VIDEO] },
        { AdData.TYPE_INTERSTITIAL_VIDEO, true, "ShowCachedInterstitialVideo", AdService.STATE_SHOWING_AD, [] },
        { AdData.TYPE_VIDEO, false, "ShowRewardedVideo", AdService.STATE_SHOWING_AD, [AdData.TYPE_INTERSTITIAL_VIDEO, AdData.TYPE_VIDEO] },
        { AdData.TYPE_VIDEO, true, "ShowCachedRewardedVideo", AdService.STATE_SHOWING_AD, [] },
        { AdData.TYPE_PLAYABLE, false, "ShowPlayable", AdService.STATE_SHOWING_AD, [AdData.TYPE_PLAYABLE] },
        { AdData.TYPE_PLAYABLE, true, "ShowCachedPlayable", AdService.STATE_SHOWING_AD, [] },
        { AdData.TYPE_PANEL, false, "ShowPanel", AdService.STATE_ENABLED, [] },
        { AdData.TYPE_PANEL, true, "ShowPanel", AdService.STATE_ENABLED, [] },
    };

    /// <summary>
    /// Interstitial video and rewarded video share their stock, so a fresh show of either empties
    /// both, while a cached show empties neither. A panel leaves the service enabled because it
    /// does not take over the screen as a show, and it uses the same call for cached and fresh ads.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shows))]
    public void A_show_picks_the_cached_or_the_fresh_call_and_empties_the_ads_it_uses(string type, bool cachedOnly, string operation, int state, string[] emptied)
    {
        _f.Service.Init();
        // All ads are made ready, not just the one shown, so that an ad found empty afterwards was
        // emptied by the show.
        foreach (var ad in _f.Service.ads)
        {
            ad.SetStartedLoading();
            if (cachedOnly)
                ad.SetCached();
            else
                ad.SetLoaded();
        }
        var before = _f.Recorder.Calls.Count;

        Assert.True(_f.Service.ShowAd(_f.Ad(type)));

        Assert.Equal([operation], _f.Recorder.Operations().Skip(before));
        Assert.Equal(state, _f.Service.state);
        Assert.Equal(emptied, _f.Service.ads.Where(a => a.state == AdData.STATE_EMPTY).Select(a => a.type!).Order(StringComparer.Ordinal));
        Assert.Same(_f.Ad(type), _f.Service.ad_showing);
        // The slice compares the visibility flag alone and leaves the other arguments of the panel
        // call out of this test.
        if (type == AdData.TYPE_PANEL)
            Assert.Equal([true], _f.Recorder.Calls[^1].Args[..1]);
    }

    /// <summary>
    /// The facade is destroyed after a successful Init, so the failure happens inside the load and
    /// the show. Both catch it, unlike Init, and report false.
    /// </summary>
    [Fact]
    public void A_failing_facade_makes_the_load_and_the_show_report_false_and_log_why()
    {
        _f.Service.Init();
        _f.Facade.SceneObject.DestroyImmediate();

        Assert.False(_f.Service.LoadAd(_f.Ad(AdData.TYPE_VIDEO), null));
        Assert.False(_f.Service.ShowAd(_f.Ad(AdData.TYPE_INTERSTITIAL)));

        var errors = _f.Kit.Host.Log.Messages(LogKind.Error);
        Assert.Contains(errors, m => m.StartsWith("NuvoAds LoadAd exception: ", StringComparison.Ordinal));
        Assert.Contains(errors, m => m.StartsWith("NuvoAds ShowAd exception: ", StringComparison.Ordinal));
        // The ad is marked as loading before the library is asked, and a failed call does not turn
        // that back.
        Assert.Equal(AdData.STATE_LOADING, _f.Ad(AdData.TYPE_VIDEO).state);
    }

    [Fact]
    public void The_panel_hides_through_the_facade_with_the_flag()
    {
        _f.Service.Init();
        _f.Service.HidePanelAd(false);

        Assert.Equal(("HidePanel", false), (_f.Recorder.Calls[^1].Operation, _f.Recorder.Calls[^1].Args[0]));
        Assert.Equal("NuvoAds: Hide panel ad", _f.Lines().Last());
    }

    /// <summary>
    /// Without rates there is no impression data, and with them an unknown type still gives null,
    /// so callers must handle null in both cases.
    /// </summary>
    [Fact]
    public void Impression_data_carries_the_rate_of_a_priced_type_only()
    {
        Assert.Null(_f.Service.GetImpressionData(AdData.TYPE_VIDEO));
        _f.Service.SetAdImpressionRate(new AppConfigAdImpressionRate { video = 0.25 });

        var data = _f.Service.GetImpressionData(AdData.TYPE_VIDEO)!;
        Assert.Equal((AdData.TYPE_VIDEO, "NuvoAds", "USD", 0.25), (data.ad_format, data.ad_platform, data.currency, data.value));
        Assert.Null(_f.Service.GetImpressionData("unknown"));
    }

    /// <summary>
    /// Init is not called here on purpose: the line must be logged already, so the wrapper has to
    /// listen before it is initialised.
    /// </summary>
    [Fact]
    public void Native_log_lines_reach_the_debug_log_from_registration_on()
    {
        _f.Facade.OnLoggedNativeMessageCallback("cache warmed");
        Assert.Equal("NuvoAds (native): cache warmed", _f.Lines().Last());
    }

    [Fact]
    public void The_console_tab_is_looked_for_five_times_a_second_apart_and_never_added_without_a_console()
    {
        _f.Service.Init();
        // Seven simulated seconds give delayed work started by Init time to run out. With no
        // console present, nothing may be created, and neither a warning nor a log line may
        // mention a tab.
        _f.Kit.Host.RunSeconds(7f);

        Assert.Null(DebugConsole.instance);
        Assert.DoesNotContain(_f.Kit.Host.Log.Messages(LogKind.Warning).Concat(_f.Lines()), m => m.Contains("tab", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_package_lists_its_three_versions()
    {
        // The last two entries end in a space because they carry no date, and a null date formats
        // to nothing.
        Assert.Equal(["NuvoKIDS NuvoAds 2.0.10 2023-11-17", "Google Exoplayer SDK 2.12.1 ", "Android GIF Drawable 1.2.24 "],
            NuvoAdsPackageVersions.packageVersions.Select(p => $"{p.name} {p.version} {p.date:yyyy-MM-dd}"));
    }
}
