using System.Numerics;
using Corvani;
using Engine.Core;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Mathematics;

namespace Content.Locations;

/// <summary>
/// The scene "Camp": the duck's night camp. Tents, a campfire with benches, lanterns and pines on the ground, the
/// moon, stars, hills and far trees behind, and a duckling dancing by the fire; two segments: the first ends in a
/// task by the campfire, the second at the camp's right edge with no activity and no flag.
/// </summary>
public static class CampScene
{
    public const string SceneName = LocationController.CampName;
    public const int BuildIndex = 2;
    public const float LeftEdge = -14f;
    public const float FirstFinish = 6f;
    public const float RightEdge = 26f;
    public const float CameraY = 2.2f;

    public static readonly Color Sky = new(0.12f, 0.13f, 0.32f);

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(SceneName, Build, BuildIndex, "the camp on its own: the duck walks the night camp");

    private static void Build(Scene scene)
    {
        const string sheet = WorldArt.CampSheet;
        var location = new LinearLocation(SceneName, Sky, CameraY, sheet, "camp_ground");
        location.Ground(LeftEdge - 12f, RightEdge + 14f, 0f);

        var first = location.Segment(LeftEdge + 2f, 0f, FirstFinish, 0f, new Vector3(0f, 2f, 0f), cameraY: CameraY);
        location.Task(first, "Campfire task", new Vector3(3f, 1.5f, 0f));
        location.Segment(FirstFinish, 0f, RightEdge, 0f, new Vector3(0f, 2f, 0f), flag: false, cameraY: CameraY);

        location.Band(sheet, "camp_night_sky", 1f, 2f, 2f, -100, copies: 1, scale: 11f, z: 9f);
        location.Band(sheet, "camp_stars", 0.97f, 4.4f, 4f, -98, copies: 5, z: 8.9f);
        location.Band(sheet, "camp_stars", 0.93f, 2.6f, 4f, -97, copies: 5, scale: 0.8f, z: 8.8f);
        location.Band(sheet, "camp_moon", 0.95f, 5f, 40f, -96, copies: 1, z: 8.7f);
        location.Band(sheet, "camp_hills", 0.7f, -0.3f, 6f, -90, copies: 4, z: 8f);
        location.Band(sheet, "camp_trees_far", 0.5f, -0.2f, 6f, -80, copies: 4, z: 7f);
        location.Band(sheet, "camp_trees_far", 0.35f, -0.5f, 6f, -78, copies: 4, scale: 1.3f, z: 6.9f);

        foreach (var (x, scale) in new[] { (-13f, 1.1f), (-10.5f, 0.9f), (-3.5f, 1.2f), (9.5f, 1f), (16.5f, 1.25f), (23f, 1f), (27f, 1.15f) })
            location.Prop(sheet, "camp_pine", x, 0.02f, -30, scale, z: 3f);
        location.Prop(sheet, "tree", 20f, 0.02f, -28, 1f, z: 2.9f);
        location.Prop(sheet, "camp_tent", -7f, 0.02f, -20, 1f, z: 2f);
        location.Prop(sheet, "camp_tent", 13f, 0.02f, -20, 0.85f, z: 2f);
        location.Prop(sheet, "camp_glow", 3f, 0.9f, -15, 2.6f, z: 1.9f);
        location.Prop(sheet, "camp_campfire", 3f, 0.02f, -12, 1f, z: 1.5f);
        location.Prop(sheet, "camp_bench", 0.4f, 0.02f, -13, 0.9f, z: 1.6f);
        location.Prop(sheet, "camp_bench", 5.8f, 0.02f, -13, 0.9f, z: 1.6f);
        foreach (var x in new[] { -11f, -2f, 9f, 18f, 25f })
        {
            location.Prop(sheet, "camp_glow", x, 1.95f, -16, 1.1f, z: 1.8f);
            location.Prop(sheet, "camp_lantern", x, 0.02f, -14, 0.9f, z: 1.7f);
        }
        Content.Camp.CampItems.Build(location);
        BuildDancingDuck(location);
        location.Finish();
    }

    /// <summary>A duckling dancing by the campfire; a tap changes its dance.</summary>
    private static void BuildDancingDuck(LinearLocation location)
    {
        var obj = Building.SceneNodes.Add("Dancing duck", location.Root, new Vector3(1.6f, 0.02f, 1.2f));
        obj.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var tap = obj.AddComponent<Engine.Motion.Physics.BoxCollider2D>();
        tap.IsTrigger = true;
        tap.Size = new Vector2(1.2f, 1.8f);
        tap.Offset = new Vector2(0f, 0.9f);
        var dancer = obj.AddComponent<DancingDuck>();
        dancer._animation = WorldArt.Rigged(obj, "dancing_duck", WorldArt.DuckSheet, "dance_1", -11);
        dancer._animations = ["dance_1", "dance_2", "dance_3"];
    }
}
