using Corvani.UI.Input;
using Engine.Core.Objects;

namespace Content.Ads;

/// <summary>The test ad's backdrop: it takes every click that misses its buttons, so nothing beneath is touched.</summary>
public sealed class TestAdBlocker : Component, IClickable
{
    public void OnClick()
    {
    }
}
