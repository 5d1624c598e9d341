namespace Platform.Consent;

/// <summary>
/// The outside consent SDK. Register the listener first, then construct the notice: construction starts the SDK,
/// which later calls <see cref="ISDKCallbackListener.onReadyOnSuccess"/> or
/// <see cref="ISDKCallbackListener.onReadyOnError"/> on a thread of its own (or never).
/// </summary>
public interface IAppConsentSdk
{
    void SetNoticeCallback(ISDKCallbackListener listener);

    ACNotice CreateNotice(string appKey, bool forceGdpr, bool forceTrackingAuthorization);
}
