using Engine.Motion.Skeletal;

namespace Unlockable;

public abstract partial class BaseItem
{
    /// <summary>Queues <paramref name="name"/> after the current animation on the first track; none when the rig lacks it.</summary>
    protected static TrackEntry? QueueAnimation(SkeletonAnimation? animation, string name, bool loop)
    {
        if (animation is not { IsSetUp: true } || animation.Data?.FindAnimation(name) is null)
            return null;
        return animation.AddAnimation(0, name, loop, 0f);
    }

    /// <summary>Sets <paramref name="once"/> on the first track, then loops <paramref name="rest"/> after it; the entry of <paramref name="once"/>.</summary>
    protected static TrackEntry? SetThenLoop(SkeletonAnimation? animation, string once, string rest)
    {
        var entry = SetAnimation(animation, once, false);
        QueueAnimation(animation, rest, true);
        return entry;
    }

    /// <summary>
    /// Just bought, for items with their own appear and rest animations: the item shows, plays <paramref name="appear"/>
    /// and then loops <paramref name="rest"/>; the tap hint comes once it has appeared.
    /// </summary>
    protected void AppearThenRest(string appear, string rest)
    {
        SceneObject.SetActive(true);
        HintLocked = false;
        if (SetThenLoop(Animation, appear, rest) is { } entry)
            entry.Completed += _ => ShowHint();
        else
            ShowHint();
    }
}
