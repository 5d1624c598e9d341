using System.Numerics;
using Content.Building;
using Corvani;
using Corvani.UI;
using Corvani.UI.Extensions;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Mathematics;

namespace Content.UI.Menu;

/// <summary>
/// Plain cards for the screens whose own content comes later: the play page and the statistics, level,
/// selfie and buy popups. Each has its title and a close button, so every screen of the game loads and opens.
/// </summary>
public static class ShellTemplates
{
    [OnEngineLoad]
    internal static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterTemplate(Page.GamePageResource, BuildGamePage);
        Shell<StatisticsPopup>(resources, Popup.StatisticsPopupResource, "Well done!");
        Shell<LevelSelectionPopup>(resources, Popup.LevelSelectionPopupResource, "Where to?");
        Shell<SelfiePhotoPopup>(resources, Popup.SelfiePhotoPopupResource, "Cheese!");
        Shell<BuyItemPopup>(resources, Popup.BuyItemPopupResource, "Buy it?");
    }

    public static void BuildGamePage(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Pages;
        var page = root.AddComponent<GamePage>();
        MenuTemplates.Background(root.Transform);
        var card = SceneNodes.Add("Card", root.Transform, new Vector3(0, 0, -0.05f), UiLayers.Pages);
        UiSheet.Card(card.Transform, "Card", "popup_card", Vector3.Zero, new Vector2(5.2f, 3.4f), 4);
        UiSheet.Label(card.Transform, "Title", "The camp is on its way", new Vector3(0, 0.95f, -0.02f), new Vector2(4.6f, 0.6f), 0.5f, UiSheet.Ink, 6);
        UiSheet.Sprite(card.Transform, "Duck", "duck", new Vector3(0, -0.35f, -0.02f), 6, 0.7f).Collection = Art.ArtResources.Sheet(Runtime.Current, "duck");
        page.CloseButton = GameWidgets.Close(card.Transform, new Vector3(2.35f, 1.45f, -0.05f), 8);
        root.SetLayer(UiLayers.Pages);
    }

    private static void Shell<T>(Engine.Core.Resources.ResourceStore resources, string path, string title) where T : Popup, new() =>
        resources.RegisterTemplate(path, root =>
        {
            root.Layer = UiLayers.Popups;
            var popup = root.AddComponent<T>();
            var container = PopupParts.Build(popup, new Vector2(4.6f, 3f));
            UiSheet.Label(container, "Title", title, new Vector3(0, 0.7f, -0.02f), new Vector2(3.8f, 0.8f), 0.7f, UiSheet.Ink, 14);
            UiSheet.Sprite(container, "Stars", "star_yellow_active", new Vector3(0, -0.45f, -0.02f), 14, 1.1f);
            root.SetLayer(UiLayers.Popups);
        });
}
