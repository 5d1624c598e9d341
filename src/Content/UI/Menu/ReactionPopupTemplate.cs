/*
 * Registers the builder of the reaction popup at engine load. Build lets PopupParts make the
 * shade, container and close button, then calls Card twice and stores each returned button,
 * background and icon in the popup's top and bottom fields.
 */
using System.Numerics;
using Content.Building;
using Corvani;
using Corvani.UI;
using Corvani.UI.Extensions;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Drawing.Kit;

namespace Content.UI.Menu;

/// <summary>The reaction-choice popup: two big cards one above the other, each a button with a reaction's icon on it.</summary>
public static class ReactionPopupTemplate
{
    /// <summary>
    /// Doubles as the tap area. Centred at 1.4 and -1.4, two cards 2.45 high leave a gap of 0.35
    /// between them.
    /// </summary>
    public static readonly Vector2 CardSize = new(2.1f, 2.45f);

    [OnEngineLoad]
    internal static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Popup.ChooseReactionPopupResource, Build);

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Popups;
        var popup = root.AddComponent<ChooseReactionPopup>();
        var container = PopupParts.Build(popup, new Vector2(3.2f, 6.2f));
        (popup._topCardButton, popup._topCardBackground, popup._topCardIcon) = Card(container, "Top card", 1.4f);
        (popup._bottomCardButton, popup._bottomCardBackground, popup._bottomCardIcon) = Card(container, "Bottom card", -1.4f);
        root.SetLayer(UiLayers.Popups);
    }

    private static (Button, KitSprite, KitSprite) Card(Transform container, string name, float y)
    {
        var button = Colliders.Control<Button>(name, container, new Vector3(0f, y, -0.05f), CardSize, container.SceneObject.Layer);
        // The scale brings the picture to the card's width: a sprite 4.2 units wide would get 0.5.
        // Its height follows the same scale and is not fitted to CardSize.Y.
        var background = UiSheet.Sprite(button.Transform, "Background", "card", Vector3.Zero, 14, CardSize.X / UiSheet.Width("card"));
        button._background = background;
        // The icon hangs under Content, apart from the background, so the button can move its
        // content without moving the card's face.
        var content = SceneNodes.Add("Content", button.Transform, new Vector3(0f, 0.08f, -0.01f), container.SceneObject.Layer);
        button._content = content.Transform;
        var icon = UiSheet.Sprite(content.Transform, "Icon", "card_ball", Vector3.Zero, 15, 1.05f);
        return (button, background, icon);
    }
}
