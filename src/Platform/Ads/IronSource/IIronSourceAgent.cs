namespace Platform.Ads.IronSource;

/// <summary>
/// The outside mediation SDK's agent: privacy metadata, the user segment, start-up, and loading and showing
/// interstitials, rewarded videos and banners. Its answers come as <see cref="Events"/>, on any thread.
/// </summary>
public interface IIronSourceAgent
{
    /// <summary>Where the SDK reports; it may raise them on any thread.</summary>
    IronSourceEvents Events { get; }

    void setMetaData(string key, string value);

    void setConsent(bool consent);

    void setSegment(IronSourceSegment segment);

    void init(string appKey);

    void validateIntegration();

    void launchTestSuite();

    void onApplicationPause(bool paused);

    bool isInterstitialReady();

    void loadInterstitial();

    void showInterstitial(string placementName);

    bool isRewardedVideoAvailable();

    void loadRewardedVideo();

    void showRewardedVideo(string placementName);

    void loadBanner(IronSourceBannerSize size, IronSourceBannerPosition position);

    void displayBanner();

    void hideBanner();
}
