/*
 * Steps a skeleton through a list of looping dances, one step per pointer tap, and logs only the
 * first tap that cannot be served.
 */
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;

namespace Corvani;

/// <summary>The duck dancing by the campfire: every tap on it changes to the next of its dances.</summary>
public class DancingDuck : Component, IPointerHandler
{
    public SkeletonAnimation? _animation;
    public string[] _animations = [];
    public int _animationIndex;

    private bool _warned;

    public void OnPointerTap()
    {
        if (_animations.Length == 0)
        {
            Warn($"[DancingDuck] {Name} has no dances; the tap does nothing");
            return;
        }
        // Stepping comes before the lookup: from index 0 with three dances, taps play entries 1,
        // 2, 0. A dance the skeleton lacks still uses up its step, so the next tap moves past it.
        _animationIndex++;
        var name = _animations[_animationIndex % _animations.Length];
        if (_animation is { IsSetUp: true } animation && animation.Data!.FindAnimation(name) is not null)
            animation.SetAnimation(0, name, true);
        else
            Warn($"[DancingDuck] {Name} cannot play the dance \"{name}\"");
    }

    private void Warn(string message)
    {
        if (!_warned)
            Log.Warning(message);
        _warned = true;
    }
}
