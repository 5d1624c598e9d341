using Engine.Core.Objects;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;

namespace NuvoKIDS.Browser;

/// <summary>
/// Click and animation-end callbacks of one part of the no-network popup: a tap on the object's collider raises
/// <see cref="action_callback"/>; the end of the object's animation raises <see cref="anim_completed_callback"/>
/// once per run, whether the animation reports its end or is seen to stop between two frames.
/// </summary>
public sealed class PrivacyPolicyCallbacks : Component, IPointerHandler
{
    public Action? action_callback;
    public Action? anim_completed_callback;
    public SkeletonAnimation? anim;
    public bool anim_prev_state;

    private bool _completionRaised = true;

    /// <summary>Plays the object's first animation once; without one the completion comes at once.</summary>
    public void PlayAnimation()
    {
        var first = anim is { IsSetUp: true } ? anim.Skeleton.Data.Animations.FirstOrDefault() : null;
        if (first is null)
        {
            _completionRaised = false;
            Complete();
            return;
        }
        anim!.State.SetAnimation(0, first.Name, loop: false);
        _completionRaised = false;
    }

    public void OnPointerTap() => action_callback?.Invoke();

    protected override void OnStart()
    {
        anim = GetComponent<SkeletonAnimation>();
        if (anim is { IsSetUp: true })
            anim.State.Completed += _ => Complete();
    }

    protected override void OnUpdate()
    {
        var playing = anim is { IsSetUp: true } && anim.State.GetCurrent(0) is { IsDone: false };
        if (anim_prev_state && !playing)
            Complete();
        anim_prev_state = playing;
    }

    private void Complete()
    {
        if (_completionRaised)
            return;
        _completionRaised = true;
        anim_completed_callback?.Invoke();
    }
}
