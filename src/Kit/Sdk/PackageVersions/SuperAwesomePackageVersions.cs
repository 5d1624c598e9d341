/*
 * Hands the debug console three fixed version rows: the kit's dated package, then one undated SDK
 * row for each of two targets.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

public sealed class SuperAwesomePackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS SuperAwesome", "2.0.2", new DateTime(2023, 10, 24)),
        new("SuperAwesome (Orbit) SDK", "9.1.0"),
        new("SuperAwesome (Android) SDK", "9.1.0"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
