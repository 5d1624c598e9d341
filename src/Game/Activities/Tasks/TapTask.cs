using System.Collections;
using Corvani;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;

namespace Minigames;

/// <summary>
/// A task whose three phases are named animations of its actor (and of the duck): the intro plays, the tap hint
/// waits on the task, the player's tap on the task's own collider plays the action and then the outro.
/// An empty name means none.
/// </summary>
public class TapTask : BaseTask, IPointerHandler
{
    public SkeletonAnimation? Animation;
    public string IntroAnimation = "";
    public string IntroIdleAnimation = "";
    public string ActionAnimation = "";
    public string ActionPlayerAnimation = "";
    public string OutroAnimation = "";
    public string OutroPlayerAnimation = "";
    public string OutroIdleAnimation = "";

    /// <summary>A tap on the task's own collider starts the action (while the task waits for it).</summary>
    public virtual void OnPointerTap() => PlayAction(null);

    protected override IEnumerator Intro(Action? onComplete)
    {
        var entry = Set(IntroAnimation);
        Queue(IntroIdleAnimation);
        if (entry is not null)
            yield return entry;
        OnIntroComplete(onComplete);
    }

    protected override IEnumerator Action(Action? onComplete)
    {
        var entry = Set(ActionAnimation);
        if (!string.IsNullOrEmpty(ActionPlayerAnimation))
            PlayerController.Instance?.AddAnimation(ActionPlayerAnimation, false, -1f, 1f);
        if (entry is not null)
            yield return entry;
        OnActionComplete(onComplete + (() => PlayOutro(null)));
    }

    protected override IEnumerator Outro(Action? onComplete)
    {
        var entry = Set(OutroAnimation);
        Queue(OutroIdleAnimation);
        if (PlayerController.Instance is { } duck)
        {
            if (string.IsNullOrEmpty(OutroPlayerAnimation))
                duck.PlayIdleAnimation(-1f);
            else
                duck.AddAnimation(OutroPlayerAnimation, false, -1f, 1f);
        }
        if (entry is not null)
            yield return entry;
        OnOutroComplete(onComplete);
    }

    /// <summary>Sets <paramref name="name"/> once on track 0 of <see cref="Animation"/>; none for an empty name or no actor.</summary>
    protected TrackEntry? Set(string name) =>
        string.IsNullOrEmpty(name) || Animation is not { IsSetUp: true } actor ? null : actor.SetAnimation(0, name, false);

    /// <summary>Queues <paramref name="name"/> looping on track 0 after what plays now.</summary>
    protected void Queue(string name)
    {
        if (!string.IsNullOrEmpty(name) && Animation is { IsSetUp: true } actor)
            actor.AddAnimation(0, name, true, 0f);
    }
}
