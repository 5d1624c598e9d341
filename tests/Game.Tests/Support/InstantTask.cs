using System.Collections;
using Minigames;

namespace Game.Tests.Support;

/// <summary>A task whose intro waits one frame and then plays the action and the outro at once: a segment's activity for flow tests.</summary>
public sealed class InstantTask : BaseTask
{
    protected override IEnumerator Intro(Action? onComplete)
    {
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
