using System.Numerics;
using Content.UI;
using Corvani.UI;
using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Demos.Ads;
using Demos.Ui;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Mathematics;
using NuvoKIDS;

namespace Demos.Analytics;

/// <summary>
/// The analytics demo ("--scene analytics"): the kit runs on the packaged configuration with the two switches a
/// publisher sets for analytics (collection allowed everywhere but one country, demo attribution credentials).
/// "Ad shown" reports a test impression to the Firebase, attribution and telemetry trackers, "Game event" sends
/// two ints and an enum through the studio facade, "Tutorial step" the next onboarding step; four columns show
/// the newest records of each service.
/// </summary>
public static class AnalyticsScene
{
    public const string Name = "analytics";

    /// <summary>Demo credentials: the stand-in shows the key's tail and never the secret.</summary>
    public const string DemoKey = "demo-key-7d1e";
    public const string DemoSecret = "demo-secret-not-shown";

    private static readonly Color PageColor = new(0.86f, 0.9f, 0.95f);
    private static readonly Color ButtonColor = new(0.3f, 0.45f, 0.72f);

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(Name, Build, description: "ad impressions, game events and onboarding steps, and what Firebase, attribution, engine analytics and GoogleAnalytics received");

    private static void Build(Scene scene)
    {
        AppConfig.OnConfigInitialized += UseDemoSwitches;
        DemoAdNetworks.KeepOnly(AdService.SERVICE_TEST_ADS, AdService.SERVICE_NO_FILL);
        Runtime.Current.Resources.Instantiate(KitStartup.FACADE_TEMPLATE);
        var camera = AdsScene.Camera();

        var page = AdsScene.Page(camera, "Analytics Page", PageColor);

        var status = page.AddComponent<AnalyticsDemoStatus>();
        UiDemoArt.Label(page.Transform, "Analytics", 48, new Color(0.15f, 0.2f, 0.3f), new Vector3(-4.9f, 3.1f, -0.1f), 3);
        Button(page, "Ad shown", 2.3f, AnalyticsDemoStatus.AdShown);
        Button(page, "Game event", 1.6f, status.SendGameEvent);
        Button(page, "Tutorial step", 0.9f, status.SendTutorialStep);
        status.Counter = AdsScene.StatusLabel(page.Transform, new Vector3(-4.8f, 0.2f, -0.1f), new Vector2(2.6f, 0.5f));
        for (var i = 0; i < status.Columns.Length; i++)
            status.Columns[i] = AdsScene.StatusLabel(page.Transform, new Vector3(-2.2f + i * 2.45f, -0.1f, -0.1f), new Vector2(2.35f, 6.6f));
        foreach (var column in status.Columns)
            column!.Scale = 0.17f;
        page.SetLayer(UiLayers.Pages);
    }

    private static void Button(SceneObject page, string text, float y, Action clicked) =>
        DemoButton.Add(page.Transform, text, y, ButtonColor, clicked, 1).Transform.LocalPosition += new Vector3(-4.8f, 0, 0);

    // Runs inside the configuration's parse step, after the attribution wrapper found no credentials and stopped
    // tracking, and before Firebase reads its gate.
    private static void UseDemoSwitches()
    {
        AppConfig.OnConfigInitialized -= UseDemoSwitches;
        if (AppConfig.settings is not { } settings)
            return;
        settings.ga_disabled_countries = "cn";
        settings.singular_api_key = DemoKey;
        settings.singular_api_secret = DemoSecret;
        SingularWrapper.Init(DemoKey, DemoSecret);
    }
}
