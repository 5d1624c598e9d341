using Corvani.UI.Input;
using Engine.Core;

namespace Corvani.UI.Controls;

/// <summary>
/// A clickable element. One click runs, in order: the one-shot <see cref="ClickOnce"/> handlers (then drops them,
/// with any added meanwhile), <see cref="Click"/>, and the process-wide <see cref="StaticClick"/> with the button.
/// </summary>
public class BaseButton : Element, IClickable
{
    /// <summary>Raised after every click of any button, with the button.</summary>
    public static event Action<BaseButton>? StaticClick;

    public event Action? Click;

    /// <summary>Handlers run by the next click only.</summary>
    public event Action? ClickOnce;

    public virtual void OnClick()
    {
        ClickOnce?.Invoke();
        ClickOnce = null;
        Click?.Invoke();
        StaticClick?.Invoke(this);
    }

    public void SetVisible(bool isVisible) => SceneObject.SetActive(isVisible);

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    /// <summary>Each engine starts without global click handlers.</summary>
    internal static void ResetStatics() => StaticClick = null;
}
