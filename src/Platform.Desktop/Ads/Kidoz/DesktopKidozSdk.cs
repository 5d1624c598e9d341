using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Platform.Ads.Kidoz;
using Platform.Desktop.Common;

namespace Platform.Desktop.Ads.Kidoz;

/// <summary>
/// The desktop's stand-in for the Kidoz SDK. Loads answer after their format's delay: ready when they fill, "no
/// offers" when they do not; a show plays a <see cref="DesktopAdCreative"/> that holds the game, and a rewarded
/// video reports "done" only when its count-down ran out. Every report comes from a thread of the SDK's own.
/// </summary>
public sealed class DesktopKidozSdk : IKidozSdk
{
    public const int MAX_CALLS = 200;

    private readonly DesktopAdNetwork _network;
    private readonly RecentRecords<string> _calls = new(MAX_CALLS);
    private volatile bool _interstitialLoaded;
    private volatile bool _rewardedLoaded;

    public DesktopKidozSdk(Runtime runtime, IRandomSource? random = null) =>
        _network = new DesktopAdNetwork(runtime, new Color32(250, 150, 70, 255), random);

    public KidozEvents Events { get; } = new();

    public DesktopAdFormat Interstitial { get; } = new(1f, 1.5f);

    public DesktopAdFormat Rewarded { get; } = new(1f, 1.5f);

    public bool Initialized { get; private set; }

    public DesktopAdCreative? Showing => _network.Showing;

    /// <summary>The newest calls, oldest first.</summary>
    public string[] Calls => _calls.ToArray();

    public static DesktopKidozSdk Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var sdk = new DesktopKidozSdk(runtime);
        runtime.Services.Set<IKidozSdk>(sdk);
        return sdk;
    }

    public void init(string developerId, string token)
    {
        // The token is the publisher's credential: only the developer id is kept.
        _calls.Add("init(" + developerId + ")");
        Initialized = true;
    }

    public void loadInterstitialAd(bool autoShow)
    {
        Record("loadInterstitialAd", autoShow);
        _network.Load(Interstitial,
            () => { _interstitialLoaded = true; Events.Raise(KidozEvent.InterstitialReady); },
            () => Events.Raise(KidozEvent.InterstitialNoOffers));
    }

    public void loadRewardedAd(bool autoShow)
    {
        Record("loadRewardedAd", autoShow);
        _network.Load(Rewarded,
            () => { _rewardedLoaded = true; Events.Raise(KidozEvent.RewardedReady); },
            () => Events.Raise(KidozEvent.RewardedNoOffers));
    }

    public bool getIsInterstitialLoaded() => _interstitialLoaded;

    public bool getIsRewardedLoaded() => _rewardedLoaded;

    public void showInterstitial()
    {
        Record("showInterstitial");
        if (!_interstitialLoaded || _network.Play(mustWatch: false, _ => _network.Answer(() => Events.Raise(KidozEvent.InterstitialClose))) is null)
            return;
        _interstitialLoaded = false;
        _network.Answer(() => Events.Raise(KidozEvent.InterstitialOpen));
    }

    public void showRewarded()
    {
        Record("showRewarded");
        var shown = _rewardedLoaded ? _network.Play(mustWatch: true, watched => _network.Answer(() =>
        {
            if (watched)
                Events.Raise(KidozEvent.RewardedDone);
            Events.Raise(KidozEvent.RewardedClose);
        })) : null;
        if (shown is null)
            return;
        _rewardedLoaded = false;
        _network.Answer(() =>
        {
            Events.Raise(KidozEvent.RewardedOpen);
            Events.Raise(KidozEvent.RewardedVideoStarted);
        });
    }

    private void Record(string method, params object[] args) =>
        _calls.Add(method + "(" + string.Join(", ", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture))) + ")");
}
