using System.Collections;
using Corvani;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Motion.Physics;

namespace Minigames;

/// <summary>
/// The base of the tasks at a segment's end: an intro, an action and an outro, each started by its Play
/// operation, run as a step and ended by its completion operation; the end of the outro raises
/// <see cref="TaskCompleted"/>. The base steps wait for nothing; the base never chains the action to the outro,
/// each task decides when to play it. The segment calls <see cref="PrepareTask"/>, then <see cref="StartPlaying"/>
/// when the duck has arrived, or <see cref="SetCompletedState"/> for a segment already completed.
/// A task takes the tap or moving idea that starts its action only while it waits for it (<see cref="Phase"/>):
/// taps before the intro ends, a second tap, or a tap beside a moving idea start nothing more; the task completes once.
/// </summary>
public abstract class BaseTask : Component
{
    /// <summary>Where the tap hint is shown, or none for no hint.</summary>
    public Transform? _hintPosition;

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

    /// <summary>The tap hint shown now, if any.</summary>
    protected TapHint? _hint;

    /// <summary>Raised once, at the end of the outro.</summary>
    public event Action? TaskCompleted;

    public TaskPhase Phase { get; private set; }

    /// <summary>The tap hint shown now, if any.</summary>
    public TapHint? Hint => _hint;

    /// <summary>Called when the segment is prepared.</summary>
    public virtual void PrepareTask()
    {
    }

    /// <summary>Starts the task: the player's state, the start report, then the thought bubble or the intro.</summary>
    public void StartPlaying()
    {
        if (Phase != TaskPhase.Ready)
        {
            Log.Warning($"[Task] {Name} was started a second time; ignored");
            return;
        }
        if (PlayerController.Instance is { } player)
            player.CurrentState = PlayerState;
        SendOnStartAnalytics();
        if (string.IsNullOrEmpty(DuckIdeaSprite) || PlayerController.Instance is not { } duck)
        {
            PlayIntro(null);
        }
        else
        {
            Phase = TaskPhase.Idea;
            duck.ShowIdea(DuckIdeaSprite, IdeaSound, OnIdeaTapped);
        }
        if (HideProgressbar)
            GamePage.Instance?.ShowProgressbar(false, 0f);
    }

    public virtual void SendOnStartAnalytics() =>
        AnalyticsEvents.CutsceneStarted(LocationController.CurrentLevelIndex, LocationController.CurrentStageIndex);

    public virtual void PlayIntro(Action? onComplete)
    {
        Phase = TaskPhase.Intro;
        StartRoutine(Intro(onComplete));
    }

    protected virtual IEnumerator Intro(Action? onComplete)
    {
        OnIntroComplete(onComplete);
        yield break;
    }

    /// <summary>
    /// The intro is over and the task waits for its action: the press collider is switched on with the tap hint, a
    /// moving idea flies to the duck and starts the action once shown, then <paramref name="callback"/>.
    /// </summary>
    protected virtual void OnIntroComplete(Action? callback)
    {
        MarkWaitingForAction();
        if (PressCollider is not null)
        {
            PressCollider.Enabled = true;
            ShowTapHint();
        }
        ShowMovingIdea();
        callback?.Invoke();
    }

    /// <summary>Starts the action (only while the task waits for it): the press collider off, the hint away, the interaction reported.</summary>
    public virtual void PlayAction(Action? onComplete)
    {
        if (!BeginAction())
            return;
        if (PressCollider is not null)
        {
            PressCollider.Enabled = false;
            HideTapHint();
        }
        SendInteracted();
        StartRoutine(Action(onComplete));
    }

    protected virtual IEnumerator Action(Action? onComplete)
    {
        OnActionComplete(onComplete);
        yield break;
    }

    protected virtual void OnActionComplete(Action? callback) => callback?.Invoke();

    /// <summary>Starts the outro (nothing once the task has completed).</summary>
    public virtual void PlayOutro(Action? onComplete)
    {
        if (Phase == TaskPhase.Completed)
            return;
        Phase = TaskPhase.Outro;
        StartRoutine(Outro(onComplete));
    }

    protected virtual IEnumerator Outro(Action? onComplete)
    {
        OnOutroComplete(onComplete);
        yield break;
    }

    /// <summary>
    /// The outro is over (once; a later call does nothing): the end report, <paramref name="callback"/>,
    /// <see cref="TaskCompleted"/>, the progress bar back and the like animation.
    /// </summary>
    protected virtual void OnOutroComplete(Action? callback)
    {
        if (Phase == TaskPhase.Completed)
            return;
        Phase = TaskPhase.Completed;
        SendOnCompleteAnalytics();
        callback?.Invoke();
        TaskCompleted?.Invoke();
        if (HideProgressbar)
            GamePage.Instance?.ShowProgressbar(true, 0f);
        if (ShowLikeOnComplete && LocationController.Instance?.LikeAnimation is LikeAnimation like)
            like.PlayLike();
    }

    public virtual void SendOnCompleteAnalytics() =>
        AnalyticsEvents.CutsceneCompleted(LocationController.CurrentLevelIndex, LocationController.CurrentStageIndex);

    /// <summary>For a segment already completed when the location loads: the task's object is deactivated.</summary>
    public virtual void SetCompletedState() => SceneObject.SetActive(false);

    /// <summary>Shows the tap hint at <see cref="_hintPosition"/> (none without it; an older hint is released first).</summary>
    public void ShowTapHint()
    {
        if (_hintPosition is null)
            return;
        HideTapHint();
        _hint = TapHint.Show(_hintPosition);
    }

    /// <summary>Releases the tap hint shown now, with the tap sound.</summary>
    public void HideTapHint()
    {
        if (_hint is null)
            return;
        if (_hint.IsAlive())
            _hint.Release(false, true);
        _hint = null;
    }

    /// <summary>The action is under way but needs one more tap: the task waits again, the press collider on and the hint shown.</summary>
    protected void WaitForAnotherTap()
    {
        MarkWaitingForAction();
        if (PressCollider is not null)
            PressCollider.Enabled = true;
        ShowTapHint();
    }

    /// <summary>The task now takes the tap or moving idea that starts its action.</summary>
    protected void MarkWaitingForAction() => Phase = TaskPhase.WaitingForAction;

    /// <summary>Moves the task from waiting to its action; false (nothing to do) when it was not waiting.</summary>
    protected bool BeginAction()
    {
        if (Phase != TaskPhase.WaitingForAction)
            return false;
        Phase = TaskPhase.Action;
        return true;
    }

    /// <summary>Marks the task as in its action without a tap (tasks whose action is reached another way).</summary>
    protected void EnterAction() => Phase = TaskPhase.Action;

    protected static void SendInteracted() =>
        AnalyticsEvents.CutsceneInteracted(LocationController.CurrentLevelIndex, LocationController.CurrentStageIndex);

    /// <summary>Hands <see cref="DuckIdeaMovingObject"/> to the duck; once it is shown it starts the action.</summary>
    protected void ShowMovingIdea()
    {
        if (DuckIdeaMovingObject is { } moving && PlayerController.Instance is { } duck)
            duck.ShowIdea(moving, IdeaSound, OnMovingIdeaShown);
    }

    /// <summary>A task that only a moving idea makes draggable says so when it has none.</summary>
    protected void WarnWithoutMovingIdea()
    {
        if (DuckIdeaMovingObject is null)
            Log.Warning($"[Task] {Name} has no moving idea: nothing will make its draggable movable");
    }

    private void OnMovingIdeaShown() => PlayAction(null);

    private void OnIdeaTapped()
    {
        if (Phase == TaskPhase.Idea)
            PlayIntro(null);
    }
}
