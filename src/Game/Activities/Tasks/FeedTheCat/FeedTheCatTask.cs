using System.Collections;
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Mathematics;
using Engine.Media.Audio;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Minigames.FeedTheCat;

/// <summary>
/// A hungry cat and a cow: each tap on the cow runs the milk for a share of its animation; once it is full the
/// bowl can be dragged, and dropped in <see cref="DropArea"/> it glides to the cat, who drinks.
/// The tap does not go through the action, so it reports no interaction.
/// </summary>
public class FeedTheCatTask : BaseTask, IPointerHandler
{
    /// <summary>Milk time left below which the milk counts as full.</summary>
    public const float FullMargin = 0.1f;

    public SkeletonAnimation? _cowAnimation;
    public SkeletonAnimation? _catAnimation;
    public MilkBowl? _milkBowl;

    /// <summary>The bowl drawn at the cow, moved away once the draggable bowl takes its place.</summary>
    public Transform? _cowAnimationBowl;

    public AudioSource? _catLoopSound;

    /// <summary>Taps that fill the milk (0 counts as 1).</summary>
    public byte _cowTapsCount = 4;

    public Transform? BowlTarget;

    /// <summary>Where the bowl can be dragged; authored around the task, in world space from the first activation on.</summary>
    public Bounds MovingArea;

    /// <summary>Where releasing the bowl puts it in place; authored around the task, in world space from the first activation on.</summary>
    public Bounds DropArea;

    public TrackEntry? _milkTrack;
    public float _progress;
    public float _duration = 3.3f;
    public float _tapDuration;

    private Action? _checkCompletion;

    protected override void OnStart()
    {
        var origin = SceneObject.Transform.Position;
        MovingArea.Center += origin;
        DropArea.Center += origin;
    }

    public override void PrepareTask()
    {
        if (_cowAnimation is not null)
            _cowAnimation.Enabled = true;
        if (_catAnimation is not null)
            _catAnimation.Enabled = true;
        if (PressCollider is not null)
            PressCollider.Enabled = false;
        if (_milkBowl is not null)
            _milkBowl.IsMovingEnabled = false;
        if (_cowAnimation is { IsSetUp: true } cow)
        {
            _milkTrack = cow.SetAnimation(1, "milk", false);
            _duration = _milkTrack.AnimationEnd;
            _milkTrack.TimeScale = 0f;
        }
        _tapDuration = _duration / Math.Max((int)_cowTapsCount, 1);
        PlayCatSound(Sounds.City.Hungry_cat_loop);
    }

    /// <summary>Puts <paramref name="clip"/> on the cat's loop and plays it (only with the sound on).</summary>
    public void PlayCatSound(AudioClip? clip)
    {
        if (!Settings.Sound || _catLoopSound is null)
            return;
        _catLoopSound.Clip = clip;
        _catLoopSound.Loop = true;
        _catLoopSound.Play();
    }

    /// <summary>A tap on the cow (while the task waits for it and the milk is not running): the milk runs for one share.</summary>
    public void OnPointerTap()
    {
        if (Phase != TaskPhase.WaitingForAction || PressCollider is { Enabled: false })
            return;
        if (PressCollider is not null)
            PressCollider.Enabled = false;
        _cowAnimation?.SetAnimation(0, "action", true);
        if (_milkTrack is not null)
            _milkTrack.TimeScale = 1f;
        _checkCompletion ??= CheckCompletion;
        Tweening.DelayedCall(_tapDuration, _checkCompletion).WithTarget(this);
        HideTapHint();
        SoundManager.PlaySound(Sounds.City.Cow);
    }

    /// <summary>The milk stops: another tap is needed, or, full, the bowl comes out to be dragged.</summary>
    public void CheckCompletion()
    {
        _cowAnimation?.SetAnimation(0, "idle", true);
        if (_milkTrack is not null)
        {
            _progress = _milkTrack.TrackTime;
            _milkTrack.TimeScale = 0f;
        }
        if (_duration - _progress >= FullMargin)
        {
            if (PressCollider is not null)
                PressCollider.Enabled = true;
            ShowTapHint();
        }
        else
        {
            EnterAction();
            if (_cowAnimationBowl is not null)
                _cowAnimationBowl.LocalPosition = new Vector3(0f, 20f, 0f);
            if (_milkBowl is { } bowl)
            {
                bowl.SceneObject.SetActive(true);
                bowl.IsMovingEnabled = true;
                bowl.ShowTapHint();
            }
        }
        GameHaptics.LightImpact();
    }

    /// <summary>The bowl stands by the cat: the outro.</summary>
    public void OnBowlOnPlace()
    {
        if (_milkBowl is not null)
            _milkBowl.IsMovingEnabled = false;
        GameHaptics.Success();
        OnActionComplete(() => PlayOutro(null));
    }

    protected override IEnumerator Outro(Action? onComplete)
    {
        _catAnimation?.SetAnimation(0, "cat_3_eat", true);
        PlayCatSound(Sounds.City.Cat_drink_loop);
        yield return Wait.Seconds(1f);
        OnOutroComplete(onComplete);
    }

    public override void SetCompletedState()
    {
        _catAnimation?.SetAnimation(0, "cat_3_idle_happy", true);
        if (_cowAnimationBowl is not null)
            _cowAnimationBowl.LocalPosition = new Vector3(0f, 20f, 0f);
    }
}
