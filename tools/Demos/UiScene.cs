/*
 * Registers and builds the UI framework demo scene. Build first stacks five cameras, one per UI
 * layer, and hangs the markers, key hints and blocker badge from the topmost. It then registers a
 * template for each page, popup and message box and stores the returned path under the view's
 * type, which is how the managers' Open calls in the button actions are tied to a view. The
 * DemoDirector is added last, when every path is in place. Page, Popup and MessageBox all share
 * Content for the title and the column of buttons.
 */
using System.Numerics;
using Content.Building;
using Content.UI;
using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Demos.Ui;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Demos;

/// <summary>
/// The UI framework demo ("--scene ui"): a loading page, a main page and two pages that slide, two popups that
/// pop (stacked or queued) and a message box that drops in, all opened by keys or by their buttons; Escape is
/// the back key; a red badge shows while a blocker covers a layer; nine markers sit on the safe-area points
/// and follow resizes and the simulated phone screen.
/// </summary>
public static class UiScene
{
    public const string Name = "ui";

    private static readonly Color Sky = new(0.53f, 0.78f, 0.92f);
    private static readonly Color Ink = new(0.25f, 0.18f, 0.12f);

    /// <summary>
    /// Only the name and the builder are handed over here; Build does the work when the scene is
    /// wanted.
    /// </summary>
    [OnEngineLoad]
    private static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build, description: "the UI framework: pages that slide, popups, a message box, Escape as the back key");

    private static void Build(Scene scene)
    {
        // Only the lowest camera clears to a colour. The others clear depth alone, so each draws
        // over what lower depths have already drawn without erasing it.
        Camera("World Camera", UiLayers.World, 0, CameraClear.SolidColor);
        Camera("Page Camera", UiLayers.Pages, 1, CameraClear.Depth);
        Camera("Popup Camera", UiLayers.Popups, 2, CameraClear.Depth);
        Camera("Message Box Camera", UiLayers.MessageBoxes, 3, CameraClear.Depth);
        var overlay = Camera("Overlay Camera", UiLayers.Ui, 4, CameraClear.Depth);
        Markers(overlay.Transform);

        // The loading page has its own path property instead of an entry in TypePath, and it has
        // no buttons.
        BasePage.LoadingPagePath = Page<DemoLoadingPage>("Loading...", new Color(0.95f, 0.8f, 0.4f));
        // Each key must be the same type as the template's component. Assigning by index replaces
        // an earlier entry, so building the scene again does not fail on a duplicate key.
        BasePage.TypePath[typeof(DemoMainPage)] = Page<DemoMainPage>("Duck Camp", new Color(0.55f, 0.8f, 0.5f),
            ("Page one", () => PageManager.Open<DemoPageOne>()),
            ("Page two", () => PageManager.Open<DemoPageTwo>()),
            ("Popup", () => PopupManager.Open<DemoPopupA>()),
            ("Message", () => MessageBoxManager.Open<DemoMessageBox>()));
        BasePage.TypePath[typeof(DemoPageOne)] = Page<DemoPageOne>("Page one", new Color(0.45f, 0.65f, 0.9f),
            ("Page two", () => PageManager.Open<DemoPageTwo>()),
            ("Popup", () => PopupManager.Open<DemoPopupA>()),
            ("Back", () => BasePage.CloseLast()));
        BasePage.TypePath[typeof(DemoPageTwo)] = Page<DemoPageTwo>("Page two", new Color(0.85f, 0.55f, 0.7f),
            ("Main page", () => PageManager.Open<DemoMainPage>()),
            ("Back", () => BasePage.CloseLast()));
        BasePopup.TypePath[typeof(DemoPopupA)] = Popup<DemoPopupA>("Popup A", new Color(0.98f, 0.93f, 0.8f),
            ("Popup B on top", () => PopupManager.Open<DemoPopupB>()),
            ("Close", () => BasePopup.CloseLast()));
        BasePopup.TypePath[typeof(DemoPopupB)] = Popup<DemoPopupB>("Popup B", new Color(0.85f, 0.93f, 0.98f),
            ("Message", () => MessageBoxManager.Open<DemoMessageBox>()),
            ("Close", () => BasePopup.CloseLast()));
        BaseMessageBox.TypePath[typeof(DemoMessageBox)] = MessageBox();

        new SceneObject("UI Demo").AddComponent<DemoDirector>();
    }

    private static SceneObject Camera(string name, int layer, float depth, CameraClear clear) =>
        Cameras.Ui(name, layer, Sky, depth, clear).SceneObject;

    /// <summary>Nine markers on the safe-area points, the key hints and the blocker badge, under the overlay camera.</summary>
    private static void Markers(Transform camera)
    {
        var colors = new[] { new Color(0.9f, 0.3f, 0.3f), new Color(0.95f, 0.65f, 0.2f), new Color(0.3f, 0.6f, 0.9f) };
        // The index is cast straight to Anchor, so the loop depends on that enum having its nine
        // points at 0 to 8. Dividing by 3 gives each run of three points one colour: 0 to 2 red, 3
        // to 5 orange, 6 to 8 blue.
        for (var i = 0; i < 9; i++)
        {
            var anchor = Anchored(camera, "Marker " + (Anchor)i, (Anchor)i, Vector2.Zero);
            UiDemoArt.Quad(anchor.Transform, "Dot", new Vector2(0.3f, 0.3f), colors[i / 3], 10);
        }

        var hints = Anchored(camera, "Hints", Anchor.LowerLeft, new Vector2(30, 190));
        string[] lines = ["1 2 M  pages", "P O Q  popups", "N K  message boxes", "C  close popup", "L  lock back key", "Esc  back"];
        // Lines step down by 0.27 units, so the sixth sits at -1.35; a longer list needs a larger
        // upward offset on the anchor.
        for (var i = 0; i < lines.Length; i++)
            UiDemoArt.Label(hints.Transform, lines[i], 22, Ink, new Vector3(0, -0.27f * i, 0), 10, centred: false);

        var badge = Anchored(camera, "Blocker Badge", Anchor.UpperCenter, new Vector2(0, -70));
        // The visible badge is a child of the anchored object, so the BlockerBadge component and
        // the thing it is given to show are separate objects.
        var shown = new SceneObject("Badge");
        shown.Transform.SetParent(badge.Transform, keepWorld: false);
        UiDemoArt.Quad(shown.Transform, "Face", new Vector2(1.6f, 0.36f), new Color(0.85f, 0.2f, 0.2f), 10);
        UiDemoArt.Label(shown.Transform, "BLOCKED", 26, Color.White, Vector3.Zero, 11);
        badge.SceneObject.AddComponent<BlockerBadge>().Badge = shown;
        // Quads and labels were created without a layer, so this must come after all of them are
        // attached.
        camera.SceneObject.SetLayer(UiLayers.Ui);
    }

    private static CameraAnchor Anchored(Transform parent, string name, Anchor point, Vector2 offset)
    {
        var obj = new SceneObject(name) { Layer = UiLayers.Ui };
        obj.Transform.SetParent(parent, keepWorld: false);
        // In front of the camera it hangs from; the anchor keeps its local z.
        obj.Transform.LocalPosition = new Vector3(0, 0, 10);
        var anchor = obj.AddComponent<CameraAnchor>();
        anchor.AnchorPoint = point;
        anchor.Offset = offset;
        return anchor;
    }

    /// <summary>
    /// The lambda holds the whole construction and only the path is returned. T decides both the
    /// path and the component, so two registrations with the same T would share one path.
    /// </summary>
    private static string Page<T>(string title, Color color, params (string Text, Action Clicked)[] buttons) where T : BasePage, new()
    {
        var path = "UI/Page/" + typeof(T).Name;
        Runtime.Current.Resources.RegisterTemplate(path, root =>
        {
            root.AddComponent<T>();
            // The background starts as a one-unit quad and leaves its final size to
            // ScreenSpriteResizer.
            var background = UiDemoArt.Quad(root.Transform, "Background", Vector2.One, color, 0);
            background.SceneObject.AddComponent<ScreenSpriteResizer>();
            Content(root.Transform, title, 2.8f, buttons, 1);
            // Set after Content, so that the title and buttons already exist when the layer is
            // applied.
            root.SetLayer(UiLayers.Pages);
        });
        return path;
    }

    /// <summary>
    /// Works like Page, but with a fixed panel of 3 by 2.6 units instead of a screen-sized
    /// background, so the title and buttons must fit within 1.3 units of the centre.
    /// </summary>
    private static string Popup<T>(string title, Color color, params (string Text, Action Clicked)[] buttons) where T : BasePopup, new()
    {
        var path = "UI/Popup/" + typeof(T).Name;
        Runtime.Current.Resources.RegisterTemplate(path, root =>
        {
            root.AddComponent<T>();
            UiDemoArt.Quad(root.Transform, "Panel", new Vector2(3f, 2.6f), color, 0);
            Content(root.Transform, title, 0.85f, buttons, 1);
            root.SetLayer(UiLayers.Popups);
        });
        return path;
    }

    private static string MessageBox()
    {
        const string path = "UI/MessageBox/DemoMessageBox";
        Runtime.Current.Resources.RegisterTemplate(path, root =>
        {
            root.AddComponent<DemoMessageBox>();
            var dim = UiDemoArt.Quad(root.Transform, "Dim", Vector2.One, new Color(0, 0, 0, 0.45f), 0);
            dim.SceneObject.AddComponent<ScreenSpriteResizer>();
            // The box lies over the dimming quad by both sorting order and a slightly nearer z,
            // and Content then starts at order 2 to stay above both.
            UiDemoArt.Quad(root.Transform, "Box", new Vector2(3f, 1.8f), new Color(1f, 0.98f, 0.92f), 1, new Vector3(0, 0, -0.05f));
            Content(root.Transform, "Hello!", 0.45f, [("OK", () => BaseMessageBox.CloseLast())], 2);
            root.SetLayer(UiLayers.MessageBoxes);
        });
        return path;
    }

    /// <summary>
    /// Places the title at titleY and the first button 0.8 below it, then one every 0.56. A popup
    /// title at 0.85 puts its two buttons at 0.05 and -0.51. An empty button list leaves only the
    /// title.
    /// </summary>
    private static void Content(Transform root, string title, float titleY, (string Text, Action Clicked)[] buttons, int order)
    {
        UiDemoArt.Label(root, title, 48, Ink, new Vector3(0, titleY, -0.1f), order + 2);
        var y = titleY - 0.8f;
        foreach (var (text, clicked) in buttons)
        {
            DemoButton.Add(root, text, y, new Color(0.35f, 0.5f, 0.75f), clicked, order);
            y -= 0.56f;
        }
    }
}
