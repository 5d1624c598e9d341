using System.Numerics;
using Demos.Ads;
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
using Engine.Mathematics;
using NuvoKIDS;

namespace Demos.HouseAds;

/// <summary>
/// The house-ad demo ("--scene houseads"): the house-ad service runs on the desktop's simulated library; a load
/// and a show button per format, the loaded and cached marks, the last native messages and the settings the
/// service pushed. The simulated library draws the panel itself at the pushed offset; a click on it is its click.
/// </summary>
public static class HouseAdsScene
{
    public const string Name = "houseads";

    private static readonly Color PageColor = new(0.8f, 0.86f, 0.93f);
    private static readonly Color LoadColor = new(0.35f, 0.5f, 0.75f);
    private static readonly Color ShowColor = new(0.3f, 0.62f, 0.42f);
    private static readonly Color PanelColor = new(0.95f, 0.6f, 0.2f);

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(Name, Build, description: "house ads on the simulated native library: load and show each format, the panel, the native messages and pushed settings");

    private static void Build(Scene scene)
    {
        // The demo drives a house-ad service of its own: the mediation leaves the library alone.
        DemoAdNetworks.KeepOnly(AdService.SERVICE_NO_FILL);
        Runtime.Current.Resources.Instantiate(KitStartup.FACADE_TEMPLATE);
        var camera = AdsScene.Camera();
        var page = AdsScene.Page(camera, "House Ads Page", PageColor);

        var status = page.AddComponent<HouseAdsDemoStatus>();
        status.Marks = Small(AdsScene.StatusLabel(page.Transform, new Vector3(-1.0f, 2.0f, -0.1f), new Vector2(4.6f, 2.6f)), 0.2f);
        status.Messages = Small(AdsScene.StatusLabel(page.Transform, new Vector3(3.9f, 1.8f, -0.1f), new Vector2(4.8f, 3.0f)), 0.15f);
        status.Settings = Small(AdsScene.StatusLabel(page.Transform, new Vector3(1.5f, -1.0f, -0.1f), new Vector2(9.6f, 2.2f)), 0.14f);

        UiDemoArt.Label(page.Transform, "House ads", 48, new Color(0.15f, 0.2f, 0.3f), new Vector3(-4.6f, 3.1f, -0.1f), 3);
        var y = 2.35f;
        string[] names = ["interstitial", "int. video", "video", "playable", "panel"];
        for (var i = 0; i < names.Length; i++)
        {
            var format = HouseAdsDemoStatus.Formats[i];
            DemoButton.Add(page.Transform, "Load " + names[i], y, LoadColor, () => status.Load(format), 1).Transform.LocalPosition += new Vector3(-5.0f, 0, 0);
            DemoButton.Add(page.Transform, "Show " + names[i], y - 0.55f, ShowColor, () => status.Show(format), 1).Transform.LocalPosition += new Vector3(-5.0f, 0, 0);
            y -= 1.2f;
        }
        DemoButton.Add(page.Transform, "Hide panel", y + 0.65f, PanelColor, status.HidePanel, 1).Transform.LocalPosition += new Vector3(-2.2f, 0, 0);
        page.SetLayer(UiLayers.Pages);
    }

    private static Corvani.UI.Text Small(Corvani.UI.Text label, float scale)
    {
        label.Scale = scale;
        return label;
    }
}
