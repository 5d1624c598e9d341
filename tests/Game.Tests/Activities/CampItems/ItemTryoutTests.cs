/*
 * Starts the camp from its prepared tryout states and checks what the player would find there.
 * Each test opens an ActivityFixture without waiting for an activity, runs until its own condition
 * holds, and then collects the ItemLoaders from the scenes to compare their unlock state, flags
 * and item objects.
 */
using Content.Tryouts;
using Corvani;
using Game.Tests.Support;
using Unlockable;

namespace Game.Tests.Activities.CampItems;

/// <summary>"try-item-TYPE": the item bought, the duck beside it, and the queued tap starting its use; "try-camp-open": everything bought.</summary>
public sealed class ItemTryoutTests
{
    /// <summary>
    /// One run per item type, each with its own fixture, so no purchase carries over to the next
    /// case.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Hammock)]
    [InlineData(ItemType.Mushrooms)]
    [InlineData(ItemType.Hedgehog)]
    [InlineData(ItemType.Stairs)]
    [InlineData(ItemType.Volleyball)]
    [InlineData(ItemType.Selfie)]
    [InlineData(ItemType.Cinema)]
    [InlineData(ItemType.Tambourine)]
    [InlineData(ItemType.Telescope)]
    [InlineData(ItemType.Fishing)]
    [InlineData(ItemType.Flashlight)]
    [InlineData(ItemType.Wheel)]
    public void The_tryout_starts_beside_the_bought_item_and_its_tap_begins_the_use(ItemType type)
    {
        using var game = new ActivityFixture(CampTryouts.ItemTryout(type), awaitActivity: false);

        // BaseItem.Activated is static and doesn't tell which item was started; the loader lookup
        // below ties the use to the requested type.
        game.RunUntil(() => BaseItem.Activated, what: "the item in use");

        var loaders = new List<ItemLoader>();
        game.Runtime.Scenes.FindAllOfType(loaders);
        // Single also fails when the scenes hold no loader, or more than one, for this type.
        var place = loaders.Single(l => l.ItemType == type);
        Assert.True(place.IsUnlocked);
        Assert.Null(place.Flag);
        // The flags left on the other loaders show that only the requested item was bought.
        Assert.All(loaders.Where(l => l != place), l => Assert.NotNull(l.Flag));
        var item = place.ItemObject!;
        // An item counts as activated before its own action plays, hence this second wait.
        game.RunUntil(() => item.IsPlaying, what: "the item's action");
        Assert.Contains(game.Recorder.Events, e => e.Name == "gameplay_camp_item_used");
    }

    [Fact]
    public void The_open_camp_shows_every_item_standing_without_a_flag()
    {
        using var game = new ActivityFixture(CampTryouts.OpenCampTryout, awaitActivity: false);

        // The property patterns are false while either Instance is null, so the wait can begin
        // before the camp has loaded.
        game.RunUntil(() => LocationController.Instance is { IsCampScene: true } && PlayerController.Instance is { CurrentState: PlayerState.FreeMovement }, what: "the camp");

        var loaders = new List<ItemLoader>();
        game.Runtime.Scenes.FindAllOfType(loaders);
        // Assert.All passes on an empty list, so this keeps the next check from succeeding without
        // loaders.
        Assert.NotEmpty(loaders);
        Assert.All(loaders, l => Assert.True(l.IsUnlocked && l.Flag is null && l.ItemObject!.SceneObject.ActiveInHierarchy, l.ItemType.ToString()));
    }
}
