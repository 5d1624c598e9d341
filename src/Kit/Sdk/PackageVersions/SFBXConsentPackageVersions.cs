/*
 * Gives the debug console two fixed version rows, a dated one for the kit's package and an undated
 * Android one.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

public sealed class SFBXConsentPackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS SFBXConsent", "1.0.10", new DateTime(2023, 12, 18)),
        new("SFBXConsent Android", "3.1.2"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
