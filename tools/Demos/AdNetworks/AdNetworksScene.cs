using System.Numerics;
using Content.UI;
using Corvani.UI.Extensions;
using Demos.Ads;
using Demos.Ui;
using Engine.Core;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Mathematics;
using NuvoKIDS;

namespace Demos.AdNetworks;

/// <summary>
/// The outside ad networks' demo ("--scene adnetworks"): the packaged configuration narrowed to IronSource, Kidoz
/// and SuperAwesome on their desktop stand-ins. The right column shows each network's state and load marks, the
/// pause changes the mediation SDK heard and the last show's result; the buttons show each network's
/// interstitial and video, and turn IronSource's banner strip on and off.
/// </summary>
public static class AdNetworksScene
{
    public const string Name = "adnetworks";

    private static readonly Color PageColor = new(0.93f, 0.87f, 0.78f);
    private static readonly Color InterstitialColor = new(0.35f, 0.5f, 0.75f);
    private static readonly Color VideoColor = new(0.3f, 0.6f, 0.42f);
    private static readonly Color BannerColor = new(0.62f, 0.42f, 0.3f);

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(Name, Build, description: "the outside ad networks on their desktop stand-ins: load marks, shows under the hold, the pause changes, the banner strip");

    private static void Build(Scene scene)
    {
        DemoAdNetworks.KeepOnly(AdService.SERVICE_IRONSOURCE, AdService.SERVICE_KIDOZ, AdService.SERVICE_SUPER_AWESOME, AdService.SERVICE_NO_FILL);
        // A banner loads only with preferences: the strip's size and edge.
        AdServices.SetAdLoadPreferences(new AdPreferences { banner_size = BannerSize.SMART, banner_position = BannerPosition.BOTTOM });
        Runtime.Current.Resources.Instantiate(KitStartup.FACADE_TEMPLATE);
        var camera = AdsScene.Camera();
        var page = AdsScene.Page(camera, "Ad Networks Page", PageColor);

        var status = page.AddComponent<AdNetworksDemoStatus>();
        status.Summary = AdsScene.StatusLabel(page.Transform, new Vector3(3.2f, 0.9f, -0.1f), new Vector2(6.2f, 3.4f));
        status.Summary.Scale = 0.24f;

        UiDemoArt.Label(page.Transform, "Ad networks", 48, new Color(0.3f, 0.2f, 0.12f), new Vector3(-3.3f, 3.1f, -0.1f), 3);
        var y = 2.3f;
        foreach (var (id, name) in AdNetworksDemoStatus.Networks)
        {
            UiDemoArt.Label(page.Transform, name, 30, new Color(0.3f, 0.2f, 0.12f), new Vector3(-3.3f, y, -0.1f), 3);
            Button(page, name, "Interstitial", -4.7f, y - 0.6f, InterstitialColor, () => status.Show(id, AdData.TYPE_INTERSTITIAL));
            Button(page, name, "Video", -1.9f, y - 0.6f, VideoColor, () => status.Show(id, AdData.TYPE_VIDEO));
            y -= 1.45f;
        }
        Button(page, "IronSource", "Banner on/off", -3.3f, y - 0.2f, BannerColor, status.ToggleBanner);
        page.SetLayer(UiLayers.Pages);
    }

    // Named after the network and the button, so the three "Interstitial" buttons can be told apart.
    private static void Button(Engine.Core.Objects.SceneObject page, string network, string text, float x, float y, Color color, Action clicked)
    {
        var button = DemoButton.Add(page.Transform, text, y, color, clicked, 1);
        button.Transform.LocalPosition += new Vector3(x, 0, 0);
        button.SceneObject.Name = "Button " + network + " " + text;
    }
}
