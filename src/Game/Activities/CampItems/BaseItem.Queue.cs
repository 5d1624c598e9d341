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
}
