using System.Collections;
using Corvani;
using Engine.Core.Routines;
using Engine.Drawing;
using Engine.Media.Audio;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Minigames;

/// <summary>
/// A woolly sheep sheared stage by stage with the scissors; each finished stage changes its look with a puff.
/// From the first finished stage on a tap on the sheep ends the task at once; the last stage ends it after the outro.
/// The sheep's press collider is authored off; taps before the first finished stage are ignored anyway.
/// </summary>
public class SheepTask : BaseDragTask, IPointerHandler
{
    public const float StageChangeDelay = 0.25f;
    public const string EndSuffix = "_end";

    public SkeletonAnimation? _animation;

    /// <summary>The sheep's looping animation per stage, stage 0 first; a name with "_end" is that stage's finish.</summary>
    public string[] StagesAnimations = [];

    /// <summary>The rocking sound after the shearing finished at stage 1.</summary>
    public AudioSource? _loopSoundSource;
    public ParticleSystem? _poofParticles;
    public int PoofCount = 24;

    /// <summary>Stages sheared so far.</summary>
    public int _stageIndex;

    /// <summary>One stage sheared: the puff, the next look, and a tap on the sheep may now end it; or the last stage ends the task.</summary>
    public override void OnTaskCompleted()
    {
        SendInteracted();
        _stageIndex++;
        _poofParticles?.Emit(PoofCount);
        var stage = _stageIndex;
        if (_stageIndex < StagesAnimations.Length - 1)
        {
            Tweening.DelayedCall(StageChangeDelay, () => SetStage(stage)).WithTarget(this);
            _taskProgress = 0f;
            if (PressCollider is not null)
                PressCollider.Enabled = true;
            GameHaptics.LightImpact();
            return;
        }
        Tweening.DelayedCall(StageChangeDelay, () => SetStage(StagesAnimations.Length - 1)).WithTarget(this);
        Complete();
        base.OnTaskCompleted();
        GameHaptics.Failure();
    }

    /// <summary>The shearing stops: the hint and the press collider off, and at stages 1 and 3 the stage's finish.</summary>
    public void Complete()
    {
        HideTapHint();
        if (PressCollider is not null)
            PressCollider.Enabled = false;
        if (_stageIndex is not (1 or 3) || _stageIndex >= StagesAnimations.Length)
            return;
        _animation?.SetAnimation(0, StagesAnimations[_stageIndex] + EndSuffix, true);
        if (_stageIndex == 1)
        {
            if (Settings.Sound)
                _loopSoundSource?.Play();
        }
        else
        {
            SoundManager.PlaySound(Sounds.City.sheep_naked);
        }
    }

    /// <summary>A tap on the sheep after a finished stage ends the task at once, without the outro's wait.</summary>
    public void OnPointerTap()
    {
        if (_stageIndex == 0 || Phase != TaskPhase.Action)
            return;
        Complete();
        _draggingObject?.Deactivate();
        OnActionComplete(() => OnOutroComplete(null));
    }

    /// <summary>The tap hint on the sheep, once a stage is finished and it can be tapped.</summary>
    public void ShowHint()
    {
        if (_stageIndex > 0 && _hint is null && PressCollider is { Enabled: true })
            ShowTapHint();
    }

    protected override IEnumerator Outro(Action? onComplete)
    {
        yield return Wait.Seconds(2f);
        OnOutroComplete(onComplete);
    }

    private void SetStage(int stage)
    {
        if (stage >= 0 && stage < StagesAnimations.Length)
            _animation?.SetAnimation(0, StagesAnimations[stage], true);
    }
}
