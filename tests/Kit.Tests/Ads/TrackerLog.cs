using System.Text.RegularExpressions;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Kit.Tests.Ads;

/// <summary>What the kit's SDK debug log holds: the ad tracker's calls and a service's own lines, oldest first.</summary>
internal static partial class TrackerLog
{
    /// <summary>The ad tracker's calls as "action type".</summary>
    public static List<string> Calls()
    {
        lock (ContentSDKDebugging.logQueue)
        {
            return [.. ContentSDKDebugging.logQueue
                .Where(r => r.service_name == SDKDebug.ServiceName.StatsTracker)
                .Reverse()
                .Select(r => TrackerUrl().Match(r.message))
                .Select(m => m.Groups[1].Value + " " + m.Groups[2].Value)];
        }
    }

    /// <summary>The ad tracker's whole URLs.</summary>
    public static List<string> Urls()
    {
        lock (ContentSDKDebugging.logQueue)
            return [.. ContentSDKDebugging.logQueue.Where(r => r.service_name == SDKDebug.ServiceName.StatsTracker).Reverse().Select(r => r.message)];
    }

    public static List<string> Lines(SDKDebug.ServiceName service)
    {
        lock (ContentSDKDebugging.logQueue)
            return [.. ContentSDKDebugging.logQueue.Where(r => r.service_name == service).Reverse().Select(r => r.message)];
    }

    [GeneratedRegex("action=([a-z]+).*ad_type=([a-z_]+)")]
    private static partial Regex TrackerUrl();
}
