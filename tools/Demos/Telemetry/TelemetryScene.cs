/*
 * Builds a scene that drives the telemetry client by hand and shows how it responds. Build
 * instantiates the kit's facade, creates a camera with the page as its child, and puts the status
 * component, the frame-rate tracker and three buttons on that page. The buttons call the client or
 * the log directly; TelemetryDemoStatus then reads the outcome on its own updates. Only the custom
 * event reports back, through status.Result.
 */
using System.Numerics;
using Content.UI;
using Corvani.UI;
using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Demos.Ui;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Drawing.Rendering;
using Engine.Mathematics;
using NuvoKIDS;
using NuvoKIDS.NuvoPulse;
using Label = Corvani.UI.Text;

namespace Demos.Telemetry;

/// <summary>
/// The telemetry demo ("--scene telemetry"): the kit's facade with its telemetry client, which asks the server
/// named by the build setting telemetry_base_url for its configuration (tools/FakePublisherServer stands in).
/// Buttons raise a custom event, a page view and an exception; the right column shows the client's state, its
/// queue and outbox counts, the last answer and the frame rates; a frame-rate tracker measures this scene.
/// </summary>
public static class TelemetryScene
{
    public const string Name = "telemetry";

    private static readonly Color Sky = new(0.86f, 0.91f, 0.95f);
    private static readonly Color PageColor = new(0.72f, 0.82f, 0.9f);
    private static readonly Color ButtonColor = new(0.3f, 0.5f, 0.72f);

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(Name, Build, description: "the telemetry client: its state, queue, outbox and answers, buttons that raise events, frame rates");

    private static void Build(Scene scene)
    {
        // The facade is created before the components and buttons that use its telemetry client.
        Runtime.Current.Resources.Instantiate(KitStartup.FACADE_TEMPLATE);
        var camera = Camera();

        var page = new SceneObject("Telemetry Page");
        page.Transform.SetParent(camera.Transform, keepWorld: false);
        // The camera stands at z = -10, so a local offset of 10 puts the page at world z = 0.
        page.Transform.LocalPosition = new Vector3(0, 0, 10);
        var background = UiDemoArt.Quad(page.Transform, "Background", Vector2.One, PageColor, 0);
        background.SceneObject.AddComponent<ScreenSpriteResizer>();

        // Created before the buttons because the custom event's handler passes status.Result as
        // its callback.
        var status = page.AddComponent<TelemetryDemoStatus>();
        status.Summary = StatusLabel(page.Transform, new Vector3(1.5f, 2.4f, -0.1f), new Vector2(7.4f, 4.6f));
        page.AddComponent<SceneFPSTracker>();

        UiDemoArt.Label(page.Transform, "Telemetry", 48, new Color(0.12f, 0.18f, 0.28f), new Vector3(-4.2f, 3.1f, -0.1f), 3);
        Button(page.Transform, "Custom event", 2.35f, () => DovoRevur.TrackEvent("demo_button", "demo", "press", "telemetry scene", 1.5, status.Result));
        Button(page.Transform, "Page view", 1.75f, () => DovoRevur.TrackPageView("telemetry_demo"));
        // The exception is only handed to the log, not thrown, so the click handler returns
        // normally.
        Button(page.Transform, "Throw exception", 1.15f, () => Log.Exception(new InvalidOperationException("Thrown by the telemetry demo")));
        // Runs after the children are added, since the camera's mask admits this layer alone.
        page.SetLayer(UiLayers.Pages);
    }

    /// <summary>
    /// DemoButton.Add places the button at x = 0, so the whole button is then moved left under the
    /// title; adding the offset keeps its y and its z of -0.1.
    /// </summary>
    private static void Button(Transform parent, string text, float y, Action click) =>
        DemoButton.Add(parent, text, y, ButtonColor, click, 1).Transform.LocalPosition += new Vector3(-4.2f, 0, 0);

    private static SceneObject Camera()
    {
        var obj = new SceneObject("Page Camera") { Layer = UiLayers.Pages };
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        // The mask has one bit per layer, so the shift selects the Pages layer alone.
        camera.CullingMask = 1 << UiLayers.Pages;
        camera.ClearFlags = CameraClear.SolidColor;
        camera.BackgroundColor = Sky;
        // In an expression the plain name Camera means the method of this class, so the type is
        // reached through its namespace.
        obj.Tag = Engine.Drawing.Camera.MainCameraTag;
        var kit = obj.AddComponent<KitCamera>();
        // Taken as half the view height, 3.6 gives 7.2 units for 720 pixels, or 100 pixels per
        // unit and a width of 12.8 units.
        kit.OrthographicSize = 3.6f;
        kit.NativeResolution = new Vector2(1280, 720);
        obj.AddComponent<UICamera>();
        return obj;
    }

    private static Label StatusLabel(Transform parent, Vector3 at, Vector2 box)
    {
        var obj = new SceneObject("Status");
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = at;
        var label = obj.AddComponent<Label>();
        if (TextData.Instance.Fonts.Count > 0)
            label.Font = TextData.Instance.Fonts[0];
        label.Color = new Color(0.1f, 0.15f, 0.22f);
        // Needed because TelemetryDemoStatus puts bold tags around the state.
        label.RichText = true;
        // Lets a long server response wrap inside the box instead of running on in one line.
        label.LineBreaking = true;
        label.TextAnchor = TextAnchor.UpperLeft;
        label.Scale = 0.32f;
        label.Boundary = box;
        label.SortingOrder = 2;
        return label;
    }
}
