using System.Numerics;
using Content.Art;
using Content.Building;
using Content.UI;
using Corvani.UI;
using Corvani.UI.Layout;
using Engine.Core;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Mathematics;
using Engine.Motion.Skeletal;

namespace Content.Scenes;

/// <summary>
/// The first scene, "Splash": the publisher kit's facade, a warm cream backdrop and the studio's mark bouncing in
/// (the rig "Rigs/splash", animation "intro"), directed by <see cref="SplashScreen"/>.
/// </summary>
public static class SplashScene
{
    public const int BuildIndex = 0;
    public const string RigPath = RigResources.PathPrefix + "splash";

    /// <summary>The backdrop's colour; the smoke test does not rely on it.</summary>
    public static readonly Color Backdrop = new(1f, 0.95f, 0.86f);

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(SplashScreen.SceneName, Build, BuildIndex, "the game: splash, loading page, then the main menu");

    private static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        // The publisher kit runs from the first scene on.
        runtime.Resources.Instantiate(NuvoKIDS.KitStartup.FACADE_TEMPLATE);
        // The debug console beside it, hidden until a tester unlocks it; the telemetry client adds its tab at
        // its start, after the console was made here.
        runtime.Resources.Instantiate(NuvoKIDS.Utils.Debug.Console.DebugConsole.TEMPLATE)?.KeepAcrossLoads();

        var camera = Cameras.Add("Splash Camera", Backdrop);
        camera.SceneObject.Tag = Camera.MainCameraTag;
        var kit = camera.SceneObject.AddComponent<Engine.Drawing.Kit.KitCamera>();
        kit.OrthographicSize = 3.6f;
        kit.NativeResolution = new Vector2(1280, 720);

        var splash = SceneNodes.Add("Splash").AddComponent<SplashScreen>();
        var background = SpriteObjects.Plain("Background", UiSheet.Get()?.Get("fade"), new Vector3(0, 0, 1), Vector2.One, Backdrop);
        background.SceneObject.AddComponent<ScreenSpriteResizer>();
        splash._background = background;

        var rig = SceneNodes.Add("Logo", at: new Vector3(0, 0.2f, 0));
        var animation = rig.AddComponent<SkeletonAnimation>();
        animation.RigPath = RigPath;
        animation.InitialLoop = false;
        rig.AddComponent<SkeletonRenderer>().SortingOrder = 2;
        splash._splashAnimation = animation;
    }
}
