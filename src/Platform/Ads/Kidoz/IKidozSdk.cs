namespace Platform.Ads.Kidoz;

/// <summary>
/// The outside kids-safe network Kidoz: start-up with the publisher's id and token, and loading and showing
/// interstitials and rewarded videos. Its answers come as <see cref="Events"/>, on any thread.
/// </summary>
public interface IKidozSdk
{
    KidozEvents Events { get; }

    void init(string developerId, string token);

    /// <param name="autoShow">Whether the SDK shows the ad by itself once it loads.</param>
    void loadInterstitialAd(bool autoShow);

    /// <param name="autoShow">Whether the SDK shows the ad by itself once it loads.</param>
    void loadRewardedAd(bool autoShow);

    bool getIsInterstitialLoaded();

    bool getIsRewardedLoaded();

    void showInterstitial();

    void showRewarded();
}
