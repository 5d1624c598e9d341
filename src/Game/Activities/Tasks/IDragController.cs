using Engine.Mathematics;

namespace Minigames;

/// <summary>
/// What a dragged object is dragged for: where it may move and where the drag counts (boxes in the local space of
/// the draggable's parent), whether the goal is reached, and the calls of a drag's progress.
/// </summary>
public interface IDragController
{
    Bounds MovingArea { get; }

    Bounds ActiveArea { get; }

    bool IsCompleted { get; }

    void OnGetDraggable();

    void OnEnterActiveZone();

    /// <summary>Adds <paramref name="value"/> seconds spent held inside the active area.</summary>
    void UpdateProgress(float value);

    void OnLeaveActiveZone();
}
