/*
 * Plays the berry bush through taps and frames: emptying it, growing it, and its hold over other
 * items. Bush and Hammock place items in a shared SceneItemWorld, whose duck walks to the tapped
 * one and acts there. The tests watch the static BaseItem.Activated, which stays true while an
 * item is busy and has to fall back to false before another can start.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Unlockable;

namespace Game.Tests.Activities.CampItems.SceneItems;

public sealed class BerryTests : IDisposable
{
    /// <summary>
    /// The items stand on either side of the duck's start at 0. Their tap areas, 1.5 wide, cover
    /// 2.25 to 3.75 and -4.75 to -3.25, so a tap can reach only one.
    /// </summary>
    private const float BushX = 3f;
    private const float HammockX = -4f;

    /// <summary>
    /// "eat2" has to be in the duck's rig, since a test waits for that animation by name.
    /// </summary>
    private readonly SceneItemWorld _camp = new(duckAnimations: ("eat2", 1.4f));

    public void Dispose() => _camp.Dispose();

    private BerryItem Bush(bool bought = true)
    {
        // The callback fills in the parts while the item's object is still inactive, so they are
        // all there when it first wakes.
        var bush = _camp.Item<BerryItem>(BushX, b =>
        {
            b.Animation = SceneItemWorld.Animated("Bush", b.Transform, SceneItemWorld.Rig(
                ("appear", 0.8f), ("idle_1berry", 1f), ("idle_2berry", 1f), ("idle_3berry", 1f), ("disappear", 0.6f)), "idle_3berry");
            b.Berry = new SceneObject("Berry").AddComponent<KitPlainSprite>();
            // Local offsets 0, 0.3 and 0.6 put the three berries at world x 3, 3.3 and 3.6, one
            // unit up.
            b.BerryPositions = [.. Enumerable.Range(0, 3).Select(i => Spot("Berry " + i, b.Transform, new Vector3(0.3f * i, 1f, 0f)))];
            // A child of the duck, so the point moves along with it.
            b.TargetFoodBone = Spot("Beak", _camp.Duck.SceneObject.Transform, new Vector3(0.4f, 1.2f, 0f));
            if (!bought)
                b.SceneObject.SetActive(false);
        });
        return bush;
    }

    private HammockItem Hammock() => _camp.Item<HammockItem>(HammockX, h => h._sleepTime = 1);

    private static Transform Spot(string name, Transform parent, Vector3 at)
    {
        var spot = new SceneObject(name).Transform;
        spot.SetParent(parent, keepWorld: false);
        spot.LocalPosition = at;
        return spot;
    }

    [Fact]
    public void Three_uses_empty_the_bush_which_then_stays_bare_and_ignores_taps()
    {
        var bush = Bush();
        var shown = new List<string?>();

        // The loop variable is the count expected after each use: 2, 1, then 0.
        for (var left = 2; left >= 0; left--)
        {
            _camp.Tap(BushX);
            Assert.True(_camp.World.Host.RunUntil(() => bush.Berry!.SceneObject.ActiveSelf, 10f), "no berry was picked");
            // Read while the picked berry is visible, when the bush already shows one berry fewer:
            // the first pick gives "idle_2berry".
            shown.Add(bush.Animation!.CurrentAnimationName);
            Assert.True(_camp.World.Host.RunUntil(() => !BaseItem.Activated, 10f));
            Assert.Equal(left, bush.BerriesCount);
            Assert.False(bush.Berry!.SceneObject.ActiveSelf);
        }

        Assert.Equal(["idle_2berry", "idle_1berry", "disappear"], shown);
        Assert.False(bush.StartCollider!.Enabled);
        Assert.False(bush.Animation!.Enabled);
        _camp.Tap(BushX);
        Assert.False(BaseItem.Activated);
    }

    [Fact]
    public void The_bush_growing_after_its_purchase_keeps_other_items_from_starting()
    {
        var hammock = Hammock();
        var bush = Bush(bought: false);

        bush.PlayAppear();
        // The growth lasts 0.8 seconds: the tap at 0.3 falls inside it, and the further 0.6
        // seconds end after it.
        _camp.World.Host.RunSeconds(0.3f);
        _camp.Tap(HammockX);
        // Kept in a tuple because both values change as the frames below run.
        var duringAppear = (BaseItem.Activated, hammock.IsPlaying);
        _camp.World.Host.RunSeconds(0.6f);

        Assert.Equal((true, false), duringAppear);
        Assert.False(BaseItem.Activated);
        Assert.Equal(BerryItem.FullBush, bush.BerriesCount);
    }

    [Fact]
    public void While_the_duck_eats_the_last_berry_other_items_stay_locked_until_the_use_is_over()
    {
        var hammock = Hammock();
        var bush = Bush();
        // Starting from one berry makes the first use the last one.
        bush.BerriesCount = 1;

        _camp.Tap(BushX);
        Assert.True(_camp.World.Host.RunUntil(() => _camp.Duck.Animation!.CurrentAnimationName == "eat2", 10f));
        _camp.Tap(HammockX);
        Assert.False(hammock.IsPlaying);
        Assert.True(BaseItem.Activated);

        Assert.True(_camp.World.Host.RunUntil(() => !BaseItem.Activated, 10f));
        // Checked again after the release, so the refused tap must not have been stored and played
        // later.
        Assert.False(hammock.IsPlaying);
        Assert.Equal(PlayerState.FreeMovement, _camp.Duck.CurrentState);
    }
}
