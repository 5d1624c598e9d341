using System.Collections;
using Corvani;
using Engine.Core.Routines;
using Engine.Mathematics;
using Engine.Motion.Skeletal;

namespace Minigames.CatchTheCat;

/// <summary>
/// A cat hangs from a snapping rope; the trampoline flies into the duck's idea bubble, and dragged and dropped
/// so that it lands in <see cref="TrampolineTargetZone"/> it catches the cat, who bounces down.
/// </summary>
public class CatchTheCatTask : BaseTask
{
    public Trampoline? _trampoline;
    public SkeletonAnimation? _cat1;
    public SkeletonAnimation? _rope;

    /// <summary>Where the trampoline can be dragged, in its parent's space.</summary>
    public Bounds TrampolineMovingZone;

    /// <summary>Where a landed trampoline catches the cat, in its parent's space.</summary>
    public Bounds TrampolineTargetZone;

    public override void PrepareTask()
    {
        WarnWithoutMovingIdea();
        if (_trampoline is not null)
        {
            _trampoline.IsActive = false;
            _trampoline.LocalPosition = new System.Numerics.Vector3(0f, -10f, 0f);
        }
    }

    protected override IEnumerator Intro(Action? onComplete)
    {
        var start = _cat1?.SetAnimation(0, "cat_1_start", false);
        _cat1?.AddAnimation(0, "cat_1_idle_hanging", true, 0f);
        _rope?.SetAnimation(0, "fall", false);
        _rope?.AddAnimation(0, "idle", true, 0f);
        SoundManager.PlaySound(Sounds.City.Cat_release);
        if (start is not null)
            yield return start;
        yield return Wait.Seconds(0.5f);
        OnIntroComplete(onComplete);
    }

    /// <summary>The trampoline can be dragged; no action step runs.</summary>
    public override void PlayAction(Action? onComplete)
    {
        if (!BeginAction())
            return;
        if (_trampoline is not null)
            _trampoline.IsActive = true;
        SendInteracted();
    }

    /// <summary>The trampoline landed under the cat.</summary>
    public void OnTrampolineOnPlace()
    {
        SendInteracted();
        if (_trampoline is not null)
            _trampoline.IsActive = false;
        OnActionComplete(() => PlayOutro(null));
        GameHaptics.Success();
    }

    protected override IEnumerator Outro(Action? onComplete)
    {
        if (_rope is not null)
        {
            var rope = _rope.SceneObject.Transform;
            rope.LocalPosition = rope.LocalPosition with { Z = 0f };
        }
        var jump = _cat1?.SetAnimation(0, "cat_1_jump", false);
        _cat1?.AddAnimation(0, "cat_1_idle_bottom", true, 0f);
        _trampoline?.PlayReact();
        yield return Wait.Seconds(0.1f);
        SoundManager.PlaySound(Sounds.City.Cat_move);
        if (jump is not null)
            yield return jump;
        yield return Wait.Seconds(0.5f);
        OnOutroComplete(onComplete);
    }

    public override void SetCompletedState() => _cat1?.SceneObject.SetActive(false);
}
