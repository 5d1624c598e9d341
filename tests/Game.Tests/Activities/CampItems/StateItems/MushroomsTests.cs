/*
 * Tests a MushroomsItem: how it reads its saved count, loses one mushroom per use and grows back
 * when watered while empty. A test saves a count through Stored, builds the item with Patch, then
 * taps it or feeds it watering time with UpdateProgress. The order matters, because the patch
 * takes its count from the preferences as it starts.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Motion.Physics;
using Game.Tests.Support;
using Minigames;
using Unlockable;

namespace Game.Tests.Activities.CampItems.StateItems;

public sealed class MushroomsTests : IDisposable
{
    private readonly DuckWorld _world = new(duckX: 0f);

    public void Dispose() => _world.Dispose();

    private int Stored
    {
        // An unsaved count reads as -1, which keeps it apart from 0, a saved empty patch.
        get => _world.Runtime.Preferences.GetInt(MushroomsItem.CountKey, -1);
        set => _world.Runtime.Preferences.SetInt(MushroomsItem.CountKey, value);
    }

    /// <summary>
    /// Builds the patch inactive, so that it starts with its fields filled and the count already
    /// stored; the step lets it start before a test looks at it.
    /// </summary>
    private MushroomsItem Patch(float wateringTime = 3f)
    {
        var obj = new SceneObject("Mushrooms");
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(2f, 0f, 0f);
        var tap = obj.AddComponent<BoxCollider2D>();
        tap.IsTrigger = true;
        var item = obj.AddComponent<MushroomsItem>();
        item.StartCollider = tap;
        item.WateringTime = wateringTime;
        // Six mushrooms set the upper end of the count: a stored 9 is read as 6.
        item._mushrooms = [.. Enumerable.Range(0, 6).Select(i => new SceneObject("Mushroom " + i).AddComponent<KitPlainSprite>())];
        item._movingMushroom = new SceneObject("Carried").AddComponent<KitPlainSprite>();
        var can = new SceneObject("Can");
        can.Transform.SetParent(obj.Transform, keepWorld: false);
        can.AddComponent<BoxCollider2D>().IsTrigger = true;
        item._draggingObject = can.AddComponent<BaseDraggable>();
        obj.SetActive(true);
        _world.Host.Step();
        return item;
    }

    private float[] Scales(MushroomsItem item) => [.. item._mushrooms.Select(m => m.Transform.LocalScale.X)];

    [Theory]
    [InlineData(9, 6)]
    [InlineData(-2, 0)]
    [InlineData(4, 4)]
    public void A_stored_count_outside_the_patch_is_read_as_its_nearest_end(int stored, int grown)
    {
        Stored = stored;
        var item = Patch();

        Assert.Equal(grown, item.MushroomsCount);
        Assert.Equal(grown, Scales(item).Count(s => s == 1f));
    }

    [Fact]
    public void Each_use_eats_one_and_stores_the_count_as_the_eating_starts()
    {
        Stored = 2;
        var item = Patch();

        item.OnPointerTap();
        Assert.True(_world.RunUntilState(PlayerState.Cutscene, 5f));
        // One frame into the cutscene the eating has only begun, yet the lower count must already
        // be saved, so that leaving midway does not bring the mushroom back.
        _world.Host.Step();
        Assert.Equal(1, Stored);
        Assert.True(_world.Host.RunUntil(() => !BaseItem.Activated, 10f));

        // Of the two grown mushrooms the one with the higher index is eaten, so those left stay at
        // the front.
        Assert.Equal([1f, 0f, 0f, 0f, 0f, 0f], Scales(item));
        Assert.Equal(PlayerState.FreeMovement, _world.Duck.CurrentState);
    }

    [Fact]
    public void An_empty_patch_hands_over_the_can_and_grows_back_evenly_with_the_watering()
    {
        Stored = 0;
        var item = Patch(wateringTime: 3f);
        var can = item._draggingObject!;
        Assert.False(can.IsMovingEnabled);

        item.OnPointerTap();
        Assert.True(_world.RunUntilState(PlayerState.Cutscene, 5f));
        _world.Host.Step();
        // The can may be dragged only during the use: it is locked before the tap and again at the
        // end.
        Assert.True(can.IsMovingEnabled);

        item.UpdateProgress(1f);
        // One of three seconds watered puts all six at a third of their size together, rather than
        // two of them at full size.
        Assert.All(Scales(item), s => Assert.Equal(1f / 3f, s, 3));
        item.UpdateProgress(1f);
        // The third second completes the watering, which saves the full count and ends the use.
        item.UpdateProgress(1f);

        Assert.Equal(6, Stored);
        Assert.True(_world.Host.RunUntil(() => !BaseItem.Activated, 5f));
        Assert.All(Scales(item), s => Assert.Equal(1f, s));
        Assert.False(can.IsMovingEnabled);
    }

    [Fact]
    public void Without_a_watering_time_the_patch_grows_fully_on_the_first_watered_frame()
    {
        Stored = 0;
        var item = Patch(wateringTime: 0f);

        // With a watering time of zero there is no share to work out, so any watering, here 0.02
        // s, has to count as complete.
        item.UpdateProgress(0.02f);

        Assert.Equal(6, Stored);
        Assert.All(Scales(item), s => Assert.Equal(1f, s));
    }
}
