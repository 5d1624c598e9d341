using System.Collections;
using System.Reflection;
using Corvani.UI.Controls;
using Corvani.UI.Extensions;
using Corvani.UI.Input;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Core.Routines;

namespace Corvani.UI.Views;

/// <summary>
/// The base of pages, popups and message boxes: open, close and back hooks, the two one-shot animation events
/// and the loading of a view template. Opening runs <see cref="StartOpenAnimation"/> (the open-start hook, then
/// the open animation), which ends in <see cref="CompleteAnimationOpen"/>; closing likewise.
/// </summary>
public abstract class View : Element
{
    private static readonly HashSet<Type> _registered = [];

    private Action? _openAnimationCompleted;
    private Action? _closeAnimationComplete;

    public ActiveBehaviour ActiveBehaviour = ActiveBehaviour.ActiveOnShow;

    public ViewState State = ViewState.Close;

    /// <summary>One-shot: raised once by <see cref="CompleteAnimationOpen"/>, then cleared.</summary>
    public event Action? OpenAnimationCompleted
    {
        add => _openAnimationCompleted += value;
        remove => _openAnimationCompleted -= value;
    }

    /// <summary>One-shot: raised once by <see cref="CompleteAnimationClose"/>, then cleared.</summary>
    public event Action? CloseAnimationComplete
    {
        add => _closeAnimationComplete += value;
        remove => _closeAnimationComplete -= value;
    }

    public ViewState ViewState => State;

    /// <summary>A close of this view is under way: its close animation has handlers waiting for the end.</summary>
    internal bool IsClosing => _closeAnimationComplete is not null;

    /// <summary>Every view class whose <see cref="OnRegistered"/> has run.</summary>
    public static IReadOnlyCollection<Type> Registered => _registered;

    public static bool IsRegistered(Type type) => _registered.Contains(type);

    /// <summary>Hands each control held in a field of the view to <see cref="HandleCustomAttributes"/>.</summary>
    public void OnRegistered()
    {
        foreach (var field in AttributeHelper.GetFields<IControl>(GetType()))
        {
            if (AttributeHelper.GetFieldValue<IControl>(this, field) is { } control)
                HandleCustomAttributes(control, field);
        }
    }

    public virtual void HandleCustomAttributes(IControl control, FieldInfo field)
    {
    }

    public virtual void OpenMenu(Type type) => BasePage.Open(type);

    public virtual void OpenWindow(Type windowId) => BasePopup.Open(windowId, null, false);

    public virtual void OpenPopup(Type popupId) => BaseMessageBox.Open(popupId);

    /// <summary>Called once after the view is loaded.</summary>
    public new virtual void OnCreate()
    {
    }

    public virtual void OnOpenStart(ViewParam? viewParam)
    {
    }

    public virtual void OnOpenComplete()
    {
    }

    public virtual void OnCloseStart()
    {
    }

    public virtual void OnCloseComplete()
    {
    }

    /// <summary>The open animation; an override ends by calling <see cref="CompleteAnimationOpen"/>.</summary>
    public virtual void PlayAnimationOpen(View? previousView)
    {
    }

    /// <summary>The close animation; an override ends by calling <see cref="CompleteAnimationClose"/>.</summary>
    public virtual void PlayAnimationClose(View? nextView)
    {
    }

    public virtual void StartOpenAnimation(View? previousView, ViewParam? param)
    {
        OnOpenStart(param);
        PlayAnimationOpen(previousView);
    }

    public virtual void StartCloseAnimation(View? nextView)
    {
        OnCloseStart();
        PlayAnimationClose(nextView);
    }

    public virtual void CompleteAnimationOpen()
    {
        OnOpenComplete();
        var handlers = _openAnimationCompleted;
        _openAnimationCompleted = null;
        handlers?.Invoke();
    }

    /// <summary>Raises the one-shot close event first, then the close-complete hook.</summary>
    public virtual void CompleteAnimationClose()
    {
        var handlers = _closeAnimationComplete;
        _closeAnimationComplete = null;
        handlers?.Invoke();
        OnCloseComplete();
    }

    /// <summary>The back key reached this view: close the topmost view of its kind.</summary>
    public virtual void BackPressed() => BackManager.Back(this);

    /// <summary>Loads and instantiates the template at <paramref name="objectPath"/>, parks it at (1000, 1000) and hands it over.</summary>
    public static IEnumerator LoadObject(string objectPath, Action<SceneObject>? complete)
    {
        var request = Runtime.Current.Resources.LoadAsync<Template>(objectPath);
        while (!request.IsDone)
            yield return null;
        var obj = request.Asset?.Instantiate();
        if (obj is null)
        {
            Log.Error("[View] Can't instantiate view, path: " + objectPath);
            yield break;
        }
        var position = obj.Transform.Position;
        obj.Transform.Position = position with { X = 1000, Y = 1000 };
        complete?.Invoke(obj);
        yield return Wait.EndOfFrame;
    }

    internal static bool MarkRegistered(Type type) => _registered.Add(type);

    internal static void ResetRegistered() => _registered.Clear();
}
