using Unlockable;

namespace Game.Tests.Activities.CampItems.SceneItems;

/// <summary>Items whose use is a fixed scene: the animations the item and the duck go through, then free play again.</summary>
public sealed class ScenePlayTests : IDisposable
{
    private const float ItemX = 3f;

    private readonly SceneItemWorld _camp = new(duckAnimations: [("chinese_lantern", 2.5f)]);

    public void Dispose() => _camp.Dispose();

    public static TheoryData<string, string[], string[]> Scenes => new()
    {
        { "lantern", ["chinese_lantern", "idle_front"], ["chinese_lantern", "idle_front"] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_plays_its_animations_in_order_and_hands_the_duck_back(string item, string[] itemSteps, string[] duckSteps)
    {
        var used = Place(item);
        var itemSeen = new List<string?>();
        var duckSeen = new List<string?>();

        _camp.Tap(ItemX);
        Assert.True(BaseItem.Activated, "the tap did not start the item");
        Assert.True(_camp.World.RunUntilState(Corvani.PlayerState.Cutscene, 5f));
        Assert.True(_camp.World.Host.RunUntil(() =>
        {
            Note(itemSeen, used.Animation!.CurrentAnimationName);
            Note(duckSeen, _camp.Duck.Animation!.CurrentAnimationName);
            return !BaseItem.Activated;
        }, 30f), "the scene did not end");

        Assert.Equal(itemSteps, itemSeen);
        Assert.Equal(duckSteps, duckSeen);
        Assert.Equal(Corvani.PlayerState.FreeMovement, _camp.Duck.CurrentState);
        Assert.True(used.StartCollider!.Enabled);
    }

    private static void Note(List<string?> seen, string? name)
    {
        if (seen.Count == 0 || seen[^1] != name)
            seen.Add(name);
    }

    private BaseItem Place(string item) => item switch
    {
        "lantern" => _camp.Item<ChineseLanternItem>(ItemX, i => i.Animation = Own(i, ("appear", 0.8f), ("idle_front", 1f), ("chinese_lantern", 3f))),
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, null),
    };

    private static Engine.Motion.Skeletal.SkeletonAnimation Own(BaseItem item, params (string, float)[] animations) =>
        SceneItemWorld.Animated("Rig", item.Transform, SceneItemWorld.Rig(animations), "idle_front");
}
