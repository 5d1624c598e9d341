/*
 * Hands the debug console three fixed version rows: the kit's dated package, then two library
 * coordinates that carry the same version.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

public sealed class SoomlaPackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS Soomla", "2.0.1", new DateTime(2023, 10, 16)),
        new("com.ironsource:adqualitysdk", "7.14.2"),
        new("com.ironsource.orbit:adqualitysdk", "7.14.2"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
