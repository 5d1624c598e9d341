/*
 * Tests how an ItemLoader sells its camp item and how the item is then used. Place builds a loader
 * with a TestItem under it, SetCoins sets the purse, and the tests call BuyItem, ShowBubble or the
 * item's tap handler. Purchases and coins live in the world's preferences, and a test that needs
 * an item already bought must save that before calling Place, since the loader decides between
 * flag and item as it starts.
 */
using System.Numerics;
using Corvani;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Engine.Motion.Physics;
using Game.Tests.Support;
using Unlockable;

namespace Game.Tests.Activities.CampItems.Unlock;

public sealed class PurchaseTests : IDisposable
{
    private readonly DuckWorld _world = new(duckX: -4f);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns a loader that has run for one frame. Both objects stay inactive until the fields are
    /// set, as the item is a child of the loader and starts no earlier than it does.
    /// </summary>
    private ItemLoader Place(ItemType type, int cost, float x = 0f)
    {
        var loaderObject = new SceneObject(type + " place");
        loaderObject.SetActive(false);
        loaderObject.Transform.Position = new Vector3(x, 0f, 0f);
        var itemObject = new SceneObject(type.ToString());
        itemObject.Transform.SetParent(loaderObject.Transform, keepWorld: false);
        var tap = itemObject.AddComponent<BoxCollider2D>();
        tap.IsTrigger = true;
        var item = itemObject.AddComponent<TestItem>();
        item.ItemType = type;
        item.StartCollider = tap;
        var loader = loaderObject.AddComponent<ItemLoader>();
        loader.ItemObject = item;
        loader.FlagPosition = loaderObject.Transform;
        loader.Cost = cost;
        // Loader and item carry the same type; its name begins the key under which the purchase is
        // saved.
        loader.ItemType = type;
        loaderObject.SetActive(true);
        _world.Host.Step();
        return loader;
    }

    private void SetCoins(int coins)
    {
        _world.Runtime.Preferences.SetInt(CoinsManager.COINS_KEY, coins);
        // Confirms that CoinsManager reads the saved value, so that a test does not go on with an
        // older amount.
        Assert.Equal(coins, CoinsManager.Coins);
    }

    [Fact]
    public void A_locked_item_hides_behind_a_flag_and_a_bought_one_shows_without_one()
    {
        _world.Runtime.Preferences.SetInt("Hedgehog" + ItemLoader.UnlockedSuffix, 1);

        var locked = Place(ItemType.Hammock, 20);
        var bought = Place(ItemType.Hedgehog, 15, x: 5f);

        Assert.NotNull(locked.Flag);
        Assert.Same(locked, locked.Flag!.TargetItem);
        Assert.False(locked.ItemObject!.SceneObject.ActiveSelf);
        Assert.Null(bought.Flag);
        Assert.True(bought.ItemObject!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Buying_spends_and_saves_the_coins_keeps_the_purchase_and_lets_the_item_appear()
    {
        SetCoins(50);
        var loader = Place(ItemType.Hammock, 20);
        // Held here because the purchase clears loader.Flag, and the flag's own link back must be
        // checked too.
        var flag = loader.Flag!;

        Assert.True(loader.BuyItem());

        // 50 less the cost of 20, read from the preferences rather than from CoinsManager to show
        // that the new amount was saved.
        Assert.Equal(30, _world.Runtime.Preferences.GetInt(CoinsManager.COINS_KEY, 0));
        Assert.Equal(0, CoinsManager.CollectedBuffer);
        Assert.Equal(1, _world.Runtime.Preferences.GetInt("HammockUnlocked", 0));
        Assert.Null(loader.Flag);
        // The link is cut from both sides, so the flag no longer points at an item that has been
        // sold.
        Assert.Null(flag.TargetItem);
        Assert.True(loader.ItemObject!.SceneObject.ActiveSelf);
        Assert.Equal(1, ((TestItem)loader.ItemObject).Appeared);
        Assert.Contains(_world.Game.Recorder.Events, e => e.Name == "global_item_purchased");
    }

    /// <summary>
    /// Two reasons to refuse: 19 coins are one short of the cost of 20, while 100 would do but the
    /// item is owned already.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(100, true)]
    public void A_refused_purchase_changes_nothing(int coins, bool boughtAlready)
    {
        SetCoins(coins);
        if (boughtAlready)
            _world.Runtime.Preferences.SetInt("HammockUnlocked", 1);
        var loader = Place(ItemType.Hammock, 20);

        Assert.False(loader.BuyItem());

        Assert.Equal(coins, CoinsManager.Coins);
        Assert.Equal(0, ((TestItem)loader.ItemObject!).Appeared);
        // Only a lack of coins is reported as a failed purchase; for an owned item neither event
        // is sent.
        Assert.Equal(!boughtAlready, _world.Game.Recorder.EventNames.Contains("global_item_not_purchased"));
        Assert.DoesNotContain("global_item_purchased", _world.Game.Recorder.EventNames);
    }

    [Fact]
    public void An_offer_opens_once_and_never_while_an_item_is_in_use()
    {
        var loader = Place(ItemType.Hammock, 20);
        // Set by hand to act as an item in use; the same call must open the offer once the flag is
        // cleared.
        BaseItem.Activated = true;
        loader.ShowBubble(true);
        Assert.False(loader.IsBubbleActive);

        BaseItem.Activated = false;
        loader.ShowBubble(true);
        Assert.True(loader.IsBubbleActive);
    }

    [Fact]
    public void A_tap_on_the_item_walks_the_duck_there_plays_its_action_and_frees_the_duck_afterwards()
    {
        _world.Runtime.Preferences.SetInt("HammockUnlocked", 1);
        var loader = Place(ItemType.Hammock, 20);
        var item = (TestItem)loader.ItemObject!;
        item.PlayerPosition = new SceneObject("Spot").Transform;
        item.PlayerPosition.Position = new Vector3(1f, 0f, 0f);
        var other = (TestItem)Place(ItemType.Hedgehog, 10, x: 3f).ItemObject!;

        item.OnPointerTap();
        // The first tap has claimed the shared Activated flag, so this one must be ignored while
        // the duck is still walking; other.Played stays 0.
        other.OnPointerTap();
        Assert.True(BaseItem.Activated);
        // The collider is off from the tap until the action has ended, not just during the action.
        Assert.False(item.StartCollider!.Enabled);
        Assert.True(_world.RunUntilState(PlayerState.Cutscene, 5f));
        Assert.Equal(1f, _world.DuckX, 2);
        Assert.Contains(_world.Game.Recorder.Events, e => e.Name == "gameplay_camp_item_used");

        // Until this is set the action waits, which holds the duck in the cutscene while the
        // checks above run.
        item.Finish = true;
        Assert.True(_world.RunUntilState(PlayerState.FreeMovement, 5f));
        Assert.False(BaseItem.Activated);
        Assert.True(item.StartCollider.Enabled);
        Assert.Equal(1, item.Played);
        Assert.Equal(0, other.Played);
    }

    /// <summary>An item whose action waits until the test lets it finish.</summary>
    private sealed class TestItem : BaseItem
    {
        public int Appeared;
        public int Played;
        public bool Finish;

        public override void PlayAppear()
        {
            Appeared++;
            // The call is only counted; the normal appearance still runs.
            base.PlayAppear();
        }

        /// <summary>
        /// Ends the use itself: once Finish is set the wait is over and Stop hands the duck back.
        /// Without Stop the item would remain in use.
        /// </summary>
        protected override System.Collections.IEnumerator Action()
        {
            Played++;
            yield return Engine.Core.Routines.Wait.Until(() => Finish);
            Stop();
        }
    }
}
