using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

/// <summary>
/// The kit's debug log: services register by name and write time-stamped records that the debug console shows
/// per service. A service is in test mode while its saved switch "SDKDebugging_" + name + "_enabled" is 1.
/// </summary>
public static class SDKDebug
{
    /// <summary>How many records are kept while no console takes them; older ones are dropped.</summary>
    public const int MAX_RECORDS = 1000;

    /// <summary>The services of the debug log; the names build the saved switch keys.</summary>
    public enum ServiceName
    {
        NuvoAds = 0,
        Chartboost = 1,
        SuperAwesome = 2,
        Kidoz = 3,
        IronSourceMediation = 4,
        AdMobMediation = 5,
        StatsTracker = 6,
        HuaweiAds = 7,
        NuvoTools = 9,
        OrbitMediation = 11,
        IronSourceAnalytics = 12,
        DeepLinking = 13,
        ZovirazMediation = 14,
        OrbitAnalytics = 15,
        Mintegral = 16,
        OdeeoPlayOn = 17,
        Playwire = 18,
        DovoRevur = 19,
        Adverty = 20,
    }

    public static void InitDebugService(ServiceName _service_name) => ContentSDKDebugging.InitDebugService(_service_name);

    /// <summary>Adds a record with the local time now at the front of the console's list (newest first); any thread.</summary>
    public static void Log(ServiceName _service_name, string _message)
    {
        var record = new SDKLog(_service_name, _message, Engine.Core.Runtime.Current.Time.Now);
        var queue = ContentSDKDebugging.logQueue;
        lock (queue)
        {
            queue.Insert(0, record);
            if (queue.Count > MAX_RECORDS)
                queue.RemoveRange(MAX_RECORDS, queue.Count - MAX_RECORDS);
        }
    }

    public static bool IsServiceInTestMode(ServiceName _service_name) =>
        SavedData.GetInt(TestModeKey(_service_name), 0) == 1;

    /// <summary>"SDKDebugging_" + the service's name + "_enabled".</summary>
    public static string TestModeKey(ServiceName _service_name) => "SDKDebugging_" + _service_name + "_enabled";
}
