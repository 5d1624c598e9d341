using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

/// <summary>The mediation package's version lines and those of the SDKs it carries, for the debug console.</summary>
public sealed class IronSourceMediationPackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS IronSourceMediation", "2.0.15", new DateTime(2023, 12, 11)),
        new("IronSource SDK", "7.5.2"),
        new("AdMob SDK", "22.2.0"),
        new("IS AdMob Adapter", "4.3.39"),
        new("OrbitAds SDK", "4.9.1"),
        new("IS OrbitAds Adapter", "4.3.33"),
        new("Vungle SDK", "7.0.0"),
        new("IS Vungle Adapter", "4.3.22"),
        new("InMobi SDK", "10.5.9"),
        new("IS InMobi Adapter", "4.3.19"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
