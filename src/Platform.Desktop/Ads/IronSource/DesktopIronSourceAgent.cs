using System.Globalization;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Mathematics;
using Platform.Ads.IronSource;
using Platform.Desktop.Common;

namespace Platform.Desktop.Ads.IronSource;

/// <summary>
/// The desktop's stand-in for the outside mediation SDK. Loads answer after their format's delay, filled by its
/// fill rate; interstitials and rewarded videos play as <see cref="DesktopAdCreative"/>s that hold the game and
/// close at any time (a rewarded one pays when its count-down ran out, not when closed early), each show reporting an impression with
/// revenue and the serving network; a banner is a strip at the top or bottom of the screen. Every report comes from
/// a thread of the SDK's own. It keeps the newest calls and every pause change it heard.
/// </summary>
public sealed class DesktopIronSourceAgent : IIronSourceAgent
{
    public const int MAX_CALLS = 200;
    public const string SERVING_NETWORK = "desktop_house";
    public const double REVENUE = 0.012;

    private static readonly IronSourceError NoFill = new(509, "No ads to show");
    private static readonly IronSourceError NotReady = new(520, "No ad ready to show");

    private readonly Runtime _runtime;
    private readonly DesktopAdNetwork _network;
    private readonly RecentRecords<string> _calls = new(MAX_CALLS);
    private readonly RecentRecords<bool> _pauses = new(MAX_CALLS);
    private volatile bool _interstitialReady;
    private volatile bool _rewardedReady;
    private DesktopAdBox? _banner;
    private IronSourceBannerSize _bannerSize;
    private IronSourceBannerPosition _bannerPosition;
    private int _impressions;

    public DesktopIronSourceAgent(Runtime runtime, IRandomSource? random = null)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _network = new DesktopAdNetwork(runtime, new Color32(96, 120, 220, 255), random);
    }

    public IronSourceEvents Events { get; } = new();

    public DesktopAdFormat Interstitial { get; } = new(1f, 1f);

    public DesktopAdFormat RewardedVideo { get; } = new(1f, 1f);

    public DesktopAdFormat Banner { get; } = new(1f, 1f);

    public bool Initialized { get; private set; }

    /// <summary>The ad now playing, or null.</summary>
    public DesktopAdCreative? Showing => _network.Showing;

    /// <summary>The banner strip on screen as last placed; empty while hidden.</summary>
    public Rect BannerRect => _banner is { Enabled: true } banner ? banner.Area : default;

    /// <summary>The newest calls, oldest first, as "method(arguments)".</summary>
    public string[] Calls => _calls.ToArray();

    /// <summary>Every pause change the SDK was told of, oldest first.</summary>
    public bool[] Pauses => _pauses.ToArray();

    /// <summary>Installs a stand-in into <paramref name="runtime"/>'s services.</summary>
    public static DesktopIronSourceAgent Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var agent = new DesktopIronSourceAgent(runtime);
        runtime.Services.Set<IIronSourceAgent>(agent);
        return agent;
    }

    public void setMetaData(string key, string value) => Record("setMetaData", key, value);

    public void setConsent(bool consent) => Record("setConsent", consent);

    public void setSegment(IronSourceSegment segment)
    {
        ArgumentNullException.ThrowIfNull(segment);
        Record("setSegment", segment.userCreationDate, string.Join(",", segment.customs.Select(c => c.Key + "=" + c.Value)));
    }

    public void init(string appKey)
    {
        Record("init", appKey);
        Initialized = true;
        _network.Answer(() =>
        {
            Events.Raise(IronSourceEvent.SegmentReceived, "desktop");
            Events.Raise(IronSourceEvent.SdkInitializationCompleted);
        });
    }

    public void validateIntegration() => Record("validateIntegration");

    public void launchTestSuite() => Record("launchTestSuite");

    public void onApplicationPause(bool paused)
    {
        Record("onApplicationPause", paused);
        _pauses.Add(paused);
    }

    public bool isInterstitialReady() => _interstitialReady;

    public void loadInterstitial()
    {
        Record("loadInterstitial");
        _network.Load(Interstitial,
            () => { _interstitialReady = true; Events.Raise(IronSourceEvent.InterstitialReady); },
            () => Events.Raise(IronSourceEvent.InterstitialLoadFailed, NoFill));
    }

    public void showInterstitial(string placementName)
    {
        Record("showInterstitial", placementName);
        if (!_interstitialReady)
        {
            _network.Answer(() => Events.Raise(IronSourceEvent.InterstitialShowFailed, NotReady));
            return;
        }
        var shown = _network.Play(mustWatch: false, _ => _network.Answer(() => Events.Raise(IronSourceEvent.InterstitialClosed)));
        if (shown is null)
        {
            _network.Answer(() => Events.Raise(IronSourceEvent.InterstitialShowFailed, NotReady));
            return;
        }
        _interstitialReady = false;
        _network.Answer(() =>
        {
            Events.Raise(IronSourceEvent.InterstitialOpened);
            Events.Raise(IronSourceEvent.InterstitialShowSucceeded);
            Events.Raise(IronSourceEvent.ImpressionDataReady, Impression("interstitial", placementName));
        });
    }

    public bool isRewardedVideoAvailable() => _rewardedReady;

    public void loadRewardedVideo()
    {
        Record("loadRewardedVideo");
        _network.Load(RewardedVideo,
            () => { _rewardedReady = true; Events.Raise(IronSourceEvent.RewardedVideoReady); },
            () => Events.Raise(IronSourceEvent.RewardedVideoLoadFailed, NoFill));
    }

    public void showRewardedVideo(string placementName)
    {
        Record("showRewardedVideo", placementName);
        // The video can be closed at any time; it pays only when it ran to its end.
        var shown = _rewardedReady ? _network.Play(mustWatch: false, watched => _network.Answer(() =>
        {
            if (watched)
                Events.Raise(IronSourceEvent.RewardedVideoRewarded, placementName);
            Events.Raise(IronSourceEvent.RewardedVideoClosed);
        })) : null;
        if (shown is null)
        {
            _network.Answer(() => Events.Raise(IronSourceEvent.RewardedVideoShowFailed, NotReady));
            return;
        }
        _rewardedReady = false;
        _network.Answer(() =>
        {
            Events.Raise(IronSourceEvent.RewardedVideoOpened);
            Events.Raise(IronSourceEvent.ImpressionDataReady, Impression("rewarded_video", placementName));
        });
    }

    public void loadBanner(IronSourceBannerSize size, IronSourceBannerPosition position)
    {
        Record("loadBanner", size, position);
        _bannerSize = size;
        _bannerPosition = position;
        _network.Load(Banner,
            () => Events.Raise(IronSourceEvent.BannerLoaded),
            () => Events.Raise(IronSourceEvent.BannerLoadFailed, NoFill));
    }

    public void displayBanner()
    {
        Record("displayBanner");
        if (!_banner.IsAlive())
        {
            _banner = DesktopAdBox.Create(_runtime, "IronSource Banner", _network.Color, PlaceBanner);
            _banner.Clicked += () => _network.Answer(() => Events.Raise(IronSourceEvent.BannerClicked));
        }
        _banner.Enabled = true;
    }

    public void hideBanner()
    {
        Record("hideBanner");
        if (_banner.IsAlive())
            _banner.Enabled = false;
    }

    // A strip across the middle of the top or bottom edge, as tall as the size asks at 720 pixels of height.
    private Rect PlaceBanner(float width, float height)
    {
        var scale = MathF.Max(1f, MathF.Min(width, height) / 720f);
        var (w, h) = _bannerSize switch
        {
            IronSourceBannerSize.Large => (320f, 90f),
            IronSourceBannerSize.Smart => (width / scale, height / scale >= 720f ? 90f : 50f),
            _ => (320f, 50f),
        };
        w = MathF.Min(width, w * scale);
        h *= scale;
        var y = _bannerPosition == IronSourceBannerPosition.Top ? height - h : 0f;
        return new Rect((width - w) / 2f, y, w, h);
    }

    private IronSourceImpressionData Impression(string adUnit, string placement) => new()
    {
        auctionId = "desktop-" + Interlocked.Increment(ref _impressions).ToString(CultureInfo.InvariantCulture),
        adUnit = adUnit,
        placement = placement,
        adNetwork = SERVING_NETWORK,
        instanceName = "Desktop stand-in",
        instanceId = "0",
        revenue = REVENUE,
    };

    private void Record(string method, params object[] args) =>
        _calls.Add(method + "(" + string.Join(", ", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture))) + ")");
}
