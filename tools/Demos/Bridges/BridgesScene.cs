using System.Numerics;
using Corvani.UI;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Mathematics;
using NuvoKIDS;
using NuvoKIDS.Tools;
using Label = Corvani.UI.Text;

namespace Demos.Bridges;

/// <summary>
/// The native bridges demo ("--scene bridges"): the kit with its tools bridge and deep-link router, a
/// "Privacy policy" button that opens the page as the game's main page does, a "No network" switch, a store
/// round trip, and a panel with the device id, the install referrer, the store's answers, the memory figures
/// and every deep-link call (start with --deeplink "orbitdl://mylink/open/?id=5").
/// </summary>
public static class BridgesScene
{
    public const string Name = "bridges";

    private static readonly Color Background = new(0.98f, 0.95f, 0.88f);
    private static readonly Color Ink = new Color32(45, 48, 71, 255).ToColor();

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(Name, Build, description: "native bridges: tools bridge, encrypted store, referrer, deep links, privacy-policy page");

    /// <summary>A text label in a box whose top-left corner is <paramref name="at"/>, or centred on it when <paramref name="centred"/>.</summary>
    internal static Label? Text(Transform? parent, string name, string value, Vector3 at, Vector2 box, float scale, Color color, bool centred = false)
    {
        if (TextData.Instance.Fonts.Count == 0)
            return null;
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = at + (centred ? Vector3.Zero : new Vector3(box.X / 2f, -box.Y / 2f, 0)) + new Vector3(0, 0, -0.2f);
        var text = obj.AddComponent<Label>();
        text.Font = TextData.Instance.Fonts[0];
        text.Color = color;
        text.Scale = scale;
        text.Boundary = box;
        text.TextAnchor = centred ? TextAnchor.MiddleCenter : TextAnchor.UpperLeft;
        text.SortingOrder = 5;
        text.Value = value;
        return text;
    }

    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Tag = Camera.MainCameraTag;
        var eye = camera.AddComponent<Camera>();
        eye.OrthographicSize = 3.6f;
        eye.BackgroundColor = Background;

        Runtime.Current.Resources.Instantiate(KitStartup.FACADE_TEMPLATE);
        Runtime.Current.Resources.Instantiate(NuvoTools.TEMPLATE);

        var director = new SceneObject("Bridges Demo");
        BridgesDirector demo;
        using (Runtime.Current.BeginConstruction())
        {
            demo = director.AddComponent<BridgesDirector>();
            BridgesDirector.AddLinks(director, demo.Links);
        }

        Text(null, "Title", "Native bridges", new Vector3(-5.8f, 3.3f, 0), new Vector2(6f, 0.8f), 0.5f, Ink);
        var blue = new Color(0.23f, 0.56f, 0.66f);
        BridgesButton.Add("Privacy policy", new Vector3(-4.1f, 1.9f, 0), blue, demo.ShowPrivacyPolicy);
        demo.NetworkButton = BridgesButton.Add("No network: off", new Vector3(-4.1f, 1.05f, 0), new Color(0.85f, 0.5f, 0.25f), demo.ToggleNetwork);
        BridgesButton.Add("Store round trip", new Vector3(-4.1f, 0.2f, 0), new Color(0.4f, 0.62f, 0.35f), demo.RoundTrip);
        Text(null, "Hint", "Start with --deeplink \"orbitdl://mylink/open/?id=5\"\nor --referrer \"utm_source=mail&utm_medium=email\"",
            new Vector3(-5.8f, -0.7f, 0), new Vector2(4.6f, 1f), 0.17f, Ink);
        demo.Status = Text(null, "Status", "", new Vector3(-1.3f, 2.2f, 0), new Vector2(7.6f, 5.4f), 0.21f, Ink);
    }
}
