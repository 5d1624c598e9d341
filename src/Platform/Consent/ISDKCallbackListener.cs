namespace Platform.Consent;

/// <summary>
/// What the consent SDK calls back once a notice was constructed. Both calls arrive on a thread of the SDK, never
/// on the main thread.
/// </summary>
public interface ISDKCallbackListener
{
    /// <summary>The SDK is ready; its notice can be shown.</summary>
    void onReadyOnSuccess();

    /// <summary>The SDK could not start.</summary>
    void onReadyOnError(string error);
}
