using Engine.Core;
using Platform.Consent;

namespace Platform.Desktop.Consent;

/// <summary>
/// The consent SDK on the desktop: constructing a notice reports ready after <see cref="ReadyDelay"/> on a worker
/// thread; the notice is a panel in the window with accept and decline, and the answer is kept in the
/// preference store, so a user who answered is not asked again.
/// </summary>
public sealed class DesktopAppConsentSdk : IAppConsentSdk
{
    /// <summary>Preference key of the stored answer: 1 accepted, 0 declined.</summary>
    public const string ANSWER_KEY = "desktop_consent_answer";

    private readonly Runtime _runtime;
    private ISDKCallbackListener? _listener;

    public DesktopAppConsentSdk(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
    }

    public TimeSpan ReadyDelay { get; init; } = TimeSpan.FromMilliseconds(300);

    /// <summary>Makes this stand-in the consent SDK of <paramref name="runtime"/>.</summary>
    public static DesktopAppConsentSdk Install(Runtime runtime)
    {
        var sdk = new DesktopAppConsentSdk(runtime);
        runtime.Services.Set<IAppConsentSdk>(sdk);
        return sdk;
    }

    public void SetNoticeCallback(ISDKCallbackListener listener) => _listener = listener;

    public ACNotice CreateNotice(string appKey, bool forceGdpr, bool forceTrackingAuthorization)
    {
        var notice = new DesktopConsentNotice(_runtime);
        var listener = _listener;
        if (listener is not null)
            _ = ReportReadyAsync(listener);
        return notice;
    }

    private async Task ReportReadyAsync(ISDKCallbackListener listener)
    {
        await _runtime.Time.Delay(ReadyDelay).ConfigureAwait(false);
        await Task.Run(listener.onReadyOnSuccess).ConfigureAwait(false);
    }
}
