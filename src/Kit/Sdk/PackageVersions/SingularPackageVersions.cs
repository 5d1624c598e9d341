/*
 * Hands the debug console three fixed version rows: the kit's dated package, then the plugin and
 * the SDK, both without dates.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

public sealed class SingularPackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS SingularKids", "2.0.4", new DateTime(2023, 10, 23)),
        new("Orbit Singular Plugin", "4.1.1-KIDS"),
        new("Singular SDK", "12.0.6"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
