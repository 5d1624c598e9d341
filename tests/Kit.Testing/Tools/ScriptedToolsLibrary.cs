using Engine.Core;
using Platform.Tools;

namespace Kit.Testing.Tools;

/// <summary>
/// A tools library for tests: values in a dictionary, every call recorded in order, scripted device id,
/// referrer and memory figures. Events go to the receiver through the main thread's queue, or wait in
/// <see cref="Held"/> while <see cref="HoldEvents"/> is set, until the test releases or drops them.
/// </summary>
public sealed class ScriptedToolsLibrary(Runtime runtime) : IToolsLibrary
{
    private readonly List<string> _held = [];
    private Action<string>? _receiver;

    /// <summary>Stored values by key, as the kit sent them.</summary>
    public Dictionary<string, string> Values { get; } = [];

    /// <summary>The calls in order: the method name, then its arguments, separated by spaces.</summary>
    public List<string> Calls { get; } = [];

    public string DeviceId { get; set; } = "scripted-device-id";

    public string? Referrer { get; set; } = "utm_source=google-play&utm_medium=organic";

    public int UsedMemory { get; set; } = 100;

    public int TotalMemory { get; set; } = 4000;

    public int AnrTimeout { get; private set; }

    /// <summary>While set, events wait in <see cref="Held"/>.</summary>
    public bool HoldEvents { get; set; }

    public IReadOnlyList<string> Held => _held;

    /// <summary>Sends every held event, in order.</summary>
    public void Release()
    {
        var events = _held.ToArray();
        _held.Clear();
        foreach (var json in events)
            Post(json);
    }

    public void DropHeld() => _held.Clear();

    /// <summary>Sends an event text as the native side would.</summary>
    public void Send(string json)
    {
        if (HoldEvents)
            _held.Add(json);
        else
            Post(json);
    }

    public void Init(Action<string> receiver)
    {
        _receiver = receiver;
        Calls.Add("init");
    }

    public void InitAnrWatchdog(int timeoutMilliseconds)
    {
        AnrTimeout = timeoutMilliseconds;
        Calls.Add("initAnrWatchdog " + timeoutMilliseconds);
    }

    public void SetDebugMode(bool enabled) => Calls.Add("setDebugMode " + enabled);

    public void SetValue(string key, string value)
    {
        Calls.Add("setValue " + key + " " + value);
        Values[key] = value;
    }

    public string GetValue(string key, string defaultValue)
    {
        Calls.Add("getValue " + key + " " + defaultValue);
        return Values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void RemoveValue(string key)
    {
        Calls.Add("removeValue " + key);
        Values.Remove(key);
    }

    public bool ContainsDataInPackage(string data)
    {
        Calls.Add("containsDataInPackage " + data);
        return false;
    }

    public void RequestDeviceId()
    {
        Calls.Add("requestDeviceId");
        Send(ToolsEvents.Event(ToolsEvents.DEVICE_APP_SET_ID, DeviceId));
    }

    public void RequestInstallReferer()
    {
        Calls.Add("requestInstallReferer");
        Send(ToolsEvents.Event(ToolsEvents.INSTALL_REFERER, Referrer));
    }

    public void SetProductionAppId(string productionAppId) => Calls.Add("setProductionAppId " + productionAppId);

    public void SetPlatformName(string platformName) => Calls.Add("setPlatformName " + platformName);

    public void GetValueAsync(string key, string defaultValue)
    {
        Calls.Add("getValueAsync " + key);
        Send(ToolsEvents.AsyncAnswer(ToolsEvents.OPERATION_GET, key, Values.TryGetValue(key, out var value) ? value : defaultValue));
    }

    public void SetValueAsync(string key, string value)
    {
        Calls.Add("setValueAsync " + key);
        Values[key] = value;
        Send(ToolsEvents.AsyncAnswer(ToolsEvents.OPERATION_SET, key, value));
    }

    public void RemoveValueAsync(string key)
    {
        Calls.Add("removeValueAsync " + key);
        Values.Remove(key);
        Send(ToolsEvents.AsyncAnswer(ToolsEvents.OPERATION_REMOVE, key, null));
    }

    public string? GetSharedStoragePath() => null;

    public int GetCurrentlyUsedMemory() => UsedMemory;

    public int GetTotalAvailableMemory() => TotalMemory;

    private void Post(string json)
    {
        var receiver = _receiver;
        if (receiver is not null)
            runtime.MainThread.Post(() => receiver(json));
    }
}
