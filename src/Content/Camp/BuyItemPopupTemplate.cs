using System.Numerics;
using Content.Building;
using Content.UI;
using Content.UI.Menu;
using Corvani.UI;
using Corvani.UI.Extensions;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Mathematics;

namespace Content.Camp;

/// <summary>
/// "UI/Popup/BuyItemPopup": a rounded card with the item's picture, its price beside a coin and a green buy
/// button, over a collider that blocks taps on the rest of the screen while the offer was opened by a tap.
/// </summary>
public static class BuyItemPopupTemplate
{
    public static readonly Vector2 CardSize = new(3.4f, 3.9f);

    /// <summary>Wide enough to cover any window the popup camera shows.</summary>
    private static readonly Vector2 BlockerSize = new(60f, 40f);

    [OnEngineLoad]
    private static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Popup.BuyItemPopupResource, Build);

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Popups;
        var popup = root.AddComponent<BuyItemPopup>();
        popup._screenBlockCollider = Colliders.Box(root, BlockerSize);
        var container = SceneNodes.Add("Container", root.Transform, new Vector3(0, 0, -0.05f), UiLayers.Popups).Transform;
        popup._container = container;
        popup._backgroundSprite = UiSheet.Card(container, "Card", "popup_card", Vector3.Zero, CardSize, 12);
        popup.CloseButton = GameWidgets.Close(container, new Vector3((CardSize.X / 2f) - 0.25f, (CardSize.Y / 2f) - 0.25f, -0.05f), 16);

        popup._itemSprite = UiSheet.Sprite(container, "Item", "item_Hammock", new Vector3(0, 0.72f, -0.02f), 14, 0.95f);
        var price = SceneNodes.Add("Price", container, new Vector3(0, -0.42f, -0.02f), UiLayers.Popups).Transform;
        UiSheet.Card(price, "Pill", "pill", Vector3.Zero, new Vector2(1.9f, 0.62f), 13);
        var coin = UiSheet.Sprite(price, "Coin", "coin", new Vector3(-0.52f, 0, -0.01f), 14, 0.5f);
        coin.Collection = Art.ArtResources.Sheet(Runtime.Current, "text");
        popup._itemPrice = UiSheet.Label(price, "Amount", "0", new Vector3(0.22f, 0, -0.01f), new Vector2(1.1f, 0.55f), 0.5f, UiSheet.Ink, 15);
        popup._buyButton = GameWidgets.Round<Button>(container, "Buy Button", new Vector3(0, -1.25f, -0.05f), 1.05f,
            "button_green", "button_green_selected", "button_grey", "icon_check", 0.55f, 16);
        root.SetLayer(UiLayers.Popups);
    }
}
