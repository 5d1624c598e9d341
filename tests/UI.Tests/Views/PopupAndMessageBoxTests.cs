/*
 * Drives the popup stack, the message box queue, the back key and touches through a running UI
 * fixture and checks the order in which things happen. The test views and the static stack events
 * append short marks to one shared log, so a joined string such as "on A+ A- off" shows how events
 * and animations interleave. The scripted theories hand a token string to Run, which opens or
 * closes views and then lets one frame or a full settling pass. Both classes start each test from
 * StartAtMain, with the main page open and the logs empty; the second turns camera switching on.
 */
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Media.Input;
using UI.Tests.Input;

namespace UI.Tests.Views;

public sealed class PopupAndMessageBoxTests : IDisposable
{
    private readonly ViewFixture _views = new();

    public PopupAndMessageBoxTests()
    {
        // StartAtMain clears the log as its last act, so the strings compared below hold only what
        // the test itself causes. xUnit builds a new instance for each InlineData row, so no row
        // sees the views of another.
        _views.StartAtMain();
        BasePopup.StackActivated += () => _views.Log.Add("on");
        BasePopup.StackDeactivated += () => _views.Log.Add("off");
        BasePopup.AllClosed += () => _views.Log.Add("all");
        BaseMessageBox.StackActivated += () => _views.Log.Add("mon");
        BaseMessageBox.StackDeactivated += () => _views.Log.Add("moff");
    }

    public void Dispose() => _views.Dispose();

    /// <summary>
    /// Tokens: a popup class opens it ("B^" with closeLast), "c" closes the top one, "ca" closes all; each is followed
    /// by settling unless it ends in "!".
    /// </summary>
    [Theory]
    [InlineData("A", "on A+", "A", 0)]
    [InlineData("A;c", "on A+ A- off", "", 0)]
    [InlineData("A!;B", "on A+", "A", 1)]
    [InlineData("A!;B;c", "on A+ A- on B+", "B", 0)]
    [InlineData("A;B", "on A+ A- B+", "B,A", 0)]
    [InlineData("A;B;c", "on A+ A- B+ B- A+", "A", 0)]
    [InlineData("A;B^;c", "on A+ A- B+ B- off", "", 0)]
    [InlineData("A;A;c;c", "on A+ A- A+ A- A+ A- off", "", 0)]
    [InlineData("A;B;C;ca", "on A+ A- B+ B- C+ C- all off", "", 0)]
    [InlineData("A;B;c!;C", "on A+ A- B+ B- A+", "A", 1)]
    [InlineData("A;B;c!;C;c", "on A+ A- B+ B- A+ A- on C+", "C", 0)]
    [InlineData("A;c!;ca", "on A+ A- all off", "", 0)]
    [InlineData("A;B;c!;ca", "on A+ A- B+ B- all off", "", 0)]
    [InlineData("A;B;c!;ca;A", "on A+ A- B+ B- all off on A+", "A", 0)]
    public void Popup_stack_and_queue(string script, string log, string stack, int queued)
    {
        // The close-all callback writes "done" into the same log; it is filtered out of the order
        // check and counted separately at the end.
        Run(script, t => BasePopup.CloseLast(), t => BasePopup.CloseAll(() => _views.Log.Add("done")), (type, closeLast) => BasePopup.Open(type, null, closeLast));
        Assert.Equal(log, string.Join(" ", _views.Log.Where(e => e != "done")));
        // Stack enumerates from the top down, so opening A and then B reads "B,A".
        Assert.Equal(stack, string.Join(",", BasePopup.Stack.Select(t => t.Name)));
        // A popup requested during another's transition waits in Queue until the stack has
        // emptied. In "A!;B" A has had one frame when B is requested, so B is still counted after
        // settling; a further "c" gives "A- on B+", with no "off" between.
        Assert.Equal(queued, BasePopup.Queue.Count);
        if (BasePopup.Top is { } top && queued == 0)
            Assert.Equal(ViewState.Open, top.State);
        // Scripts without "ca" add no "done", hence an upper bound; one that closes all during a
        // running close must not report completion twice.
        Assert.True(_views.Log.Count(e => e == "done") <= 1);
    }

    /// <summary>
    /// Queue counts the box on show as well as those waiting, so a lone "M" gives 1. N is a single
    /// box: in "M;N;N;c;c" the second N is dropped, and the second close already ends in "moff". A
    /// box that is closing does not block its own class, so "N;c!;N" shows N again, and a request
    /// made during "ca!" still comes up.
    /// </summary>
    [Theory]
    [InlineData("M", "mon M+", 1)]
    [InlineData("M;c", "mon M+ M- moff", 0)]
    [InlineData("M;M;c;c", "mon M+ M- M+ M- moff", 0)]
    [InlineData("M;N;N;c;c", "mon M+ M- N+ N- moff", 0)]
    [InlineData("M;N;M;ca", "mon M+ M- moff", 0)]
    [InlineData("M;c!;N", "mon M+ M- N+", 1)]
    [InlineData("M;c!;M;c", "mon M+ M- M+ M- moff", 0)]
    [InlineData("M;c!;ca", "mon M+ M- moff", 0)]
    [InlineData("M;N;c!;ca", "mon M+ M- moff", 0)]
    [InlineData("M;N;ca!;ca", "mon M+ M- moff", 0)]
    [InlineData("M;c!;N;c", "mon M+ M- N+ N- moff", 0)]
    [InlineData("M;N;c!;M;c;c", "mon M+ M- N+ N- M+ M- moff", 0)]
    [InlineData("M;N;ca!;N", "mon M+ M- N+", 1)]
    [InlineData("N;c!;N", "mon N+ N- N+", 1)]
    [InlineData("N;c!;N;N", "mon N+ N- N+", 1)]
    public void Message_box_queue(string script, string log, int queued)
    {
        Run(script, t => BaseMessageBox.CloseLast(), t => BaseMessageBox.CloseAll(null), (type, _) => BaseMessageBox.Open(type));
        Assert.Equal(log, string.Join(" ", _views.Log));
        Assert.Equal(queued, BaseMessageBox.Queue.Count);
        if (BaseMessageBox.Top is { } head)
            Assert.Equal(ViewState.Open, head.State);
    }

    /// <summary>
    /// One frame after CloseLast, M is still in its two-frame close animation, so N arrives during
    /// the handover. The first Escape must reach N and the second the popup A beneath; closing M a
    /// second time would show up as an "already closed" message.
    /// </summary>
    [Fact]
    public void A_message_box_requested_while_the_last_one_closes_is_shown_and_the_back_key_keeps_working()
    {
        PopupManager.Open<A>();
        _views.Settle();
        MessageBoxManager.Open<M>();
        _views.Settle();
        BaseMessageBox.CloseLast();
        _views.Ui.Step();
        MessageBoxManager.Open<N>();
        _views.Settle();
        Assert.Equal(ViewState.Open, BaseMessageBox.Top!.State);
        _views.Log.Clear();

        _views.Ui.Queue.TapKey(Key.Escape);
        _views.Settle();
        _views.Ui.Queue.TapKey(Key.Escape);
        _views.Settle();

        Assert.Equal("N- moff A- off", string.Join(" ", _views.Log));
        Assert.True(BasePopup.IsStackEmpty && BaseMessageBox.IsQueueEmpty);
        Assert.DoesNotContain(_views.Ui.Host.Log.Messages(), m => m.Contains("already closed", StringComparison.Ordinal));
    }

    /// <summary>
    /// After a single step the open animation is unfinished, so CloseLast only logs its message,
    /// which says "already closed" for a box that is still opening too. The box then finishes
    /// opening undisturbed.
    /// </summary>
    [Fact]
    public void Closing_a_message_box_still_opening_is_refused()
    {
        MessageBoxManager.Open<M>();
        _views.Ui.Step();
        BaseMessageBox.CloseLast();
        Assert.Equal("Popup UI.Tests.Views.M already closed", _views.Ui.Host.Log.Messages()[^1]);
        _views.Settle();
        Assert.Equal(ViewState.Open, BaseMessageBox.Top!.State);
    }

    /// <summary>
    /// B covering A runs A's close callbacks, and closing B shows A again with the same ViewParam.
    /// The list therefore holds the four calls twice, though A was requested once.
    /// </summary>
    [Fact]
    public void Popup_callbacks_run_at_their_moments_and_again_when_shown_from_the_stack()
    {
        var calls = new List<string>();
        var param = new ViewParam { Open = () => calls.Add("open"), Opened = () => calls.Add("opened"), Close = () => calls.Add("close"), Closed = () => calls.Add("closed") };
        PopupManager.Open<A>(param);
        _views.Settle();
        PopupManager.Open<B>();
        _views.Settle();
        BasePopup.CloseLast();
        _views.Settle();
        BasePopup.CloseLast();
        _views.Settle();
        Assert.Equal(["open", "opened", "close", "closed", "open", "opened", "close", "closed"], calls);
    }

    /// <summary>
    /// Both ways of closing are tried, and the empty host log shows that the refusal is silent,
    /// unlike closing a message box too early.
    /// </summary>
    [Fact]
    public void A_popup_that_cannot_close_ignores_close_and_the_back_key()
    {
        PopupManager.Open<A>();
        _views.Settle();
        BasePopup.Top!.CanClose = false;
        BasePopup.CloseLast();
        _views.Ui.Queue.TapKey(Key.Escape);
        _views.Settle();
        Assert.Equal("on A+", string.Join(" ", _views.Log));
        Assert.Empty(_views.Ui.Host.Log.Messages());
    }

    /// <summary>Tokens: "P" opens a page, "A" a popup, "M" a message box, "lock" locks the back key; then Escape is released.</summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("P", "P- Main+")]
    [InlineData("A", "A- off")]
    [InlineData("lock;A", "")]
    [InlineData("lock;P", "")]
    [InlineData("lock;M", "M- moff")]
    [InlineData("A;M", "M- moff")]
    [InlineData("P;A", "A- off")]
    public void Back_key_routing(string setup, string log)
    {
        // An empty setup yields no tokens, so Escape meets only the main page and nothing is
        // logged. The lock holds back popups and pages but not message boxes, as "lock;M" shows.
        foreach (var token in setup.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "lock":
                    BackManager.IsLocked = true;
                    break;
                case "P":
                    PageManager.Open<P>();
                    break;
                case "A":
                    PopupManager.Open<A>();
                    break;
                case "M":
                    MessageBoxManager.Open<M>();
                    break;
            }
            // Settling after each token lets every transition end, so that Escape finds views at
            // rest.
            _views.Settle();
        }
        _views.Log.Clear();
        _views.Ui.Queue.TapKey(Key.Escape);
        _views.Settle();
        Assert.Equal(log, string.Join(" ", _views.Log));
    }

    /// <summary>A touch on a page-layer button while a view starts a transition: cancelled, except when a page opens over nothing.</summary>
    [Theory]
    [InlineData("popup open", true)]
    [InlineData("popup close", true)]
    [InlineData("message box open", true)]
    [InlineData("page close", true)]
    [InlineData("loading page reopen", false)]
    public void View_transitions_mid_touch_cancel_the_touch(string transition, bool cancelled)
    {
        // Transitions that need a view already on show get it here, settled, before the touch
        // begins; otherwise its opening would be part of what is measured.
        if (transition == "popup close")
        {
            PopupManager.Open<A>();
            _views.Settle();
        }
        if (transition == "page close")
        {
            PageManager.Open<P>();
            _views.Settle();
        }
        if (transition == "loading page reopen")
        {
            PageManager.OpenLoadingPage(null);
            _views.Settle();
        }
        var log = new List<string>();
        _views.Ui.AddControl<FullControl>("Button", UiFixture.MessageBoxLayer, new System.Numerics.Vector2(0, 0)).Log = log;
        _views.Ui.Queue.BeginTouch(1, UiFixture.Pixel(0, 0));
        // This frame delivers the touch, so the button is already pressed when the transition
        // starts.
        _views.Ui.Step();
        switch (transition)
        {
            case "popup open":
                PopupManager.Open<A>();
                break;
            case "popup close":
                BasePopup.CloseLast();
                break;
            case "message box open":
                MessageBoxManager.Open<M>();
                break;
            case "page close":
                BasePage.CloseLast();
                break;
            default:
                PageManager.OpenLoadingPage(null);
                break;
        }
        // The release is queued after the transition call but before any further frame, so the
        // cancel has to come from the transition itself. A cancelled touch still gets its release
        // and pup, but no click.
        _views.Ui.Queue.EndTouch(1);
        _views.Settle();
        Assert.Equal(
            cancelled ? "Button.down Button.pdown Button.cancel Button.release Button.pup" : "Button.down Button.pdown Button.release Button.pup Button.click",
            string.Join(" ", log));
    }

    /// <summary>
    /// Plays a script token by token through the given delegates, so popups and message boxes share
    /// one notation. Tokens are case-sensitive: "c" closes the top view, while "C" opens the class
    /// C.
    /// </summary>
    private void Run(string script, Action<string> close, Action<string> closeAll, Action<Type, bool> open)
    {
        foreach (var raw in script.Split(';'))
        {
            var settle = !raw.EndsWith('!');
            // The "!" is removed before the "^" is looked for, so a token carrying both has to be
            // written "B^!".
            var token = raw.TrimEnd('!');
            if (token == "c")
                close(token);
            else if (token == "ca")
                closeAll(token);
            else
                open(Type.GetType("UI.Tests.Views." + token.TrimEnd('^'))!, token.EndsWith('^'));
            if (settle)
                _views.Settle();
            else
                _views.Ui.Step();
        }
    }
}

public sealed class CameraSwitchingTests : IDisposable
{
    /// <summary>
    /// Camera switching is off by default in the fixture, so it has to be asked for here.
    /// </summary>
    private readonly ViewFixture _views = new(switchCameras: true);

    public CameraSwitchingTests() => _views.StartAtMain();

    public void Dispose() => _views.Dispose();

    [Fact]
    public void Popup_and_message_box_cameras_are_on_exactly_while_their_layer_holds_a_view()
    {
        var popupCamera = CameraManager.GetCamera(UiFixture.PopupLayer, true)!;
        var messageCamera = CameraManager.GetCamera(UiFixture.MessageBoxLayer, true)!;
        Assert.False(popupCamera.Enabled);
        Assert.False(messageCamera.Enabled);

        PopupManager.Open<A>();
        _views.Settle();
        Assert.True(popupCamera.Enabled);
        MessageBoxManager.Open<M>();
        _views.Settle();
        Assert.True(messageCamera.Enabled);

        // Both layers are closed before a single settle, so the two closes run side by side and
        // each camera must follow its own layer.
        BaseMessageBox.CloseLast();
        BasePopup.CloseLast();
        _views.Settle();
        Assert.False(popupCamera.Enabled);
        Assert.False(messageCamera.Enabled);
        // The fixture adds three cameras; all are still listed, so switching disables a camera
        // rather than removing it.
        Assert.Equal(3, CameraManager.Cameras.Count);
    }

    [Fact]
    public void Without_a_popup_camera_the_switch_logs_an_error_and_the_popup_still_opens()
    {
        // Immediate destruction takes the camera away before Open looks for it in the same frame.
        CameraManager.GetUiCamera(UiFixture.PopupLayer, true)!.SceneObject.DestroyImmediate();
        PopupManager.Open<A>();
        _views.Settle();
        Assert.Contains("[UICamera] No UI camera on layer 9; camera switch skipped.", _views.Ui.Host.Log.Messages());
        Assert.Equal(ViewState.Open, BasePopup.Top!.State);
    }
}
