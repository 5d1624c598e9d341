/*
 * Keeps the pile as a count over a fixed array of sprites: taking a mushroom scales its sprite to
 * zero, and a refill scales it back. One separate sprite stands in for whichever mushroom is being
 * carried. Action takes the last standing mushroom, passes the carried sprite to DuckEating.Eat or
 * Steal, and calls Stop once that routine has ended. OnCreate has to run before Init, because it
 * fills the count and records the home position used by Steal, ShowHedgehog and OnReset.
 */
using System.Collections;
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Drawing.Kit;
using Engine.Motion.Tweens;

namespace Unlockable;

/// <summary>
/// A hedgehog beside a pile of mushrooms: each use the duck eats one, but once the pile is low the hedgehog may
/// run off with one instead, and is gone until the duck wakes from the hammock (<see cref="HammockItem.WakeUp"/>),
/// which also refills the pile. An empty pile no longer reacts to taps.
/// </summary>
public class HedgehogItem : BaseItem
{
    public const string RunAnimation = "run";
    public const string CatchAnimation = "catch";
    public const string IdleWithFoodAnimation = "idle_with_obj";

    /// <summary>From this many mushrooms left (counted before taking one), the hedgehog may steal.</summary>
    public const int StealFrom = 3;

    public KitSprite[] _mushrooms = [];
    public KitSprite? _movingMushroom;
    public Transform? _playerFoodBone;
    public Transform? _hedgehogFoodBone;

    /// <summary>
    /// Also splits the array: entries below this index stand, the rest are scaled to zero.
    /// </summary>
    private int _availableMushrooms;
    private bool _hedgehogAvailable = true;
    private Vector3 _hedgehogInitPosition;

    /// <summary>Mushrooms left in the pile.</summary>
    public int AvailableMushrooms => _availableMushrooms;

    /// <summary>The hedgehog is still there.</summary>
    public bool HedgehogAvailable => _hedgehogAvailable;

    private Transform? Hedgehog => Animation?.Transform;

    /// <summary>
    /// The count decides whether taps register, so an emptied pile stays off until OnReset. Before
    /// OnCreate the count is still 0, which would switch the collider off as well.
    /// </summary>
    public override void Init()
    {
        if (StartCollider is not null)
            StartCollider.Enabled = _availableMushrooms > 0;
        HintLocked = false;
        _movingMushroom?.SceneObject.SetActive(false);
    }

    /// <summary>Puts the hedgehog back where it lived, turned and small, and lets it stand up.</summary>
    public void ShowHedgehog()
    {
        if (Hedgehog is not { } hedgehog || Animation is not { } animation)
            return;
        // The scale is not set here, so the hedgehog grows from whatever size it has, which is
        // zero once Steal has shrunk it. The count and the availability flag stay unchanged.
        hedgehog.Position = _hedgehogInitPosition;
        hedgehog.LocalEulerAngles = new Vector3(0f, 0f, 50f);
        animation.Enabled = true;
        SetAnimation(animation, IdleAnimation, true);
        hedgehog.ScaleTo(1f, 0.25f);
        hedgehog.LocalRotateTo(Vector3.Zero, 0.25f);
    }

    protected override void OnCreate()
    {
        _availableMushrooms = _mushrooms.Length;
        _hedgehogInitPosition = Hedgehog?.Position ?? Transform.Position;
        // The event is static and would keep a destroyed item reachable, so OnDestroy has to
        // remove this same handler.
        HammockItem.WakeUp += OnReset;
    }

    protected override void OnDestroy() => HammockItem.WakeUp -= OnReset;

    protected override IEnumerator Action()
    {
        // Without this exit the decrement below would give index -1.
        if (_availableMushrooms <= 0)
        {
            Stop();
            yield break;
        }
        var duck = Duck;
        duck?.PlayIdleAnimation(-1f);
        // Tested before the decrement: from a pile of five, the uses at 5 and 4 are never thefts,
        // and the one at 3 is the first that can be. The random draw happens only while the pile
        // is low and the hedgehog is present.
        var steal = _availableMushrooms <= StealFrom && _hedgehogAvailable && Runtime.Random.Range(0, 2) == 0;
        if (duck?.Animation is { } duckAnimation)
            duckAnimation.ScaleX = -1f;
        // Decrementing first turns the count into the index of the last standing mushroom: 5
        // becomes 4, the fifth entry.
        _availableMushrooms--;
        var taken = _mushrooms[_availableMushrooms];
        var moving = _movingMushroom;
        if (moving is null)
        {
            Stop();
            yield break;
        }
        // An earlier use may have left this sprite under a food bone and shrunk to zero, so
        // parent, scale and rotation are reset before it is shown.
        moving.Transform.SetParent(Transform, keepWorld: false);
        moving.SetSprite(taken.SpriteName);
        moving.Transform.LocalScale = Vector3.One;
        moving.Transform.LocalEulerAngles = Vector3.Zero;
        moving.Transform.Position = taken.Transform.Position with { Z = taken.Transform.Position.Z - 2f };
        moving.SceneObject.SetActive(true);
        // Only the scale changes; the position is still needed as Steal's target.
        taken.Transform.LocalScale = Vector3.Zero;

        if (steal)
            yield return Steal(moving, taken.Transform.Position);
        else
            yield return DuckEating.Eat(duck, moving, _playerFoodBone);
        Stop();
    }

    private IEnumerator Steal(KitSprite moving, Vector3 mushroomAt)
    {
        var animation = Animation;
        var hedgehog = Hedgehog;
        if (hedgehog is null || animation is null)
            yield break;
        SetAnimation(animation, RunAnimation, true);
        SoundManager.PlaySound(Sounds.Camp.Hedgehog_Move);
        var run = hedgehog.PathTo([_hedgehogInitPosition + new Vector3(1f, -0.5f, -0.5f), mushroomAt], 1.5f);
        yield return Wait.Until(() => !run.IsActive);
        SetAnimation(animation, CatchAnimation, true);
        if (_hedgehogFoodBone is not null)
            moving.Transform.SetParent(_hedgehogFoodBone, keepWorld: true);
        var take = moving.Transform.LocalMoveTo(Vector3.Zero, 0.5f);
        yield return Wait.Until(() => !take.IsActive);
        if (SetAnimation(animation, IdleWithFoodAnimation, false) is { } hold)
            yield return Wait.Until(() => hold.IsDone);
        moving.Transform.ScaleTo(0f, 0.2f);
        SetAnimation(animation, RunAnimation, true);
        // The shrink starts 1.2 seconds into the 1.5 second run and takes 1 second, so it outlasts
        // the wait below by about 0.7 seconds.
        hedgehog.ScaleTo(0f, 1f).WithDelay(1.2f);
        SoundManager.PlaySound(Sounds.Camp.Hedgehog_Release);
        var away = hedgehog.PathTo([_hedgehogInitPosition + new Vector3(1f, -0.5f, 0f), _hedgehogInitPosition + new Vector3(-2f, 0f, 0f)], 1.5f);
        yield return Wait.Until(() => !away.IsActive);
        _hedgehogAvailable = false;
        animation.Enabled = false;
        moving.SceneObject.SetActive(false);
    }

    /// <summary>The duck woke up: the hedgehog is back and the pile full.</summary>
    private void OnReset()
    {
        if (StartCollider is not null)
            StartCollider.Enabled = true;
        if (Animation is { } animation && Hedgehog is { } hedgehog)
        {
            // Undoes the end of Steal, which leaves the animation disabled and the hedgehog tiny
            // and away from home.
            animation.Enabled = true;
            SetAnimation(animation, IdleAnimation, true);
            hedgehog.LocalScale = Vector3.One;
            hedgehog.Position = _hedgehogInitPosition;
            hedgehog.LocalEulerAngles = Vector3.Zero;
        }
        foreach (var mushroom in _mushrooms)
            mushroom.Transform.LocalScale = Vector3.One;
        _hedgehogAvailable = true;
        _availableMushrooms = _mushrooms.Length;
    }
}
