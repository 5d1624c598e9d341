using System.Globalization;
using System.Text;
using Platform.Attribution;
using Platform.Desktop.Common;

namespace Platform.Desktop.Attribution;

/// <summary>
/// The attribution SDK on the desktop: nothing leaves the machine; every call is kept as one line in
/// <see cref="Calls"/> (the newest <see cref="MaxCalls"/>) and written to the given log. The key appears only as
/// its last four characters and the secret never.
/// </summary>
public sealed class DesktopSingularSdk : ISingularSdk
{
    public const int MaxCalls = 500;

    private readonly Action<string>? _log;
    private readonly RecentRecords<string> _calls = new(MaxCalls);

    public DesktopSingularSdk(Action<string>? log = null)
    {
        _log = log;
    }

    /// <summary>The newest calls, oldest first, as "operation details".</summary>
    public IReadOnlyList<string> Calls => _calls.ToArray();

    public bool Initialized { get; private set; }

    public bool TrackingStopped { get; private set; }

    public void SetSessionTimeout(int seconds) => Record("session timeout " + seconds.ToString(CultureInfo.InvariantCulture) + " s");

    public bool IsAllTrackingStopped() => TrackingStopped;

    public void StopAllTracking()
    {
        TrackingStopped = true;
        Record("stop all tracking");
    }

    public void ResumeAllTracking()
    {
        TrackingStopped = false;
        Record("resume all tracking");
    }

    public void SetCredentials(string apiKey, string apiSecret) => Record("credentials key …" + KeyTail(apiKey));

    public void LimitDataSharing(bool limit) => Record("limit data sharing " + (limit ? "on" : "off"));

    public void TrackingUnder13() => Record("tracking under 13");

    public void InitializeSingularSDK()
    {
        Initialized = true;
        Record("initialize");
    }

    public void Event(string name) => Record("event " + name);

    public void Event(string name, IReadOnlyList<KeyValuePair<string, string>> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var line = new StringBuilder("event ").Append(name);
        foreach (var (key, value) in arguments)
            line.Append(' ').Append(key).Append('=').Append(value);
        Record(line.ToString());
    }

    public void AdRevenue(SingularAdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var line = new StringBuilder("ad revenue ")
            .Append(data.AdPlatform).Append(' ')
            .Append(data.Revenue.ToString("R", CultureInfo.InvariantCulture)).Append(' ').Append(data.Currency);
        Optional(line, "network", data.NetworkName);
        Optional(line, "unit", data.AdUnitName);
        Optional(line, "type", data.AdType);
        Record(line.ToString());
    }

    /// <summary>The last four characters of a key; a key of four characters or fewer is masked whole.</summary>
    internal static string KeyTail(string? key) =>
        string.IsNullOrEmpty(key) ? "(none)" : key.Length <= 4 ? new string('*', key.Length) : key[^4..];

    private static void Optional(StringBuilder line, string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            line.Append(' ').Append(name).Append('=').Append(value);
    }

    private void Record(string call)
    {
        _calls.Add(call);
        _log?.Invoke("Singular: " + call);
    }
}
