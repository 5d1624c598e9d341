/*
 * Holds no state and raises no events, so calls may come in whatever order, and code that waits
 * for a device id, a referrer or an asynchronous store answer gets none from here.
 */
namespace NuvoKIDS.Tools;

/// <summary>The tools bridge's placeholder for iOS: does nothing and answers defaults.</summary>
public sealed class NuvoToolsIOS : INuvoToolsNativeBridge
{
    public void Init(string eventObjectName)
    {
    }

    public void SetDebugMode(bool enabled)
    {
    }

    public void SetValue(string key, string value)
    {
    }

    /// <summary>
    /// Hands the caller's own default back, even after SetValue with the same key.
    /// </summary>
    public string GetValue(string key, string defaultValue) => defaultValue;

    public void RemoveValue(string key)
    {
    }

    public bool ContainsDataInPackage(string data) => false;

    public void RequestDeviceId()
    {
    }

    public void RequestInstallReferer()
    {
    }

    public void SetProductionAppId(string productionAppId)
    {
    }

    public void SetPlatformName(string platformName)
    {
    }

    public void GetValueAsync(string key, string defaultValue)
    {
    }

    public void SetValueAsync(string key, string value)
    {
    }

    public void RemoveValueAsync(string key)
    {
    }

    public string? GetSharedStoragePath() => null;

    public string encryptAES256(string data) => "";

    public string decryptAES256(string data) => "";

    /// <summary>
    /// Like NuvoToolsAndroid without its bridge object, -1 means no reading, so callers must not
    /// count it as a size.
    /// </summary>
    public int GetCurrentlyUsedMemory() => -1;

    public int GetTotalAvailableMemory() => -1;
}
