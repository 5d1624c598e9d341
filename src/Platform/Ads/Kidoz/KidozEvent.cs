namespace Platform.Ads.Kidoz;

/// <summary>The SDK's 12 reports, so a stand-in or a test can raise any of them by name.</summary>
public enum KidozEvent
{
    InterstitialOpen,
    InterstitialClose,
    InterstitialReady,
    InterstitialLoadFail,
    InterstitialNoOffers,
    RewardedDone,
    RewardedVideoStarted,
    RewardedOpen,
    RewardedClose,
    RewardedReady,
    RewardedLoadFail,
    RewardedNoOffers,
}
