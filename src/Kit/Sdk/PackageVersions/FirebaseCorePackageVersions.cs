/*
 * Passes a fixed list of version rows to the debug console: the kit's own dated row, the SDK, then
 * the Android libraries under their Maven coordinates.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

public sealed class FirebaseCorePackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS Firebase", "2.0.2", new DateTime(2023, 10, 13)),
        new("Google Firebase Orbit SDK", "11.5.0"),
        new("com.google.firebase:firebase-analytics", "21.3.0"),
        new("com.google.firebase:firebase-common", "20.3.3"),
        new("com.google.android.gms:play-services-base", "18.2.0"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
