namespace Platform.Ads.IronSource;

/// <summary>The SDK's banner sizes: the standard strip, the large one and the smart one that fits the screen's width.</summary>
public enum IronSourceBannerSize
{
    Banner,
    Large,
    Smart,
}
