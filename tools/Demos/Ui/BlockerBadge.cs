using Corvani.UI.Controls;
using Engine.Core.Objects;

namespace Demos.Ui;

/// <summary>Shows its child badge exactly while a blocker from the pool covers a layer.</summary>
internal sealed class BlockerBadge : Component
{
    public SceneObject? Badge { get; set; }

    protected override void OnLateUpdate() => Badge?.SetActive(SceneObject.FindFirstOfType<Blocker>() is not null);
}
