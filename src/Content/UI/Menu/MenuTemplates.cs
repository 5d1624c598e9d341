/*
 * Hands the resource store a builder for each of the start-up screens at engine load; a builder
 * receives a root object and fills it in code. Order matters inside a builder: the root's layer is
 * set first, because the sprite and anchor helpers copy their parent's layer, then the screen's
 * component is added, then the children, whose references go into that component's fields. Filled
 * also serves the pool and popup templates and Anchored the play page, so changing either reaches
 * beyond the menu.
 */
using System.Numerics;
using Content.Building;
using Corvani;
using Corvani.UI;
using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Content.UI.Menu;

/// <summary>
/// The templates of the start-up screens: the loading page with its spinner, the main menu (title, big play
/// button, privacy button, the settings switches and the developer panel the page removes), the settings popup
/// and the wait box.
/// </summary>
public static class MenuTemplates
{
    /// <summary>
    /// Serves as the outline, not the fill: the title is drawn white, and UiSheet.Label turns its
    /// outline on only because this colour is passed.
    /// </summary>
    private static readonly Color TitleInk = new(0.45f, 0.25f, 0.1f);

    [OnEngineLoad]
    internal static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterTemplate(Page.LoadingPageResource, BuildLoadingPage);
        resources.RegisterTemplate(Page.MainPageResource, BuildMainPage);
        resources.RegisterTemplate(Popup.SettingsPopupResource, BuildSettingsPopup);
        resources.RegisterTemplate(MessageBox.LoadingBlockerResource, BuildLoadingBlocker);
    }

    /// <summary>
    /// Sorting orders climb from the background at 0 through the title sign at 2 and its text at 3
    /// to the spinner at 4, which keeps the spinner in front.
    /// </summary>
    public static void BuildLoadingPage(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Pages;
        var page = root.AddComponent<LoadingPage>();
        Background(root.Transform);
        Title(root.Transform, new Vector3(0, 1.6f, -0.02f));
        var spinner = UiSheet.Sprite(root.Transform, "Loading Indicator", "loading_spinner", new Vector3(0, -1.2f, -0.02f), 4, 0.9f);
        // The page keeps the spinner's object rather than its sprite, since the whole object is
        // switched off here and has to be activated before the spinner shows.
        page._loadingIndicator = spinner.SceneObject;
        spinner.SceneObject.SetActive(false);
        root.SetLayer(UiLayers.Pages);
    }

    public static void BuildMainPage(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Pages;
        var page = root.AddComponent<MainPage>();
        var t = root.Transform;
        Background(t);
        Title(t, new Vector3(0, 2.05f, -0.02f));
        // UiSheet.Sprite supplies the position, layer, order and scale but binds the "ui" sheet,
        // so the collection is then swapped for the duck's own sheet.
        UiSheet.Sprite(t, "Duck", "duck", new Vector3(-3.6f, -2.1f, -0.02f), 3, 0.95f).Collection = Art.ArtResources.Sheet(Runtime.Current, "duck");

        page._playButton = GameWidgets.Round<Button>(t, "Play Button", new Vector3(0, -0.75f, -0.05f), 2.4f,
            "button_green", "button_green_selected", "button_grey", "icon_play", 1f, 6);

        // Offsets point inwards from the corner, so their signs depend on it: (90, 90) goes right
        // and up from the lower left, while the settings below use (-90, -90) to go left and down
        // from the upper right.
        var privacy = Anchored(t, "Privacy Anchor", Anchor.LowerLeft, new Vector2(90, 90));
        page._privacyPolicyButton = GameWidgets.Round<Button>(privacy, "Privacy Button", Vector3.Zero, 1.05f,
            "settings_item", "settings_item_selected", null, "icon_privacy", 0.75f, 6);

        var settings = Anchored(t, "Settings Anchor", Anchor.UpperRight, new Vector2(-90, -90));
        var panel = settings.SceneObject.AddComponent<SettingsPanel>();
        // A column down the right edge, clear of the title on a narrow 4:3 screen.
        panel._sound = GameWidgets.Switch(settings, "Sound", Vector3.Zero, 1.05f, "sound_on", 6);
        // The switches step down by 1.2 from the anchor, at 0, -1.2 and -2.4; a further one would
        // go at -3.6.
        panel._music = GameWidgets.Switch(settings, "Music", new Vector3(0, -1.2f, 0), 1.05f, "music_on", 6);
        panel._vibration = GameWidgets.Switch(settings, "Vibration", new Vector3(0, -2.4f, 0), 1.05f, "vibration_on", 6);

        page._debugPanel = DebugPanel(t);
        root.SetLayer(UiLayers.Pages);
    }

    public static void BuildSettingsPopup(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Popups;
        var popup = root.AddComponent<SettingsPopup>();
        // The popup component must exist before this call, which writes the shade, container and
        // close button into it. The switches use order 14, above the card at 12 and below the
        // close button at 16.
        var container = PopupParts.Build(popup, new Vector2(4.6f, 3f));
        popup._sound = GameWidgets.Switch(container, "Sound", new Vector3(-0.8f, -0.1f, -0.05f), 1.2f, "sound_on", 14);
        popup._music = GameWidgets.Switch(container, "Music", new Vector3(0.8f, -0.1f, -0.05f), 1.2f, "music_on", 14);
        root.SetLayer(UiLayers.Popups);
    }

    public static void BuildLoadingBlocker(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.MessageBoxes;
        var blocker = root.AddComponent<LoadingBlocker>();
        var shade = Filled(root.Transform, "Shade", "popup_shade", 20);
        blocker._backgroundFadeSprite = shade;
        // The shade stays a child of the root while the box and spinner go under Content, so
        // moving or scaling Content leaves the shade covering the screen.
        var content = SceneNodes.Add("Content", root.Transform, new Vector3(0, 0, -0.05f), UiLayers.MessageBoxes);
        blocker._content = content.Transform;
        UiSheet.Card(content.Transform, "Box", "popup_card", Vector3.Zero, new Vector2(2f, 2f), 21);
        var spinner = UiSheet.Sprite(content.Transform, "Spinner", "loading_spinner", new Vector3(0, 0, -0.01f), 22, 0.85f);
        blocker._loadingIndicator = spinner.Transform;
        root.SetLayer(UiLayers.MessageBoxes);
    }

    /// <summary>The menu's meadow, covering the screen whatever its shape.</summary>
    internal static void Background(Transform parent)
    {
        var background = UiSheet.Sprite(parent, "Background", "menu_background", Vector3.Zero, 0);
        var fill = KitSpriteFill.Of(background);
        // Both axes are fitted while the aspect is kept, so the picture is not stretched out of
        // proportion on a screen of another shape.
        fill.ResizeType = ResizeType.Width | ResizeType.Height;
        fill.KeepAspect = true;
    }

    /// <summary>A sprite that covers the screen (a shade or a fade).</summary>
    internal static KitPlainSprite Filled(Transform parent, string name, string sprite, int order)
    {
        var filled = UiSheet.Sprite(parent, name, sprite, Vector3.Zero, order);
        KitSpriteFill.Of(filled).ResizeType = ResizeType.Width | ResizeType.Height;
        return filled;
    }

    private static void Title(Transform parent, Vector3 at)
    {
        // The text sits 0.22 above the sign's centre and 0.01 nearer in depth. With no font loaded
        // the label is not created and the sign stands alone.
        UiSheet.Sprite(parent, "Title Sign", "title_logo", at, 2, 0.95f);
        UiSheet.Label(parent, "Title", "Duck Camp", at + new Vector3(0, 0.22f, -0.01f), new Vector2(4.4f, 1f), 0.95f, Color.White, 3, TitleInk);
    }

    /// <summary>An object held at a point of the screen, <paramref name="offset"/> reference pixels in from it.</summary>
    internal static Transform Anchored(Transform parent, string name, Anchor point, Vector2 offset)
    {
        // The node copies the parent's layer, so the root's layer must be set before this is
        // called. Children of the returned transform are placed in world units, unlike the offset,
        // which is in pixels.
        var obj = SceneNodes.Add(name, parent, new Vector3(0, 0, -0.05f), parent.SceneObject.Layer);
        var anchor = obj.AddComponent<CameraAnchor>();
        anchor.AnchorPoint = point;
        anchor.Offset = offset;
        return obj.Transform;
    }

    /// <summary>The developer controls of the original menu: the page removes them when it is created.</summary>
    private static SceneObject DebugPanel(Transform parent)
    {
        // The controls are bare named nodes without sprites or buttons, all at the panel's origin,
        // so the panel draws nothing.
        var panel = SceneNodes.Add("Debug Panel", parent, new Vector3(4.5f, -2.6f, -0.05f), parent.SceneObject.Layer);
        foreach (var control in new[] { "Forest Segment", "Reset Forest", "City Segment", "Reset City", "Reset Camp", "Coins", "Reset All" })
            SceneNodes.Add(control, panel.Transform, Vector3.Zero, parent.SceneObject.Layer);
        return panel;
    }
}
