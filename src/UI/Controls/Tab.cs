/*
 * Drives a button's selected look and its page together: opening or closing runs the look hook
 * first, then the page's hooks and active state. A click only raises an event, which TabView
 * answers by choosing whether to switch.
 */
using Corvani.UI.Input;

namespace Corvani.UI.Controls;

/// <summary>A tab button with its content page; subclasses show the selected look in the activate hooks.</summary>
public class Tab : Element, IClickable
{
    public TabContent? Content;

    public event Action? Click;

    public void Init()
    {
        Content?.OnInit();
        OnDeactivate();
    }

    public void OpenInstantly()
    {
        OnActivate();
        if (Content is null)
            return;
        Content.SceneObject.SetActive(true);
        Content.OnOpenStart();
        Content.OnOpenComplete();
    }

    public void CloseInstantly()
    {
        OnDeactivate();
        if (Content is null)
            return;
        Content.OnCloseStart();
        Content.OnCloseComplete();
        Content.SceneObject.SetActive(false);
    }

    public void Open(Action? complete)
    {
        OnActivate();
        if (Content is null)
        {
            // TabView clears its transition flag through this callback; without the call, later
            // Open requests would only be queued.
            complete?.Invoke();
            return;
        }
        Content.SceneObject.SetActive(true);
        Content.Open(complete);
    }

    public void Close(Action? complete)
    {
        OnDeactivate();
        if (Content is null)
        {
            complete?.Invoke();
            return;
        }
        // Held locally so the callback hides the page that was closed, even if Content is
        // reassigned meanwhile.
        var content = Content;
        content.Close(() =>
        {
            // In a TabView switch this starts opening the next tab, before this page is hidden.
            complete?.Invoke();
            content.SceneObject.SetActive(false);
        });
    }

    public virtual void OnActivate()
    {
    }

    public virtual void OnDeactivate()
    {
    }

    public virtual void OnClick() => Click?.Invoke();
}
