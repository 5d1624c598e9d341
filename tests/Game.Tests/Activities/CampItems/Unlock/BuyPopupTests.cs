using System.Numerics;
using Content.Tryouts;
using Corvani;
using Corvani.UI;
using Corvani.UI.Input;
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Game.Tests.Support;
using Unlockable;

namespace Game.Tests.Activities.CampItems.Unlock;

/// <summary>
/// The shipped camp ("try-camp": nothing bought, 999 coins) with its real buy popup, walked and tapped through the
/// input queue. The duck starts on the hedgehog's level left of its flag; the hedgehog has an appear animation.
/// </summary>
public sealed class BuyPopupTests : IDisposable
{
    private const float StartLeftOfFlag = 2.5f;

    private readonly ActivityFixture _game = new(CampTryouts.CampTryout, runtime =>
    {
        runtime.Preferences.SetInt(LocationController.CampName, 1);
        runtime.Preferences.SetFloat(LocationController.CampName + LocationController.CampXSuffix, Content.Camp.CampItems.HedgehogAt.X - StartLeftOfFlag);
    }, awaitActivity: false);

    public BuyPopupTests()
    {
        _game.RunUntil(() => LocationController.Instance is { IsCampScene: true } && InputManager.Enable && PlayerController.CanJumpToPortal, what: "the camp");
    }

    public void Dispose() => _game.Dispose();

    private static BuyItemPopup Popup => BasePopup.Get<BuyItemPopup>()!;

    private ItemLoader Hedgehog()
    {
        var loaders = new List<ItemLoader>();
        _game.Runtime.Scenes.FindAllOfType(loaders);
        return loaders.Single(l => l.ItemType == ItemType.Hedgehog);
    }

    private Engine.Media.Input.InputQueue Keys => Engine.Media.Input.InputSystem.Of(_game.Runtime).Queue;

    private static float DuckX => PlayerController.Transform!.Position.X;

    /// <summary>Walks the duck with an arrow key until <paramref name="until"/> holds.</summary>
    private void Walk(Engine.Media.Input.Key key, Func<bool> until, string what)
    {
        Keys.PressKey(key);
        _game.RunUntil(until, 10f, what);
        Keys.ReleaseKey(key);
        _game.Step(2);
    }

    private void WalkOnto(ItemLoader place)
    {
        Walk(Engine.Media.Input.Key.Right, () => BasePopup.IsOpen<BuyItemPopup>(), "the offer on walking in");
        AwaitOffer("the offer on walking in");
    }

    /// <summary>Until the offer is open and its opening over (the popup calls itself open as the opening starts).</summary>
    private void AwaitOffer(string what)
    {
        _game.RunUntil(() => BasePopup.IsOpen<BuyItemPopup>(), 10f, what);
        _game.RunSeconds(1f);
    }

    private void SetCoins(int coins) => _game.Runtime.Preferences.SetInt(CoinsManager.COINS_KEY, coins);

    [Fact]
    public void Walking_in_offers_with_the_screen_free_walking_out_closes_and_buying_keeps_the_item()
    {
        Assert.Equal(CampTryouts.Coins, CoinsManager.Coins);
        var place = Hedgehog();
        var flag = place.Flag!;
        SetCoins(place.Cost + 5);

        // Walked in: the offer leaves the screen free, and walking on closes it.
        WalkOnto(place);
        Assert.Same(place, Popup.Item);
        Assert.False(Popup._screenBlockCollider!.Enabled);
        Assert.True(Popup._buyButton!.Interactable);
        Walk(Engine.Media.Input.Key.Left, () => !place.IsBubbleActive, "the offer closed on walking out");

        // Back on the flag, the offer closed by its button: a tap on the flag offers it again with the screen blocked,
        // and neither the blocker nor a tap beside the card moves the duck.
        WalkOnto(place);
        _game.Tap(Popup.CloseButton!);
        _game.RunUntil(() => !place.IsBubbleActive, 3f, "the offer closed by its button");
        var onFlag = DuckX;
        var flagAt = flag.Transform.Position;
        _game.Tap(new Vector2(flagAt.X, flagAt.Y + 0.5f));
        AwaitOffer("the offer on a tap on the flag");
        Assert.True(Popup._screenBlockCollider!.Enabled);
        _game.Tap(new Vector2(onFlag - 4f, flagAt.Y + 0.3f));
        _game.RunSeconds(0.5f);
        Assert.True(place.IsBubbleActive);
        Assert.Equal(onFlag, DuckX, 2);

        // Buy: coins spent and saved, the purchase kept, the flag back in the pool, the hint once the item has appeared.
        _game.Tap(Popup._buyButton!);
        Assert.Equal(5, CoinsManager.Coins);
        Assert.Equal(5, _game.Runtime.Preferences.GetInt(CoinsManager.COINS_KEY, 0));
        Assert.Equal(1, _game.Runtime.Preferences.GetInt(ItemLoader.UnlockKey(place.ItemType), 0));
        Assert.Null(place.Flag);
        Assert.Null(flag.TargetItem);
        Assert.False(flag.SceneObject.ActiveSelf);
        var item = place.ItemObject!;
        Assert.True(item.SceneObject.ActiveSelf);
        Assert.Equal(BaseItem.AppearAnimation, item.Animation!.CurrentAnimationName);
        _game.RunSeconds(0.3f);
        Assert.Null(item.Hint);
        _game.RunUntil(() => item.Hint is not null, 10f, "the hint after the appearance");
        _game.RunUntil(() => !BasePopup.IsOpen<BuyItemPopup>(), 3f, "the offer closed after the purchase");
    }

    [Fact]
    public void A_tap_on_an_item_only_uses_it_and_a_tap_on_the_ground_walks_the_duck_to_that_point()
    {
        var place = Hedgehog();
        Assert.True(place.BuyItem());
        var item = place.ItemObject!;
        _game.RunUntil(() => item.Hint is not null || !BasePopup.IsStackEmpty, 10f, "the item's appearance");
        var ground = Content.Camp.CampItems.HedgehogAt with { X = DuckX - 3f, Y = Content.Camp.CampItems.HedgehogAt.Y + 0.3f };

        _game.Tap(ground);
        _game.RunUntil(() => DuckX <= ground.X + PlayerController.Instance!.MovementSpeed, 5f, "the duck at the tapped point");
        _game.RunSeconds(0.5f);
        Assert.Equal(ground.X, DuckX, 1);

        var tap = item.StartCollider!.Bounds.Center;
        _game.Tap(new Vector2(tap.X, tap.Y));
        Assert.True(BaseItem.Activated);
        _game.RunUntil(() => item.IsPlaying, 10f, "the item's action");
        Assert.Equal(item.PlayerPosition!.Position.X, DuckX, 1);
    }

    [Fact]
    public void Too_few_coins_leave_the_buy_button_off_and_point_at_the_play_button_until_the_offer_closes()
    {
        var place = Hedgehog();
        SetCoins(place.Cost - 1);

        WalkOnto(place);
        Assert.False(Popup._buyButton!.Interactable);
        _game.RunSeconds(0.5f);
        Assert.Equal(1f, _game.Page.LevelsButtonHint!.Color.A, 2);

        _game.Tap(Popup._buyButton);
        Assert.Equal(place.Cost - 1, CoinsManager.Coins);
        Assert.NotNull(place.Flag);
        _game.Tap(Popup.CloseButton!);
        _game.RunUntil(() => !place.IsBubbleActive, 3f, "the offer closed");
        _game.RunSeconds(0.5f);
        Assert.Equal(0f, _game.Page.LevelsButtonHint.Color.A, 2);
    }

    public static readonly TheoryData<float, float, float> Cards = new()
    {
        // flag x, duck x (camera frame), card x; ±infinity: held at that edge of the safe area
        { 0f, -6f, 0f },
        { 0f, -1f, BuyItemPopup.DuckShift },
        { 0f, 1f, -BuyItemPopup.DuckShift },
        { 1f, 1f, 1f + BuyItemPopup.DuckShift },
        { 30f, -6f, float.PositiveInfinity },
        { -30f, 6f, float.NegativeInfinity },
        { 5f, 4.5f, float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void The_card_stands_over_its_flag_beside_the_duck_and_inside_the_safe_area(float flag, float duck, float expected)
    {
        var popup = Popup;
        var safe = CameraManager.GetKitCamera(popup.SceneObject, false)!.SafeAreaBounds;
        var half = popup._backgroundSprite!.Bounds.Extents.X + BuyItemPopup.CardMargin;

        popup.MoveCard(new Vector3(flag, 0f, 0f), new Vector3(duck, 0f, 0f));

        Assert.Equal(Math.Clamp(safe.Center.X + expected, safe.Min.X + half, safe.Max.X - half), popup._container!.LocalPosition.X, 3);
    }
}
