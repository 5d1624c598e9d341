namespace Engine.Core.Objects;

/// <summary>
/// Where a component is in its life. The legal moves:
/// <code>
/// New ──create──▶ Idle ◀──disable/enable──▶ AwaitingStart ──start──▶ Running ◀──disable/enable──▶ Stopped
/// any state but Destroyed ──destroy──▶ Destroyed
/// </code>
/// A component runs (gets its per-frame steps) only while <see cref="Running"/>.
/// </summary>
internal enum ComponentState : byte
{
    /// <summary>Added, its creation step not run yet (its object has not been active).</summary>
    New,

    /// <summary>Created, not enabled-and-active, never started.</summary>
    Idle,

    /// <summary>Enabled and active; its first-activation step comes at the start of the next frame.</summary>
    AwaitingStart,

    /// <summary>Enabled, active and started.</summary>
    Running,

    /// <summary>Started once, not enabled-and-active now.</summary>
    Stopped,

    /// <summary>Its destroy step has run (or it was destroyed before it was created); nothing follows.</summary>
    Destroyed,
}
