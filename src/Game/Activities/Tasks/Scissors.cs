using Corvani;
using Engine.Drawing;
using Engine.Motion.Skeletal;

namespace Minigames;

/// <summary>The scissors: over the sheep they cut, with flying wool and their loop; let go, they go home and the sheep's hint shows.</summary>
public class Scissors : BaseDraggable
{
    public SkeletonAnimation? _animation;
    public ParticleSystem? _emitter;

    /// <summary>Replaces the framework's entry: the task hears nothing of it.</summary>
    public override void OnEnterActiveZone()
    {
        _emitter?.Play();
        _animation?.SetAnimation(0, "cut", true);
        if (ActionSound != 0)
            ActionClip = SoundManager.PlaySound(SoundResources.Get(ActionSound), loop: true);
    }

    public override void OnLeaveActiveZone()
    {
        _emitter?.Stop();
        _animation?.SetAnimation(0, "idle", false);
        ActionClip?.Stop();
        ActionClip = null;
    }

    public override void OnPointerUp()
    {
        base.OnPointerUp();
        (Controller as SheepTask)?.ShowHint();
    }
}
