using Corvani.UI.Input;
using Engine.Core.Objects;

namespace Content.Ads;

/// <summary>A close button of the test ad: a click runs its action.</summary>
public sealed class TestAdButton : Component, IClickable
{
    public Action? Clicked { get; set; }

    public void OnClick() => Clicked?.Invoke();
}
