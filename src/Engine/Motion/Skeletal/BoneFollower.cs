/*
 * Moves its object to a named bone of a SkeletonAnimation. While enabled it is registered with the
 * runtime's SkeletonSystem, and Follow does the work, reading the bone's current world pose. The
 * bone is looked up by name once and kept until Animation or BoneName is set.
 */
using System.Numerics;
using Engine.Core.Objects;

namespace Engine.Motion.Skeletal;

/// <summary>Keeps its object at a bone of a skeleton (and, when asked, at the bone's rotation), after the skeletons have moved each frame.</summary>
public sealed class BoneFollower : Component
{
    private Bone? _bone;
    private string? _boneName;
    private SkeletonAnimation? _animation;

    public SkeletonAnimation? Animation
    {
        get => _animation;
        set
        {
            _animation = value;
            _bone = null;
        }
    }

    public string? BoneName
    {
        get => _boneName;
        set
        {
            _boneName = value;
            _bone = null;
        }
    }

    public bool FollowRotation { get; set; }

    internal void Follow()
    {
        var animation = _animation;
        if (animation is null || !animation.IsAlive() || !animation.IsSetUp || _boneName is null) return;
        // A name that isn't found leaves the field null, so the lookup is repeated on the next
        // call.
        _bone ??= animation.Skeleton.FindBone(_boneName);
        if (_bone is null) return;
        var source = animation.Transform;
        var p = _bone.WorldPosition;
        var world = source.TransformPoint(new Vector3(p.X, p.Y, 0f));
        // Takes x and y from the bone but keeps the object's own depth.
        Transform.Position = world with { Z = Transform.Position.Z };
        if (FollowRotation)
        {
            var euler = source.EulerAngles;
            // The bone's angle is in skeleton space, so the animation object's own z angle is
            // added: 30 and 45 give 75.
            Transform.EulerAngles = euler with { Z = euler.Z + _bone.WorldRotation };
        }
    }

    protected override void OnEnable() => SkeletonSystem.Of(Runtime).Add(this);

    protected override void OnDisable() => SkeletonSystem.Of(Runtime).Remove(this);
}
