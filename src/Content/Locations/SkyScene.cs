using System.Numerics;
using Corvani;
using Engine.Core;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Mathematics;

namespace Content.Locations;

/// <summary>
/// The scene "Sky": the duck flies its little plane to the right through a pastel sky; five segments of balloons in
/// the five target colours and the odd storm cloud or grumpy bird recycle ahead of it until every colour is popped
/// five times.
/// </summary>
public static class SkyScene
{
    public const string SceneName = "Sky";
    public const int BuildIndex = 5;

    public static readonly string[] Targets = ["red", "blue", "green", "yellow", "purple"];
    public static readonly Vector2 VerticalBounds = new(-3.1f, 3.1f);
    public static readonly Color SkyColor = new(0.72f, 0.86f, 1f);

    /// <summary>Per segment: the balloons' local points (they rise once in view) and the hazards (x, y, a bird or a cloud).</summary>
    private static readonly (Vector2[] Balloons, (float X, float Y, bool Bird)[] Hazards)[] Segments =
    [
        ([new(6f, -2.4f), new(9.5f, -0.8f), new(13f, -3.2f)], [(11f, 2.4f, false)]),
        ([new(2f, -1.6f), new(5.5f, -3.4f), new(9f, 0.2f), new(13.5f, -2.2f)], [(7f, 2.6f, true), (15f, -0.4f, false)]),
        ([new(3f, -3f), new(7f, -0.6f), new(11.5f, -2.6f)], [(5f, 1.8f, false)]),
        ([new(1.5f, -2f), new(5f, 0.4f), new(9f, -3.2f), new(12.5f, -1.2f)], [(10.5f, 2.2f, true)]),
        ([new(2.5f, -0.8f), new(7.5f, -2.8f), new(12f, -1.4f)], [(5f, -3.2f, true), (14f, 2.6f, false)]),
    ];

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(SceneName, Build, BuildIndex, "the Sky on its own: fly the plane, pop five balloons of each colour, dodge clouds and birds");

    private static void Build(Scene scene)
    {
        const string sheet = WorldArt.SkySheet;
        var location = new EndlessLocation(SceneName, SkyColor, EndlessTemplates.DuckPlane, VerticalBounds, Targets, sheet, skin => "balloon_" + skin);
        location.Player.SceneObject.Transform.Position = new Vector3(0f, 0f, 0f);
        foreach (var (balloons, hazards) in Segments)
        {
            var segment = location.Segment<SkyLocationSegment>();
            segment._pickups = [.. balloons.Select(b => EndlessTemplates.Balloon(segment.Transform, new Vector3(b, 0f)))];
            segment._dangerousItems = [.. hazards.Select(h => EndlessTemplates.Hazard(segment.Transform, new Vector3(h.X, h.Y, 0f), h.Bird))];
            EndlessLocation.Prop(segment, sheet, "sky_cloud", 8f, 3.6f, -20, 0.6f, z: 3f);
            EndlessLocation.Prop(segment, sheet, "sky_cloud", 3f, -3.9f, 30, 0.9f, z: -1f);
        }
        location.Band(sheet, "sky_gradient", 1f, 0f, 2f, -100, copies: 1, scale: 9.5f, z: 9f);
        location.Band(sheet, "sky_sun", 0.98f, 1.9f, 60f, -98, copies: 1, z: 8.9f);
        location.Band(sheet, "sky_cloud_far", 0.9f, -4.6f, 6f, -94, copies: 6, z: 8.5f);
        location.Band(sheet, "sky_hills", 0.8f, -4.8f, 6f, -92, copies: 6, z: 8.4f);
        location.Band(sheet, "sky_cloud", 0.7f, 2.8f, 7f, -90, copies: 3, scale: 0.55f, z: 8f);
        location.Band(sheet, "sky_cloud", 0.5f, -1.2f, 9f, -88, copies: 3, scale: 0.7f, z: 7f);
        location.Band(sheet, "sky_cloud_far", 0.3f, -5.2f, 7.2f, -80, copies: 6, scale: 1.2f, z: 6f);
        location.Finish();
    }
}
