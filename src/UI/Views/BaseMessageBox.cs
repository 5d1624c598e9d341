using System.Collections;
using Corvani.UI.Controls;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using Engine.Core.Logging;
using Engine.Core.Scenes;

namespace Corvani.UI.Views;

/// <summary>
/// A view over everything. The static queue holds the open requests; its head is shown, and the next one is
/// shown when the head closes.
/// </summary>
public abstract class BaseMessageBox : View
{
    public const string SceneName = "MessageBox";

    private static readonly ViewKind<BaseMessageBox> Kind = new(
        SceneName, "[MessageBox] Message with type ", "[MessageBox] MessageBox with type {0} is missing", "Can't load MessageBox - {0}");

    private static readonly Queue<PopupContainer> _queue = new();

    private ViewParam? _viewParam;

    public static event Action? StackActivated;

    public static event Action? StackDeactivated;

    public static event Action<BaseMessageBox>? OpenStart;

    public static event Action<BaseMessageBox>? OpenComplete;

    public static event Action<BaseMessageBox>? CloseStart;

    public static event Action<BaseMessageBox>? CloseComplete;

    /// <summary>Set on the template; the framework does not use it.</summary>
    public BaseButton? TouchArea { get; set; }

    public static Dictionary<Type, BaseMessageBox> MessageBoxes => Kind.Registry;

    public static Dictionary<Type, string> TypePath => Kind.TypePath;

    public static Queue<PopupContainer> Queue => _queue;

    public static bool IsQueueEmpty => _queue.Count == 0;

    public static BaseMessageBox? Top => _queue.Count == 0 ? null : MessageBoxes.GetValueOrDefault(_queue.Peek().Type);

    public static Scene Scene => Kind.Scene;

    public override void StartOpenAnimation(View? previousView, ViewParam? param)
    {
        if (param is not null)
            _viewParam = param;
        (param ?? _viewParam)?.Open?.Invoke();
        OpenStart?.Invoke(this);
        base.StartOpenAnimation(previousView, param);
    }

    public override void CompleteAnimationOpen()
    {
        _viewParam?.Opened?.Invoke();
        base.CompleteAnimationOpen();
        OpenComplete?.Invoke(this);
    }

    public override void StartCloseAnimation(View? nextView)
    {
        _viewParam?.Close?.Invoke();
        CloseStart?.Invoke(this);
        base.StartCloseAnimation(nextView);
    }

    public override void CompleteAnimationClose()
    {
        base.CompleteAnimationClose();
        CloseComplete?.Invoke(this);
        _viewParam?.Closed?.Invoke();
    }

    public static void Registration(BaseMessageBox? messageBox)
    {
        if (messageBox is not null)
            Kind.Register(messageBox);
    }

    public static T? Get<T>() where T : BaseMessageBox => MessageBoxes.GetValueOrDefault(typeof(T)) as T;

    public static IEnumerator Load(Type type, Action? complete) => Kind.Load(type, messageBox =>
    {
        messageBox.OnCreate();
        Registration(messageBox);
        messageBox.SceneObject.SetActive(false);
    }, complete);

    public static IEnumerator Load<T>(Action? complete) where T : BaseMessageBox => Load(typeof(T), complete);

    public static IEnumerator LoadAll(Action? complete) => LoadAll(null, complete);

    public static IEnumerator LoadAll(Func<Type, bool>? predicate, Action? complete) =>
        Kind.LoadAll(type => Load(type, null), predicate, complete);

    public static void Open<T>(ViewParam? viewParam = null) where T : BaseMessageBox => Open(typeof(T), viewParam);

    public static void Open(Type type, ViewParam? viewParam = null)
    {
        if (!MessageBoxes.TryGetValue(type, out var messageBox))
        {
            if (BackManager.Instance is { } backManager)
                backManager.StartRoutine(Load(type, () => Open(type, viewParam)));
            else
                Log.Error("[PopupStack] Can't open popup " + type.Name + ": not registered");
            return;
        }
        if (_queue.Count == 0)
        {
            StackActivated?.Invoke();
            var blocker = ShowBlocker();
            _queue.Enqueue(new PopupContainer(type, viewParam));
            messageBox.SceneObject.SetActive(true);
            messageBox.OpenAnimationCompleted += () => Opened(messageBox, blocker);
            messageBox.StartOpenAnimation(null, viewParam);
            return;
        }
        if (messageBox is ISingleMessageBox && IsWaitingOrShown(type))
            return;
        _queue.Enqueue(new PopupContainer(type, viewParam));
    }

    public static bool ContainsInQueue(Type type)
    {
        foreach (var request in _queue)
        {
            if (request.Type == type)
                return true;
        }
        return false;
    }

    // Whether a request of the class is queued and will still be seen: the head counts only while it is not closing.
    private static bool IsWaitingOrShown(Type type)
    {
        var skipHead = Top?.IsClosing == true;
        foreach (var request in _queue)
        {
            if (!skipHead && request.Type == type)
                return true;
            skipHead = false;
        }
        return false;
    }

    public static bool IsCloseValid(Type popupId)
    {
        if (!MessageBoxes.TryGetValue(popupId, out var messageBox))
        {
            Log.Info($"Unregistered popup id {popupId}");
            return false;
        }
        if (messageBox.State == ViewState.Close)
        {
            Log.Info($"Popup {popupId} already closed");
            return false;
        }
        if (_queue.Count == 0)
        {
            Log.Info("Queue is empty");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Closes the shown message box; the next queued one, if any, is shown after it. Which way the close goes is
    /// decided when its animation completes, so a request that arrives while the head is closing is shown then.
    /// </summary>
    public static void CloseLast()
    {
        if (_queue.Count == 0 || !IsCloseValid(_queue.Peek().Type))
            return;
        var blocker = ShowBlocker();
        var head = Top!;
        head.State = ViewState.Close;
        head.CloseAnimationComplete += () =>
        {
            if (_queue.Count == 1)
            {
                StackDeactivated?.Invoke();
                _queue.Dequeue();
                blocker?.Hide();
                head.SceneObject.SetActive(false);
                return;
            }
            _queue.Dequeue();
            head.SceneObject.SetActive(false);
            ShowHead(head, blocker);
        };
        head.StartCloseAnimation(null);
    }

    /// <summary>
    /// Closes the shown message box and drops every waiting request unseen at once. A request that arrives while
    /// the close animates is shown when it completes.
    /// </summary>
    public static void CloseAll(Action? complete)
    {
        if (_queue.Count == 0)
        {
            complete?.Invoke();
            return;
        }
        var shown = _queue.Dequeue();
        _queue.Clear();
        _queue.Enqueue(shown);
        var head = Top!;
        if (head.IsClosing)
        {
            // A close is under way: it ends the head and shows what arrives meanwhile; CloseAll only waits for it.
            head.CloseAnimationComplete += () => complete?.Invoke();
            return;
        }
        head.State = ViewState.Close;
        head.CloseAnimationComplete += () =>
        {
            _queue.Dequeue();
            if (_queue.Count == 0)
                StackDeactivated?.Invoke();
            else
                ShowHead(head, ShowBlocker());
            complete?.Invoke();
        };
        head.StartCloseAnimation(null);
    }

    internal static void ResetStatics()
    {
        Kind.Reset();
        _queue.Clear();
        StackActivated = StackDeactivated = null;
        OpenStart = OpenComplete = CloseStart = CloseComplete = null;
    }

    // Shows the message box of the queue's head after the previous head closed.
    private static void ShowHead(BaseMessageBox previous, Blocker? blocker)
    {
        var next = _queue.Peek();
        var shown = MessageBoxes[next.Type];
        shown.SceneObject.SetActive(true);
        shown.OpenAnimationCompleted += () => Opened(shown, blocker);
        shown.StartOpenAnimation(previous, next.Param);
    }

    private static void Opened(BaseMessageBox messageBox, Blocker? blocker)
    {
        messageBox.State = ViewState.Open;
        blocker?.Hide();
    }

    private static Blocker? ShowBlocker()
    {
        var blocker = Recycler.Get<Blocker>();
        blocker?.Show(LayerManager.MessageBox);
        return blocker;
    }
}
