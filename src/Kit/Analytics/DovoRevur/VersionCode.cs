using System.Globalization;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// The app's version as the telemetry's version code: "1.4.27" gives 1004027, a single number above 1,000,000 is
/// taken as it is, and anything else gives 0. A part that is not a number, a minor or patch part over 999, and a
/// code too large for an int give 0 with an error line, never an exception.
/// </summary>
public static class VersionCode
{
    public const int PLAIN_CODE_FLOOR = 1_000_000;

    public static int Parse(string? version)
    {
        var parts = (version ?? "").Split('.');
        if (TryPart(parts[0], out var first) && first > PLAIN_CODE_FLOOR)
            return first;
        if (parts.Length != 3)
            return 0;
        if (!TryPart(parts[0], out var major) || !TryPart(parts[1], out var minor) || !TryPart(parts[2], out var patch)
            || minor > 999 || patch > 999)
            return Reject(version!);
        var code = major * 1_000_000L + minor * 1_000L + patch;
        return code > int.MaxValue ? Reject(version!) : (int)code;
    }

    private static bool TryPart(string part, out int value) =>
        int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static int Reject(string version)
    {
        DovoRevurLog.LogError("DovoRevurWrapper::GetVersionCode(string) - not a version code: " + version);
        return 0;
    }
}
