namespace Platform.Tools;

/// <summary>
/// The publisher's native tools library: a key/value store (synchronous and asynchronous), the device's app-set
/// id, the install referrer, an ANR watchdog and memory figures. Answers and reports come back as event texts,
/// JSON objects {"key": ..., "value": ...}, handed to the receiver given to <see cref="Init"/> on the main
/// thread. Keys and values reach the library already enciphered; it stores them as given.
/// </summary>
public interface IToolsLibrary
{
    /// <summary>Starts the library; later events go to <paramref name="receiver"/>, on the main thread.</summary>
    void Init(Action<string> receiver);

    /// <summary>Reports "receivedANR" when the main thread has not answered for this long.</summary>
    void InitAnrWatchdog(int timeoutMilliseconds);

    void SetDebugMode(bool enabled);

    void SetValue(string key, string value);

    /// <summary>The stored value, or <paramref name="defaultValue"/> when nothing is stored under the key.</summary>
    string GetValue(string key, string defaultValue);

    void RemoveValue(string key);

    bool ContainsDataInPackage(string data);

    /// <summary>Answers with the event "receivedDeviceAppSetId".</summary>
    void RequestDeviceId();

    /// <summary>Answers with the event "receivedInstallReferer" and the raw referrer text.</summary>
    void RequestInstallReferer();

    void SetProductionAppId(string productionAppId);

    void SetPlatformName(string platformName);

    /// <summary>Answers with "receivedAsyncValue": operation "get", the key and the value (the default when none).</summary>
    void GetValueAsync(string key, string defaultValue);

    /// <summary>Answers with "receivedAsyncValue": operation "set" and the key.</summary>
    void SetValueAsync(string key, string value);

    /// <summary>Answers with "receivedAsyncValue": operation "remove" and the key.</summary>
    void RemoveValueAsync(string key);

    /// <summary>The folder shared with the publisher's other apps, or null.</summary>
    string? GetSharedStoragePath();

    /// <summary>Memory the app uses, in whole megabytes; -1 when unknown.</summary>
    int GetCurrentlyUsedMemory();

    /// <summary>Memory of the device, in whole megabytes; -1 when unknown.</summary>
    int GetTotalAvailableMemory();
}
