/*
 * Drives page changes through BasePage and PageManager and checks the order of transitions, the
 * stack, and the log lines of refused requests. The fixture starts at Main and logs a minus when a
 * page closes and a plus when it opens. A transition takes several frames, so a test calls Settle
 * before its next request unless it wants that request refused. Main is the base page and stays
 * out of the stack.
 */
using Corvani.UI.Controls;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Core.Objects;

namespace UI.Tests.Views;

public sealed class PageStackTests : IDisposable
{
    private readonly ViewFixture _views = new();

    public PageStackTests() => _views.StartAtMain();

    public void Dispose() => _views.Dispose();

    /// <summary>Each token opens a page by class ("P", "Main") or closes the top one ("close"), then lets the transition end.</summary>
    [Theory]
    [InlineData("P", "Main- P+", "P")]
    [InlineData("P;close", "Main- P+ P- Main+", "")]
    [InlineData("P;Q;R;P", "Main- P+ P- Q+ Q- R+ R- P+", "P")]
    [InlineData("P;Q;close", "Main- P+ P- Q+ Q- P+", "P")]
    [InlineData("Q;Main", "Main- Q+ Q- Main+", "")]
    [InlineData("P;Q;Main", "Main- P+ P- Q+ Q- Main+", "")]
    public void Page_stack_transitions(string script, string transitions, string stack)
    {
        // Opening a page already in the stack drops those above it: after P, Q and R, opening P
        // leaves just P. Closing Q reopens P beneath it, and opening Main empties the stack.
        foreach (var token in script.Split(';'))
        {
            if (token == "close")
                BasePage.CloseLast();
            else
                BasePage.Open(Type.GetType("UI.Tests.Views." + token)!);
            _views.Settle();
        }
        Assert.Equal(transitions, string.Join(" ", _views.Log));
        Assert.Equal(stack, string.Join(",", BasePage.Stack.Select(t => t.Name)));
        Assert.False(BasePage.OpenInProgress);
        // TopPage is null when the stack is empty, and then the main page is the one on show.
        var shown = BasePage.TopPage ?? BasePage.BaseMainPage!;
        Assert.Equal(ViewState.Open, shown.State);
        Assert.All(BasePage.Pages.Values.Where(p => p != shown), p => Assert.Equal(ViewState.Close, p.State));
        Assert.All(BasePage.Pages.Values.Where(p => p != shown), p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Requests_during_a_transition_are_rejected_and_a_blocker_covers_the_page_layer()
    {
        PageManager.Open<P>();
        // One frame is enough to be inside the transition, so the next three requests are refused
        // with one log line each instead of being queued.
        _views.Ui.Step();
        Assert.True(BasePage.OpenInProgress);
        PageManager.Open<Q>();
        BasePage.CloseLast();
        BasePage.OpenLoadingPage(null);
        var blocker = SceneObject.FindFirstOfType<Blocker>();
        Assert.NotNull(blocker);
        Assert.Equal(UiFixture.PageLayer, blocker.SceneObject.Layer);

        _views.Settle();

        Assert.Equal(
            [
                "[PageStack] Request on open Q rejected, transition in progress.",
                "Transition in progress",
                "[PageStack] Request on open LoadingPage rejected, transition in progress.",
            ],
            _views.Ui.Host.Log.Messages());
        // The blocker lasts as long as the transition; once it is gone, opening Q works.
        Assert.Null(SceneObject.FindFirstOfType<Blocker>());
        PageManager.Open<Q>();
        _views.Settle();
        Assert.Same(BasePage.GetPage<Q>(), BasePage.TopPage);
    }

    [Fact]
    public void Refusals_log_their_lines()
    {
        PageManager.Open<P>();
        _views.Settle();
        // Refused calls start no transition, so the calls after this one need no Settle until Main
        // is opened. That opening empties the stack, which is why the final CloseLast has nothing
        // to close.
        PageManager.Open<P>();
        BasePage.Close(typeof(Main));
        BasePage.Close(typeof(Q));
        PageManager.Open<Main>();
        _views.Settle();
        PageManager.Open<Main>();
        BasePage.CloseLast();
        Assert.Equal(
            [
                "[PageStack] Request on open UI.Tests.Views.P rejected, already opened.",
                "Main page close impossible",
                "Page Q already closed",
                "[PageStack] Request on open MainPage rejected, already opened.",
                "Stack is empty",
            ],
            _views.Ui.Host.Log.Messages());
        Assert.Equal(LogKind.Warning, _views.Ui.Host.Log.Entries[^1].Kind);
    }

    [Fact]
    public void The_loading_page_opens_over_any_page_and_reopened_restarts_its_work_without_an_animation()
    {
        PageManager.Open<P>();
        _views.Settle();
        PageManager.OpenLoadingPage(null);
        _views.Settle();
        Assert.Equal("Main- P+ P- Loading.start Loading+", string.Join(" ", _views.Log));
        // Asked by interface, so the check doesn't depend on the concrete loading page class.
        Assert.True(BasePage.IsOpened(typeof(ILoadingPage)));
        // The loading page is not put on the stack, and P has been removed from it.
        Assert.True(BasePage.IsStackEmpty);

        _views.Log.Clear();
        PageManager.OpenLoadingPage(null);
        _views.Settle();
        // No minus or plus appears: the page stays open and just its work starts again.
        Assert.Equal("Loading.start", string.Join(" ", _views.Log));
        Assert.False(BasePage.OpenInProgress);
    }

    [Fact]
    public void An_unregistered_page_is_loaded_through_the_back_manager_and_then_opened()
    {
        // Takes R out of the registered pages but gives its path, so Open has to load it first;
        // Settle then covers both the loading and the opening.
        BasePage.Pages.Remove(typeof(R));
        BasePage.TypePath[typeof(R)] = "UI/Page/R";
        PageManager.Open<R>();
        _views.Settle();
        Assert.Same(BasePage.GetPage<R>(), BasePage.TopPage);
        Assert.Equal(ViewState.Open, BasePage.TopPage!.State);
    }

    [Fact]
    public void Without_a_back_manager_an_unregistered_page_is_an_error()
    {
        // Destroyed at once, so nothing is left to load R when Open asks for it.
        BackManager.Instance!.SceneObject.DestroyImmediate();
        BasePage.Pages.Remove(typeof(R));
        PageManager.Open<R>();
        // The error is logged within the call itself, so no Settle is needed.
        Assert.Equal("[PageStack] Can't open page R: not registered", _views.Ui.Host.Log.Messages()[^1]);
    }
}
