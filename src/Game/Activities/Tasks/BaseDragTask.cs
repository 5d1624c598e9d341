using Corvani;
using Engine.Mathematics;

namespace Minigames;

/// <summary>
/// A task finished by dragging: after the intro the draggable flies into the duck's idea bubble, then it can be
/// dragged; the seconds it is held inside <see cref="ActiveArea"/> add up to <see cref="SecondsToComplete"/>,
/// which ends the action and plays the outro, whose end sends the draggable home.
/// </summary>
public abstract class BaseDragTask : BaseTask, IDragController
{
    public BaseDraggable? _draggingObject;

    /// <summary>Where the draggable may move (its parent's local space).</summary>
    public Bounds _movingArea;

    /// <summary>Where the drag counts (its parent's local space).</summary>
    public Bounds _activeArea;

    public float SecondsToComplete;

    /// <summary>Seconds held inside the active area so far.</summary>
    public float _taskProgress;

    public Bounds MovingArea => _movingArea;

    public Bounds ActiveArea => _activeArea;

    public bool IsCompleted => SecondsToComplete <= _taskProgress;

    /// <summary>The draggable is handed this task, made still and put out of sight below.</summary>
    public override void PrepareTask()
    {
        WarnWithoutMovingIdea();
        if (_draggingObject is not { } draggable)
            return;
        draggable.Controller = this;
        draggable.IsMovingEnabled = false;
        draggable.LocalPosition = draggable.LocalPosition with { X = 0f, Y = -15f };
    }

    /// <summary>No press collider or tap hint: the moving idea starts the action.</summary>
    protected override void OnIntroComplete(Action? callback)
    {
        MarkWaitingForAction();
        ShowMovingIdea();
        callback?.Invoke();
    }

    /// <summary>The draggable can move; no action step runs.</summary>
    public override void PlayAction(Action? onComplete)
    {
        if (!BeginAction())
            return;
        if (_draggingObject is not null)
            _draggingObject.IsMovingEnabled = true;
        SendInteracted();
    }

    public virtual void OnGetDraggable()
    {
    }

    public virtual void OnEnterActiveZone()
    {
    }

    public virtual void UpdateProgress(float value)
    {
        _taskProgress += value;
        if (IsCompleted)
            OnTaskCompleted();
    }

    public virtual void OnLeaveActiveZone()
    {
    }

    /// <summary>Ends the action: the draggable leaves the zone, then the outro plays and its end deactivates the draggable.</summary>
    public virtual void OnTaskCompleted()
    {
        var draggable = _draggingObject;
        if (draggable is not null && draggable.IsInActiveZone)
            draggable.LeaveActiveZone();
        OnActionComplete(() => PlayOutro(draggable is null ? null : draggable.Deactivate));
    }
}
