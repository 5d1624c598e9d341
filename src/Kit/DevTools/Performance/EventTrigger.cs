using Engine.Core.Objects;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>Raises <see cref="EnabledEvent"/> when its object becomes active and <see cref="DisabledEvent"/> when it becomes inactive.</summary>
public sealed class EventTrigger : Component
{
    public Action? EnabledEvent;
    public Action? DisabledEvent;

    protected override void OnEnable() => EnabledEvent?.Invoke();

    protected override void OnDisable() => DisabledEvent?.Invoke();
}
