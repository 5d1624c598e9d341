namespace Platform.Ads.SuperAwesome;

/// <summary>The outside kids-safe network SuperAwesome: start-up and its two full-screen formats.</summary>
public interface ISuperAwesomeSdk
{
    void initSDK(bool loggingEnabled);

    ISuperAwesomeFormat Interstitial { get; }

    ISuperAwesomeFormat Video { get; }
}
