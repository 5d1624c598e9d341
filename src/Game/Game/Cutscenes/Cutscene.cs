using Engine.Core.Logging;
using Engine.Core.Objects;

namespace Corvani;

/// <summary>
/// The cutscene of a segment, played after its minigame: the <see cref="AssistantCharacter"/> appears (the duck
/// takes its seat on the actor's <see cref="CutsceneActor.DuckSlot"/>, a tap hint shows at
/// <see cref="_hintPosition"/>), waits for the player's tap, and acts: it carries, throws or leads the duck on.
/// The three beats are reported to analytics with the level and segment of the start; the segment moves on at
/// <see cref="CutsceneCompleted"/>.
/// </summary>
public class Cutscene : Component
{
    /// <summary>Where the tap hint shows while the actor waits; none shows no hint.</summary>
    public Transform? _hintPosition;

    /// <summary>The sound of the actor's appearance (a <see cref="SoundsNames"/> id; 0 plays nothing).</summary>
    public int AppearSound;

    /// <summary>The sound of the actor's action (a <see cref="SoundsNames"/> id; 0 plays nothing).</summary>
    public int ActionSound;

    public CutsceneActor? AssistantCharacter;

    internal TapHint? _hint;

    private bool _subscribed;
    private int _levelIndex;
    private int _stageIndex;

    /// <summary>Raised at the end of the cutscene.</summary>
    public event Action? CutsceneCompleted;

    protected override void OnStart() => Subscribe();

    protected override void OnDestroy()
    {
        if (_subscribed && AssistantCharacter is not null)
            AssistantCharacter.OnClick -= MoveCharacter;
    }

    /// <summary>Starts the cutscene: the actor appears.</summary>
    public void PlayCutscene()
    {
        Subscribe();
        if (PlayerController.Instance is { } player)
            player.CurrentState = PlayerState.Cutscene;
        _levelIndex = LocationController.CurrentLevelIndex;
        _stageIndex = LocationController.CurrentStageIndex;
        if (AssistantCharacter is { } actor)
            actor.PlayAppear(OnAppeared);
        PlaySound(AppearSound);
        AnalyticsEvents.CutsceneStarted(_levelIndex, _stageIndex);
        if (AssistantCharacter is null)
        {
            // Nothing to tap: the cutscene is over at once rather than holding the duck.
            Log.Warning($"[Cutscene] {Name} has no actor; it completes at once");
            AnalyticsEvents.CutsceneInteracted(_levelIndex, _stageIndex);
            OnMoved();
        }
    }

    /// <summary>The player tapped the actor: the hint goes and the actor acts.</summary>
    public void MoveCharacter()
    {
        if (_hint is not null)
        {
            _hint.Release(false, true);
            _hint = null;
        }
        PlaySound(ActionSound);
        AnalyticsEvents.CutsceneInteracted(_levelIndex, _stageIndex);
        AssistantCharacter?.PlayAction(OnMoved);
    }

    /// <summary>Puts the actor in its after-cutscene state without playing it.</summary>
    public void SetCompletedState() => AssistantCharacter?.SetCompletedState();

    private void OnAppeared()
    {
        if (AssistantCharacter?.DuckSlot is { } slot && PlayerController.Transform is { } duck)
        {
            duck.SetParent(slot, keepWorld: false);
            duck.LocalPosition = System.Numerics.Vector3.Zero;
        }
        if (_hintPosition is not null)
            _hint = TapHint.Show(_hintPosition);
    }

    private void OnMoved()
    {
        AnalyticsEvents.CutsceneCompleted(_levelIndex, _stageIndex);
        PlayerController.Transform?.SetParent(null, keepWorld: true);
        CutsceneCompleted?.Invoke();
    }

    private void Subscribe()
    {
        if (_subscribed || AssistantCharacter is null)
            return;
        _subscribed = true;
        AssistantCharacter.OnClick += MoveCharacter;
    }

    private static void PlaySound(int id)
    {
        if (id != 0)
            SoundManager.PlaySound(SoundResources.Get(id));
    }
}
