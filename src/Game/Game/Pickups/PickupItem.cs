using System.Globalization;
using Corvani.UI.Controls;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// Something worth coins that the duck takes by touching it: a positive value adds coins, zero or less makes it a
/// hazard that takes them (or none). It is taken once until <see cref="OnReset"/> arms it again; a loss floats its
/// count label up and fades it.
/// </summary>
public class PickupItem : Element, IRecyclable, IReleasable, ITriggerHandler
{
    public KitSprite? _sprite;
    public SkeletonAnimation? _animation;

    /// <summary>A second rig, switched off until the item is taken.</summary>
    public SkeletonAnimation? _additionalAnimation;

    public UI.Text? _countText;
    public string _idleAnimationName = "idle";
    public string _pickupAnimationName = "pick";
    public string _additionalPickupAnimationName = "pick";

    /// <summary>What a touch adds to the balance (negative: takes away).</summary>
    public int _coins = 1;

    /// <summary>Set when the duck has taken it.</summary>
    public bool Collected;

    /// <summary>The count label's running animation, if any.</summary>
    public Sequence? CountAnimation;

    /// <summary>The sprite's x scale at rest: +1, or -1 for a mirrored picture.</summary>
    protected virtual float SpriteFacing => 1f;

    protected override void OnStart()
    {
        if (_countText is not null)
            _countText.Value = string.Format(CultureInfo.InvariantCulture, CountFormat, _coins);
    }

    /// <summary>How the count label shows the value.</summary>
    protected virtual string CountFormat => "+{0}";

    public void OnTriggerEnter(Collider2D other)
    {
        if (Collider is not { Enabled: true } collider || !other.SceneObject.CompareTag(PlayerController.PlayerTag))
            return;
        Collected = true;
        collider.Enabled = false;
        CoinsManager.Coins += _coins;
        Transform.LocalPosition = Transform.LocalPosition with { Z = -1f };
        PickupAnimation();
        if (_coins < 0)
            AnimateCount();
        var levelIndex = LocationController.CurrentLevelIndex;
        if (_coins <= 0)
        {
            SoundManager.PlaySound(Sounds.Forest.Puzzle_Error);
            AnalyticsEvents.DangerousItemReceived(levelIndex);
        }
        else
        {
            SoundManager.PlaySound(Sounds.General.Counter);
            AnalyticsEvents.PickupItemReceived(levelIndex);
        }
    }

    /// <summary>The picture shrinks away, the rig plays its pick at half speed, the second rig comes on; the item stays where it is.</summary>
    public virtual void PickupAnimation()
    {
        _sprite?.Transform.ScaleTo(0f, 0.2f).WithTarget(this);
        if (_animation is { IsSetUp: true } animation)
        {
            animation.SetAnimation(0, _pickupAnimationName, false);
            animation.TimeScale = 0.5f;
        }
        PlayAdditionalPickup();
    }

    /// <summary>Gives the item back to the element pool.</summary>
    public virtual void OnPickupAnimationComplete() => Recycler.Release(this);

    /// <summary>Armed again: not collected, collider on, label and picture back, idle looping, level with its neighbours.</summary>
    public virtual void OnReset()
    {
        Collected = false;
        ResetParts();
        if (_animation is { IsSetUp: true } animation)
        {
            animation.TimeScale = 1f;
            animation.SetAnimation(0, _idleAnimationName, true);
        }
    }

    /// <summary>Back in the pool: nothing of the item may run on, or its end would release it a second time.</summary>
    public virtual void OnReleased()
    {
        Tweening.Kill(this);
        CountAnimation?.Kill();
        CountAnimation = null;
    }

    /// <summary>The arming steps every kind shares: the label's animation stopped and the label, collider, picture and depth back.</summary>
    protected void ResetParts()
    {
        CountAnimation?.Kill();
        CountAnimation = null;
        if (Collider is { } collider)
            collider.Enabled = true;
        if (_countText is not null)
            _countText.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (_sprite is not null)
            _sprite.Transform.LocalScale = new System.Numerics.Vector3(SpriteFacing, 1f, 1f);
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0f };
    }

    protected void PlayAdditionalPickup()
    {
        if (_additionalAnimation is null)
            return;
        _additionalAnimation.Enabled = true;
        if (_additionalAnimation.IsSetUp)
            _additionalAnimation.SetAnimation(0, _additionalPickupAnimationName, false);
    }

    private void AnimateCount()
    {
        if (_countText is not { } label)
            return;
        CountAnimation = Tweening.Sequence()
            .AppendInterval(0.15)
            .Append(label.Transform.LocalMoveYTo(1.75f, 0.2f))
            .Join(Tweening.Fade(() => label.Color, c => label.Color = c, 1f, 0.1f))
            .AppendInterval(0.4)
            .Append(Tweening.Fade(() => label.Color, c => label.Color = c, 0f, 0.2f));
        CountAnimation.WithTarget(this);
    }
}
