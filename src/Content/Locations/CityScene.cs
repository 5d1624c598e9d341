using System.Numerics;
using Content.Activities.GarbageCollection;
using Content.Activities.Tasks;
using Content.Activities.UnblockMe;
using Content.Building;
using Corvani;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Mathematics;
using Engine.Motion.Physics;

namespace Content.Locations;

/// <summary>
/// The scene "City": a sunny little town on rolling hills, driven in the duck's car. Twenty segments, each with its
/// own road; every segment but the last ends at a stop with an activity (<see cref="Stops"/>), and the last holds
/// the level-end portal before its finish. Coins hang over the road, flags mark the stops, rows of lamps and trees
/// line the pavement, houses and shops stand behind it, clouds and birds drift over the parallax skyline.
/// </summary>
public static class CityScene
{
    public const string SceneName = LocationController.CityName;
    public const int BuildIndex = 4;
    public const float CameraY = 2f;
    public const float PortalX = 294f;

    /// <summary>How far past a segment's finish its activity stands (where the camera turns to).</summary>
    public const float ActivityOffset = 3.5f;

    /// <summary>How far past a segment's finish a task stands: its actors are authored to leave the duck this much room.</summary>
    public const float TaskClearance = 5.2f;

    /// <summary>The height over the road where the coins float (the car's collider reaches them).</summary>
    public const float CoinLift = 0.15f;

    public static readonly Color Sky = new Color32(120, 204, 255, 255).ToColor();

    /// <summary>What each stop (segment 0 to 18) holds, in driving order: its name and how it is built at the activity's place.</summary>
    public static readonly CityStop[] Stops =
    [
        Task("Dove task", DoveTemplate.Template),
        Task("Gas station task", GasStationTemplate.Template),
        Blocks("Sliding blocks 1", CityBoards.First),
        Task("Koala task", KoalaTemplate.Template),
        Garbage("Garbage sorting", GarbageKind.Drag),
        Task("Cat feeding task", FeedTheCatTemplate.Template),
        Task("Fire fight task", FirefightTemplate.Template),
        Blocks("Sliding blocks 2", CityBoards.Second),
        Task("Flowers task", FlowersTemplate.Template),
        Task("Cat catching task", CatchTheCatTemplate.Template),
        Garbage("Garbage sorting with the dog", GarbageKind.Dog),
        Task("Sheep task", SheepTemplate.Template),
        Task("Fire fight task 2", FirefightTemplate.Template),
        Blocks("Sliding blocks 3", CityBoards.Third),
        Task("Flowers task 2", FlowersTemplate.Template),
        Garbage("Garbage sorting 2", GarbageKind.Tap),
        Task("Cat feeding task 2", FeedTheCatTemplate.Template),
        Task("Gas station task 2", GasStationTemplate.Template),
        Task("Sheep task 2", SheepTemplate.Template),
    ];

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(SceneName, Build, BuildIndex, "the City on its own: twenty segments to drive in the duck's car, coins, flags and the level-end portal");

    /// <summary>Segment <paramref name="index"/>'s start x.</summary>
    public static float StartX(int index) => index * CityRoad.SegmentLength;

    /// <summary>Where segment <paramref name="index"/>'s activity stands: past its finish, over the road.</summary>
    public static Vector3 ActivityPlace(int index)
    {
        var x = StartX(index + 1) + ActivityOffset;
        return new Vector3(x, CityRoad.Height(x) + 1.5f, 0f);
    }

    private static void Build(Scene scene)
    {
        var location = new LinearLocation(SceneName, Sky, CameraY, WorldArt.CitySheet, "", DuckCarTemplate.DuckCar);
        BuildSegments(location);
        BuildCoins(location);
        CityScenery.Build(location);
        location.Finish();
    }

    private static void BuildSegments(LinearLocation location)
    {
        for (var i = 0; i < CityRoad.SegmentCount; i++)
        {
            var start = StartX(i);
            var finish = StartX(i + 1);
            var last = i == CityRoad.SegmentCount - 1;
            var segment = location.Segment(start, CityRoad.Height(start), finish, CityRoad.Height(finish), new Vector3(1f, 0f, 0f), flag: !last);
            segment.Path = CityRoad.Spline("Road", segment.Transform, start, finish, CityRoad.CurvesPerSegment);
            if (!last)
                Stops[i].Build(location, segment, Stops[i].Name, ActivityPlace(i));
        }
        var portal = SceneNodes.Add("Level-end portal", location.Root, new Vector3(PortalX, CityRoad.Height(PortalX) + 1f, 0.2f));
        GameTemplates.BuildPortal(portal);
        portal.GetComponent<BoxCollider2D>()!.Enabled = true;
    }

    private static void BuildCoins(LinearLocation location)
    {
        // Three a segment over its hills. Every stop's activity stands on the road past its finish, its actors
        // and the things to tap or drag over the next segment's first two thirds, where no coin may hang: past a
        // stop the coins keep to the segment's far end.
        float[] first = [5.2f, 8.2f, 11.4f];
        float[] pastStop = [10f, 11.6f, 13.2f];
        for (var i = 0; i < CityRoad.SegmentCount; i++)
        {
            foreach (var offset in i == 0 ? first : pastStop)
            {
                var x = StartX(i) + offset;
                if (Math.Abs(x - PortalX) > 1.5f)
                    location.Coin(x, CityRoad.Height(x) + CoinLift);
            }
        }
    }

    /// <summary>
    /// A task standing on the road, as far right of the finish as its template is authored for (the duck waits at
    /// the finish on its left; the camera turns to the task).
    /// </summary>
    private static CityStop Task(string name, Template template) => new(name, (_, segment, title, at) =>
    {
        var x = at.X - ActivityOffset + TaskClearance;
        TaskTemplates.Place(template, segment, new Vector3(x, CityRoad.Height(x), 0f), title);
    });

    /// <summary>
    /// A garbage-sorting field of <paramref name="kind"/>: its place at the camera's height, as its pieces are
    /// dragged in the camera's space, and its boxes on the road.
    /// </summary>
    private static CityStop Garbage(string name, GarbageKind kind) => new(name, (_, segment, title, at) =>
    {
        var place = new Vector3(at.X, CameraY, 0f);
        var field = GarbageBuilder.Build(kind, segment.Transform, place - segment.Transform.Position, CityRoad.Height(at.X) - CameraY);
        field.SceneObject.Name = title;
        segment.MinigameController = field;
    });

    /// <summary>A sliding-block board standing over the road at the stop, the duck's own car taking the player block's place.</summary>
    private static CityStop Blocks(string name, BoardLayout layout) => new(name, (location, segment, title, at) =>
    {
        var board = BoardBuilder.Build(layout, segment.Transform, at + new Vector3(1f, 0.2f, -1f) - segment.Transform.Position);
        board.SceneObject.Name = title;
        var player = board.PlayerBlock!;
        // The duck brings its car: it sits on the block's floor, and the block's own car picture stays hidden.
        player.PlayerOffset = new Vector3(0f, -0.42f, -0.1f);
        player.Transform.Find("Face")?.SceneObject.SetActive(false);
        segment.MinigameController = board;
    });
}
