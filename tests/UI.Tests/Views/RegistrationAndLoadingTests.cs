/*
 * Checks how views get from the type-to-path tables into the registries, and which errors are
 * logged when an entry, a template or a component is missing or a class is registered twice.
 * Unlike the popup tests, nothing is loaded beforehand: each test runs only the loading routines
 * it needs through ViewFixture.Run, which also asserts that the routine ends. The later tests
 * cover small pieces that need no loading, such as ViewParam, the open event and the progress
 * clamp.
 */
using Corvani.UI.Input;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Core.Objects;

namespace UI.Tests.Views;

public sealed class RegistrationAndLoadingTests : IDisposable
{
    private readonly ViewFixture _views = new();

    public void Dispose() => _views.Dispose();

    [Fact]
    public void LoadAll_goes_on_past_a_bad_path_and_completes()
    {
        // No template exists under this path, so Q fails to load while its table entry remains.
        BasePage.TypePath[typeof(Q)] = "UI/Page/Nothing";
        var completed = false;
        _views.Run(PageManager.LoadAll(() => completed = true));
        Assert.True(completed);
        // The names are sorted so that the check doesn't hang on dictionary order. Loading is
        // absent because the fixture takes it out of TypePath, which leaves it to LoadLoadingPage
        // alone.
        Assert.Equal(["Main", "P", "R"], BasePage.Pages.Keys.Select(t => t.Name).Order());
        Assert.Equal(
            ["[View] Can't instantiate view, path: UI/Page/Nothing", "Can't load page - UI.Tests.Views.Q"],
            _views.Ui.Host.Log.Messages(LogKind.Error));
        Assert.Same(BasePage.GetPage<Main>(), BasePage.BaseMainPage);
    }

    [Fact]
    public void Pages_load_once_while_popups_load_again_into_an_unregistered_inactive_copy()
    {
        // The second page load finds every class registered and creates nothing, so CreateCount
        // stays at 1. The second popup load instantiates first and is refused at registration,
        // which leaves two copies of A and one error per popup class.
        _views.Run(PageManager.LoadAll(null));
        _views.Run(PageManager.LoadAll(null));
        _views.Run(PopupManager.LoadAll(null));
        _views.Run(PopupManager.LoadAll(null));
        Assert.Single(SceneObject.FindAllOfType<P>(includeInactive: true));
        var copies = SceneObject.FindAllOfType<A>(includeInactive: true);
        Assert.Equal(2, copies.Count);
        Assert.All(copies, a => Assert.False(a.SceneObject.ActiveSelf));
        Assert.Equal(
            ["[Popup] Popup with type A already registered", "[Popup] Popup with type B already registered", "[Popup] Popup with type C already registered"],
            _views.Ui.Host.Log.Messages(LogKind.Error));
        Assert.Equal(1, BasePage.GetPage<P>()!.CreateCount);
        Assert.Equal("Pages", BasePage.GetPage<P>()!.SceneObject.Scene.Name);
        Assert.Equal("Popup", BasePopup.Get<A>()!.SceneObject.Scene.Name);
        Assert.Equal(1000, BasePopup.Get<A>()!.Transform.Position.X);
    }

    [Fact]
    public void Missing_table_entries_and_components_are_errors()
    {
        // Two different failures: B has no table entry at all, while N's path leads to a template
        // that adds no component. The second message speaks of a Page even for a message box.
        BasePopup.TypePath.Remove(typeof(B));
        _views.Ui.Runtime.Resources.RegisterTemplate("UI/MessageBox/Empty", _ => { });
        BaseMessageBox.TypePath[typeof(N)] = "UI/MessageBox/Empty";
        _views.Run(BasePopup.Load<B>(null));
        _views.Run(BaseMessageBox.Load<N>(null));
        Assert.Equal(
            ["[Popup] Popup with type UI.Tests.Views.B is missing", "Missing Page component"],
            _views.Ui.Host.Log.Messages(LogKind.Error));
    }

    [Fact]
    public void A_second_registration_of_a_class_is_an_error_and_OnRegistered_runs_once_per_class()
    {
        var first = new SceneObject("First").AddComponent<Counting>();
        // The control has to be in the field before Registration, since that is when
        // HandleCustomAttributes is called for it and raises Seen.
        first.Button = first.SceneObject.AddComponent<ClickCounter>();
        var second = new SceneObject("Second").AddComponent<Counting>();
        BasePopup.Registration(first);
        BasePopup.Registration(second);
        // Null is passed over silently: the Single call below would throw if it had logged a
        // second error.
        BasePopup.Registration(null);
        Assert.Same(first, BasePopup.Get<Counting>());
        Assert.Equal(1, first.Seen);
        Assert.Equal(0, second.Seen);
        Assert.Equal("[Popup] Popup with type Counting already registered", _views.Ui.Host.Log.Messages(LogKind.Error).Single());
        Assert.True(View.IsRegistered(typeof(Counting)));
    }

    [Theory]
    [InlineData(ActiveBehaviour.AlwaysActive, true)]
    [InlineData(ActiveBehaviour.ActiveOnLoad, true)]
    [InlineData(ActiveBehaviour.ActiveOnShow, false)]
    public void A_page_is_active_after_loading_unless_shown_on_open_and_a_popup_never_is(ActiveBehaviour behaviour, bool active)
    {
        // Registering the same paths again replaces the fixture's templates, so the behaviour is
        // already set when the loader decides whether the object stays active.
        _views.Ui.Runtime.Resources.RegisterTemplate("UI/Page/P", obj => obj.AddComponent<P>().ActiveBehaviour = behaviour);
        _views.Ui.Runtime.Resources.RegisterTemplate("UI/Popup/A", obj => obj.AddComponent<A>().ActiveBehaviour = behaviour);
        _views.Run(PageManager.Load<P>(null));
        _views.Run(BasePopup.Load<A>(null));
        Assert.Equal(active, BasePage.GetPage<P>()!.SceneObject.ActiveSelf);
        Assert.False(BasePopup.Get<A>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void LoadLoadingPage_with_one_registered_does_nothing()
    {
        _views.Run(PageManager.LoadLoadingPage());
        // The second call must neither add a copy nor switch off the first, which is active
        // without having been opened.
        _views.Run(PageManager.LoadLoadingPage());
        Assert.Single(SceneObject.FindAllOfType<Loading>(includeInactive: true));
        Assert.True(BasePage.BaseLoadingPage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ViewParam_keeps_the_first_value_of_a_key()
    {
        var param = new ViewParam("k", 1);
        // Add on an existing key neither overwrites nor throws, so "k" still reads 1.
        param.Add("k", 2);
        param.Add("j", 3);
        Assert.Equal(1, param["k"]);
        Assert.True(param.ContainsKey("j"));
        Assert.False(param.ContainsKey("x"));
    }

    [Fact]
    public void The_open_event_is_one_shot_while_the_hook_runs_every_time()
    {
        var view = new SceneObject("V").AddComponent<Counting>();
        var raised = 0;
        // Completion is called twice by hand, with no animation. The handler is dropped after the
        // first call, giving raised 1, while OnOpenComplete counts 2.
        view.OpenAnimationCompleted += () => raised++;
        view.CompleteAnimationOpen();
        view.CompleteAnimationOpen();
        Assert.Equal(1, raised);
        Assert.Equal(2, view.Completed);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(250f, 100f)]
    [InlineData(40f, 40f)]
    public void Loading_progress_is_clamped(float set, float read)
    {
        var view = new LoadingProgressView();
        Assert.Equal(0f, view.Value);
        // The setter limits the value to 0 to 100 and passes the limited value on to the view, so
        // 250 reads as 100 on both.
        var progress = new LoadingProgress(view) { Value = set };
        Assert.Equal(read, progress.Value);
        Assert.Equal(read, view.Value);
    }

    /// <summary>
    /// Counts hook calls in public fields, so a test can tell a refused registration or a repeated
    /// completion from a single one.
    /// </summary>
    public sealed class Counting : BasePopup
    {
        public ClickCounter? Button;
        public int Seen;
        public int Completed;

        public override void HandleCustomAttributes(IControl control, System.Reflection.FieldInfo field) => Seen++;

        public override void OnOpenComplete() => Completed++;

        public Counting() => Button = null;
    }

    /// <summary>
    /// Does nothing when clicked; it only has to be a control that the Button field can hold.
    /// </summary>
    public sealed class ClickCounter : Component, IClickable
    {
        public void OnClick()
        {
        }
    }
}
