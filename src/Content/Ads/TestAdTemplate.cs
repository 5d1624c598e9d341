/*
 * Builds a full-screen test ad in code and registers it as a template when the engine loads. Build
 * makes a camera first and hangs the content under it, so backdrop, card, labels and buttons keep
 * their place in the view. The small helpers each add one object, and one white sprite, tinted and
 * scaled, serves as every coloured surface. The buttons report to TestAdsEvents, while
 * TestAdsReferences keeps the two labels whose text is filled in later.
 */
using System.Numerics;
using Corvani.UI;
using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Content.UI;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Drawing.Rendering;
using Engine.Mathematics;
using Engine.Motion.Physics;
using NuvoKIDS;
using Label = Corvani.UI.Text;

namespace Content.Ads;

/// <summary>
/// The full-screen test ad ("NuvoKIDS/TestAd"): its own camera over every screen, a dark backdrop that takes
/// stray clicks, a card naming the placement and the ad type, and two close buttons: "Rewarded" closes the show
/// as completed, "Not rewarded" as not completed.
/// </summary>
public static class TestAdTemplate
{
    private const float CameraDepth = 100f;
    private const float OrthographicSize = 3.6f;

    /// <summary>
    /// The alpha of 0.92 leaves a faint view of whatever was drawn beneath the ad.
    /// </summary>
    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.12f, 0.92f);
    private static readonly Color Card = new(0.98f, 0.95f, 0.86f);
    private static readonly Color Ink = new(0.22f, 0.16f, 0.1f);
    private static readonly Color Rewarded = new(0.3f, 0.68f, 0.36f);
    private static readonly Color NotRewarded = new(0.84f, 0.33f, 0.31f);

    [OnEngineLoad]
    internal static void Register(Runtime runtime) =>
        runtime.Resources.RegisterTemplate(TestAdsController.TEMPLATE_PATH, Build);

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var white = WhiteSprite();
        var camera = AddCamera(root);
        var content = new SceneObject(root.Runtime, "Content");
        content.Transform.SetParent(camera.Transform, keepWorld: false);
        // Cancels the camera's own offset of -10, so the content lies in the root's plane, 10
        // units in front of the camera.
        content.Transform.LocalPosition = new Vector3(0, 0, 10);

        // The quad and its collider are both one unit across, so scaling the object to the screen
        // stretches the picture and the click area together.
        var backdrop = Quad(content.Transform, white, "Backdrop", Vector2.One, Backdrop, 0, Vector3.Zero);
        backdrop.SceneObject.AddComponent<ScreenSpriteResizer>();
        backdrop.SceneObject.AddComponent<BoxCollider2D>().Size = Vector2.One;
        backdrop.SceneObject.AddComponent<TestAdBlocker>();
        Quad(content.Transform, white, "Card", new Vector2(6.4f, 4.6f), Card, 1, new Vector3(0, 0, -0.05f));

        var references = root.AddComponent<TestAdsReferences>();
        var events = root.AddComponent<TestAdsEvents>();
        AddLabel(content.Transform, "Title", "Test ad", 0.9f, new Vector3(0, 1.55f, -0.1f));
        references.textAdLocationName = AddLabel(content.Transform, "Placement", "", 0.55f, new Vector3(0, 0.7f, -0.1f));
        references.textAdTypeName = AddLabel(content.Transform, "Type", "", 0.55f, new Vector3(0, 0.05f, -0.1f));
        AddButton(content.Transform, white, "Rewarded", new Vector3(-1.55f, -1.35f, -0.1f), Rewarded, events.CloseCompleted);
        AddButton(content.Transform, white, "Not rewarded", new Vector3(1.55f, -1.35f, -0.1f), NotRewarded, events.CloseNotCompleted);
        // Comes last, when the whole tree exists: the camera draws the Ads layer alone, so an
        // object left on another layer would not show.
        root.SetLayer(UiLayers.Ads);
    }

    private static SceneObject AddCamera(SceneObject root)
    {
        var obj = new SceneObject(root.Runtime, "Test Ad Camera");
        obj.Transform.SetParent(root.Transform, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.CullingMask = 1 << UiLayers.Ads;
        // Clears depth but not colour, so the picture of the cameras drawn earlier stays behind
        // the ad.
        camera.ClearFlags = CameraClear.Depth;
        var kit = obj.AddComponent<KitCamera>();
        // The size is half the view's height: 7.2 units for 720 pixels, so 100 pixels to a unit
        // and a view 12.8 units wide.
        kit.OrthographicSize = OrthographicSize;
        kit.NativeResolution = new Vector2(1280, 720);
        obj.AddComponent<UICamera>();
        return obj;
    }

    /// <summary>
    /// The collider sits on the unscaled button object and the scaled face is a child, so the label
    /// beside it is not stretched. At 2.6 wide and centred on x -1.55 and 1.55, the two buttons
    /// leave a gap of 0.5 between them.
    /// </summary>
    private static void AddButton(Transform parent, Sprite white, string text, Vector3 at, Color color, Action clicked)
    {
        var size = new Vector2(2.6f, 0.8f);
        var obj = new SceneObject(parent.Runtime, "Button " + text);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider2D>().Size = size;
        obj.AddComponent<TestAdButton>().Clicked = clicked;
        Quad(obj.Transform, white, "Face", size, color, 2, Vector3.Zero);
        // AddLabel returns the kit's seam, so the text component is fetched from the same object
        // to replace the ink colour with white.
        AddLabel(obj.Transform, "Label", text, 0.38f, new Vector3(0, 0, -0.05f)).GetComponent<Label>()!.Color = Color.White;
    }

    private static TextKitLabel AddLabel(Transform parent, string name, string value, float scale, Vector3 at)
    {
        var obj = new SceneObject(parent.Runtime, name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = at;
        var label = obj.AddComponent<Label>();
        // With no fonts loaded the label keeps the font it was created with, instead of failing on
        // an empty list.
        if (TextData.Instance.Fonts.Count > 0)
            label.Font = TextData.Instance.Fonts[0];
        label.Color = Ink;
        label.Scale = scale;
        label.Boundary = new Vector2(6f, 0.8f);
        label.SortingOrder = 3;
        label.Value = value;
        return obj.AddComponent<TextKitLabel>();
    }

    /// <summary>
    /// The size goes straight into the scale, which is right only because the white sprite measures
    /// one unit; anything parented to a quad would inherit that scale.
    /// </summary>
    private static SpriteRenderer Quad(Transform parent, Sprite white, string name, Vector2 size, Color color, int order, Vector3 at)
    {
        var obj = new SceneObject(parent.Runtime, name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(size, 1);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = white;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Four pixels at four pixels per unit make a sprite exactly one unit wide, with its pivot in
    /// the centre, which Quad and the backdrop's collider depend on.
    /// </summary>
    private static Sprite WhiteSprite()
    {
        var texture = new Texture2D(4, 4, "test-ad-white");
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), pixelsPerUnit: 4f, name: "test-ad-white");
    }
}
