using System.Collections;
using Corvani;
using Engine.Core.Logging;

namespace Minigames;

/// <summary>
/// Holds a segment's place for a task that is not built yet: its intro waits one frame and then plays the
/// action and the outro at once, so the task is completed on the frame after it starts; it says so in the log.
/// </summary>
public sealed class StandInTask : BaseTask
{
    protected override IEnumerator Intro(Action? onComplete)
    {
        Log.Info(StandIn.Line("task", Name, LocationController.CurrentStageIndex));
        yield return null;
        OnIntroComplete(onComplete);
        PlayAction(null);
    }

    protected override void OnActionComplete(Action? callback)
    {
        base.OnActionComplete(callback);
        PlayOutro(null);
    }
}
