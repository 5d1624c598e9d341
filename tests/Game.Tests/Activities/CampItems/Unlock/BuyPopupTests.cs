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

    private static Vector2 At(Engine.Core.Objects.Transform transform, float up = 0.5f) =>
        new(transform.Position.X, transform.Position.Y + up);

    private void WalkOnto(ItemLoader place)
    {
        _game.Tap(At(place.Flag!.Transform));
        _game.RunUntil(() => BasePopup.IsOpen<BuyItemPopup>() && !BasePopup.OpenInProgress, 10f, "the offer on walking in");
    }

    private string BlockersOn()
    {
        var l = new List<Corvani.UI.Controls.Blocker>();
        _game.Runtime.Scenes.FindAllOfType(l);
        return string.Join(";", l.Select(b => b.SceneObject.ActiveInHierarchy + "@" + b.Transform.Position + " L" + b.SceneObject.Layer));
    }

    private void SetCoins(int coins) => _game.Runtime.Preferences.SetInt(CoinsManager.COINS_KEY, coins);

    [Fact]
    public void Walking_in_offers_walking_out_closes_a_tap_on_the_flag_blocks_the_screen_and_buying_keeps_the_item()
    {
        var log = new List<string>();
        BasePopup.OpenStart += p => log.Add("os " + p.GetType().Name + " " + Popup.Item?.ItemType);
        BasePopup.OpenComplete += p => log.Add("oc " + p.GetType().Name);
        BasePopup.CloseStart += p => log.Add("cs " + p.GetType().Name);
        BasePopup.CloseComplete += p => log.Add("cc " + p.GetType().Name);
        Assert.Equal(CampTryouts.Coins, CoinsManager.Coins);
        var place = Hedgehog();
        var flag = place.Flag!;
        SetCoins(place.Cost + 5);

        // Walked in: the offer leaves the screen free, and walking on closes it.
        WalkOnto(place);
        Assert.Same(place, Popup.Item);
        Assert.False(Popup._screenBlockCollider!.Enabled);
        Assert.True(Popup._buyButton!.Interactable);
        _game.Tap(At(flag.Transform) - new Vector2(StartLeftOfFlag, 0f));
        _game.RunUntil(() => !BasePopup.IsOpen<BuyItemPopup>() && !place.IsBubbleActive, 10f, "the offer closed on walking out");

        // Back on the flag, its offer closed by hand: a tap on the flag offers it with the screen blocked.
        WalkOnto(place);
        _game.Tap(Popup.CloseButton!);
        _game.RunUntil(() => !place.IsBubbleActive, 3f, "the offer closed");
        log.Add("TAP");
        PlayerController.StateChanged += st => log.Add("st " + st);
        _game.Tap(At(flag.Transform));
        for (var i = 0; i < 20; i++) { _game.Step(); log.Add($"f{i} y{PlayerController.Transform!.Position.Y:F2} x{PlayerController.Transform!.Position.X:F2} top {BasePopup.Top?.State}"); }
        _game.RunUntil(() => BasePopup.IsOpen<BuyItemPopup>() && !BasePopup.OpenInProgress, 3f, "the offer on a tap");
        Assert.True(Popup._screenBlockCollider!.Enabled, string.Join("|", log));

        // Buy: coins spent and saved, the purchase kept, the flag back in the pool, the hint once the item has appeared.
        var pe = Engine.Motion.Pointer.PointerEventSystem.Of(_game.Runtime);
        _game.Host.RunFrames(1);
        var before = string.Join("|", log) + $"pre-hover {pe.Hovered?.SceneObject.Name} {pe.Hovered?.Transform.Position} blockers {BlockersOn()} item {Popup.Item?.ItemType} inter {Popup._buyButton!.Interactable} state {Popup.State}";
        _game.Tap(Popup._buyButton!);
        Assert.True(5 == CoinsManager.Coins, before + $" hovered {pe.Hovered?.SceneObject.Name} z {pe.Hovered?.Transform.Position} btn {Popup._buyButton.Transform.Position} item {Popup.Item?.ItemType}");
        Assert.Equal(5, _game.Runtime.Preferences.GetInt(CoinsManager.COINS_KEY, 0));
        Assert.Equal(1, _game.Runtime.Preferences.GetInt(ItemLoader.UnlockKey(place.ItemType), 0));
        Assert.Null(place.Flag);
        Assert.Null(flag.TargetItem);
        Assert.False(flag.SceneObject.ActiveSelf);
        var item = place.ItemObject!;
        Assert.True(item.SceneObject.ActiveSelf);
        Assert.Equal(BaseItem.AppearAnimation, item.Animation!.CurrentAnimationName);
        _game.RunUntil(() => item.Hint is not null, 10f, "the hint after the appearance");
        Assert.Equal(BaseItem.IdleAnimation, item.Animation.CurrentAnimationName);
        _game.RunUntil(() => !BasePopup.IsOpen<BuyItemPopup>(), 3f, "the offer closed after the purchase");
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
        _game.RunSeconds(1f);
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
