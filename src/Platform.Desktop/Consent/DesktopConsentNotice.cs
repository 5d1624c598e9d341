using Engine.Core;
using Engine.Core.Objects;
using Platform.Consent;

namespace Platform.Desktop.Consent;

/// <summary>
/// The desktop notice: <see cref="showNotice"/> opens the panel unless the user already answered;
/// <see cref="showSettings"/> opens it always. Either may be called from any thread; the panel is made on the
/// main thread.
/// </summary>
public sealed class DesktopConsentNotice : ACNotice
{
    private readonly Runtime _runtime;
    private volatile int _answer;

    internal DesktopConsentNotice(Runtime runtime)
    {
        _runtime = runtime;
        _answer = runtime.Preferences.HasKey(DesktopAppConsentSdk.ANSWER_KEY)
            ? runtime.Preferences.GetInt(DesktopAppConsentSdk.ANSWER_KEY)
            : -1;
    }

    /// <summary>The open panel, or null.</summary>
    public ConsentNoticePanel? Panel { get; private set; }

    public override void showNotice()
    {
        if (_answer < 0)
            _runtime.MainThread.Post(Open);
    }

    public override void showSettings() => _runtime.MainThread.Post(Open);

    public override bool consentGiven() => _answer == 1;

    internal void Answer(bool accepted)
    {
        _answer = accepted ? 1 : 0;
        _runtime.Preferences.SetInt(DesktopAppConsentSdk.ANSWER_KEY, _answer);
        _runtime.Preferences.Save();
        Panel = null;
    }

    private void Open()
    {
        if (Panel.IsAlive())
            return;
        var panelObject = new SceneObject("ConsentNotice");
        panelObject.KeepAcrossLoads();
        using (_runtime.BeginConstruction())
        {
            Panel = panelObject.AddComponent<ConsentNoticePanel>();
            Panel.notice = this;
        }
    }
}
