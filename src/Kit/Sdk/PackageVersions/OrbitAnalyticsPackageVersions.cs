/*
 * Gives the debug console two fixed version rows: the kit's dated package and the analytics
 * package it names.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

public sealed class OrbitAnalyticsPackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS OrbitAnalytics", "2.0.3", new DateTime(2023, 10, 11)),
        new("com.orbit.services.analytics", "4.0.1"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
