using System.Numerics;
using Content.Building;
using Content.UI;
using Corvani.UI;
using Engine.Core;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Content.Scenes;

/// <summary>
/// The persistent scene "Main", loaded once beside the splash and never unloaded: one UI camera per screen layer
/// (pages, popups, message boxes, and the fade in front of them all) over a camera that clears the screen.
/// The screens themselves are loaded by the loading page.
/// </summary>
public static class MainScene
{
    public const int BuildIndex = 1;

    /// <summary>Behind every screen: the colour a frame starts from.</summary>
    public static readonly Color Clear = new(0.18f, 0.15f, 0.31f);

    /// <summary>The fade sits at z = −10; its camera stands further back to see it.</summary>
    private static readonly Vector3 FadeCameraPosition = new(0, 0, -20);

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(SplashScreen.MainSceneName, Build, BuildIndex, "the game's persistent scene: the screen cameras (started through Splash)");

    private static void Build(Scene scene)
    {
        Cameras.Add("Clear Camera", Clear, cullingMask: 0, depth: -10);
        Cameras.Ui("Page Camera", UiLayers.Pages, Clear, 1, CameraClear.Depth);
        Cameras.Ui("Popup Camera", UiLayers.Popups, Clear, 2, CameraClear.Depth);
        Cameras.Ui("Message Box Camera", UiLayers.MessageBoxes, Clear, 3, CameraClear.Depth);
        var fade = Cameras.Ui("Fade Camera", UiLayers.Fade, Clear, 4, CameraClear.Depth);
        fade.Transform.Position = FadeCameraPosition;
    }
}
