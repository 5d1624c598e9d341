/*
 * Runs popups through static methods over one registry, stack and queue, while the instance
 * overrides wrap View's animation steps with the request's callbacks and the static events. Open
 * and Close attach a handler to a popup's one-shot animation event and then start the animation;
 * the handler finishes the transition when CompleteAnimationOpen or CompleteAnimationClose is
 * called. State stays Close during a transition and turns Open only at its end, which is how Open
 * and IsCloseValid recognise a busy popup.
 */
using System.Collections;
using Corvani.UI.Controls;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using Engine.Core.Logging;
using Engine.Core.Scenes;

namespace Corvani.UI.Views;

/// <summary>
/// A view over the current page. The static stack holds the open popups (only the top one shown, the lower ones
/// closed and inactive until those above them close); requests made while the top popup is not fully open wait
/// in <see cref="Queue"/>.
/// </summary>
public abstract class BasePopup : View
{
    public const string SceneName = "Popup";

    private static readonly ViewKind<BasePopup> Kind = new(
        SceneName, "[Popup] Popup with type ", "[Popup] Popup with type {0} is missing", "Can't load popup - {0}");

    private static readonly Stack<Type> _stack = new();
    private static readonly Queue<PopupContainer> _queue = new();

    /// <summary>
    /// Callbacks of the latest request that carried a param; kept after closing so that a popup
    /// shown again from the stack can reuse them.
    /// </summary>
    private ViewParam? _viewParam;

    public static event Action? StackActivated;

    public static event Action? StackDeactivated;

    public static event Action? AllClosed;

    public static event Action<BasePopup>? OpenStart;

    public static event Action<BasePopup>? OpenComplete;

    public static event Action<BasePopup>? CloseStart;

    public static event Action<BasePopup>? CloseComplete;

    /// <summary>A popup that cannot close refuses <see cref="Close"/>, silently.</summary>
    public bool CanClose { get; set; } = true;

    public static Dictionary<Type, BasePopup> Popups => Kind.Registry;

    public static Dictionary<Type, string> TypePath => Kind.TypePath;

    public static Stack<Type> Stack => _stack;

    public static Queue<PopupContainer> Queue => _queue;

    /// <summary>Set by every open request for a registered class; cleared when such a popup has opened.</summary>
    public static bool OpenInProgress { get; private set; }

    public static bool IsStackEmpty => _stack.Count == 0;

    /// <summary>
    /// Null when the stack is empty or its top class is missing from the registry.
    /// </summary>
    public static BasePopup? Top => _stack.Count == 0 ? null : Popups.GetValueOrDefault(_stack.Peek());

    public static Scene Scene => Kind.Scene;

    public override void StartOpenAnimation(View? previousView, ViewParam? param)
    {
        // A null param keeps the stored one, as when Close shows a covered popup again: its
        // callbacks then run a second time, though OnOpenStart receives null.
        if (param is not null)
            _viewParam = param;
        (param ?? _viewParam)?.Open?.Invoke();
        OpenStart?.Invoke(this);
        base.StartOpenAnimation(previousView, param);
    }

    public override void CompleteAnimationOpen()
    {
        // The Opened callback and the OnOpenComplete hook run while State is still Close, so an
        // Open called there is queued and a Close refused. The base call runs the one-shot
        // handlers that set State to Open, before OpenComplete is raised.
        _viewParam?.Opened?.Invoke();
        base.CompleteAnimationOpen();
        OpenComplete?.Invoke(this);
    }

    public override void StartCloseAnimation(View? nextView)
    {
        // Also runs when Open covers this popup with another, not only when it is closed for good.
        _viewParam?.Close?.Invoke();
        CloseStart?.Invoke(this);
        base.StartCloseAnimation(nextView);
    }

    public override void CompleteAnimationClose()
    {
        // The base call runs the one-shot handlers first, so by CloseComplete and Closed the stack
        // is already updated and the next popup may have started to open.
        base.CompleteAnimationClose();
        CloseComplete?.Invoke(this);
        _viewParam?.Closed?.Invoke();
    }

    public static void Registration(BasePopup? popup)
    {
        if (popup is not null)
            Kind.Register(popup);
    }

    public static T? Get<T>() where T : BasePopup => Popups.GetValueOrDefault(typeof(T)) as T;

    public static bool IsOpen<T>() where T : BasePopup => Get<T>() is { State: ViewState.Open };

    /// <summary>
    /// The popup gets OnCreate before registration runs OnRegistered, then stays inactive until
    /// Open activates it. On a failed load neither these steps nor the complete callback run.
    /// </summary>
    public static IEnumerator Load(Type type, Action? complete) => Kind.Load(type, popup =>
    {
        popup.OnCreate();
        Registration(popup);
        popup.SceneObject.SetActive(false);
    }, complete);

    public static IEnumerator Load<T>(Action? complete) where T : BasePopup => Load(typeof(T), complete);

    public static IEnumerator LoadAll(Action? complete) => LoadAll(null, complete);

    public static IEnumerator LoadAll(Func<Type, bool>? predicate, Action? complete) =>
        Kind.LoadAll(type => Load(type, null), predicate, complete);

    public static void Open<T>(ViewParam? viewParam = null, bool closeLast = false) where T : BasePopup =>
        Open(typeof(T), viewParam, closeLast);

    public static void Open(Type type, ViewParam? viewParam = null, bool closeLast = false)
    {
        if (!Popups.TryGetValue(type, out var popup))
        {
            // The request is repeated once the popup is registered. A class with no path or no
            // loadable template only logs an error, since Load then skips its callback.
            if (BackManager.Instance is { } backManager)
                backManager.StartRoutine(Load(type, () => Open(type, viewParam, closeLast)));
            else
                Log.Error("[PopupStack] Can't open popup " + type.Name + ": not registered");
            return;
        }
        OpenInProgress = true;
        if (_stack.Count == 0)
        {
            StackActivated?.Invoke();
            var blocker = ShowBlocker();
            popup.SceneObject.SetActive(true);
            // Attached before the start call, because an animation that completes inside that call
            // would otherwise raise the event with no handler.
            popup.OpenAnimationCompleted += () => Opened(popup, blocker);
            popup.StartOpenAnimation(null, viewParam);
            _stack.Push(type);
            return;
        }
        var top = Top!;
        if (top.State == ViewState.Close)
        {
            // Close here means the top popup is still opening or closing. The container does not
            // carry closeLast, which has no use later: the queue is read only once the stack is
            // empty.
            _queue.Enqueue(new PopupContainer(type, viewParam));
            Log.Info($"Skip opening popup with type {type}");
            return;
        }
        var closingBlocker = ShowBlocker();
        // With A and B stacked, opening C leaves A, C when closeLast is set and A, B, C otherwise;
        // this decides which popup returns when C closes.
        if (closeLast)
            _stack.Pop();
        top.State = ViewState.Close;
        top.CloseAnimationComplete += () =>
        {
            top.SceneObject.SetActive(false);
            popup.SceneObject.SetActive(true);
            popup.OpenAnimationCompleted += () => Opened(popup, closingBlocker);
            popup.StartOpenAnimation(null, viewParam);
        };
        top.StartCloseAnimation(popup);
        _stack.Push(type);
    }

    /// <summary>
    /// A popup whose open animation is still running is refused as already closed, because its
    /// State is Close until the animation ends. A covered popup is refused for the same reason, so
    /// a type that passes is normally the top one.
    /// </summary>
    public static bool IsCloseValid(Type type)
    {
        if (!Popups.TryGetValue(type, out var popup))
        {
            Log.Error($"[PopupStack] Unregistered Popup with type - {type}.");
            return false;
        }
        if (popup.State == ViewState.Close)
        {
            Log.Warning($"[PopupStack] Popup with type - {type} already closed.");
            return false;
        }
        if (_stack.Count == 0)
        {
            Log.Info("[PopupStack] Stack is empty.");
            return false;
        }
        return popup.CanClose;
    }

    /// <summary>Closes the top popup; the one beneath it, if any, is shown again.</summary>
    public static void Close(Type type)
    {
        if (!IsCloseValid(type))
            return;
        var blocker = ShowBlocker();
        if (_stack.Count == 1)
        {
            var popup = Popups[type];
            popup.State = ViewState.Close;
            popup.CloseAnimationComplete += () =>
            {
                // Checked before the pop, which would throw on a stack that CloseAll has emptied.
                if (ClosedByCloseAll(type, popup, blocker))
                    return;
                _stack.Pop();
                blocker?.Hide();
                popup.SceneObject.SetActive(false);
                if (_queue.Count > 0)
                {
                    // The pop above left the stack empty, so Open shows this request at once. One
                    // request is taken each time: of two waiting, the second opens after the first
                    // has closed.
                    var next = _queue.Dequeue();
                    Open(next.Type, next.Param, false);
                }
                else
                {
                    StackDeactivated?.Invoke();
                }
            };
            popup.StartCloseAnimation(null);
            return;
        }
        var closing = Top!;
        closing.State = ViewState.Close;
        closing.CloseAnimationComplete += () =>
        {
            if (ClosedByCloseAll(type, closing, blocker))
                return;
            _stack.Pop();
            closing.SceneObject.SetActive(false);
            var shown = Top!;
            shown.SceneObject.SetActive(true);
            // The blocker taken at the start of Close stays up through both animations, this
            // popup's reopening included.
            shown.OpenAnimationCompleted += () =>
            {
                shown.State = ViewState.Open;
                blocker?.Hide();
            };
            shown.StartOpenAnimation(Popups.GetValueOrDefault(type), null);
        };
        closing.StartCloseAnimation(null);
    }

    public static void CloseLast()
    {
        if (_stack.Count > 0)
            Close(_stack.Peek());
    }

    /// <summary>
    /// Empties the stack at once and plays only the top popup's close animation; then raises
    /// <see cref="AllClosed"/> and <see cref="StackDeactivated"/> and completes. The queue keeps its requests.
    /// </summary>
    public static void CloseAll(Action? complete)
    {
        if (_stack.Count == 0)
        {
            complete?.Invoke();
            return;
        }
        var top = Top!;
        _stack.Clear();
        top.State = ViewState.Close;
        // A close already under way is not played again: its end ends this one too.
        var closing = top.IsClosing;
        // IsClosing is read before this handler is added, because any attached handler makes it
        // true and the close animation would then never start.
        top.CloseAnimationComplete += () =>
        {
            AllClosed?.Invoke();
            StackDeactivated?.Invoke();
            complete?.Invoke();
        };
        if (!closing)
            top.StartCloseAnimation(null);
    }

    /// <summary>
    /// Drops references and subscribers only; popups already instantiated are not destroyed here,
    /// and the kind's scene is created anew on next use.
    /// </summary>
    internal static void ResetStatics()
    {
        Kind.Reset();
        _stack.Clear();
        _queue.Clear();
        OpenInProgress = false;
        StackActivated = StackDeactivated = AllClosed = null;
        OpenStart = OpenComplete = CloseStart = CloseComplete = null;
    }

    // A close that CloseAll overtook: the stack was emptied meanwhile, so only the closed popup is put away; the
    // layer's events are CloseAll's to raise.
    private static bool ClosedByCloseAll(Type type, BasePopup popup, Blocker? blocker)
    {
        // If CloseAll runs during the close, the stack is empty here, or holds another class when
        // a new popup was opened since. Popping then would throw or remove the wrong entry.
        if (_stack.Count > 0 && _stack.Peek() == type)
            return false;
        blocker?.Hide();
        popup.SceneObject.SetActive(false);
        return true;
    }

    /// <summary>
    /// Ends an open request: from here on Open may cover the popup and Close is accepted.
    /// </summary>
    private static void Opened(BasePopup popup, Blocker? blocker)
    {
        popup.State = ViewState.Open;
        blocker?.Hide();
        OpenInProgress = false;
    }

    private static Blocker? ShowBlocker()
    {
        // The recycler may yield no blocker, so callers keep the result nullable and hide the same
        // instance they were given.
        var blocker = Recycler.Get<Blocker>();
        blocker?.Show(LayerManager.Popup);
        return blocker;
    }
}
