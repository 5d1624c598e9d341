namespace NuvoKIDS.Tools;

/// <summary>One platform's way to the publisher's native tools library.</summary>
public interface INuvoToolsNativeBridge
{
    /// <summary>Starts the native side; its events go to the scene object of this name.</summary>
    void Init(string eventObjectName);

    void SetDebugMode(bool enabled);

    void SetValue(string key, string value);

    string GetValue(string key, string defaultValue);

    void RemoveValue(string key);

    bool ContainsDataInPackage(string data);

    void RequestDeviceId();

    void RequestInstallReferer();

    void SetProductionAppId(string productionAppId);

    void SetPlatformName(string platformName);

    void GetValueAsync(string key, string defaultValue);

    void SetValueAsync(string key, string value);

    void RemoveValueAsync(string key);

    string? GetSharedStoragePath();

    string encryptAES256(string data);

    string decryptAES256(string data);

    int GetCurrentlyUsedMemory();

    int GetTotalAvailableMemory();
}
