/*
 * Passes a fixed list of name and version rows to the debug console; the kit's own row carries a
 * date too.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

public sealed class FirebaseAnalyticsPackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS FirebaseAnalytics", "2.0.4", new DateTime(2023, 10, 23)),
        new("Firebase Analytics Orbit SDK", "11.5.0"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
