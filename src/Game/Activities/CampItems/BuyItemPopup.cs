using System.Globalization;
using System.Numerics;
using Corvani;
using Corvani.UI;
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Physics;
using Unlockable;

/// <summary>
/// The offer of a camp item for coins: the item's picture and price on a card beside its flag, and a buy button
/// that only works when the coins reach the price. Opened walking, the rest of the screen stays free; opened by a
/// tap, a screen-wide collider blocks other taps.
/// </summary>
public class BuyItemPopup : Popup
{
    /// <summary>How far the card moves aside when it would cover the duck.</summary>
    public const float DuckShift = 4f;

    /// <summary>The room kept beside the card, on each side.</summary>
    public const float CardMargin = 1f;

    public KitSprite? _backgroundSprite;
    public Button? _buyButton;
    public KitSprite? _itemSprite;
    public Text? _itemPrice;
    public Collider2D? _screenBlockCollider;

    private ItemLoader? _item;

    /// <summary>The place being offered while the popup is open.</summary>
    public ItemLoader? Item => _item;

    public override void OnCreate()
    {
        base.OnCreate();
        if (_buyButton is not null)
            _buyButton.Click += OnBuyPressed;
    }

    public override void OnOpenStart(ViewParam? viewParam)
    {
        if (viewParam is null || !viewParam.ContainsKey(ItemLoader.ItemParam))
            return;
        _item = (ItemLoader)viewParam[ItemLoader.ItemParam];
        _itemSprite?.SetSprite(_item.SpriteName);
        if (_itemPrice is not null)
            _itemPrice.Value = _item.Cost.ToString(CultureInfo.InvariantCulture);
        _buyButton?.SetInteractivity(CoinsManager.Coins >= _item.Cost);
        var keepMoving = viewParam.ContainsKey(ItemLoader.HideColliderParam) && (bool)viewParam[ItemLoader.HideColliderParam];
        if (_screenBlockCollider is not null)
            _screenBlockCollider.Enabled = !keepMoving;
        if (LocationController.Instance is { MainCamera: { } camera })
        {
            var view = camera.Transform;
            var flag = view.InverseTransformPoint((_item.Flag?.Transform ?? _item.Transform).Position);
            var duck = PlayerController.Transform is { } duckTransform ? view.InverseTransformPoint(duckTransform.Position) : Vector3.Zero;
            MoveCard(flag, duck);
        }
        State = ViewState.Open;
    }

    public override void OnOpenComplete()
    {
        if (_buyButton is { Interactable: false })
            GamePage.Instance?.SetPlayButtonHint(true);
    }

    public override void OnCloseComplete()
    {
        _item = null;
        GamePage.Instance?.SetPlayButtonHint(false);
    }

    /// <summary>
    /// Centres the card over the flag (x only, in the camera's frame), moves it aside when it would cover the duck,
    /// and keeps it inside the safe area.
    /// </summary>
    public void MoveCard(Vector3 flagPosition, Vector3 playerPosition)
    {
        if (_container is null || _backgroundSprite is null || CameraManager.GetKitCamera(SceneObject, false) is not { } camera)
            return;
        _container.LocalPosition = Vector3.Zero;
        var safe = camera.SafeAreaBounds;
        var background = _backgroundSprite.Bounds;
        var extents = background.Extents with { X = background.Extents.X + CardMargin };
        var centre = safe.Center with { X = safe.Center.X + flagPosition.X };
        if (playerPosition.X > centre.X - extents.X && playerPosition.X < centre.X + extents.X)
        {
            var side = flagPosition.X - playerPosition.X;
            centre.X += DuckShift * (side < 0f ? -1f : 1f);
        }
        // Pulled back in across the edge it crosses; a card wider than the safe area keeps its left edge in.
        var x = centre.X;
        if (x + extents.X > safe.Max.X)
            x = safe.Max.X - extents.X;
        if (x - extents.X < safe.Min.X)
            x = safe.Min.X + extents.X;
        _container.LocalPosition = new Vector3(x, 0f, 0f);
    }

    /// <summary>The buy button: a purchase plays the buy sound and closes the offer; a refused one changes nothing.</summary>
    public void OnBuyPressed()
    {
        if (_item is null || !_item.BuyItem())
            return;
        SoundManager.PlaySound(Sounds.UI.DSC_Buy);
        BackPressed();
    }
}
