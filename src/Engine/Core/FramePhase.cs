namespace Engine.Core;

/// <summary>
/// Where engine modules plug into a frame. A frame runs: <see cref="Input"/>; first activations; per-frame
/// steps; routines; after-frame steps; <see cref="Physics"/>; <see cref="Animation"/>; end-of-frame routines;
/// asynchronous scene and resource loads; the main-thread queue; deferred destruction; <see cref="Render"/>.
/// </summary>
public enum FramePhase
{
    Input,
    Physics,
    Animation,
    Render,
}
