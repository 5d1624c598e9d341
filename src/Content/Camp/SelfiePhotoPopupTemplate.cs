/*
 * Builds the selfie photo popup in code and registers that builder as a resource template when the
 * engine loads. Build receives an empty root, adds the popup component and fills its fields with
 * the container, photos, close button and flash. Draw orders rise from the dim (10) through the
 * photos (13 to 15) and the button (18) to the flash (20).
 */
using System.Numerics;
using Content.Building;
using Content.UI;
using Content.UI.Menu;
using Corvani.UI;
using Corvani.UI.Extensions;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Content.Camp;

/// <summary>
/// "UI/Popup/SelfiePhotoPopup": three tilted photo prints of the selfie side by side over a dimmed camp, a white
/// screen-wide flash (clear until the first photo) and the game popup's close button.
/// </summary>
public static class SelfiePhotoPopupTemplate
{
    public const float DimAlpha = 0.45f;

    /// <summary>The prints' places and authored tilts (degrees).</summary>
    private static readonly (Vector3 At, float Tilt)[] Prints = [(new(-3.1f, -0.1f, 0f), 8f), (new(0f, 0.1f, 0f), -5f), (new(3.1f, -0.15f, 0f), 10f)];

    [OnEngineLoad]
    private static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Popup.SelfiePhotoPopupResource, Build);

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Popups;
        var popup = root.AddComponent<SelfiePhotoPopup>();
        var dim = MenuTemplates.Filled(root.Transform, "Dim", "popup_shade", 10);
        dim.Color = new Color(1f, 1f, 1f, DimAlpha);
        var container = SceneNodes.Add("Container", root.Transform, new Vector3(0, 0, -0.05f), UiLayers.Popups).Transform;
        popup._container = container;
        // The length of Prints decides how many photos there are; a fourth entry would also need a
        // sprite named "selfie_photo_4".
        popup._photos = new KitSprite[Prints.Length];
        for (var i = 0; i < Prints.Length; i++)
        {
            // Later prints lie over earlier ones in both depth and order: z 0, -0.01, -0.02 with
            // orders 13, 14, 15.
            var photo = UiSheet.Sprite(container, "Photo " + (i + 1), "selfie_photo_" + (i + 1), Prints[i].At with { Z = -0.01f * i }, 13 + i);
            photo.Transform.LocalEulerAngles = new Vector3(0f, 0f, Prints[i].Tilt);
            popup._photos[i] = photo;
        }
        popup.CloseButton = GameWidgets.Close(container, new Vector3(5.6f, 3f, -0.1f), 18);
        var flash = MenuTemplates.Filled(root.Transform, "Flash", "fade", 20);
        // The close button ends up at z -0.05 - 0.1 = -0.15, so -0.2 keeps the flash in front of
        // it. Being outside the container, the flash does not move with the prints.
        flash.Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);
        flash.Color = Color.White with { A = 0f };
        popup._flashSprite = flash;
        root.SetLayer(UiLayers.Popups);
    }
}
