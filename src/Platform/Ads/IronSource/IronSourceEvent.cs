namespace Platform.Ads.IronSource;

/// <summary>The SDK's 25 reports, so a stand-in or a test can raise any of them by name.</summary>
public enum IronSourceEvent
{
    SegmentReceived,
    SdkInitializationCompleted,
    InterstitialReady,
    InterstitialOpened,
    InterstitialClosed,
    InterstitialClicked,
    InterstitialShowFailed,
    InterstitialLoadFailed,
    InterstitialShowSucceeded,
    RewardedVideoReady,
    RewardedVideoOpened,
    RewardedVideoClosed,
    RewardedVideoClicked,
    RewardedVideoRewarded,
    RewardedVideoAvailable,
    RewardedVideoShowFailed,
    RewardedVideoLoadFailed,
    RewardedVideoUnavailable,
    BannerLoaded,
    BannerClicked,
    BannerLoadFailed,
    BannerLeftApplication,
    BannerScreenDismissed,
    BannerScreenPresented,
    ImpressionDataReady,
}
