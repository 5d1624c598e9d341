/*
 * Holds the package's version in one list, which feeds both the debug console and the major and
 * minor numbers the wrapper stores while accepting a configuration.
 */
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS.NuvoPulse;

/// <summary>The telemetry package's version record for the debug console.</summary>
public sealed class DovoRevurPackageVersions : IOnPackageVersionAdd
{
    public static readonly List<PackageVersion> packageVersions =
    [
        new("NuvoKIDS DovoRevur", "2.0.14", new DateTime(2023, 12, 14)),
    ];

    public static int GetMajorVersion() => VersionPart(0);

    public static int GetMinorVersion() => VersionPart(1);

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);

    /// <summary>
    /// Splits at the dots: "2.0.14" gives 2 for index 0; a missing or non-numeric part gives 0.
    /// </summary>
    private static int VersionPart(int index)
    {
        var parts = packageVersions[0].version.Split('.');
        return parts.Length > index && TelemetryFormat.TryParseInt(parts[index], out var value) ? value : 0;
    }
}
