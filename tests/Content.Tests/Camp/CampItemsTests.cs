/*
 * Loads the shipped camp scene with chosen items already bought and checks what stands there and
 * how the ladder works. LoadCamp writes the unlock preferences, loads the scene and steps once;
 * the tests then find loaders and items in the scene. Game state is reached through static
 * instances, so a test must load the camp before it reads them.
 */
using Content.Camp;
using Content.Locations;
using Content.Tests.Locations;
using Corvani;
using Engine.Hosting;
using Unlockable;

namespace Content.Tests.Camp;

/// <summary>The camp's items in the shipped camp scene, walked headless with a silent sound table.</summary>
public sealed class CampItemsTests : IDisposable
{
    private readonly LocationHost _location = new();

    private HeadlessHost Host => _location.Host;

    public void Dispose() => _location.Dispose();

    private LocationController LoadCamp(params ItemType[] bought)
    {
        // Purchases are stored before the scene loads, so the loaders find them when they start.
        foreach (var type in bought)
            Host.Runtime.Preferences.SetInt(ItemLoader.UnlockKey(type), 1);
        Host.Runtime.Scenes.Load(CampScene.SceneName);
        Host.Step();
        return LocationController.Instance!;
    }

    /// <summary>
    /// Inactive objects are searched too, and a missing item throws with its type name instead of
    /// failing later on a null.
    /// </summary>
    private T Item<T>()
        where T : BaseItem =>
        Host.Runtime.Scenes.FindFirstOfType<T>(includeInactive: true) ?? throw new InvalidOperationException("no " + typeof(T).Name);

    [Fact]
    public void Every_item_of_the_camp_waits_behind_a_flag_until_it_is_bought()
    {
        LoadCamp(ItemType.Hammock);

        var loaders = new List<ItemLoader>();
        Host.Runtime.Scenes.FindAllOfType(loaders, includeInactive: true);

        // The loaders are sorted by enum value, so the expected list follows the enum's order, not
        // the scene's. A missing, extra or doubled loader breaks the match.
        Assert.Equal(
            [ItemType.Fishing, ItemType.Stairs, ItemType.Telescope, ItemType.Tambourine, ItemType.Berry, ItemType.Hammock, ItemType.Mushrooms,
             ItemType.Volleyball, ItemType.ChineseLantern, ItemType.Cinema, ItemType.Selfie, ItemType.Flashlight, ItemType.Hedgehog, ItemType.Wheel],
            loaders.Select(l => l.ItemType).Order());
        Assert.All(loaders, l =>
        {
            // Only the hammock was bought: it has no flag and its object is active, while the
            // others have a flag and an inactive object.
            Assert.Equal(l.ItemType != ItemType.Hammock, l.Flag is not null);
            Assert.Equal(l.ItemType == ItemType.Hammock, l.ItemObject!.SceneObject.ActiveSelf);
            Assert.Equal(CampItems.PictureName(l.ItemType), l.SpriteName);
        });
    }

    [Fact]
    public void The_ladder_climbs_up_down_and_up_again_and_the_duck_walks_freely_on_each_level()
    {
        var location = LoadCamp(ItemType.Stairs);
        var stairs = Item<StairsItem>();
        var duck = PlayerController.Instance!;

        // Up, down and up again, so the second climb up starts from the state a descent leaves
        // behind.
        foreach (var (segment, height) in new[] { (1, CampScene.UpperY), (0, 0f), (1, CampScene.UpperY) })
        {
            stairs.OnPointerTap();
            // The climb is over only when no item is activated and the duck is back in free
            // movement; after 15 seconds the test gives up.
            Assert.True(Host.RunUntil(() => !BaseItem.Activated && duck.CurrentState == PlayerState.FreeMovement, 15f), "climb to " + segment);
            Host.RunSeconds(1.5f);

            Assert.Equal(segment, location.CurrentSegmentIndex);
            Assert.Equal(height, PlayerController.Transform!.Position.Y, 1);
            // The tap is called directly and does not go through the collider, so the collider's
            // state needs its own check after each climb.
            Assert.True(stairs.StartCollider!.Enabled);
        }
    }
}
