/*
 * Takes the desktop consent SDK through its notice: the ready callback, the panel, the answer and
 * its storage. The constructor starts a headless engine on an in-memory preference store, installs
 * the SDK and registers a recording listener. Showing a notice and answering it take effect in the
 * engine's frames, so the tests step the host between an action and its check.
 */
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Media.Input;
using Engine.Services.Preferences;
using Engine.Testing;
using Platform.Consent;
using Platform.Desktop.Consent;

namespace Platform.Desktop.Tests.Consent;

public sealed class DesktopAppConsentSdkTests : IDisposable
{
    private readonly MemoryPreferenceStore _preferences = new();
    private readonly HeadlessHost _host;
    private readonly DesktopAppConsentSdk _sdk;
    private readonly RecordingListener _listener = new();

    public DesktopAppConsentSdkTests()
    {
        _host = new HeadlessHost(preferences: _preferences);
        _host.Runtime.Start();
        _sdk = DesktopAppConsentSdk.Install(_host.Runtime);
        _sdk.SetNoticeCallback(_listener);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Searches the scene anew on each read, so it is null before the panel is built and again
    /// after it has been removed.
    /// </summary>
    private static ConsentNoticePanel? Panel => SceneObject.Find("ConsentNotice")?.GetComponent<ConsentNoticePanel>();

    [Fact]
    public void A_new_notice_reports_ready_after_the_delay_on_a_worker_thread()
    {
        _sdk.CreateNotice("key", forceGdpr: true, forceTrackingAuthorization: false);
        // The two runs bracket the delay: nothing at 0.25 s of engine time, ready by 0.35 s. The
        // callback comes from another thread, so the test then waits for it in real time.
        _host.RunSeconds(0.25f);
        Assert.False(_listener.Ready.IsSet);
        _host.RunSeconds(0.1f);

        Assert.True(_listener.Ready.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, _listener.ThreadId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_notice_opens_a_panel_whose_answer_is_kept(bool accept)
    {
        var notice = _sdk.CreateNotice("key", true, false);

        notice.showNotice();
        Assert.Null(Panel);
        _host.Step();
        var panel = Assert.IsType<ConsentNoticePanel>(Panel);
        Assert.True(panel.AcceptRect.X > panel.DeclineRect.X);
        _host.Step();
        Assert.Equal(16, DrawingSystem.Of(_host.Runtime).List.Overlay.Vertices.Count);
        if (accept)
            panel.Accept();
        else
            panel.Decline();
        _host.Step();

        Assert.Null(Panel);
        Assert.Equal(accept, notice.consentGiven());
        // The default of -1 tells a stored refusal, 0, from an answer that was never written.
        Assert.Equal(accept ? 1 : 0, _preferences.GetInt(DesktopAppConsentSdk.ANSWER_KEY, -1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_on_a_button_answers_the_notice(bool accept)
    {
        var notice = _sdk.CreateNotice("key", true, false);
        notice.showNotice();
        _host.Step();
        var panel = Assert.IsType<ConsentNoticePanel>(Panel);
        var queue = InputSystem.Of(_host.Runtime).Queue;

        // The panel's centre lies on neither button, so this click must leave the notice open. The
        // frames that follow let the queued click be handled.
        queue.Click(panel.PanelRect.Center);
        _host.RunFrames(3);
        Assert.NotNull(Panel);

        queue.Click((accept ? panel.AcceptRect : panel.DeclineRect).Center);
        _host.RunFrames(3);
        Assert.Null(Panel);
        Assert.Equal(accept, notice.consentGiven());
    }

    [Fact]
    public void A_user_who_answered_is_not_asked_again_but_can_open_the_settings()
    {
        // Written after the SDK was installed but before the notice is created, so an answer
        // cached at installation would be out of date here.
        _preferences.SetInt(DesktopAppConsentSdk.ANSWER_KEY, 1);
        var notice = _sdk.CreateNotice("key", true, false);

        notice.showNotice();
        _host.Step();
        Assert.Null(Panel);
        Assert.True(notice.consentGiven());

        notice.showSettings();
        _host.Step();
        var panel = Assert.IsType<ConsentNoticePanel>(Panel);
        // Asking for the settings while they are open must keep the same panel, not build a second
        // one.
        notice.showSettings();
        _host.Step();
        Assert.Same(panel, ((DesktopConsentNotice)notice).Panel);
    }

    private sealed class RecordingListener : ISDKCallbackListener
    {
        public ManualResetEventSlim Ready { get; } = new();

        public int ThreadId { get; private set; }

        public void onReadyOnSuccess()
        {
            // Stored before Ready is set, so a test that has waited on Ready reads the finished
            // value.
            ThreadId = Environment.CurrentManagedThreadId;
            Ready.Set();
        }

        public void onReadyOnError(string error)
        {
        }
    }
}
