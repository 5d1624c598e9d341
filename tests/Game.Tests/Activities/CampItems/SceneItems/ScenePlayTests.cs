using Engine.Motion.Skeletal;
using Unlockable;

namespace Game.Tests.Activities.CampItems.SceneItems;

/// <summary>Items whose use is a fixed scene: the animations the item and the duck go through, then free play again.</summary>
public sealed class ScenePlayTests : IDisposable
{
    private const float ItemX = 3f;

    private readonly SceneItemWorld _camp = new(duckAnimations: [("chinese_lantern", 2.5f), ("fish_action", 2.4f), ("fish_idle", 2.6f)]);

    public void Dispose() => _camp.Dispose();

    /// <summary>Per scene: the item's steps, the duck's, and those of the item's other rigs one after the other.</summary>
    public static TheoryData<string, string[], string[], string[]> Scenes => new()
    {
        { "lantern", ["chinese_lantern", "idle_front"], ["chinese_lantern", "idle_front"], [] },
        { "fishing", ["action", "idle"], ["fish_action", "fish_idle", "idle_front"], ["idle", "action", "idle"] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_plays_its_animations_in_order_and_hands_the_duck_back(string item, string[] itemSteps, string[] duckSteps, string[] othersSteps)
    {
        var (used, others) = Place(item);
        var itemSeen = new List<string?>();
        var duckSeen = new List<string?>();
        var othersSeen = others.Select(_ => new List<string?>()).ToArray();

        _camp.Tap(ItemX);
        Assert.True(BaseItem.Activated, "the tap did not start the item");
        Assert.True(_camp.World.RunUntilState(Corvani.PlayerState.Cutscene, 5f));
        Assert.True(_camp.World.Host.RunUntil(() =>
        {
            Note(itemSeen, used.Animation!.CurrentAnimationName);
            Note(duckSeen, _camp.Duck.Animation!.CurrentAnimationName);
            for (var i = 0; i < others.Length; i++)
                Note(othersSeen[i], others[i].CurrentAnimationName);
            return !BaseItem.Activated;
        }, 30f), "the scene did not end");

        Assert.Equal(itemSteps, itemSeen);
        Assert.Equal(duckSteps, duckSeen);
        Assert.Equal(othersSteps, othersSeen.SelectMany(seen => seen));
        Assert.Equal(Corvani.PlayerState.FreeMovement, _camp.Duck.CurrentState);
        Assert.True(used.StartCollider!.Enabled);
    }

    private static void Note(List<string?> seen, string? name)
    {
        if (seen.Count == 0 || seen[^1] != name)
            seen.Add(name);
    }

    /// <summary>The item at <see cref="ItemX"/> and its other rigs.</summary>
    private (BaseItem Item, SkeletonAnimation[] Others) Place(string item)
    {
        var others = new List<SkeletonAnimation>();
        BaseItem placed = item switch
        {
            "lantern" => _camp.Item<ChineseLanternItem>(ItemX, i => i.Animation = Own(i, ("appear", 0.8f), ("idle_front", 1f), ("chinese_lantern", 3f))),
            "fishing" => _camp.Item<FishingItem>(ItemX, i =>
            {
                i.Animation = Rigged(i, "Rod", "idle", ("appear", 0.8f), ("idle", 1f), ("action", 2f));
                others.Add(i._fishAnimation = Rigged(i, "Fish", "idle", ("idle", 1f), ("action", 1.2f)));
            }),
            _ => throw new ArgumentOutOfRangeException(nameof(item), item, null),
        };
        return (placed, [.. others]);
    }

    private static SkeletonAnimation Own(BaseItem item, params (string, float)[] animations) => Rigged(item, "Rig", "idle_front", animations);

    private static SkeletonAnimation Rigged(BaseItem item, string name, string initial, params (string, float)[] animations) =>
        SceneItemWorld.Animated(name, item.Transform, SceneItemWorld.Rig(animations), initial);
}
