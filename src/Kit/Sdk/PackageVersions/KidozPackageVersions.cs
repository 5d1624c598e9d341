/*
 * Hands the debug console two fixed version rows, the kit's dated one and the SDK's without a
 * date.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

public sealed class KidozPackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS Kidoz", "2.0.1", new DateTime(2023, 10, 24)),
        new("Kidoz SDK", "8.9.7"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
