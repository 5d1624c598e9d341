using Engine.Services.JavaInterop;

namespace NuvoKIDS.Tools;

/// <summary>
/// The tools bridge on Android: the Java bridge object that the bridge class's "getInstance" returns, called
/// with the current activity. Without the bridge object or the activity every call but the start-up degrades:
/// reads answer the default, false or -1, the rest does nothing. The native side answers through named messages
/// to the event object.
/// </summary>
public sealed class NuvoToolsAndroid(IJavaInterop java) : INuvoToolsNativeBridge
{
    /// <summary>Milliseconds without a main-thread answer before the native watchdog reports an ANR.</summary>
    public const int WATCHDOG_TIMEOUT = 3000;

    public IJavaObject? activity;
    public IJavaObject? context;
    public IJavaObject? nativeBridge;

    private bool Ready => nativeBridge is not null && activity is not null;

    public void Init(string eventObjectName)
    {
        if (nativeBridge is null)
        {
            activity = java.FindClass(Utils.ORBIT_ACTIVITY_CLASS)?.GetStatic<IJavaObject>(Utils.CURRENT_ACTIVITY_FIELD);
            context = activity?.Call<IJavaObject>("getApplicationContext");
            nativeBridge = java.FindClass(Utils.ANDROID_NATIVE_BRIDGE_CLASS)?.CallStatic<IJavaObject>("getInstance", activity);
            nativeBridge?.Call("setEventObjectName", eventObjectName);
        }
        nativeBridge?.Call("init", activity, context);
        nativeBridge?.Call("initAnrWatchdog", WATCHDOG_TIMEOUT);
    }

    public void SetDebugMode(bool enabled) => Call("setDebugMode", enabled);

    public void SetValue(string key, string value) => Call("setValue", key, value);

    public string GetValue(string key, string defaultValue)
    {
        var value = Ready ? nativeBridge!.Call<string>("getValue", key, defaultValue) : null;
        return string.IsNullOrEmpty(value) ? defaultValue : value;
    }

    public void RemoveValue(string key) => Call("removeValue", key);

    public bool ContainsDataInPackage(string data) => Ready && nativeBridge!.Call<bool>("containsDataInPackage", data);

    public void RequestDeviceId() => Call("requestDeviceId");

    public void RequestInstallReferer() => Call("requestInstallReferer");

    public void SetProductionAppId(string productionAppId) => Call("setProductionAppId", productionAppId);

    public void SetPlatformName(string platformName) => Call("setPlatformName", platformName);

    public void GetValueAsync(string key, string defaultValue) => Call("getValueAsync", key, defaultValue);

    public void SetValueAsync(string key, string value) => Call("setValueAsync", key, value);

    public void RemoveValueAsync(string key) => Call("removeValueAsync", key);

    public string? GetSharedStoragePath() => null;

    public string encryptAES256(string data) => "";

    public string decryptAES256(string data) => "";

    public int GetCurrentlyUsedMemory() => Ready ? nativeBridge!.Call<int>("getCurrentlyUsedMemory") : -1;

    public int GetTotalAvailableMemory() => Ready ? nativeBridge!.Call<int>("getTotalAvailableMemory") : -1;

    private void Call(string method, params object?[] args)
    {
        if (Ready)
            nativeBridge!.Call(method, args);
    }
}
