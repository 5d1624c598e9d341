using System.Numerics;
using Content.Activities.DotsConnection;
using Content.Activities.GarbageCollection;
using Content.Activities.UnblockMe;
using Content.Art;
using Content.Building;
using Content.Locations;
using Corvani;
using Engine.Core;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Minigames;
using Minigames.GarbageCollection;

namespace Content.Tryouts;

/// <summary>
/// Scenes that put one activity in front of the camera to try it out ("--scene try-NAME"): the activity at the
/// end of a one-segment City, begun on the first frame and hidden again when it is won.
/// </summary>
public static class TryoutScenes
{
    public const string Prefix = "try-";
    public const string LocationName = "City";

    private static readonly Vector3 HelpButtonAt = new(4.6f, -2.4f, 0);
    private static readonly Vector3 CoinsAt = new(-4.9f, 2.9f, 0);

    /// <summary>The midday sky behind the City's activities.</summary>
    private static readonly Color Sky = new Color32(150, 212, 240, 255).ToColor();

    private static readonly Color Ink = new Color32(61, 44, 36, 255).ToColor();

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

    /// <summary>Registers the tryout "try-<paramref name="name"/>" of the activity that <paramref name="build"/> makes.</summary>
    public static void Register(Runtime runtime, string name, string description, Func<BaseMinigame> build)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(Prefix + name, _ => Build(build), description: "tryout: " + description);
    }

    /// <summary>The sliding-block board of <paramref name="layout"/>, the duck seated in its car.</summary>
    public static Minigames.UnblockMe.Board Board(BoardLayout layout)
    {
        var board = BoardBuilder.Build(layout, null, Vector3.Zero);
        var duck = SpriteObjects.Kit<KitPlainSprite>("Duck", ArtResources.Sheet(Runtime.Current, "duck"), "duck",
            BoardBuilder.PlayerOffset, order: BoardBuilder.DuckOrder, parent: board.PlayerBlock!.Transform);
        duck.Scale = new Vector3(0.42f, 0.42f, 1f);
        var help = Colliders.Control<TryoutHelpButton>("Help Button", null, HelpButtonAt, new Vector2(1.1f, 1.1f));
        help.Board = board;
        SpriteObjects.Kit<KitPlainSprite>("Icon", ArtResources.Sheet(Runtime.Current, BoardBuilder.Sheet), "help_button", Vector3.Zero, order: 5, parent: help.Transform);
        return board;
    }

    /// <summary>The garbage-sorting field of <paramref name="kind"/> on a strip of grass.</summary>
    public static TrashController Garbage(GarbageKind kind)
    {
        WorldArt.Block(null, WorldArt.ForestSheet, "forest_ground", new Vector3(0f, GarbageBuilder.BoxY + 1.2f, 1f), new Vector2(14f, 2.8f), -5);
        return GarbageBuilder.Build(kind, null, Vector3.Zero);
    }

    /// <summary>The balance in the top-left corner, so a win's reward shows.</summary>
    private static void AddCoins()
    {
        var coins = SceneNodes.Add("Coins", at: CoinsAt).AddComponent<TryoutCoins>();
        var icon = SpriteObjects.Kit<KitPlainSprite>("Icon", ArtResources.Sheet(Runtime.Current, "text"), "coin", Vector3.Zero, order: 5, parent: coins.Transform);
        icon.Scale = new Vector3(0.6f, 0.6f, 1f);
        coins.Label = Content.UI.UiSheet.Label(coins.Transform, "Balance", "0", new Vector3(0.8f, 0, 0), new Vector2(0.9f, 0.6f), 0.5f, Color.White, 5, Ink);
    }

    private static void Build(Func<BaseMinigame> build)
    {
        Settings.Init();
        SoundResources.Init();
        var camera = Cameras.Add("Main Camera", Sky);
        camera.SceneObject.Tag = Camera.MainCameraTag;
        var kit = camera.SceneObject.AddComponent<KitCamera>();
        kit.OrthographicSize = 3.6f;
        kit.NativeResolution = new Vector2(1280, 720);
        var location = SceneNodes.Add("Location").AddComponent<LocationController>();
        location.LocationName = LocationName;
        location.MainCamera = kit;
        AddCoins();
        var minigame = build();
        minigame.SceneObject.AddComponent<TryoutRun>().Minigame = minigame;
    }
}
