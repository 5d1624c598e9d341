/*
 * Tells loadBanner which screen edge, top or bottom, takes the banner.
 */
namespace Platform.Ads.IronSource;

public enum IronSourceBannerPosition
{
    Top,
    Bottom,
}
