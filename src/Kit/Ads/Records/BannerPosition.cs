/*
 * Gives the banner's screen edge; TOP is zero, so new AdPreferences start with it.
 */
namespace NuvoKIDS;

public enum BannerPosition
{
    TOP = 0,
    BOTTOM = 1,
}
