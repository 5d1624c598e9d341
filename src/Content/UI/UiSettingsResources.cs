using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using UiConfig = Corvani.UI.Layout.Config;
using Engine.Core;
using Engine.Core.Startup;

namespace Content.UI;

/// <summary>
/// The UI library's settings assets: "Config/LayerManager" (the layers of pages, popups and message boxes),
/// "Config/Config" (the popup and message-box cameras go off while nothing is open on them) and the element pool
/// "UI/Recycler" with the game's rows (the fade and the tap hint).
/// </summary>
public static class UiSettingsResources
{
    [OnEngineLoad]
    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.Register(LayerManager.ResourcePath, () => new LayerManager(UiLayers.Pages, UiLayers.Popups, UiLayers.MessageBoxes));
        resources.Register(UiConfig.ResourcesPath + "/" + UiConfig.FileName, () => new UiConfig(
            disableCameraWhenAllPopupsClosed: true,
            disableCameraWhenAllMessageBoxClosed: true));
        resources.Register(Recycler.ResourcePath, () => new Recycler(Menu.PoolTemplates.Rows().Concat(Locations.GameTemplates.PoolRows()).Concat(Locations.EndlessTemplates.PoolRows())
            .Concat(Activities.GarbageCollection.GarbagePieces.PoolRows())));
    }

    /// <summary>Names the screen layers once the UI framework has set up its tables for this engine.</summary>
    [BeforeFirstScene]
    public static void NameLayers()
    {
        Layers.SetName(UiLayers.Pages, "Pages");
        Layers.SetName(UiLayers.Popups, "Popups");
        Layers.SetName(UiLayers.MessageBoxes, "MessageBoxes");
        Layers.SetName(UiLayers.Fade, "Fade");
    }
}
