using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing.Gui;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The debug console's SDK Debugging tab: one switch per registered service of the kit's debug log, which
/// puts the service in test mode and shows its records. Its statics exist before any tab does: the
/// debug-log records (newest first) and the registered services, which the tab turns into switch rows when
/// it is created. Both lists are their own locks.
/// </summary>
public sealed class ContentSDKDebugging : Component, IConsoleTab
{
    /// <summary>The tab, once created; none before.</summary>
    public static ContentSDKDebugging? instance;

    /// <summary>The kit's debug-log records, newest first.</summary>
    public static readonly List<SDKLog> logQueue = [];

    /// <summary>The registered services, in order of registration, duplicates kept.</summary>
    public static readonly List<SDKDebug.ServiceName> activated_debug_services = [];

    /// <summary>The tab's switch rows, in order.</summary>
    public readonly List<SDKDebuggingEntry> tList = [];

    /// <summary>Registers a service; when the tab exists its switch row is added now.</summary>
    public static void InitDebugService(SDKDebug.ServiceName _service_name)
    {
        lock (activated_debug_services)
            activated_debug_services.Add(_service_name);
        if (instance.IsAlive())
            instance.InitDebugEntry(_service_name);
    }

    /// <summary>Called once by the console: the first tab takes charge and builds its rows; a later one removes itself.</summary>
    public void Init()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy();
            return;
        }
        instance = this;
        GenerateEntries();
    }

    public void GenerateEntries()
    {
        SDKDebug.ServiceName[] services;
        lock (activated_debug_services)
            services = [.. activated_debug_services];
        foreach (var service in services)
            InitDebugEntry(service);
    }

    public void InitDebugEntry(SDKDebug.ServiceName _service)
    {
        var entry = new SDKDebuggingEntry { id = tList.Count + 1 };
        entry.Init(_service);
        tList.Add(entry);
    }

    public void DrawTab(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (gui.BeginScrollChild("services", Vector2.Zero))
        {
            for (var i = 0; i < tList.Count; i++)
                tList[i].Draw(gui);
        }
        gui.EndScrollChild();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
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
