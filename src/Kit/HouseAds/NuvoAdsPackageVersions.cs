/*
 * Hands a fixed list of package names and versions to the debug console when OnPackageVersionAdd
 * is called; a date is given for the first entry only.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS.Ads;

/// <summary>The house-ad package's version lines for the debug console.</summary>
public sealed class NuvoAdsPackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS NuvoAds", "2.0.10", new DateTime(2023, 11, 17)),
        new("Google Exoplayer SDK", "2.12.1"),
        new("Android GIF Drawable", "1.2.24"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
