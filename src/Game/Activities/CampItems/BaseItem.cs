using System.Collections;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Motion.Physics;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;

namespace Unlockable;

/// <summary>
/// The base of the camp items. A bought item shows a tap hint while the duck stands in its trigger; a tap walks
/// the duck to <see cref="PlayerPosition"/>, turns the camera to <see cref="CameraPosition"/> and plays the item's
/// own action, which ends in <see cref="Stop"/>: the camera returns and the duck walks freely again. At most one
/// item is in use at a time: <see cref="Activated"/> is shared by every item, and while it is set no other item
/// and no buy offer can start.
/// </summary>
public abstract partial class BaseItem : Component, IPointerHandler, ITriggerHandler
{
    public const string AppearAnimation = "appear";
    public const string IdleAnimation = "idle";

    /// <summary>Seconds the camera takes to turn to the item and back to the duck.</summary>
    public const float CameraMoveTime = 0.8f;

    /// <summary>The item's animation, when it has one.</summary>
    public SkeletonAnimation? Animation;

    /// <summary>Where the camera moves (in x) while the item is used; none keeps the camera where it is.</summary>
    public Transform? CameraPosition;

    /// <summary>Where the duck walks to use the item.</summary>
    public Transform? PlayerPosition;

    public SoundData SoundsData = new();

    /// <summary>The collider the player taps; off while the item is in use.</summary>
    public Collider2D? StartCollider;

    /// <summary>Which item this is.</summary>
    public ItemType ItemType;

    /// <summary>The running action step.</summary>
    public Routine? ActionRoutine;

    private bool _initialised;

    /// <summary>An item is in use.</summary>
    public static bool Activated { get; set; }

    /// <summary>This item is in use.</summary>
    public bool IsPlaying { get; protected set; }

    /// <summary>No tap hint until the duck leaves the item's trigger.</summary>
    public bool HintLocked { get; protected set; }

    /// <summary>The tap hint shown on the item, or none.</summary>
    public TapHint? Hint { get; protected set; }

    protected static PlayerController? Duck => PlayerController.Instance.IsAlive() ? PlayerController.Instance : null;

    /// <summary>Prepares the item for a use: the tap collider on.</summary>
    public virtual void Init()
    {
        if (StartCollider is not null)
            StartCollider.Enabled = true;
    }

    /// <summary>The item appears after its purchase: its appear animation, then (not before) the tap hint; its appear sound.</summary>
    public virtual void PlayAppear()
    {
        // The duck standing in the trigger gets no hint until the item has appeared.
        HintLocked = true;
        SceneObject.SetActive(true);
        if (SetAnimation(Animation, AppearAnimation, false) is { } appear)
        {
            if (Animation!.Data!.FindAnimation(IdleAnimation) is not null)
                Animation.AddAnimation(0, IdleAnimation, true, 0f);
            appear.Completed += _ =>
            {
                HintLocked = false;
                ShowHint();
            };
        }
        else
        {
            HintLocked = false;
            ShowHint();
        }
        if (SoundsData.AppearSound is { } sound)
        {
            if (SoundsData.AppearSoundDelay <= 0f)
                SoundManager.PlaySound(sound);
            else
                SoundsData.DelayedCall = Engine.Motion.Tweens.Tweening.DelayedCall(SoundsData.AppearSoundDelay, () => SoundManager.PlaySound(sound));
        }
    }

    /// <summary>An item bought earlier, shown as the camp loads.</summary>
    public virtual void Show()
    {
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    /// <summary>The duck walking into the item's trigger shows its hint, unless an item is in use or the hint is locked.</summary>
    public virtual void OnTriggerEnter(Collider2D other)
    {
        if (!Activated && !HintLocked && Hint is null && IsPlayer(other))
            ShowHint();
    }

    /// <summary>The duck leaving the trigger unlocks the hint (unless an item is in use) and takes a shown one away.</summary>
    public virtual void OnTriggerExit(Collider2D other)
    {
        if (!IsPlayer(other))
            return;
        if (!Activated)
            HintLocked = false;
        ReleaseHint();
    }

    /// <summary>A tap on the item uses it, when no item is in use and the duck walks freely.</summary>
    public virtual void OnPointerTap()
    {
        if (!Activated && Duck is { CurrentState: PlayerState.FreeMovement })
            MoveAndPlay(false);
    }

    /// <summary>Plays the action sound, at once or after its delay (real time), looping when set so.</summary>
    public virtual void PlayActionSound()
    {
        var data = SoundsData;
        if (data.ActionSound is not { } sound)
            return;
        if (data.ActionSoundDelay > 0f)
            data.DelayedCall = Engine.Motion.Tweens.Tweening.DelayedCall(data.ActionSoundDelay, () => data.LoopAudio = SoundManager.PlaySound(sound, data.ActionSoundLoop));
        else
            data.LoopAudio = SoundManager.PlaySound(sound, data.ActionSoundLoop);
    }

    /// <summary>Ends a use: the duck idles and walks freely again once the camera is back on it.</summary>
    public virtual void Stop() => Stop(-1f);

    /// <summary>Ends a use with the duck's idle animation set at once (<paramref name="idleDelay"/> below 0) or queued after the current one.</summary>
    protected void Stop(float idleDelay)
    {
        if (Duck is { } duck)
        {
            duck.PlayIdleAnimation(idleDelay);
            if (duck.Collider is not null)
                duck.Collider.Enabled = true;
            if (duck.Rigidbody is not null)
                duck.Rigidbody.IsKinematic = false;
        }
        Corvani.LocationController.MoveCameraToPlayer(CameraMoveTime, OnCompleted);
        IsPlaying = false;
        if (SoundsData.LoopAudio is { Playing: true } loop)
            loop.Stop();
        SoundsData.LoopAudio = null;
        KillDelayedCall();
    }

    /// <summary>The use is over: free movement, no item in use, the item ready again.</summary>
    public virtual void OnCompleted()
    {
        if (Duck is { } duck)
        {
            if (duck.Collider is not null)
                duck.Collider.Enabled = true;
            duck.CurrentState = PlayerState.FreeMovement;
        }
        Activated = false;
        Init();
    }

    /// <summary>Shows the tap hint on the item unless one is shown.</summary>
    public void ShowHint() => Hint ??= TapHint.Show(Transform);

    /// <summary>Starts a use: the duck walks to <see cref="PlayerPosition"/> (only in x when <paramref name="xOnly"/>), then <see cref="Play"/>.</summary>
    public void MoveAndPlay(bool xOnly)
    {
        ReleaseHint();
        Activated = true;
        HintLocked = true;
        if (StartCollider is not null)
            StartCollider.Enabled = false;
        if (Duck is not { } duck)
            return;
        duck.StopMoving();
        var target = PlayerPosition?.Position ?? duck.SceneObject.Transform.Position;
        duck.Move(target, Play, xOnly);
    }

    /// <summary>The duck has arrived: it is held for the item's action, which starts now.</summary>
    public void Play()
    {
        if (Duck is { } duck)
        {
            if (duck.Animation is not null)
                duck.Animation.TimeScale = 1f;
            duck.CurrentState = PlayerState.Cutscene;
            if (duck.Collider is not null)
                duck.Collider.Enabled = false;
            if (duck.Rigidbody is { } body)
            {
                body.IsKinematic = true;
                body.Velocity = System.Numerics.Vector2.Zero;
            }
        }
        IsPlaying = true;
        if (CameraPosition is not null)
            Corvani.LocationController.MoveCameraX(CameraPosition.Position.X, CameraMoveTime, null);
        ActionRoutine = StartRoutine(Action());
        AnalyticsEvents.CampItemUsed(ItemType);
    }

    internal static void Reset() => Activated = false;

    /// <summary>The item's own action; it ends by calling <see cref="Stop"/>.</summary>
    protected abstract IEnumerator Action();

    /// <summary>Runs <see cref="OnFirstActivation"/> the first time the item becomes active.</summary>
    protected override void OnEnable()
    {
        if (_initialised)
            return;
        _initialised = true;
        OnFirstActivation();
    }

    /// <summary>The item becomes active for the first time: it is prepared for a use.</summary>
    protected virtual void OnFirstActivation() => Init();

    protected override void OnDestroy()
    {
        if (IsPlaying)
            Activated = false;
        KillDelayedCall();
    }

    /// <summary>Sets <paramref name="name"/> on the first track of <paramref name="animation"/>; none when the rig lacks it.</summary>
    protected static TrackEntry? SetAnimation(SkeletonAnimation? animation, string name, bool loop)
    {
        if (animation is not { IsSetUp: true } || animation.Data?.FindAnimation(name) is null)
            return null;
        return animation.SetAnimation(0, name, loop);
    }

    protected static bool IsPlayer(Collider2D other) => other.SceneObject.CompareTag(PlayerController.PlayerTag);

    protected void ReleaseHint()
    {
        Hint?.Release(false, false);
        Hint = null;
    }

    protected void KillDelayedCall()
    {
        SoundsData.DelayedCall?.Kill();
        SoundsData.DelayedCall = null;
    }
}
