using Engine.Core;
using Engine.Services.JavaInterop;
using Platform.Tools;

namespace NuvoKIDS.Tools;

/// <summary>
/// The tools bridge on the desktop: forwards to the engine's tools library and hands its events, which it
/// delivers on the main thread, to the event object as the named message "OnReceiveNativeEvent".
/// </summary>
public sealed class NuvoToolsDesktop(IToolsLibrary library) : INuvoToolsNativeBridge
{
    private string _eventObjectName = "";

    public IToolsLibrary Library => library;

    public void Init(string eventObjectName)
    {
        _eventObjectName = eventObjectName;
        library.Init(Deliver);
        library.InitAnrWatchdog(NuvoToolsAndroid.WATCHDOG_TIMEOUT);
    }

    public void SetDebugMode(bool enabled) => library.SetDebugMode(enabled);

    public void SetValue(string key, string value) => library.SetValue(key, value);

    public string GetValue(string key, string defaultValue)
    {
        var value = library.GetValue(key, defaultValue);
        return string.IsNullOrEmpty(value) ? defaultValue : value;
    }

    public void RemoveValue(string key) => library.RemoveValue(key);

    public bool ContainsDataInPackage(string data) => library.ContainsDataInPackage(data);

    public void RequestDeviceId() => library.RequestDeviceId();

    public void RequestInstallReferer() => library.RequestInstallReferer();

    public void SetProductionAppId(string productionAppId) => library.SetProductionAppId(productionAppId);

    public void SetPlatformName(string platformName) => library.SetPlatformName(platformName);

    public void GetValueAsync(string key, string defaultValue) => library.GetValueAsync(key, defaultValue);

    public void SetValueAsync(string key, string value) => library.SetValueAsync(key, value);

    public void RemoveValueAsync(string key) => library.RemoveValueAsync(key);

    public string? GetSharedStoragePath() => library.GetSharedStoragePath();

    public string encryptAES256(string data) => "";

    public string decryptAES256(string data) => "";

    public int GetCurrentlyUsedMemory() => library.GetCurrentlyUsedMemory();

    public int GetTotalAvailableMemory() => library.GetTotalAvailableMemory();

    // The named message to the event object, through the engine's router (the library is on the main thread already).
    private void Deliver(string json)
    {
        if (Runtime.CurrentOrNull is { IsShutDown: false } runtime)
            NativeMessageRouter.Of(runtime).Deliver(_eventObjectName, nameof(NuvoTools.OnReceiveNativeEvent), json);
    }
}
