using System.Numerics;
using Content.Activities.DotsConnection;
using Content.Activities.GarbageCollection;
using Content.Activities.UnblockMe;
using Content.Building;
using Content.Locations;
using Corvani;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Mathematics;
using Minigames;
using Minigames.GarbageCollection;

namespace Content.Tryouts;

/// <summary>
/// Scenes that try one activity out ("--scene try-NAME"): the game starts as it does (the persistent scene, the
/// loading steps) and opens the play page on a one-segment City ("try-NAME.location") whose finish holds the
/// activity; the duck comes out of its portal right at the finish, so the segment begins the activity at once.
/// </summary>
public static class TryoutScenes
{
    public const string Prefix = "try-";
    public const string LocationSuffix = ".location";
    public const string LocationName = "City";

    /// <summary>Where the activity stands: the finish of the segment, with the camera on it.</summary>
    public static readonly Vector3 ActivityAt = new(2f, 3.9f, 0f);

    public const float CameraY = 3.6f;
    public const float StartX = -6f;

    /// <summary>The duck is drawn small here, so that it fits the sliding-block board's toy car.</summary>
    public const float DuckScale = 0.45f;

    /// <summary>The midday sky behind the City's activities.</summary>
    private static readonly Color Sky = new Color32(150, 212, 240, 255).ToColor();

    /// <summary>Whether <paramref name="scene"/> is one of the tryouts.</summary>
    public static bool IsTryout(string scene) => scene.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase);

    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        Register(runtime, "unblockme", "the sliding-block board with its arrow hints, help and final slide", () => Board(CityBoards.First));
        Register(runtime, "unblockme-hard", "the 51-move sliding-block board, with help", () => Board(CityBoards.Hardest));
        Register(runtime, "dots", "the Forest's connect-the-dots house: trace every line in one stroke", () => DotsBuilder.Build(ForestFigures.House, null, -DotsBuilder.FigureOffset));
        Register(runtime, "garbage", "garbage sorting: drag each piece into the box of its kind; new pieces fly in", () => Garbage(GarbageKind.Drag));
        Register(runtime, "garbage-tap", "garbage sorting: tap a piece and it goes into its box", () => Garbage(GarbageKind.Tap));
        Register(runtime, "dog", "garbage sorting after a wandering dog: put its mess in the box", () => Garbage(GarbageKind.Dog));
    }

    /// <summary>Registers the tryout "try-<paramref name="name"/>" of the minigame that <paramref name="build"/> makes.</summary>
    public static void Register(Runtime runtime, string name, string description, Func<BaseMinigame> build) =>
        Register(runtime, name, description, segment =>
        {
            var minigame = build();
            Place(minigame, segment);
            segment.MinigameController = minigame;
        });

    /// <summary>Registers the tryout "try-<paramref name="name"/>" of the task that <paramref name="build"/> makes.</summary>
    public static void Register(Runtime runtime, string name, string description, Func<BaseTask> build) =>
        Register(runtime, name, description, segment =>
        {
            var task = build();
            Place(task, segment);
            segment.TaskController = task;
        });

    /// <summary>The sliding-block board of <paramref name="layout"/>; the duck takes its seat in the car when the board is shown.</summary>
    public static Minigames.UnblockMe.Board Board(BoardLayout layout) => BoardBuilder.Build(layout, null, Vector3.Zero);

    /// <summary>
    /// A garbage-sorting field of <paramref name="kind"/>, its boxes on the ground: its place is at the camera's
    /// height (the pieces are dragged in the camera's local space) and far enough right that the duck waits at the
    /// finish on its left, as at the City's stops.
    /// </summary>
    public static TrashController Garbage(GarbageKind kind) =>
        GarbageBuilder.Build(kind, null, new Vector3(GarbageBuilder.DuckClearance, CameraY - ActivityAt.Y, 0f), -CameraY);

    private static void Register(Runtime runtime, string name, string description, Action<LocationSegment> activity)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var scene = Prefix + name;
        var location = scene + LocationSuffix;
        runtime.Scenes.Register(scene, _ => SceneNodes.Add("Tryout").AddComponent<TryoutStart>().Location = location,
            description: "tryout: " + description);
        runtime.Scenes.Register(location, _ => BuildLocation(activity), description: "the City stretch of " + scene + " (start " + scene + ")");
    }

    private static void BuildLocation(Action<LocationSegment> activity)
    {
        var location = new LinearLocation(LocationName, Sky, CameraY, WorldArt.ForestSheet, "forest_ground");
        location.Ground(StartX - 12f, 14f, 0f);
        var finish = ActivityAt.X;
        var segment = location.Segment(StartX, 0f, finish, 0f, new Vector3(finish - StartX, 0f, 0f), flag: false);
        activity(segment);
        location.Duck.SceneObject.Transform.LocalScale = new Vector3(DuckScale, DuckScale, 1f);
        location.Finish();
    }

    private static void Place(Component activity, LocationSegment segment)
    {
        // A builder's own position is an offset from the activity's place (a figure centred on its middle).
        var offset = activity.Transform.Position;
        activity.Transform.SetParent(segment.Transform, keepWorld: false);
        activity.Transform.Position = ActivityAt + offset;
    }
}
