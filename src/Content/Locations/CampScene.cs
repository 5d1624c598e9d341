using System.Numerics;
using Corvani;
using Engine.Core;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Mathematics;

namespace Content.Locations;

/// <summary>
/// The scene "Camp": the duck's night camp on two levels. Below, a campfire with benches and a duckling dancing
/// by it, a tent, lanterns and pines; a rope ladder (once bought) leads from under a wooden ledge to the upper
/// level on the cliff, with more tents, lanterns and trees; the moon, stars, hills and far trees behind. Segment 0
/// is the lower level, segment 1 the upper one; neither ends in an activity or a flag, and the camp's items stand
/// on both.
/// </summary>
public static class CampScene
{
    public const string SceneName = LocationController.CampName;
    public const int BuildIndex = 2;
    public const float LeftEdge = -14f;
    public const float RightEdge = 52f;
    public const float CameraY = 2.2f;

    /// <summary>The camera's leftmost x on the lower level: the view then ends a little left of the level's start.</summary>
    public const float LowerCameraMinX = LeftEdge + 6f;

    /// <summary>The cliff's face: the lower level ends short of it.</summary>
    public const float CliffX = 9f;

    /// <summary>The upper level's ground height.</summary>
    public const float UpperY = 5f;

    /// <summary>The ledge that the ladder hangs from reaches out over the lower level to here.</summary>
    public const float LedgeX = 6.6f;

    public static readonly Color Sky = new(0.12f, 0.13f, 0.32f);

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(SceneName, Build, BuildIndex, "the camp on its own: the duck walks the night camp");

    private static void Build(Scene scene)
    {
        const string sheet = WorldArt.CampSheet;
        var location = new LinearLocation(SceneName, Sky, CameraY, sheet, "camp_ground");
        location.Ground(LeftEdge - 12f, RightEdge + 14f, 0f);
        location.Ground(CliffX, RightEdge + 14f, UpperY);
        location.Ledge(LedgeX, CliffX + 0.5f, UpperY, 0.45f);

        var lower = location.Segment(LeftEdge + 2f, 0f, CliffX - PlayerController.ForwardRayLength, 0f, new Vector3(0f, 2f, 0f), flag: false, cameraY: CameraY);
        // The lower level reaches left of the origin, where the camera would stop by default: the hammock there is seen.
        lower.ClampCameraMoving = true;
        lower.CameraMovingXBounds = new Vector2(LowerCameraMinX - lower.Transform.Position.X, RightEdge - lower.Transform.Position.X);
        location.Segment(LedgeX + 0.5f, UpperY, RightEdge, UpperY, new Vector3(0f, 2f, 0f), flag: false, cameraY: UpperY + CameraY);

        Backdrop(location, sheet, "camp_night_sky", 1f, 2f, 2f, -100, copies: 1, scale: 11f, z: 9f);
        Backdrop(location, sheet, "camp_stars", 0.97f, 4.4f, 4f, -98, copies: 5, z: 8.9f);
        Backdrop(location, sheet, "camp_stars", 0.93f, 2.6f, 4f, -97, copies: 5, scale: 0.8f, z: 8.8f);
        var moon = Backdrop(location, sheet, "camp_moon", 0.95f, 5f, 40f, -96, copies: 1, z: 8.7f);
        Backdrop(location, sheet, "camp_hills", 0.7f, -0.3f, 6f, -90, copies: 4, z: 8f);
        Backdrop(location, sheet, "camp_trees_far", 0.5f, -0.2f, 6f, -80, copies: 4, z: 7f);
        Backdrop(location, sheet, "camp_trees_far", 0.35f, -0.5f, 6f, -78, copies: 4, scale: 1.3f, z: 6.9f);

        foreach (var (x, scale) in new[] { (-13f, 1.1f), (-10.5f, 0.9f), (-3.5f, 1.2f), (4.8f, 0.9f) })
            location.Prop(sheet, "camp_pine", x, 0.02f, -30, scale, z: 3f);
        foreach (var (x, scale) in new[] { (12f, 1f), (23.5f, 1.25f), (30f, 1f), (34.4f, 1.15f), (42f, 1f), (49.8f, 1.2f), (54f, 1f) })
            location.Prop(sheet, "camp_pine", x, UpperY + 0.02f, -30, scale, z: 3f);
        location.Prop(sheet, "tree", 27f, UpperY + 0.02f, -28, 1f, z: 2.9f);
        location.Prop(sheet, "camp_tent", -7f, 0.02f, -20, 1f, z: 2f);
        location.Prop(sheet, "camp_tent", 32f, UpperY + 0.02f, -20, 0.85f, z: 2f);
        location.Prop(sheet, "camp_glow", 2f, 0.9f, -15, 2.6f, z: 1.9f);
        location.Prop(sheet, "camp_campfire", 2f, 0.02f, -12, 1f, z: 1.5f);
        location.Prop(sheet, "camp_bench", -0.6f, 0.02f, -13, 0.9f, z: 1.6f);
        location.Prop(sheet, "camp_bench", 4.8f, 0.02f, -13, 0.9f, z: 1.6f);
        foreach (var (x, y) in new[] { (-12f, 0f), (-1.8f, 0f), (10.5f, UpperY), (18f, UpperY), (29f, UpperY), (37.6f, UpperY), (46.4f, UpperY) })
        {
            location.Prop(sheet, "camp_glow", x, y + 1.95f, -16, 1.1f, z: 1.8f);
            location.Prop(sheet, "camp_lantern", x, y + 0.02f, -14, 0.9f, z: 1.7f);
        }
        Content.Camp.CampItems.Build(location, moon.Transform);
        BuildDancingDuck(location);
        location.Finish();
    }

    /// <summary>
    /// A band of the night behind the camp, drawn as the lower level's camera sees it at <paramref name="y"/>: it
    /// follows the camera up and down whole, so from the upper level the moon still hangs in the sky and the hills
    /// stand behind the cliff's top, not below it.
    /// </summary>
    private static Parallax Backdrop(LinearLocation location, string sheet, string sprite, float factor, float y, float tileWidth, int order, int copies = 4, float scale = 1f, float z = 5f)
    {
        var band = location.Band(sheet, sprite, factor, y - CameraY, tileWidth, order, copies, scale, z);
        band._speedFactor.Y = 1f;
        return band;
    }

    /// <summary>A duckling dancing by the campfire; a tap changes its dance.</summary>
    private static void BuildDancingDuck(LinearLocation location)
    {
        var obj = Building.SceneNodes.Add("Dancing duck", location.Root, new Vector3(0.6f, 0.02f, 1.2f));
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
