/*
 * Hands the debug console one fixed, dated version row, for the base package of the kit itself.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

public sealed class NuvoKidsBasePackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS Base", "2.0.66", new DateTime(2023, 12, 15)),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
