using Engine.Core;
using Engine.Core.Logging;
using Platform.Desktop.Common;
using Platform.Tools;

namespace Platform.Desktop.Tools;

/// <summary>
/// The tools library on the desktop. Values live in "tools_store.json" beside the preference file (in memory
/// without one); the device id is a random id made once per install (no hardware id is read); the install
/// referrer is the text the app was started with; the ANR watchdog reports a main thread that has not answered
/// for the time-out. Asynchronous store operations run one after another on a worker and every event reaches
/// the receiver through the main thread's queue.
/// </summary>
public sealed class DesktopToolsLibrary : IToolsLibrary, IDisposable
{
    /// <summary>The referrer of an install that was not started with one: an organic install.</summary>
    public const string ORGANIC_REFERRER = "utm_source=desktop&utm_medium=organic";

    private readonly Runtime _runtime;
    private readonly ToolsStoreFile _store;
    private readonly SerialWorker _worker = new();
    private Action<string>? _receiver;
    private AnrWatchdog? _watchdog;

    public DesktopToolsLibrary(Runtime runtime, string? referrer = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        Referrer = string.IsNullOrEmpty(referrer) ? ORGANIC_REFERRER : referrer;
        _store = new ToolsStoreFile(PreferenceFolder.Of(runtime));
    }

    /// <summary>The referrer text this install reports.</summary>
    public string Referrer { get; }

    /// <summary>The store file, or null when the store lives in memory.</summary>
    public string? StorePath => _store.FilePath;

    public bool DebugMode { get; private set; }

    public string ProductionAppId { get; private set; } = "";

    public string PlatformName { get; private set; } = "";

    /// <summary>Makes a desktop tools library the one of <paramref name="runtime"/>.</summary>
    public static DesktopToolsLibrary Install(Runtime runtime, string? referrer = null)
    {
        var library = new DesktopToolsLibrary(runtime, referrer);
        runtime.Services.Set<IToolsLibrary>(library);
        return library;
    }

    public void Init(Action<string> receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        _receiver = receiver;
    }

    public void InitAnrWatchdog(int timeoutMilliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(timeoutMilliseconds);
        _watchdog?.Dispose();
        _watchdog = new AnrWatchdog(_runtime.Time.Clock, _runtime.MainThread, TimeSpan.FromMilliseconds(timeoutMilliseconds), ReportAnr);
    }

    public void SetDebugMode(bool enabled) => DebugMode = enabled;

    public void SetValue(string key, string value)
    {
        Trace("setValue " + key);
        _store.Set(key, value);
    }

    public string GetValue(string key, string defaultValue) =>
        _store.TryGet(key, out var value) && value.Length > 0 ? value : defaultValue;

    public void RemoveValue(string key)
    {
        Trace("removeValue " + key);
        _store.Remove(key);
    }

    /// <summary>The desktop has no other packages to look into.</summary>
    public bool ContainsDataInPackage(string data) => false;

    public void RequestDeviceId() => Run(() => Send(ToolsEvents.Event(ToolsEvents.DEVICE_APP_SET_ID, _store.DeviceId)));

    public void RequestInstallReferer() => Run(() => Send(ToolsEvents.Event(ToolsEvents.INSTALL_REFERER, Referrer)));

    public void SetProductionAppId(string productionAppId) => ProductionAppId = productionAppId ?? "";

    public void SetPlatformName(string platformName) => PlatformName = platformName ?? "";

    public void GetValueAsync(string key, string defaultValue) =>
        Run(() => Send(ToolsEvents.AsyncAnswer(ToolsEvents.OPERATION_GET, key, GetValue(key, defaultValue))));

    public void SetValueAsync(string key, string value) => Run(() =>
    {
        SetValue(key, value);
        Send(ToolsEvents.AsyncAnswer(ToolsEvents.OPERATION_SET, key, value));
    });

    public void RemoveValueAsync(string key) => Run(() =>
    {
        RemoveValue(key);
        Send(ToolsEvents.AsyncAnswer(ToolsEvents.OPERATION_REMOVE, key, null));
    });

    /// <summary>The desktop has no storage shared between apps.</summary>
    public string? GetSharedStoragePath() => null;

    public int GetCurrentlyUsedMemory() => ToMegabytes(_runtime.Application.ProcessMemoryBytes);

    public int GetTotalAvailableMemory() => ToMegabytes(_runtime.Application.SystemMemoryBytes);

    public void Dispose() => _watchdog?.Dispose();

    /// <summary>Waits until every queued operation has answered (tests, shutdown).</summary>
    public Task WhenIdle() => _worker.WhenIdle();

    private static int ToMegabytes(long bytes) => bytes <= 0 ? -1 : (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));

    private void ReportAnr(TimeSpan silent) =>
        Send(ToolsEvents.Event(ToolsEvents.ANR, $"The main thread did not answer for {(long)silent.TotalMilliseconds} ms."));

    // One worker, in call order: answers to one key come back in the order they were asked.
    private void Run(Action operation) => _worker.Enqueue(operation);

    private void Send(string json)
    {
        var receiver = _receiver;
        if (receiver is null || _runtime.IsShutDown)
            return;
        _runtime.MainThread.Post(() => receiver(json));
    }

    private void Trace(string message)
    {
        if (DebugMode)
            Log.Info("DesktopToolsLibrary: " + message);
    }
}
