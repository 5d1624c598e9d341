using System.Collections;
using Corvani;
using Engine.Core.Routines;
using Engine.Media.Audio;
using Engine.Motion.Skeletal;

namespace Minigames;

/// <summary>
/// A koala by a ferris wheel that carries a penguin: there is no intro; the player's tap makes the koala press
/// the stop button, and the wheel winds down to a stop with its exit sound, once.
/// </summary>
public class KoalaTask : TapTask
{
    public const float ButtonPressTime = 1.4f;

    /// <summary>The ferris wheel with the penguin.</summary>
    public SkeletonAnimation? PenguinAnimation;

    /// <summary>The wheel's running sound, looping.</summary>
    public AudioSource? _loopSoundSource;

    /// <summary>Set once the wheel's exit sound has played.</summary>
    public bool _stopSoundPlayed;

    private Action<TrackEntry, RigEvent>? _onWheelEvent;
    private Action<TrackEntry>? _onWheelEnd;

    public override void PrepareTask()
    {
        if (!string.IsNullOrEmpty(IntroIdleAnimation))
            Animation?.SetAnimation(0, IntroIdleAnimation, true);
        PenguinAnimation?.SetAnimation(0, "ferris_wheel_rotate", true);
        if (Settings.Sound)
            _loopSoundSource?.Play();
    }

    /// <summary>No intro: the task waits for its tap at once.</summary>
    public override void PlayIntro(Action? onComplete) => OnIntroComplete(onComplete);

    protected override IEnumerator Action(Action? onComplete)
    {
        SoundManager.PlaySound(Sounds.City.Ferris_Wheel_Stop_button);
        if (!string.IsNullOrEmpty(ActionAnimation))
            Animation?.SetAnimation(0, ActionAnimation, false);
        yield return Wait.Seconds(ButtonPressTime);
        TrackEntry? stop = null;
        if (PenguinAnimation is { IsSetUp: true } wheel)
        {
            if (wheel.State.GetCurrent(0) is { } rotating)
            {
                _onWheelEvent ??= (_, _) => PlayStopSound();
                _onWheelEnd ??= _ => PlayStopSound();
                rotating.EventRaised += _onWheelEvent;
                rotating.Ended += _onWheelEnd;
            }
            stop = wheel.AddAnimation(0, "ferris_wheel_stop", false, 0f);
            wheel.AddAnimation(0, "ferris_wheel_idle", true, 0f);
        }
        _loopSoundSource?.Stop();
        if (stop is not null)
            yield return stop;
        OnActionComplete(onComplete + (() => PlayOutro(null)));
        GameHaptics.LightImpact();
    }

    /// <summary>The koala idles on; the task ends at once.</summary>
    public override void PlayOutro(Action? onComplete)
    {
        if (Phase == TaskPhase.Completed)
            return;
        Queue(OutroIdleAnimation);
        OnOutroComplete(onComplete);
        GameHaptics.Success();
    }

    public override void SetCompletedState()
    {
        if (!string.IsNullOrEmpty(OutroIdleAnimation))
            Animation?.SetAnimation(0, OutroIdleAnimation, true);
        PenguinAnimation?.SetAnimation(0, "ferris_wheel_idle", true);
    }

    /// <summary>The wheel's exit sound, the first time the rotating loop reports an event or its end.</summary>
    private void PlayStopSound()
    {
        if (_stopSoundPlayed)
            return;
        _stopSoundPlayed = true;
        SoundManager.PlaySound(Sounds.City.Ferris_Wheel_Stop_exit);
    }
}
