using System.Numerics;
using Demos.Ui;
using Content.UI;
using Corvani.UI;
using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Drawing.Rendering;
using Engine.Mathematics;
using NuvoKIDS;
using Label = Corvani.UI.Text;

namespace Demos.Ads;

/// <summary>
/// The ad mediation demo ("--scene ads"): the kit runs on the packaged configuration narrowed to its test ads
/// (network 100, no-fill behind the videos and interstitials); a page carries the ad panel; a button per configured placement
/// asks for an ad, "Timers to 0" lets the forced placements show at once and "Hide panel" hides the panel. The
/// right column shows the mediation state, the forced-ad count-downs, the load marks and the last result.
/// </summary>
public static class AdsScene
{
    public const string Name = "ads";

    private static readonly Color Sky = new(0.93f, 0.9f, 0.82f);
    private static readonly Color PageColor = new(0.62f, 0.8f, 0.62f);
    private static readonly Color ButtonColor = new(0.35f, 0.5f, 0.75f);
    private static readonly Color ToolColor = new(0.55f, 0.4f, 0.62f);

    private static readonly string[] Placements =
        ["start", "between_scenes", "forced", "movie_theater", "reward_coins", "start_panel", "main_map_panel"];

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(Name, Build, description: "ad mediation on the packaged configuration's test ads: the ad panel, a button per placement");

    private static void Build(Scene scene)
    {
        DemoAdNetworks.KeepOnly(AdService.SERVICE_TEST_ADS, AdService.SERVICE_NO_FILL);
        Runtime.Current.Resources.Instantiate(KitStartup.FACADE_TEMPLATE);
        var camera = Camera();

        var page = Page(camera, "Main Page", PageColor);
        var panel = page.AddComponent<PanelAdController>();

        var status = page.AddComponent<AdsDemoStatus>();
        status.Summary = StatusLabel(page.Transform, new Vector3(1.5f, 2.4f, -0.1f), new Vector2(7.4f, 1.6f));
        status.Log = StatusLabel(page.Transform, new Vector3(1.5f, 0.1f, -0.1f), new Vector2(7.4f, 2.4f));

        UiDemoArt.Label(page.Transform, "Ads", 48, new Color(0.25f, 0.18f, 0.12f), new Vector3(-4.2f, 3.1f, -0.1f), 3);
        var y = 2.35f;
        foreach (var keyword in Placements)
        {
            var location = new AdLocationKeyword(keyword);
            DemoButton.Add(page.Transform, keyword, y, ButtonColor, () => status.Show(location), 1).Transform.LocalPosition += new Vector3(-4.2f, 0, 0);
            y -= 0.6f;
        }
        DemoButton.Add(page.Transform, "Timers to 0", y - 0.15f, ToolColor, ZeroTimers, 1).Transform.LocalPosition += new Vector3(-4.2f, 0, 0);
        DemoButton.Add(page.Transform, "Hide panel", y - 0.75f, ToolColor, panel.Hide, 1).Transform.LocalPosition += new Vector3(-4.2f, 0, 0);
        page.SetLayer(UiLayers.Pages);
    }

    /// <summary>What the debug console's timer switch does: the forced-ad count-downs run out now.</summary>
    private static void ZeroTimers()
    {
        AdServices.forced_ads_timeout = 0;
        AdServices.forced_location_branch_end_timeout = 0;
    }

    /// <summary>The kit demos' page camera: 1280 × 720 native, the pages layer only.</summary>
    internal static SceneObject Camera()
    {
        var obj = new SceneObject("Page Camera") { Layer = UiLayers.Pages };
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.CullingMask = 1 << UiLayers.Pages;
        camera.ClearFlags = CameraClear.SolidColor;
        camera.BackgroundColor = Sky;
        obj.Tag = Engine.Drawing.Camera.MainCameraTag;
        var kit = obj.AddComponent<KitCamera>();
        kit.OrthographicSize = 3.6f;
        kit.NativeResolution = new Vector2(1280, 720);
        obj.AddComponent<UICamera>();
        return obj;
    }

    /// <summary>A kit demo's page under <paramref name="camera"/>: an object with a screen-filling background.</summary>
    internal static SceneObject Page(SceneObject camera, string name, Color color)
    {
        var page = new SceneObject(name);
        page.Transform.SetParent(camera.Transform, keepWorld: false);
        page.Transform.LocalPosition = new Vector3(0, 0, 10);
        var background = UiDemoArt.Quad(page.Transform, "Background", Vector2.One, color, 0);
        background.SceneObject.AddComponent<ScreenSpriteResizer>();
        return page;
    }

    /// <summary>A top-left anchored, line-breaking rich-text label in <paramref name="box"/>.</summary>
    internal static Label StatusLabel(Transform parent, Vector3 at, Vector2 box)
    {
        var obj = new SceneObject("Status");
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = at;
        var label = obj.AddComponent<Label>();
        if (TextData.Instance.Fonts.Count > 0)
            label.Font = TextData.Instance.Fonts[0];
        label.Color = new Color(0.2f, 0.15f, 0.1f);
        label.RichText = true;
        label.LineBreaking = true;
        label.TextAnchor = TextAnchor.UpperLeft;
        label.Scale = 0.32f;
        label.Boundary = box;
        label.SortingOrder = 2;
        return label;
    }
}
