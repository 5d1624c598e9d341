using System.Numerics;
using Content.Building;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Mathematics;

namespace Demos;

/// <summary>
/// The engine demo, drawn through the engine's drawing module: a disc fixed at the centre, a planet moved
/// round it by a per-frame component with a moon parented to it, and a shuttle moved to and fro by a routine.
/// The camera shows 10 world units across the screen's shorter side.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    /// <summary>The camera's background (the smoke test reads it back from a screenshot).</summary>
    public static readonly Color32 Background = new(43, 76, 94, 255);

    /// <summary>Colour of the disc at the centre of the screen (the smoke test reads it back too).</summary>
    public static readonly Color32 SunColor = new(242, 193, 78, 255);

    [OnEngineLoad]
    private static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build, description: "the engine demo: a planet and moon orbit a disc, a shuttle crosses");

    private static void Build(Scene _)
    {
        // The publisher kit runs beside whatever the first scene shows.
        Runtime.Current.Resources.Instantiate(NuvoKIDS.KitStartup.FACADE_TEMPLATE);

        var camera = Cameras.Add("Camera", Background).SceneObject;
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<ShortSideFit>();
        camera.AddComponent<SafeAreaShade>();

        var disc = DiscMesh.Create();
        Disc(new SceneObject("Sun"), disc, 1f, SunColor);

        var planet = new SceneObject("Planet");
        Disc(planet, disc, 0.4f, new Color32(86, 170, 230, 255));
        planet.AddComponent<Orbit>();

        var moon = new SceneObject("Moon");
        moon.Transform.SetParent(planet.Transform, keepWorld: false);
        moon.Transform.LocalPosition = new Vector3(0.8f, 0f, 0f);
        Disc(moon, disc, 0.15f, new Color32(220, 220, 230, 255));

        var shuttle = new SceneObject("Shuttle");
        shuttle.Transform.LocalPosition = new Vector3(0f, -3.9f, 0f);
        Disc(shuttle, disc, 0.35f, new Color32(232, 111, 91, 255));
        shuttle.AddComponent<Shuttle>();
    }

    /// <summary>The object's look: a scaled child, so that the object's own children keep unscaled offsets.</summary>
    private static void Disc(SceneObject owner, Mesh mesh, float radius, Color32 color)
    {
        var body = new SceneObject("Disc");
        body.Transform.SetParent(owner.Transform, keepWorld: false);
        body.Transform.LocalScale = new Vector3(radius, radius, 1f);
        body.AddComponent<MeshFilter>().Mesh = mesh;
        body.AddComponent<MeshRenderer>().Material.Color = color;
    }
}
