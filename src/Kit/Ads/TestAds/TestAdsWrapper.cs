using Engine.Core;
using Engine.Core.Logging;

namespace NuvoKIDS;

/// <summary>
/// Simulated ads for testers: a load finishes half a second later, a full-screen show opens the test-ad screen of
/// <see cref="TestAdsController"/> until one of its close buttons is pressed, and a panel show turns on the
/// controller's red panel. Without a controller in a loaded scene the service stays DISABLED.
/// </summary>
public sealed class TestAdsWrapper : AdService
{
    public const int TRIES_LIMIT = 5;
    public const string UNDEFINED = "undefined";

    public int tries_counter;
    public bool try_show_ad;

    public TestAdsWrapper() => service_id = SERVICE_TEST_ADS;

    /// <summary>Seconds a test load takes.</summary>
    public static float RandomLoadTime => 0.5f;

    /// <summary>The configuration entry of the test service: every ad type allowed, no keys.</summary>
    public static AppConfigAdNetwork GetAdnetworkParameters() => new()
    {
        ad_network_id = SERVICE_TEST_ADS,
        keyword = "testads",
        title = "Test Ads",
        settings = new AppConfigAdNetworkSettings
        {
            enabled = true,
            test_mode = 0,
            allow_no_comp = true,
            key1 = "", key2 = "", key3 = "",
            key1_no_comp = "", key2_no_comp = "", key3_no_comp = "",
        },
    };

    public override void Init()
    {
        if (TestAdsController.instance is not { } controller)
        {
            Log.Warning("TestAdsWrapper::Init() - no TestAdsController in a loaded scene; test ads stay off.");
            return;
        }
        controller.SetCloseCallback(EventAdClosed);
        state = STATE_ENABLED;
        max_interstitial_attempts = max_interstitial_video_attempts = max_rewarded_video_attempts = -1;
        max_panel_attempts = max_banner_attempts = max_in_game_attempts = -1;
        test_mode = false;
    }

    public override bool LoadAd(AdData _ad, AdPreferences? _preferences)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        if (_ad.state != AdData.STATE_EMPTY)
            return false;
        _ad.SetStartedLoading();
        if (_ad.type is not (AdData.TYPE_INTERSTITIAL or AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_VIDEO or AdData.TYPE_PANEL))
            return false;
        var type = _ad.type;
        InvokeAfter(() =>
        {
            SetAdLoaded(null, type);
            DovoRevurListener.TrackAdLoaded(_ad.LoadTimeInMS, _ad.state == AdData.STATE_LOADED, null!, _ad.attempt, title ?? "", type);
        }, RandomLoadTime);
        return true;
    }

    public override bool ShowAd(AdData _ad)
    {
        base.ShowAd(_ad);
        switch (_ad.type)
        {
            case AdData.TYPE_INTERSTITIAL or AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_VIDEO:
                state = STATE_SHOWING_AD;
                try_show_ad = true;
                tries_counter = 0;
                _ad.SetEmpty();
                UpdateSessionAdStats(EVENT_SHOW, _ad.type);
                return true;
            case AdData.TYPE_PANEL:
                TestAdsController.instance?.ShowPanelAd();
                return true;
            default:
                return false;
        }
    }

    public override void HidePanelAd(bool _show_animation) => TestAdsController.instance?.HidePanelAd();

    /// <summary>Replaces the base step: a test show has no fail-safe; it opens the test-ad screen once it knows its row.</summary>
    public override void Update()
    {
        if (try_show_ad)
            TryShowAd();
    }

    public void EventAdClosed(bool _completed) => AdCompleted(_completed);

    /// <summary>
    /// Runs <paramref name="_action"/> on the main thread after <paramref name="_seconds"/> of the engine's real time:
    /// the wait runs off the main thread and posts the action back, unless the engine has stopped meanwhile.
    /// </summary>
    public static void InvokeAfter(Action _action, float _seconds)
    {
        ArgumentNullException.ThrowIfNull(_action);
        var runtime = Runtime.Current;
        runtime.Time.Delay(TimeSpan.FromSeconds(_seconds)).ContinueWith(
            _ => runtime.MainThread.Post(() =>
            {
                if (!runtime.IsShutDown)
                    _action();
            }),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private void TryShowAd()
    {
        if (location_showing is { } row)
        {
            try_show_ad = false;
            TestAdsController.instance?.ShowAd(row.ad?.type ?? UNDEFINED, row.keyword.keyword);
            return;
        }
        tries_counter++;
        if (tries_counter > TRIES_LIMIT)
        {
            try_show_ad = false;
            TestAdsController.instance?.ShowAd(UNDEFINED, UNDEFINED);
        }
    }
}
