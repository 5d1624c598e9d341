using System.Collections;
using Engine.Core.Logging;
using Engine.Core.Objects;

namespace Corvani;

/// <summary>
/// The cutscene of a segment, played after its minigame; the segment moves on at <see cref="CutsceneCompleted"/>.
/// Until the animal actors exist it reports its start, says so in the log and completes on the next frame.
/// </summary>
public class Cutscene : Component
{
    /// <summary>The sound of the actor's appearance (a <see cref="SoundsNames"/> id; 0 plays nothing).</summary>
    public int AppearSound;

    /// <summary>The sound of the actor's action (a <see cref="SoundsNames"/> id; 0 plays nothing).</summary>
    public int ActionSound;

    /// <summary>Raised at the end of the cutscene.</summary>
    public event Action? CutsceneCompleted;

    /// <summary>Starts the cutscene.</summary>
    public void PlayCutscene()
    {
        if (AppearSound != 0)
            SoundManager.PlaySound(SoundResources.Get(AppearSound));
        AnalyticsEvents.CutsceneStarted(LocationController.CurrentLevelIndex, LocationController.CurrentStageIndex);
        Log.Info(Minigames.StandIn.Line("cutscene", Name, LocationController.CurrentStageIndex));
        StartRoutine(CompleteNextFrame());
    }

    /// <summary>Puts the cutscene in its after-cutscene state without playing it.</summary>
    public void SetCompletedState()
    {
    }

    private IEnumerator CompleteNextFrame()
    {
        yield return null;
        AnalyticsEvents.CutsceneCompleted(LocationController.CurrentLevelIndex, LocationController.CurrentStageIndex);
        CutsceneCompleted?.Invoke();
    }
}
