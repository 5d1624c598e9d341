/*
 * Checks how an endless location counts its targets and when it calls the level complete. A target
 * moves through OnItemReceived when it is spawned, then either OnItemCollected or OnItemReleased,
 * and its limit is five collected and waiting together. Some tests call these methods directly,
 * others let real segments spawn items and compare the counters with what is in the scene. Start()
 * follows Build() before anything is counted.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Logging;
using Game.Tests.Support;

namespace Game.Tests.Game.Endless;

public sealed class TargetBookkeepingTests : IDisposable
{
    private readonly EndlessWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_target_is_spawned_while_fewer_than_five_are_collected_or_waiting_and_otherwise_the_fewest_collected_takes_its_place()
    {
        var location = _world.Build(2, ["red", "blue", "green"]);
        _world.Start();
        // Five red items are now waiting, so red is full although none is collected. Blue and
        // green tie at zero collected, and blue is chosen.
        for (var i = 0; i < 5; i++)
            location.OnItemReceived("red");
        Assert.False(location.CanSpawnItem("red"));
        Assert.Equal("blue", location.ChooseSpawnTarget("red"));

        // With blue at 2 and green at 1, a request for red falls to green, while blue is still
        // below five and is granted as asked.
        Collect(location, "blue", 2);
        Collect(location, "green", 1);
        Assert.Equal("green", location.ChooseSpawnTarget("red"));
        Assert.Equal("blue", location.ChooseSpawnTarget("blue"));

        // One release leaves four red items waiting, which reopens red.
        location.OnItemReleased("red");
        Assert.Equal("red", location.ChooseSpawnTarget("red"));

        // Blue and green reach five collected and red is back at five waiting, so no target has
        // room and the answer is null.
        Collect(location, "blue", 3);
        Collect(location, "green", 4);
        location.OnItemReceived("red");
        Assert.Null(location.ChooseSpawnTarget("green"));
    }

    [Fact]
    public void A_name_outside_the_targets_is_ignored_with_a_warning()
    {
        var location = _world.Build(2, ["red"]);
        _world.Start();

        // Each of the three reports gets a name that is not in the list. None may raise the score
        // or create a counter for it.
        location.OnItemReceived("kite");
        location.OnItemCollected("kite");
        location.OnItemReleased("kite");

        Assert.False(location.CanSpawnItem("kite"));
        Assert.Equal(0, location.Score);
        Assert.Contains("[Endless] kite is not a target of Sky; ignored", _world.Host.Log.Messages(LogKind.Warning));
    }

    [Fact]
    public void A_sky_segment_stops_filling_its_balloons_at_an_overflow_and_a_balloon_left_over_pays_coins_but_counts_for_nothing()
    {
        var location = _world.Build(2, ["red"], segment: obj => EndlessWorld.SkySegment(obj, 4));
        _world.Start();

        var balloons = location._segmentsList.SelectMany(s => s._pickups).Cast<BalloonItem>().ToList();
        // The segments hold more balloons than red has slots. Five are counted and have ReportOpen
        // set, and the overflow is logged once.
        Assert.Equal(5, location.SpawnedItems["red"]);
        Assert.Equal(5, balloons.Count(b => b.ReportOpen));
        Assert.Single(_world.Host.Log.Messages(LogKind.Warning), m => m == "Items overflow red");

        // A balloon that found no slot still pays its one coin when touched, but both counters
        // stay as they were.
        var leftOver = balloons.First(b => !b.ReportOpen);
        var coins = CoinsManager.Coins;
        _world.Touch(leftOver);
        Assert.Equal(coins + 1, CoinsManager.Coins);
        Assert.Equal(0, location.CollectedItems["red"]);
        Assert.Equal(5, location.SpawnedItems["red"]);

        // A counted balloon lost from view gives its slot back once, however often it is seen again.
        var counted = balloons.First(b => b.ReportOpen);
        counted.OnBecameInvisible();
        counted.OnBecameVisible();
        counted.OnBecameInvisible();
        Assert.Equal(4, location.SpawnedItems["red"]);
        Assert.DoesNotContain(_world.Host.Log.Messages(LogKind.Error), m => m.StartsWith("Count ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Repeats touching and refilling so that items pass through the pool several times. After each
    /// refill the spawned count must equal the uncollected items in the scene, so a slot that leaks
    /// or is returned twice breaks the match.
    /// </summary>
    [Fact]
    public void Sea_items_left_uncollected_give_their_slot_back_when_their_segment_is_refilled()
    {
        var location = _world.Build(3, ["shell", "crab"], segment: EndlessWorld.SeaSegment);
        _world.Start();

        var touched = 0;
        for (var round = 0; round < 8; round++)
        {
            var items = Spawned(location).ToList();
            touched += items.Count > 0 ? 1 : 0;
            Assert.Equal(items.Count(i => !i.Collected), location.SpawnedItems.Values.Sum());
            // One item per round is collected and the rest are left, so the refill meets both
            // kinds.
            if (items.FirstOrDefault() is { } first)
                _world.Touch(first);
            // Resetting every segment by hand, 12 units further on, forces the refill without
            // flying there.
            foreach (var segment in location._segmentsList)
                segment.ResetSegment(segment.Transform.Position + new Vector3(12f, 0f, 0f));
            _world.Host.RunFrames(2);
        }
        Assert.Equal(Spawned(location).Count(), location.SpawnedItems.Values.Sum());
        // Guards against an empty run: at least four of the eight rounds must have had items, or
        // the comparisons above would prove little.
        Assert.True(touched > 3);
        Assert.Contains(_world.Host.Log.Messages(), m => m.StartsWith("<color=yellow>Released ", StringComparison.Ordinal));
        Assert.DoesNotContain(_world.Host.Log.Messages(LogKind.Error), m => m.StartsWith("Count ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_last_needed_item_completes_the_level_once_storing_reporting_and_saving_it()
    {
        var location = _world.Build(2, ["red", "blue"]);
        _world.Start();
        _world.Host.RunSeconds(1.5f);
        CoinsManager.Coins += 7;

        Collect(location, "red", 5);
        Collect(location, "blue", 4);
        // Nine of ten items are in, with blue one short, so the level must still be open.
        Assert.False(location.IsCompleted);
        Collect(location, "blue", 1);

        Assert.True(location.IsCompleted);
        // Two targets of five make 10. Completion comes here although MaxScore is 25, so it does
        // not wait for the score to reach that figure.
        Assert.Equal(10, location.Score);
        Assert.Equal(25, location.MaxScore);
        Assert.Equal(1, _world.Runtime.Preferences.GetInt("SkyCompleted", 0));
        // Completion moves the coins from the buffer into the stored balance: the buffer is empty
        // and the 7 are saved.
        Assert.Equal(0, CoinsManager.CollectedBuffer);
        Assert.Equal(7, _world.Runtime.Preferences.GetInt("Coins", 0));
        Assert.False(_world.Duck.IsMoving);

        // Later collections (a balloon left over, say) count but never complete the level again.
        location.OnItemReceived("red");
        location.OnItemCollected("red");
        Assert.Single(_world.Game.Recorder.EventNames, n => n == "gameplay_level_completed");
    }

    /// <summary>
    /// Reports receipt before collection every time, so the waiting count rises and falls again and
    /// only the collected count grows.
    /// </summary>
    private static void Collect(EndlessLocationController location, string name, int times)
    {
        for (var i = 0; i < times; i++)
        {
            location.OnItemReceived(name);
            location.OnItemCollected(name);
        }
    }

    /// <summary>
    /// Reads the items from the scene and not from the counters, which makes it an independent
    /// check on them. Inactive items are left out because pooled ones no longer count as spawned.
    /// </summary>
    private static IEnumerable<SeaPickupItem> Spawned(EndlessLocationController location) =>
        location._segmentsList.Cast<SeaLocationSegment>()
            .SelectMany(s => s._itemsParent!.SceneObject.GetComponentsInChildren<SeaPickupItem>())
            .Where(i => i.SceneObject.ActiveSelf);
}
