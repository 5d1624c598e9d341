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
/// Plain cards for the screens whose own content comes later: the selfie popup. It has its title and a close
/// button, so every screen of the game loads and opens.
/// </summary>
public static class ShellTemplates
{
    [OnEngineLoad]
    internal static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        Shell<SelfiePhotoPopup>(resources, Popup.SelfiePhotoPopupResource, "Cheese!");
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
