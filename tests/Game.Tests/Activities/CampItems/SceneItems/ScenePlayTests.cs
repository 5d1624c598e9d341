/*
 * Runs the lantern, cinema, telescope and fishing items from tap to release and compares which
 * animations were seen, and in what order. Place builds the named item with rigs that contain the
 * needed animation names, and returns the companion to watch if there is one. The scene test
 * samples the item, companion and duck through Note on the way, until BaseItem.Activated turns
 * false. A second test follows the telescope's depth in the same manner.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Motion.Skeletal;
using Unlockable;

namespace Game.Tests.Activities.CampItems.SceneItems;

/// <summary>Items whose use is a fixed scene: the animations the item, its companion and the duck go through, then free play again.</summary>
public sealed class ScenePlayTests : IDisposable
{
    /// <summary>
    /// The duck's spot lies one unit to the left, at x = 2, so it has to walk there from 0 before a
    /// scene begins.
    /// </summary>
    private const float ItemX = 3f;

    private readonly SceneItemWorld _camp = new(duckAnimations: [("chinese_lantern", 2.5f), ("cinema_play", 2f), ("spyglass_idle", 1f), ("fish_action", 2.4f), ("fish_idle", 2.6f)]);

    public void Dispose() => _camp.Dispose();

    /// <summary>
    /// Each row holds the item's name, then the steps expected of the item, its companion and the
    /// duck. Repeats in a row count once. The lantern has no companion, so its second list is
    /// empty; the cinema duck does "jump" and "jump2" both before and after the show.
    /// </summary>
    public static TheoryData<string, string[], string[], string[]> Scenes => new()
    {
        { "lantern", ["chinese_lantern", "idle_front"], [], ["chinese_lantern", "idle_front"] },
        {
            "cinema", ["cinema_stop", "cinema_play", "cinema_stop"], ["cinema_stop", "cinema_play", "cinema_stop"],
            ["jump", "jump2", "cinema_play", "idle_front", "jump", "jump2", "idle_front"]
        },
        { "telescope", ["action", "idle"], ["idle_sleep", "hi", "idle", "idle_sleep"], ["idle_front", "spyglass_idle", "idle_front"] },
        { "fishing", ["action", "idle"], ["idle", "action", "idle"], ["fish_action", "fish_idle", "idle_front"] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_plays_its_animations_in_order_and_hands_the_duck_back(string item, string[] itemSteps, string[] companionSteps, string[] duckSteps)
    {
        var (used, companion) = Place(item);
        var itemSeen = new List<string?>();
        var companionSeen = new List<string?>();
        var duckSeen = new List<string?>();

        _camp.Tap(ItemX);
        Assert.True(BaseItem.Activated, "the tap did not start the item");
        // Sampling begins only in the cutscene state, which keeps the duck's walk to the spot out
        // of duckSeen.
        Assert.True(_camp.World.RunUntilState(Corvani.PlayerState.Cutscene, 5f));
        // The condition does the recording as a side effect. It notes the names before testing for
        // the end, so the animations standing at the release are included.
        Assert.True(_camp.World.Host.RunUntil(() =>
        {
            Note(itemSeen, used.Animation!.CurrentAnimationName);
            if (companion is not null)
                Note(companionSeen, companion.CurrentAnimationName);
            Note(duckSeen, _camp.Duck.Animation!.CurrentAnimationName);
            return !BaseItem.Activated;
        }, 30f), "the scene did not end");

        Assert.Equal(itemSteps, itemSeen);
        Assert.Equal(companionSteps, companionSeen);
        Assert.Equal(duckSteps, duckSeen);
        Assert.Equal(Corvani.PlayerState.FreeMovement, _camp.Duck.CurrentState);
        // The tap collider must be on again, or the item could not be used a second time.
        Assert.True(used.StartCollider!.Enabled);
        // Compared to two decimals: the duck should still stand at its spot, x = 2.
        Assert.Equal(used.PlayerPosition!.Position.X, _camp.World.DuckX, 2);
    }

    [Fact]
    public void The_telescope_comes_nearer_for_its_use_only()
    {
        var (scope, _) = Place("telescope");
        // The resting depth is read before the tap, as the reference for both checks at the end.
        var rest = scope.Animation!.Transform.Position.Z;
        var zs = new List<float>();

        _camp.Tap(ItemX);
        Assert.True(_camp.World.Host.RunUntil(() =>
        {
            zs.Add(scope.Animation.Transform.Position.Z);
            return !BaseItem.Activated;
        }, 30f));

        // Nearer means a smaller Z, so the minimum finds the closest point whenever it was reached
        // during the use.
        Assert.Equal(rest - TelescopeItem.Lift, zs.Min(), 3);
        Assert.Equal(rest, scope.Animation.Transform.Position.Z, 3);
    }

    /// <summary>
    /// Adds a name only when it differs from the last one: idle, idle, action, idle becomes idle,
    /// action, idle. The count is tested first because seen[^1] would throw on an empty list.
    /// </summary>
    private static void Note(List<string?> seen, string? name)
    {
        if (seen.Count == 0 || seen[^1] != name)
            seen.Add(name);
    }

    /// <summary>
    /// Companions are made before their item, since the set-up callback hands them over before the
    /// item wakes. They have no parent, so moving the item doesn't move them.
    /// </summary>
    private (BaseItem Item, SkeletonAnimation? Companion) Place(string item)
    {
        switch (item)
        {
            case "lantern":
                return (_camp.Item<ChineseLanternItem>(ItemX, i => i.Animation = Own(i, "idle_front", ("appear", 0.8f), ("idle_front", 1f), ("chinese_lantern", 3f))), null);
            case "cinema":
                var dove = SceneItemWorld.Animated("Dove", null, SceneItemWorld.Rig(("cinema_play", 2.2f), ("cinema_stop", 1f)), "cinema_stop");
                var cinema = _camp.Item<CinemaItem>(ItemX, c =>
                {
                    c.Animation = Own(c, "cinema_stop", ("cinema_appear", 1f), ("cinema_play", 2.5f), ("cinema_stop", 1f));
                    c.Animation.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
                    c._playPosition = new SceneObject("Play Position").Transform;
                    // Half a unit above the ground and one unit to the right of the duck's spot,
                    // so the show takes place away from where the duck first stops.
                    c._playPosition.Position = new Vector3(ItemX, 0.5f, 0f);
                    c._doveAnimation = dove;
                    // The penguin is supplied to the item but not returned, so its animations
                    // aren't compared.
                    c._penguinAnimation = SceneItemWorld.Animated("Penguin", null, SceneItemWorld.Rig(("idle_cinema_play", 2f), ("idle_cinema_stop", 1f)), "idle_cinema_stop");
                });
                return (cinema, dove);
            case "telescope":
                var moon = SceneItemWorld.Animated("Moon", null, SceneItemWorld.Rig(("hi", 1.5f), ("idle", 2f), ("idle_sleep", 2f)), "idle_sleep");
                return (_camp.Item<TelescopeItem>(ItemX, t =>
                {
                    t.Animation = Own(t, "idle", ("appear", 0.8f), ("idle", 2f), ("action", 0.95f));
                    t._moonAnimation = moon;
                }), moon);
            case "fishing":
                var fish = SceneItemWorld.Animated("Fish", null, SceneItemWorld.Rig(("idle", 1f), ("action", 1.2f)), "idle");
                return (_camp.Item<FishingItem>(ItemX, f =>
                {
                    f.Animation = Own(f, "idle", ("appear", 0.8f), ("idle", 1f), ("action", 2f));
                    f._fishAnimation = fish;
                }), fish);
            // A misspelt name in Scenes fails here at once, with the name in the message.
            default:
                throw new ArgumentOutOfRangeException(nameof(item), item, null);
        }
    }

    /// <summary>
    /// Hangs the rig under the item, so its position follows the item's. The initial name should be
    /// among the listed animations.
    /// </summary>
    private static SkeletonAnimation Own(BaseItem item, string initial, params (string, float)[] animations) =>
        SceneItemWorld.Animated("Rig", item.Transform, SceneItemWorld.Rig(animations), initial);
}
