using System.Collections;
using Corvani;
using Engine.Core.Objects;
using Engine.Motion.Physics;

namespace Minigames;

/// <summary>
/// The base of the tasks at a segment's end: an intro, an action and an outro, each started by its Play
/// operation, run as a step and ended by its completion operation; the end of the outro raises
/// <see cref="TaskCompleted"/>. The base steps wait for nothing; the base never chains the action to the outro,
/// each task decides when to play it. The segment calls <see cref="PrepareTask"/>, then <see cref="StartPlaying"/>
/// when the duck has arrived, or <see cref="SetCompletedState"/> for a segment already completed.
/// </summary>
public abstract class BaseTask : Component
{
    /// <summary>The player's state while the task runs.</summary>
    public PlayerState PlayerState = PlayerState.Cutscene;

    /// <summary>Hide the play page's progress bar while the task runs.</summary>
    public bool HideProgressbar;

    /// <summary>Play the location's like animation at the end.</summary>
    public bool ShowLikeOnComplete = true;

    /// <summary>The sprite of the duck's thought bubble that opens the task; empty for none.</summary>
    public string DuckIdeaSprite = "";

    /// <summary>The object that flies into the duck's idea slot after the intro and then starts the action, or none.</summary>
    public Transform? DuckIdeaMovingObject;

    /// <summary>The sound of the thought bubble or of the moving idea (a <see cref="SoundsNames"/> id; 0 for none).</summary>
    public int IdeaSound;

    /// <summary>The collider the player taps to start the action, or none.</summary>
    public Collider2D? PressCollider;

    /// <summary>Raised at the end of the outro.</summary>
    public event Action? TaskCompleted;

    /// <summary>Called when the segment is prepared.</summary>
    public virtual void PrepareTask()
    {
    }

    /// <summary>Starts the task: the start report, then the intro.</summary>
    public void StartPlaying()
    {
        SendOnStartAnalytics();
        PlayIntro(null);
    }

    public virtual void SendOnStartAnalytics() =>
        AnalyticsEvents.CutsceneStarted(LocationController.CurrentLevelIndex, LocationController.CurrentStageIndex);

    public virtual void PlayIntro(Action? onComplete) => StartRoutine(Intro(onComplete));

    protected virtual IEnumerator Intro(Action? onComplete)
    {
        OnIntroComplete(onComplete);
        yield break;
    }

    /// <summary>The intro is over: the press collider is switched on, then <paramref name="callback"/>.</summary>
    protected virtual void OnIntroComplete(Action? callback)
    {
        if (PressCollider is not null)
            PressCollider.Enabled = true;
        callback?.Invoke();
    }

    /// <summary>Starts the action: the press collider is switched off and the interaction reported.</summary>
    public virtual void PlayAction(Action? onComplete)
    {
        if (PressCollider is not null)
            PressCollider.Enabled = false;
        AnalyticsEvents.CutsceneInteracted(LocationController.CurrentLevelIndex, LocationController.CurrentStageIndex);
        StartRoutine(Action(onComplete));
    }

    protected virtual IEnumerator Action(Action? onComplete)
    {
        OnActionComplete(onComplete);
        yield break;
    }

    protected virtual void OnActionComplete(Action? callback) => callback?.Invoke();

    public virtual void PlayOutro(Action? onComplete) => StartRoutine(Outro(onComplete));

    protected virtual IEnumerator Outro(Action? onComplete)
    {
        OnOutroComplete(onComplete);
        yield break;
    }

    /// <summary>The outro is over: the end report, <paramref name="callback"/>, then <see cref="TaskCompleted"/>.</summary>
    protected virtual void OnOutroComplete(Action? callback)
    {
        SendOnCompleteAnalytics();
        callback?.Invoke();
        TaskCompleted?.Invoke();
    }

    public virtual void SendOnCompleteAnalytics() =>
        AnalyticsEvents.CutsceneCompleted(LocationController.CurrentLevelIndex, LocationController.CurrentStageIndex);

    /// <summary>For a segment already completed when the location loads: the task's object is deactivated.</summary>
    public virtual void SetCompletedState() => SceneObject.SetActive(false);
}
