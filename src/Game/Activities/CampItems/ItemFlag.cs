using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Lists;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Motion.Physics;
using Engine.Motion.Pointer;
using Engine.Motion.Tweens;

namespace Unlockable;

/// <summary>
/// The pulsing flag that stands in front of a locked camp item and offers it when the duck reaches or taps it;
/// without a <see cref="TargetItem"/> it marks the finish of a segment. A pooled element: its collider is
/// switched on each time it leaves the pool, and it forgets its item when it goes back.
/// </summary>
public class ItemFlag : Element, IReceivable, IReleasable, IPointerHandler, ITriggerHandler
{
    public const string PLAYER_TAG = "Player";

    /// <summary>The pulse period in seconds.</summary>
    public const float AnimationTime = 1.5f;

    /// <summary>How many overlapping colliders a tap looks through for the duck.</summary>
    public const int MaxOverlaps = 5;

    public static readonly Vector3 FlagPunch = new(0f, 0.3f, 0f);
    public static readonly Vector3 ShadowPunch = new(-0.2f, -0.2f, -0.2f);

    private static readonly Collider2D?[] Overlaps = new Collider2D?[MaxOverlaps];

    private Engine.Core.Objects.Transform? _flagTransform;
    private Engine.Core.Objects.Transform? _shadowTransform;
    private Sequence? _animation;

    /// <summary>The item place this flag offers, or none for a segment's finish flag.</summary>
    public ItemLoader? TargetItem { get; set; }

    /// <summary>True while the pulse runs.</summary>
    public bool IsAnimating => _animation is { IsActive: true };

    /// <summary>Sets the flag and its shadow; a template builder calls it before the flag first runs.</summary>
    public void SetParts(Engine.Core.Objects.Transform? flag, Engine.Core.Objects.Transform? shadow)
    {
        _flagTransform = flag;
        _shadowTransform = shadow;
    }

    /// <summary>An endless pulse: the flag bobs up and its shadow shrinks, together, every 1.5 s.</summary>
    public void StartAnimation()
    {
        _animation?.Kill();
        var sequence = Tweening.Sequence();
        if (_flagTransform is not null)
            sequence.Join(_flagTransform.PunchPosition(FlagPunch, AnimationTime, vibrato: 1, elasticity: 1f).WithEase(Ease.OutSine));
        if (_shadowTransform is not null)
            sequence.Join(_shadowTransform.PunchScale(ShadowPunch, AnimationTime, vibrato: 1, elasticity: 1f).WithEase(Ease.OutSine));
        _animation = sequence.WithLoops(-1).WithTarget(this);
    }

    /// <summary>Ends the pulse at the end of its current pass.</summary>
    public void StopAnimation() => _animation?.Kill(complete: true);

    public virtual void OnReceived()
    {
        if (Collider is { } collider)
            collider.Enabled = true;
    }

    public virtual void OnReleased() => TargetItem = null;

    /// <summary>A tap on the flag while the duck stands on it offers the item; from afar the duck is sent to it.</summary>
    public void OnPointerTap()
    {
        if (TargetItem is not null && TouchesPlayer())
            TargetItem.ShowBubble(false);
        else if (Corvani.PlayerController.Instance is { } duck && duck.IsAlive())
            duck.SetMovingTarget(Transform.Position);
    }

    /// <summary>The duck walking onto the flag offers the item, leaving the rest of the screen free.</summary>
    public void OnTriggerEnter(Collider2D other)
    {
        if (other.SceneObject.CompareTag(PLAYER_TAG) && TargetItem is not null)
            TargetItem.ShowBubble(true);
    }

    /// <summary>The duck walking off the flag closes its offer, when that is the top popup.</summary>
    public void OnTriggerExit(Collider2D other)
    {
        if (other.SceneObject.CompareTag(PLAYER_TAG) && BasePopup.Top is BuyItemPopup)
            BasePopup.CloseLast();
    }

    protected override void OnStart() => StartAnimation();

    protected override void OnDestroy() => _animation?.Kill();

    private bool TouchesPlayer()
    {
        if (Collider is not { } collider)
            return false;
        var count = Physics2D.OverlapCollider(collider, Overlaps);
        var found = false;
        for (var i = 0; i < count; i++)
        {
            found |= Overlaps[i] is { } hit && hit.SceneObject.CompareTag(PLAYER_TAG);
            Overlaps[i] = null;
        }
        return found;
    }
}
