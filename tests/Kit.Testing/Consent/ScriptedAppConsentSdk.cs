using Platform.Consent;
using Platform.Threading;

namespace Kit.Testing.Consent;

/// <summary>
/// A consent SDK for tests: records every call and calls the listener back only when told, always on a thread of
/// its own. <see cref="ReadyDuringCreate"/> makes the SDK report before <see cref="CreateNotice"/> returns.
/// </summary>
public sealed class ScriptedAppConsentSdk : IAppConsentSdk
{
    private readonly List<(string AppKey, bool ForceGdpr, bool ForceTrackingAuthorization)> _created = [];
    private int _noticeShown;
    private int _settingsShown;

    /// <summary>When set, <see cref="CreateNotice"/> reports ready on a foreign thread before it returns.</summary>
    public bool ReadyDuringCreate { get; set; }

    /// <summary>What <see cref="ACNotice.consentGiven"/> answers.</summary>
    public bool ConsentGiven { get; set; }

    public ISDKCallbackListener? Listener { get; private set; }

    /// <summary>True when a listener was registered before the first notice was made.</summary>
    public bool ListenerSetBeforeNotice { get; private set; }

    public IReadOnlyList<(string AppKey, bool ForceGdpr, bool ForceTrackingAuthorization)> Created => _created;

    public int NoticeShown => Volatile.Read(ref _noticeShown);

    public int SettingsShown => Volatile.Read(ref _settingsShown);

    /// <summary>The managed thread id of the last callback.</summary>
    public int CallbackThreadId { get; private set; }

    public void SetNoticeCallback(ISDKCallbackListener listener) => Listener = listener;

    public ACNotice CreateNotice(string appKey, bool forceGdpr, bool forceTrackingAuthorization)
    {
        if (_created.Count == 0)
            ListenerSetBeforeNotice = Listener is not null;
        _created.Add((appKey, forceGdpr, forceTrackingAuthorization));
        if (ReadyDuringCreate)
            RaiseReady();
        return new Notice(this);
    }

    /// <summary>Calls <see cref="ISDKCallbackListener.onReadyOnSuccess"/> on a foreign thread; returns after it ran.</summary>
    public void RaiseReady() => Raise(l => l.onReadyOnSuccess());

    public void RaiseError(string error) => Raise(l => l.onReadyOnError(error));

    private void Raise(Action<ISDKCallbackListener> call)
    {
        var listener = Listener ?? throw new InvalidOperationException("No listener was registered.");
        CallbackThreadId = ForeignThread.Run(() => call(listener));
    }

    private sealed class Notice(ScriptedAppConsentSdk sdk) : ACNotice
    {
        public override void showNotice() => Interlocked.Increment(ref sdk._noticeShown);

        public override void showSettings() => Interlocked.Increment(ref sdk._settingsShown);

        public override bool consentGiven() => sdk.ConsentGiven;
    }
}
