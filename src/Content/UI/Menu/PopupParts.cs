using System.Numerics;
using Content.Building;
using Corvani.UI;
using Engine.Core.Objects;
using Engine.Mathematics;

namespace Content.UI.Menu;

/// <summary>What every popup template has: a shade over the screen, a cream card in a container and a close button.</summary>
public static class PopupParts
{
    /// <summary>The shade's authored opacity.</summary>
    public const float ShadeAlpha = 0.6f;

    /// <summary>Builds the shade, the container with a card of <paramref name="card"/> world units and the close button; returns the container.</summary>
    public static Transform Build(Popup popup, Vector2 card)
    {
        ArgumentNullException.ThrowIfNull(popup);
        var root = popup.Transform;
        var shade = MenuTemplates.Filled(root, "Shade", "popup_shade", 10);
        shade.Color = new Color(1f, 1f, 1f, ShadeAlpha);
        popup.BackgroundFadeSprite = shade;
        var container = SceneNodes.Add("Container", root, new Vector3(0, 0, -0.05f), root.SceneObject.Layer);
        popup._container = container.Transform;
        UiSheet.Card(container.Transform, "Card", "popup_card", Vector3.Zero, card, 12);
        popup.CloseButton = GameWidgets.Close(container.Transform, new Vector3((card.X / 2f) - 0.25f, (card.Y / 2f) - 0.25f, -0.05f), 16);
        return container.Transform;
    }
}
