/*
 * Keeps no state, so the calls work in whatever order they come, with or without Init. The two
 * requests bypass the event object's name and raise their event straight on NuvoTools.instance,
 * before the call returns.
 */
namespace NuvoKIDS.Tools;

/// <summary>
/// The tools bridge where there is no native library: stores nothing, answers defaults, and answers the
/// device id and referrer requests at once with fixed texts.
/// </summary>
public sealed class NuvoToolsDummy : INuvoToolsNativeBridge
{
    public const string DEVICE_ID = "Editor";
    public const string REFERRER = "utm_source=google-play&utm_medium=organic";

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
    /// Empty whatever defaultValue holds, even after SetValue with the same key.
    /// </summary>
    public string GetValue(string key, string defaultValue) => "";

    public void RemoveValue(string key)
    {
    }

    public bool ContainsDataInPackage(string data) => false;

    /// <summary>
    /// Without a NuvoTools.instance the answer is dropped, not kept for later.
    /// </summary>
    public void RequestDeviceId() => NuvoTools.instance?.TryInvokeEvent(NuvoTools.EVENT_ON_RECEIVED_DEVICE_APP_SET_ID, DEVICE_ID);

    public void RequestInstallReferer() => NuvoTools.instance?.TryInvokeEvent(NuvoTools.EVENT_ON_RECEIVED_INSTALL_REFERER, REFERRER);

    public void SetProductionAppId(string productionAppId)
    {
    }

    public void SetPlatformName(string platformName)
    {
    }

    /// <summary>
    /// Raises no event, so a caller that waits for the answer gets none.
    /// </summary>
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
    /// Managed heap only, read without forcing a collection; whole units of 1,048,576 bytes,
    /// rounded down, so 10,485,759 bytes give 9.
    /// </summary>
    public int GetCurrentlyUsedMemory() => (int)(GC.GetTotalMemory(false) / (1024 * 1024));

    /// <summary>
    /// Divides as a long before the cast: 17,179,869,184 bytes would not fit an int, but 16384
    /// does.
    /// </summary>
    public int GetTotalAvailableMemory() => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
