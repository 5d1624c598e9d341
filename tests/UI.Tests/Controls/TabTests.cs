/*
 * Checks how a TabView opens, closes and queues its tabs, using contents that write their
 * callbacks to a shared log. Clicks go through the animated path: Page puts the completion of an
 * animation into the pending list, and a transition stays unfinished until Finish runs it. Show
 * takes the immediate path and leaves nothing pending. The constructor leaves four init entries in
 * the log, so tests clear it or skip those four before comparing.
 */
using System.Numerics;
using Corvani.UI.Controls;

namespace UI.Tests.Controls;

/// <summary>
/// Four tabs in a row at x −3, −1, 1, 3; their contents start hidden and hold their animations until
/// <see cref="Finish"/>.
/// </summary>
public sealed class TabTests : IDisposable
{
    private readonly ControlsFixture _ui = new();
    private readonly List<string> _log = [];
    private readonly List<Action> _pending = [];
    private readonly TabView _view;

    public TabTests()
    {
        var tabs = new List<Tab>();
        for (var i = 0; i < 4; i++)
        {
            var name = ((char)('A' + i)).ToString();
            // The contents sit at y −2, well below the tab row at y 2, so a tap on a tab does not
            // land on an opened content.
            var content = _ui.Add<Page>(name, new Vector2(0, -2), configure: p =>
            {
                // The log has to be in place before the view is added further down, because the
                // init entries are written during this constructor.
                p.Log = _log;
                p.Pending = _pending;
            });
            content.SceneObject.SetActive(false);
            tabs.Add(_ui.Add<Tab>("Tab " + name, new Vector2(-3 + (2 * i), 2), Vector2.One, configure: t => t.Content = content));
        }
        _view = _ui.Add<TabView>("Tabs", Vector2.Zero, configure: v => v.Tabs = tabs);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Tabs_start_initialised_and_closed()
    {
        Assert.Equal(["A.init", "B.init", "C.init", "D.init"], _log);
        Assert.Null(_view.OpenedTab);
    }

    [Fact]
    public void Clicks_during_a_switch_keep_only_the_last_which_opens_after_it()
    {
        _view.Show(0, false);
        _log.Clear();

        // The first click starts closing A and leaves that animation held, so the next two arrive
        // during the switch. The click on D replaces the one on C, which is why C is missing from
        // the log. B still opens fully before it closes again for D.
        Click(1);
        Click(2);
        Click(3);
        Finish();

        Assert.Equal(
            ["A.closeStart", "A.closeComplete", "B.openStart", "B.openComplete", "B.closeStart", "B.closeComplete", "D.openStart", "D.openComplete"],
            _log);
        Assert.Same(_view.Tabs[3], _view.OpenedTab);
        Assert.False(_view.IsTransition);
        Assert.Equal([false, false, false, true], _view.Tabs.Select(t => t.Content!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Open_with_no_tab_open_opens_the_tab_directly()
    {
        Click(2);
        Finish();
        // Skips the four init entries. No close entries may appear, since no tab was open.
        Assert.Equal(["C.openStart", "C.openComplete"], _log.Skip(4));
        Assert.Same(_view.Tabs[2], _view.OpenedTab);
    }

    [Fact]
    public void Clicking_the_open_tab_does_nothing()
    {
        _view.Show(1, false);
        _log.Clear();
        Click(1);
        Assert.Empty(_log);
        Assert.Empty(_pending);
    }

    /// <summary>
    /// A forced reopen runs the two open callbacks without closing the tab first.
    /// </summary>
    [Theory]
    [InlineData(true, "B.openStart B.openComplete")]
    [InlineData(false, "")]
    public void Show_of_the_open_tab_reopens_it_only_when_asked(bool updateIfSelected, string expected)
    {
        _view.Show(1, false);
        _log.Clear();
        _view.Show(1, updateIfSelected);
        Assert.Equal(expected, string.Join(" ", _log));
    }

    [Fact]
    public void Show_switches_at_once_and_refuses_a_bad_index()
    {
        _view.Show(0, false);
        _log.Clear();
        _view.Show(2, false);
        Assert.Equal(["A.closeStart", "A.closeComplete", "C.openStart", "C.openComplete"], _log);
        Assert.False(_view.Tabs[0].Content!.SceneObject.ActiveSelf);
        // With four tabs, 4 is the first index past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => _view.Show(4, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => _view.Show(-1, false));
    }

    [Fact]
    public void SetActive_shows_only_the_open_content()
    {
        _view.Show(1, false);
        // Hiding must not forget the open tab: showing the view again brings back B's content
        // alone.
        _view.SetActive(false);
        Assert.All(_view.Tabs, t => Assert.False(t.Content!.SceneObject.ActiveSelf));
        _view.SetActive(true);
        Assert.Equal([false, true, false, false], _view.Tabs.Select(t => t.Content!.SceneObject.ActiveSelf));
    }

    private void Click(int tab) => _ui.Tap(-3 + (2 * tab), 2);

    /// <summary>Completes held animations, including those they start, until none is left.</summary>
    private void Finish()
    {
        while (_pending.Count > 0)
        {
            var next = _pending[0];
            // Removed before it runs, because completing one animation may append the next. In the
            // three-click test the list starts with A's close, and running it adds B's open, then
            // B's close, then D's open, one after another.
            _pending.RemoveAt(0);
            next();
        }
    }

    private sealed class Page : TabContent
    {
        public List<string>? Log { get; set; }

        public List<Action>? Pending { get; set; }

        public override void OnInit() => Note("init");

        public override void OnOpenStart() => Note("openStart");

        public override void OnOpenComplete() => Note("openComplete");

        public override void OnCloseStart() => Note("closeStart");

        public override void OnCloseComplete() => Note("closeComplete");

        /// <summary>
        /// Instead of playing, the callback is stored, so the test decides when the animation ends.
        /// </summary>
        public override void PlayAnimationOpen(Action? complete) => Pending?.Add(() => complete?.Invoke());

        public override void PlayAnimationClose(Action? complete) => Pending?.Add(() => complete?.Invoke());

        private void Note(string what) => Log?.Add(Name + "." + what);
    }
}
