/*
 * Lists the banner sizes; SMALL is zero, so new AdPreferences start with it.
 */
namespace NuvoKIDS;

public enum BannerSize
{
    SMALL = 0,
    LARGE = 1,
    SMART = 2,
}
