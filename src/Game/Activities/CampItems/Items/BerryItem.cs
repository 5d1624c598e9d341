using System.Collections;
using System.Globalization;
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Drawing.Kit;
using Engine.Motion.Tweens;

namespace Unlockable;

/// <summary>
/// A berry bush: each use the duck picks one of its three berries, which flies to its beak, and eats it. The third
/// berry empties the bush, which then stands bare and ignores taps until the camp is loaded again.
/// </summary>
public class BerryItem : BaseItem
{
    public const string IdleBerryFormat = "idle_{0}berry";
    public const string DisappearAnimation = "disappear";
    public const string EatAnimation = "eat2";
    public const int FullBush = 3;

    /// <summary>Seconds the berry takes to fly to the duck's beak, and then to settle there.</summary>
    public const float FlyTime = 0.5f;
    public const float SettleTime = 0.1f;

    /// <summary>From the berry reaching the beak to the bite.</summary>
    public const float BiteDelay = 0.8f;

    /// <summary>The carried berry is drawn this much nearer than the bush.</summary>
    public const float BerryLift = 1.5f;

    /// <summary>The berry carried to the duck.</summary>
    public KitSprite? Berry;

    /// <summary>Where berry i hangs on the bush.</summary>
    public Transform[] BerryPositions = [];

    /// <summary>The duck's food bone.</summary>
    public Transform? TargetFoodBone;

    /// <summary>Berries left on the bush; a fresh camp starts full.</summary>
    public int BerriesCount { get; set; } = FullBush;

    /// <summary>At start and after each use: the bush shows its berries and can be tapped, or stands bare once empty.</summary>
    public override void Init()
    {
        if (Activated)
            return;
        if (BerriesCount <= 0)
        {
            SetAnimation(Animation, AppearAnimation, false);
            if (Animation is not null)
                Animation.Enabled = false;
        }
        else
        {
            SetAnimation(Animation, IdleName(BerriesCount), false);
            if (Animation is not null)
                Animation.Enabled = true;
            if (StartCollider is not null)
                StartCollider.Enabled = true;
        }
        HideBerry();
    }

    /// <summary>Just bought: the bush grows full of berries, and no other item reacts until it has.</summary>
    public override void PlayAppear()
    {
        HideBerry();
        SceneObject.SetActive(true);
        HintLocked = false;
        Activated = true;
        if (Animation is not null)
            Animation.Enabled = true;
        SoundManager.PlaySound(Sounds.City.Flower_bloom);
        BerriesCount = FullBush;
        if (SetAnimation(Animation, AppearAnimation, false) is { } appear)
        {
            appear.Completed += _ => Appeared();
        }
        else
        {
            Appeared();
        }
    }

    public static string IdleName(int berries) => string.Format(CultureInfo.InvariantCulture, IdleBerryFormat, berries);

    protected override IEnumerator Action()
    {
        // The flag stays set until the use is over, even for the last berry and for a bare bush, so that no other
        // item starts while the duck is still here.
        if (BerriesCount <= 0 || Berry is not { } berry || BerriesCount > BerryPositions.Length)
        {
            Stop();
            yield break;
        }
        var n = --BerriesCount;
        if (n <= 0)
        {
            SetAnimation(Animation, DisappearAnimation, false);
            if (StartCollider is not null)
                StartCollider.Enabled = false;
            if (Animation is not null)
                Animation.Enabled = false;
        }
        else
        {
            SetAnimation(Animation, IdleName(n), false);
        }
        var duck = Duck;
        if (duck is not null)
        {
            duck.StopMoving();
            duck.PlayIdleAnimation(0f);
            if (duck.Animation is { } duckAnimation)
                duckAnimation.ScaleX = 1f;
        }
        yield return null;

        if (Animation is not null)
            Animation.Enabled = true;
        var hanging = BerryPositions[n];
        berry.Transform.LocalScale = Vector3.One;
        berry.Transform.Position = hanging.Position with { Z = hanging.Position.Z - BerryLift };
        berry.Transform.Rotation = hanging.Rotation;
        berry.SceneObject.SetActive(true);
        yield return null;

        if (TargetFoodBone is { } food)
        {
            yield return berry.Transform.MoveTo(food.Position, FlyTime);
            berry.Transform.SetParent(food, keepWorld: true);
            berry.Transform.LocalMoveTo(Vector3.Zero, SettleTime);
        }
        SoundsData.DelayedCall = Tweening.DelayedCall(BiteDelay, () => SoundManager.PlaySound(Sounds.Camp.eatSingle));
        if (duck?.AddAnimation(EatAnimation, false, -1f, 1f) is { } eat)
            yield return Wait.Until(() => eat.IsDone);
        HideBerry();
        Stop();
    }

    private void Appeared()
    {
        Activated = false;
        ShowHint();
    }

    private void HideBerry()
    {
        if (Berry is null)
            return;
        Berry.SceneObject.SetActive(false);
        Berry.Transform.SetParent(Transform, keepWorld: false);
    }
}
