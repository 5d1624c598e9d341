using Engine.Core.Objects;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The debug console's SDK Debugging tab. Its statics exist before any tab does: the debug-log records (newest
/// first) and the registered services, which the tab turns into switch rows when it is created. Both lists are
/// their own locks.
/// </summary>
public sealed class ContentSDKDebugging : Component
{
    /// <summary>The tab, once created; none before.</summary>
    public static ContentSDKDebugging? instance;

    /// <summary>The kit's debug-log records, newest first.</summary>
    public static readonly List<SDKLog> logQueue = [];

    /// <summary>The registered services, in order of registration, duplicates kept.</summary>
    public static readonly List<SDKDebug.ServiceName> activated_debug_services = [];

    public static void InitDebugService(SDKDebug.ServiceName _service_name)
    {
        lock (activated_debug_services)
            activated_debug_services.Add(_service_name);
    }

    internal static void Reset()
    {
        instance = null;
        lock (logQueue)
            logQueue.Clear();
        lock (activated_debug_services)
            activated_debug_services.Clear();
    }
}
