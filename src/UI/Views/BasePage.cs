/*
 * Runs page navigation: Open and Close check a request, adjust a static stack of page classes and
 * hand two pages to StartTransition, which chains their animations through completion callbacks.
 * Requests to Open or Close during a transition are dropped, not queued. The stack stores classes,
 * and the registry filled by Registration maps them to instances, so a page has to be loaded
 * before it can be shown; Open loads a missing one through BackManager and then tries again. The
 * loading page has its own route, which first closes message boxes and popups and afterwards
 * empties the stack.
 */
using System.Collections;
using Corvani.UI.Controls;
using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using Engine.Core.Logging;
using Engine.Core.Scenes;

namespace Corvani.UI.Views;

/// <summary>
/// A full-screen view. The static page stack holds the classes of the pages opened above the main page (the
/// main and loading pages are never on it); transitions run one at a time under a blocker on the page layer:
/// the closing page animates out, then the opening page animates in.
/// </summary>
public abstract class BasePage : View
{
    public const string SceneName = "Pages";

    private static readonly ViewKind<BasePage> Kind = new(
        SceneName, "[Page] Page with type ", "[Page] Page with type {0} is missing", "Can't load page - {0}");

    /// <summary>
    /// The classes beneath the top are the way back that Close follows, ending at BaseMainPage when
    /// none is left.
    /// </summary>
    private static readonly Stack<Type> _stack = new();

    public static event Action<BasePage>? OpenStart;

    public static event Action<BasePage>? OpenComplete;

    public static event Action<BasePage>? CloseStart;

    public static event Action<BasePage>? CloseComplete;

    public static Dictionary<Type, BasePage> Pages => Kind.Registry;

    public static Dictionary<Type, string> TypePath => Kind.TypePath;

    public static string? LoadingPagePath { get; set; }

    public static string? MainPagePath { get; set; }

    public static BasePage? BaseMainPage { get; set; }

    public static BasePage? BaseLoadingPage { get; set; }

    public static Stack<Type> Stack => _stack;

    /// <summary>
    /// True from StartTransition until its Finish step. StartTransition does not test it, so
    /// callers have to check first.
    /// </summary>
    public static bool OpenInProgress { get; private set; }

    public static bool IsStackEmpty => _stack.Count == 0;

    public static BasePage? TopPage => _stack.Count == 0 ? null : Pages.GetValueOrDefault(_stack.Peek());

    public static Scene Scene => Kind.Scene;

    public override void StartOpenAnimation(View? previousView, ViewParam? param)
    {
        OpenStart?.Invoke(this);
        base.StartOpenAnimation(previousView, param);
    }

    public override void CompleteAnimationOpen()
    {
        // Set before OpenComplete so that its listeners see an open page; until the animation ends
        // the page does not count as open.
        State = ViewState.Open;
        base.CompleteAnimationOpen();
        OpenComplete?.Invoke(this);
    }

    public override void StartCloseAnimation(View? nextView)
    {
        // Set at the start of the animation, so IsOpened is already false and IsCloseValid refuses
        // while the page is still animating out.
        State = ViewState.Close;
        CloseStart?.Invoke(this);
        base.StartCloseAnimation(nextView);
    }

    public override void CompleteAnimationClose()
    {
        base.CompleteAnimationClose();
        CloseComplete?.Invoke(this);
    }

    /// <summary>Enters a loaded page; loading and main pages also become the static references.</summary>
    public static void Registration(BasePage page)
    {
        if (page is ILoadingPage)
            BaseLoadingPage = page;
        if (page is IMainPage)
            BaseMainPage = page;
        Kind.Register(page);
    }

    public static BasePage? GetPage(Type type)
    {
        if (Pages.TryGetValue(type, out var page))
            return page;
        Log.Warning($"[PageStack] could not find Page of type {type}");
        return null;
    }

    public static T? GetPage<T>() where T : BasePage => GetPage(typeof(T)) as T;

    public static bool IsRegistered<T>() => IsRegistered(typeof(T));

    public static IEnumerator Load(Type type, Action? complete)
    {
        // A role that is already filled blocks the load even for a different class. This path
        // returns an empty routine and does not call complete.
        if ((type.ImplementsInterface<ILoadingPage>() && BaseLoadingPage is not null)
            || (type.ImplementsInterface<IMainPage>() && BaseMainPage is not null)
            || Pages.ContainsKey(type))
            return Enumerable.Empty<object>().GetEnumerator();
        return Kind.Load(type, page =>
        {
            // Registered before OnCreate, so the page can already be found through Pages while it
            // sets itself up; deactivation waits until OnCreate has run.
            Registration(page);
            page.OnCreate();
            if (page.ActiveBehaviour == ActiveBehaviour.ActiveOnShow)
                page.SceneObject.SetActive(false);
        }, complete);
    }

    public static IEnumerator Load<T>(Action? complete) where T : BasePage => Load(typeof(T), complete);

    public static IEnumerator LoadAll(Action? complete) => LoadAll(null, complete);

    public static IEnumerator LoadAll(Func<Type, bool>? predicate, Action? complete) =>
        Kind.LoadAll(type => Load(type, null), predicate, complete);

    /// <summary>Loads the loading page from <see cref="LoadingPagePath"/>, unless one is registered; it stays active.</summary>
    public static IEnumerator LoadLoadingPage()
    {
        if (BaseLoadingPage is not null)
            yield break;
        Engine.Core.Objects.SceneObject? loaded = null;
        if (LoadingPagePath is not null)
            yield return LoadObject(LoadingPagePath, obj => loaded = obj);
        else
            Log.Error("[View] Can't instantiate view, path: ");
        var page = Kind.Adopt(loaded, "LoadingPage");
        if (page is null)
            yield break;
        Registration(page);
        page.OnCreate();
    }

    public static void Open<T>(ViewParam? param = null) where T : BasePage => Open(typeof(T), param);

    public static void Open(Type type, ViewParam? viewParam = null)
    {
        if (OpenInProgress)
        {
            Log.Warning("[PageStack] Request on open " + type.Name + " rejected, transition in progress.");
            return;
        }
        if (!Pages.TryGetValue(type, out var page))
        {
            // The retry after loading goes through all the checks again, so it is rejected if
            // another transition has begun by then. Without a BackManager there is no component to
            // host the routine.
            if (BackManager.Instance is { } backManager)
                backManager.StartRoutine(Load(type, () => Open(type, viewParam)));
            else
                Log.Error("[PageStack] Can't open page " + type.Name + ": not registered");
            return;
        }
        var closing = TopPage;
        if (closing == page)
        {
            Log.Warning($"[PageStack] Request on open {type} rejected, already opened.");
            return;
        }
        if (page is ILoadingPage)
        {
            if (page.State == ViewState.Open)
                ReopenLoading();
            else
                OpenLoading();
            return;
        }
        if (page is IMainPage)
        {
            if (page.State == ViewState.Open)
            {
                Log.Warning("[PageStack] Request on open MainPage rejected, already opened.");
                return;
            }
            // The shown page is popped here to become the closing one; with nothing stacked, the
            // loading page takes that part.
            closing = _stack.Count > 0 ? Pages.GetValueOrDefault(_stack.Pop()) : BaseLoadingPage;
        }
        // With no stacked page to close and the loading page still open, the loading page is the
        // one on screen, so it animates out rather than the main page.
        if (closing is null && BaseLoadingPage is { State: ViewState.Open } loading)
        {
            _stack.Push(type);
            StartTransition(page, loading, viewParam, null);
            return;
        }
        // With an empty stack the main page is the one that gives way to the new page.
        closing ??= BaseMainPage;
        // The closing page was picked above, so these branches may drop it from the stack. A
        // system page empties the stack, a class already stacked becomes the top again, and
        // another class is pushed: with A, B, C stacked, opening A leaves only A while C animates
        // out.
        if (type.ImplementsInterface<ISystemPage>())
            Clear();
        else if (_stack.Contains(type))
            CleanUp(type);
        else
            _stack.Push(type);
        if (IsOpenValid(type))
            StartTransition(page, closing, viewParam, null);
    }

    public static void OpenLoadingPage(ViewParam? param)
    {
        if (OpenInProgress)
        {
            Log.Warning("[PageStack] Request on open LoadingPage rejected, transition in progress.");
            return;
        }
        if (BaseLoadingPage is null)
        {
            Log.Error("[PageStack] Can't open page LoadingPage: not registered");
            return;
        }
        if (TopPage == BaseLoadingPage)
        {
            Log.Warning("[PageStack] Request on open LoadingPage rejected, already opened.");
            return;
        }
        if (BaseLoadingPage.State == ViewState.Open)
            ReopenLoading();
        else
            OpenLoading();
    }

    public static bool IsOpenValid(Type type)
    {
        if (!Pages.TryGetValue(type, out var page))
        {
            Log.Error("Unregistered page with id - " + type.Name);
            return false;
        }
        if (page.State == ViewState.Open)
        {
            Log.Info("Page " + type.Name + " already opened");
            return false;
        }
        return true;
    }

    public static bool IsCloseValid(Type type)
    {
        if (!Pages.TryGetValue(type, out var page))
        {
            Log.Info("Unregistered page with id - " + type.Name);
            return false;
        }
        if (page.State == ViewState.Close)
        {
            Log.Info("Page " + type.Name + " already closed");
            return false;
        }
        if (_stack.Count == 0)
        {
            Log.Info("Stack is empty");
            return false;
        }
        return true;
    }

    /// <summary>Closes the shown (top) page; <paramref name="type"/> only serves the checks.</summary>
    public static void Close(Type type)
    {
        if (OpenInProgress)
        {
            Log.Info("Transition in progress");
            return;
        }
        if (type.ImplementsInterface<IMainPage>())
        {
            Log.Info("Main page close impossible");
            return;
        }
        if (!IsCloseValid(type))
            return;
        // The pop comes first so that Peek then gives the page below. With A and B stacked, B
        // closes and A opens, staying on the stack; with only A, the main page opens.
        var popped = Pages.GetValueOrDefault(_stack.Pop());
        var next = _stack.Count == 0 ? BaseMainPage : Pages.GetValueOrDefault(_stack.Peek());
        StartTransition(next, popped, null, null);
    }

    public static void CloseLast()
    {
        if (_stack.Count == 0)
        {
            Log.Warning("Stack is empty");
            return;
        }
        Close(_stack.Peek());
    }

    public static bool IsOpened<T>() => IsOpened(typeof(T));

    public static bool IsOpened(Type type)
    {
        // The two interface types stand for roles and are answered from the static references,
        // whatever class fills them; a concrete class is looked up in the registry.
        if (type == typeof(IMainPage))
            return BaseMainPage is { State: ViewState.Open };
        if (type == typeof(ILoadingPage))
            return BaseLoadingPage is { State: ViewState.Open };
        return Pages.TryGetValue(type, out var page) && page.State == ViewState.Open;
    }

    public static bool IsPageInStack<T>() => IsPageInStack(typeof(T));

    public static bool IsPageInStack(Type type) => _stack.Count > 0 && _stack.Contains(type);

    /// <summary>Pops every class; each popped page's state becomes <see cref="ViewState.Close"/>.</summary>
    public static void Clear()
    {
        // Only the stack and the states change: no close animation runs, no close event is raised
        // and scene objects are not deactivated.
        while (_stack.Count > 0)
        {
            if (Pages.TryGetValue(_stack.Pop(), out var page))
                page.State = ViewState.Close;
        }
    }

    /// <summary>Drops the classes above <paramref name="type"/>; leaves the stack unchanged when it is not there.</summary>
    public static void CleanUp(Type type)
    {
        // Moving entries to a second stack reverses them, so moving them back restores the order:
        // C, B, A come off and A, B, C return.
        var popped = new Stack<Type>();
        while (_stack.Count > 0 && _stack.Peek() != type)
            popped.Push(_stack.Pop());
        // Empty means the class was not found, since a match stops the loop and stays on the
        // stack.
        if (_stack.Count == 0)
        {
            while (popped.Count > 0)
                _stack.Push(popped.Pop());
        }
    }

    /// <summary>Closes every message box, then every popup, then shows the loading page with its open animation.</summary>
    public static void OpenLoading() => CloseOverlays(() =>
    {
        // Read only after the overlays have closed, because the top page may change while they
        // animate; the check for a running transition is made this late for the same reason.
        var closing = TopPage ?? BaseMainPage;
        var param = closing is null ? null : new ViewParam();
        if (OpenInProgress)
        {
            Log.Info("Transition in progress");
            return;
        }
        StartTransition(BaseLoadingPage, closing, param, null);
        // Marks the pages left on the stack as closed, so IsOpenValid accepts them when they are
        // opened again.
        Clear();
    });

    /// <summary>Closes the overlays and the top page, then restarts the open loading page's work without an animation.</summary>
    public static void ReopenLoading() => CloseOverlays(() =>
    {
        if (OpenInProgress)
        {
            Log.Info("Transition in progress");
            return;
        }
        // TopPage has to be read before Clear empties the stack. With no page to open, the close
        // runs alone and OnOpenStart follows it; with nothing stacked either, OnOpenStart runs at
        // once.
        StartTransition(null, TopPage, null, () => BaseLoadingPage?.OnOpenStart(new ViewParam()));
        Clear();
    });

    /// <summary>The one transition: the closing page animates out, then the opening page in, under a blocker.</summary>
    public static void StartTransition(BasePage? basePageOpen, BasePage? basePageClose, ViewParam? viewParam, Action? complete)
    {
        // Activated before the other page animates out, so the opening page's object is active
        // during the whole closing animation.
        basePageOpen?.SceneObject.SetActive(true);
        OpenInProgress = true;
        var blocker = Recycler.Get<Blocker>();
        blocker?.Show(LayerManager.Page);

        void Finish()
        {
            blocker?.Hide();
            // Released before complete runs, so that complete may itself start a transition.
            OpenInProgress = false;
            complete?.Invoke();
        }

        void OpenNext(View? previous, Action after)
        {
            // Attached before the animation starts, so a completion raised straight away is not
            // missed; the closing handler below follows the same order.
            basePageOpen!.OpenAnimationCompleted += after;
            basePageOpen.StartOpenAnimation(previous, viewParam);
        }

        if (basePageClose is not null)
        {
            basePageClose.CloseAnimationComplete += () =>
            {
                if (basePageOpen is null)
                {
                    Finish();
                    return;
                }
                OpenNext(basePageClose, () =>
                {
                    Finish();
                    // The closed page's object stays active until the opening page has finished
                    // animating in; an AlwaysActive page is left as it is.
                    if (basePageClose.ActiveBehaviour is ActiveBehaviour.ActiveOnLoad or ActiveBehaviour.ActiveOnShow)
                        basePageClose.SceneObject.SetActive(false);
                });
            };
            basePageClose.StartCloseAnimation(basePageOpen);
        }
        else if (basePageOpen is not null)
        {
            OpenNext(null, Finish);
        }
        else
        {
            Finish();
        }
    }

    internal static void ResetStatics()
    {
        Kind.Reset();
        _stack.Clear();
        LoadingPagePath = null;
        MainPagePath = null;
        BaseMainPage = null;
        BaseLoadingPage = null;
        // A transition cut off by a reset may not reach Finish, and a flag left true would make
        // Open and Close refuse later requests.
        OpenInProgress = false;
        OpenStart = OpenComplete = CloseStart = CloseComplete = null;
    }

    /// <summary>
    /// Popups start closing only in the callback of the message boxes, and the action runs after
    /// both. With no message box queued, the first step passes straight on.
    /// </summary>
    private static void CloseOverlays(Action then) => BaseMessageBox.CloseAll(() => BasePopup.CloseAll(then));
}
