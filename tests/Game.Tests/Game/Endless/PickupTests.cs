/*
 * Checks what happens when the duck touches the things it meets in the endless levels: plain
 * pickups, hazards, jellyfish and pooled sea items. Items are placed far away with Away() or taken
 * from the Recycler, and contact is made by calling Touch on the world, so the moment of contact
 * is exact. The results are read from the static coin balance, the duck's state, the location's
 * counters, the recorded events and the log. Since the balance is shared, tests that depend on it
 * set it just before the touch. Time is then run forward to see holds, animations and releases
 * finish.
 */
using System.Numerics;
using Corvani;
using Corvani.UI.Lists;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Game.Tests.Support;

namespace Game.Tests.Game.Endless;

public sealed class PickupTests : IDisposable
{
    private readonly EndlessWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The sign of the value picks the event: 3 is a pickup, while 0 and -5 are reported as
    /// hazards. The balance stops at zero, so 2 coins and a value of -5 give 0 and not -3.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, "gameplay_pickup_received")]
    [InlineData(0, 4, 4, "gameplay_dangerous_received")]
    [InlineData(-5, 2, 0, "gameplay_dangerous_received")]
    public void A_touch_changes_the_balance_once_and_reports_a_pickup_or_a_hazard(int value, int balance, int expected, string expectedEvent)
    {
        var item = EndlessWorld.Pickup<PickupItem>(Away("Item"), value);
        CoinsManager.Coins = balance;
        _world.Host.Step();

        _world.Touch(item);
        // The second touch must change nothing: the balance moves once and one event is recorded.
        _world.Touch(item);

        Assert.True(item.Collected);
        Assert.Equal(expected, CoinsManager.Coins);
        Assert.Equal([expectedEvent], _world.Game.Recorder.EventNames);
        Assert.Equal(-1f, item.Transform.LocalPosition.Z);

        // Reset undoes the collection so the item can be used again: the flag clears, the collider
        // is on, and the z of -1 returns to 0.
        item.OnReset();
        Assert.False(item.Collected);
        Assert.True(item.Collider!.Enabled);
        Assert.Equal(0f, item.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_jellyfish_shows_its_loss_floats_it_up_and_holds_the_diver_for_one_stung_animation()
    {
        using var world = new EndlessWorld(flying: false);
        world.Build(2, ["shell"], segment: EndlessWorld.SeaSegment);
        world.Start();
        var jellyfish = Recycler.Get<JellyfishItem>()!;
        // The jellyfish is detached and moved far off, so neither its segment nor a chance contact
        // interferes before the explicit touch.
        jellyfish.Transform.SetParent(null);
        jellyfish.Transform.Position = new Vector3(30f, 0f, 0f);
        var label = new SceneObject("Count").AddComponent<Corvani.UI.Text>();
        label.Transform.SetParent(jellyfish.Transform, keepWorld: false);
        // The label starts fully transparent, so an alpha of 1 later can only come from the touch.
        label.Color = label.Color with { A = 0f };
        jellyfish._countText = label;
        CoinsManager.Coins = 3;
        world.Host.RunFrames(2);
        Assert.Equal("-1", label.Value);

        world.Touch(jellyfish);
        Assert.Equal(2, CoinsManager.Coins);
        Assert.Equal(PlayerState.Cutscene, world.Duck.CurrentState);
        // These samples follow one animation: at 0.4 seconds the label has risen to 1.75 and is
        // opaque, and at 1 second it has faded out and the duck is free again.
        world.Host.RunSeconds(0.4f);
        Assert.Equal(1.75f, label.Transform.LocalPosition.Y, 3);
        Assert.Equal(1f, label.Color.A, 3);
        world.Host.RunSeconds(0.6f);
        Assert.Equal(0f, label.Color.A, 2);
        Assert.Equal(PlayerState.FreeMovement, world.Duck.CurrentState);
        Assert.Equal("idle_front", world.Duck.Animation!.CurrentAnimationName);

        // The jellyfish leaves on its own some time after the sting, so the test waits up to 5
        // seconds for it to go inactive.
        Assert.True(world.Host.RunUntil(() => !jellyfish.SceneObject.ActiveSelf, 5f));
    }

    /// <summary>
    /// Two endings compete here. The hazard starts a hold that would normally set the duck flying
    /// again, and the level completes before that hold is over. The end of the hold must then not
    /// restart the duck.
    /// </summary>
    [Fact]
    public void A_hold_ending_after_the_level_completed_leaves_the_duck_where_the_end_put_it()
    {
        var location = _world.Build(2, ["red"]);
        var cloud = EndlessWorld.Hazard(Away("Cloud"));
        _world.Start();
        _world.Host.RunSeconds(1.5f);
        CoinsManager.Coins = 8;

        _world.Touch(cloud);
        // The repeated touch costs nothing more: 8 coins become 3, not 0.
        _world.Touch(cloud);
        Assert.Equal(3, CoinsManager.Coins);
        Assert.False(_world.Duck.IsMoving);
        Assert.Equal(PlayerState.ScriptedMovement, _world.Duck.CurrentState);
        Assert.Equal("idle_light", _world.Duck.Animation!.CurrentAnimationName);
        // Red is the sole target and needs five, so this loop completes the level while the hold
        // is running.
        for (var i = 0; i < 5; i++)
        {
            location.OnItemReceived("red");
            location.OnItemCollected("red");
        }
        // Runs past the one-second hold, so its end has had the chance to act on the completed
        // level.
        _world.Host.RunSeconds(1.5f);

        Assert.True(location.IsCompleted);
        Assert.False(_world.Duck.IsMoving);
        Assert.Equal(PlayerState.ScriptedMovement, _world.Duck.CurrentState);
        Assert.Single(_world.Game.Recorder.EventNames, n => n == "gameplay_dangerous_received");
        Assert.Contains("gameplay_level_completed", _world.Game.Recorder.EventNames);
    }

    [Fact]
    public void A_hazard_holds_the_plane_for_a_second_then_it_flies_on_and_a_diver_is_not_its_business()
    {
        _world.Build(2, ["red"]);
        var cloud = EndlessWorld.Hazard(Away("Cloud"));
        _world.Start();
        _world.Host.RunSeconds(1.5f);
        _world.Touch(cloud);
        // Slightly more than the one-second hold, so the duck must be flying again by now.
        _world.Host.RunSeconds(1.1f);
        Assert.True(_world.Duck.IsMoving);
        Assert.Equal(PlayerState.FreeMovement, _world.Duck.CurrentState);
        cloud.OnReset();
        Assert.True(cloud._collider!.Enabled);

        using var sea = new EndlessWorld(flying: false);
        var jelly = EndlessWorld.Hazard(Away("Cloud"));
        // Set after the second world is built, because the balance is static and shared by both
        // worlds. The touch must leave it at 9.
        CoinsManager.Coins = 9;
        sea.Touch(jelly);
        Assert.Equal(9, CoinsManager.Coins);
        Assert.Contains(sea.Host.Log.Messages(LogKind.Warning), m => m.StartsWith("[Hazard] Cloud only works with the flying duck", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sea_item_reports_its_loss_once_and_a_fish_taken_and_pooled_mid_swim_is_released_once()
    {
        using var world = new EndlessWorld(flying: false);
        var location = world.Build(2, ["fish_1", "shell"]);
        world.Start();

        var shell = Take(location, "shell");
        Recycler.Release(shell);
        // Releasing the same shell twice must lower the spawned count once and log one release, so
        // the count ends at 0 and not at -1.
        Recycler.Release(shell);
        Assert.Equal(0, location.SpawnedItems["shell"]);
        Assert.Single(world.Host.Log.Messages(), m => m == "<color=yellow>Released shell</color>");

        var fish = Take(location, "fish_1");
        world.Host.RunFrames(2);
        world.Touch(fish);
        Assert.Equal(1, location.CollectedItems["fish_1"]);
        // The fish has been collected but is still swimming off when the test returns it to the
        // pool.
        world.Host.RunSeconds(1.2f);
        Recycler.Release(fish);
        // Long enough for the swim to run out, so a second release at its end would show up as a
        // Recycler warning about the fish.
        world.Host.RunSeconds(4f);

        Assert.Equal(0, location.SpawnedItems["fish_1"]);
        Assert.DoesNotContain(world.Host.Log.Messages(LogKind.Warning), m => m.StartsWith("[Recycler]", StringComparison.Ordinal) && m.Contains("fish", StringComparison.Ordinal));
        Assert.False(fish.SceneObject.ActiveSelf);
    }

    /// <summary>An object far from the duck, so that only the test's own touches reach it.</summary>
    private static SceneObject Away(string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(50f, 50f, 0f);
        return obj;
    }

    /// <summary>
    /// Gets a sea item from the pool and gives it a target name. It reports the item as received
    /// itself, which raises the spawned count to the one that a later release or collection takes
    /// back.
    /// </summary>
    private static SeaPickupItem Take(EndlessLocationController location, string name)
    {
        var item = Recycler.Get<SeaPickupItem>()!;
        item.SetData(name);
        location.OnItemReceived(name);
        return item;
    }
}
