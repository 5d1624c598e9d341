/*
 * Drives skeletal animation once per frame. SkeletonAnimation components add themselves through Of
 * when enabled and remove themselves when disabled. RunFrame passes the frame delta to Advance,
 * which updates and poses the skeletons first and runs the followers after them.
 */
using Engine.Core;

namespace Engine.Motion.Skeletal;

/// <summary>Advances every enabled skeleton by the scaled frame delta, then moves the bone followers (animation phase).</summary>
public sealed class SkeletonSystem : IFrameSystem
{
    private readonly ActiveList<SkeletonAnimation> _animations = new();
    private readonly ActiveList<BoneFollower> _followers = new();

    public int Count => _animations.Count;

    public static SkeletonSystem Of(Runtime runtime) =>
        ModuleRegistration.GetOrAdd(runtime, FramePhase.Animation, FrameOrder.Skeletons, static _ => new SkeletonSystem());

    public void RunFrame(Runtime runtime) => Advance(runtime.Time.DeltaTime, runtime);

    /// <summary>Moves every registered skeleton by <paramref name="delta"/> seconds.</summary>
    public void Advance(float delta, Runtime? runtime = null)
    {
        _animations.Compact();
        for (var i = 0; i < _animations.Count; i++)
        {
            var a = _animations[i];
            // The list can yield null entries, which are skipped here and in the follower loop.
            if (a is null) continue;
            try
            {
                // With a runtime, a failing skeleton is logged and the rest still advance; without
                // one, the exception reaches the caller.
                a.Advance(delta);
            }
            catch (Exception e) when (runtime is not null)
            {
                runtime.Log.Exception(e, a);
            }
        }
        // Must stay after the loop above, so that followers run once this frame's poses are set.
        _followers.Compact();
        for (var i = 0; i < _followers.Count; i++) _followers[i]?.Follow();
    }

    internal void Add(SkeletonAnimation animation) => _animations.Add(animation);

    internal void Remove(SkeletonAnimation animation) => _animations.Remove(animation);

    internal void Add(BoneFollower follower) => _followers.Add(follower);

    internal void Remove(BoneFollower follower) => _followers.Remove(follower);
}
