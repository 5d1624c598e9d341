namespace Minigames;

/// <summary>Where a task stands in its run: it takes a tap or a moving idea only in <see cref="WaitingForAction"/>.</summary>
public enum TaskPhase
{
    /// <summary>Prepared, not started.</summary>
    Ready,

    /// <summary>The duck's thought bubble is up; a tap on it starts the intro.</summary>
    Idea,

    Intro,

    /// <summary>The intro is over: the task waits for the tap or drag that starts its action.</summary>
    WaitingForAction,

    Action,

    Outro,

    /// <summary><see cref="BaseTask.TaskCompleted"/> has been raised.</summary>
    Completed,
}
