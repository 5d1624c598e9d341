namespace Corvani.UI.Controls;

/// <summary>
/// The page a tab shows. An opening runs <see cref="OnOpenStart"/>, the open animation, then
/// <see cref="OnOpenComplete"/>; a closing likewise. By default the hooks do nothing and the animations
/// complete at once.
/// </summary>
public class TabContent : Element
{
    public void Init() => OnInit();

    public void OpenInstantly()
    {
        OnOpenStart();
        OnOpenComplete();
    }

    public void CloseInstantly()
    {
        OnCloseStart();
        OnCloseComplete();
    }

    public void Open(Action? complete)
    {
        OnOpenStart();
        PlayAnimationOpen(() =>
        {
            OnOpenComplete();
            complete?.Invoke();
        });
    }

    public void Close(Action? complete)
    {
        OnCloseStart();
        PlayAnimationClose(() =>
        {
            OnCloseComplete();
            complete?.Invoke();
        });
    }

    public virtual void OnInit()
    {
    }

    public virtual void OnOpenComplete()
    {
    }

    public virtual void OnCloseComplete()
    {
    }

    public virtual void PlayAnimationOpen(Action? complete) => complete?.Invoke();

    public virtual void PlayAnimationClose(Action? complete) => complete?.Invoke();

    public virtual void OnOpenStart()
    {
    }

    public virtual void OnCloseStart()
    {
    }
}
