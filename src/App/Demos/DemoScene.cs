using System.Numerics;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Desktop.Sketch;
using Engine.Mathematics;

namespace App.Demos;

/// <summary>
/// The engine demo: a disc fixed at the centre, a planet moved round it by a per-frame component with a
/// moon parented to it, and a shuttle moved to and fro by a routine.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    /// <summary>Colour of the disc at the centre of the screen (the smoke test reads it back from a screenshot).</summary>
    private static readonly Color32 SunColor = new(242, 193, 78, 255);

    [OnEngineLoad]
    private static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>How the sketch draws the demo's objects.</summary>
    public static SketchDot? Sketch(SceneObject obj) =>
        obj.GetComponent<DemoDot>() is { } dot ? new SketchDot(dot.Radius, dot.Color) : null;

    private static void Build(Scene _)
    {
        // The publisher kit runs beside whatever the first scene shows.
        Runtime.Current.Resources.Instantiate(NuvoKIDS.KitStartup.FACADE_TEMPLATE);
        Dot(new SceneObject("Sun"), 1f, SunColor);

        var planet = new SceneObject("Planet");
        Dot(planet, 0.4f, new Color32(86, 170, 230, 255));
        planet.AddComponent<Orbit>();

        var moon = new SceneObject("Moon");
        moon.Transform.SetParent(planet.Transform, keepWorld: false);
        moon.Transform.LocalPosition = new Vector3(0.8f, 0f, 0f);
        Dot(moon, 0.15f, new Color32(220, 220, 230, 255));

        var shuttle = new SceneObject("Shuttle");
        shuttle.Transform.LocalPosition = new Vector3(0f, -3.9f, 0f);
        Dot(shuttle, 0.35f, new Color32(232, 111, 91, 255));
        shuttle.AddComponent<Shuttle>();
    }

    private static void Dot(SceneObject obj, float radius, Color32 color)
    {
        var dot = obj.AddComponent<DemoDot>();
        dot.Radius = radius;
        dot.Color = color;
    }
}
