using System.Numerics;
using Content.Art;
using Content.Building;
using Content.Locations;
using Corvani;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Core.Startup;
using Engine.Mathematics;
using Engine.Media.Audio;
using Engine.Motion.Physics;
using Minigames.GarbageCollection;

namespace Content.Activities.GarbageCollection;

/// <summary>
/// Builds the garbage-sorting minigame as the editor would have, and registers its three City templates
/// "Minigames/GarbageDrag", "Minigames/GarbageTap" and "Minigames/GarbageDog". The field is laid out round the
/// minigame's place, which the camera centres on: the five boxes along the bottom, the pieces above them, two
/// spawners off either side of the screen. The pieces' parent stands at the minigame's place, so their local
/// space is the camera's once the camera has arrived.
/// </summary>
public static class GarbageBuilder
{
    public const string DragPath = "Minigames/GarbageDrag";
    public const string TapPath = "Minigames/GarbageTap";
    public const string DogPath = "Minigames/GarbageDog";

    public const float BoxY = -2.4f;
    public const float BoxSpacing = 2.2f;

    public static readonly Vector3 BoxMouth = new(0f, 1.2f, 0f);

    /// <summary>Where a held piece may go: the visible field round the camera.</summary>
    public static readonly Bounds MovingArea = new(Vector3.Zero, new Vector3(12f, 6f, 0f));

    private static readonly Vector3[] PieceSpots =
    [
        new(-3.6f, 0.5f, 0f), new(-1.3f, -0.4f, 0f), new(0.9f, 0.7f, 0f), new(2.8f, -0.3f, 0f), new(4.7f, 0.4f, 0f),
    ];

    private static readonly Vector3[] SpawnerSpots = [new(-7.8f, 2.6f, 0f), new(7.8f, 2.6f, 0f)];

    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        runtime.Resources.Register(DragPath, new Template(DragPath, root => Build(GarbageKind.Drag, root)));
        runtime.Resources.Register(TapPath, new Template(TapPath, root => Build(GarbageKind.Tap, root)));
        runtime.Resources.Register(DogPath, new Template(DogPath, root => Build(GarbageKind.Dog, root)));
    }

    /// <summary>The minigame of <paramref name="kind"/> at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static TrashController Build(GarbageKind kind, Transform? parent, Vector3 at)
    {
        var root = SceneNodes.Add("Garbage " + kind, parent, at);
        Build(kind, root);
        return root.GetComponent<TrashController>()!;
    }

    private static void Build(GarbageKind kind, SceneObject root)
    {
        // The boxes and the dog find their animations when they are created, so creation waits for the fields.
        using var batch = Runtime.Current.BeginConstruction();
        TrashController controller = kind == GarbageKind.Dog ? root.AddComponent<ShitController>() : root.AddComponent<TrashController>();
        controller.MoveOnClick = kind == GarbageKind.Tap;
        controller.MovingArea = MovingArea;
        controller.TrashParent = SceneNodes.Add("Trash", root.Transform).Transform;
        controller.Spawners = [.. SpawnerSpots.Select((p, i) => SceneNodes.Add("Spawner " + i, root.Transform, p).Transform)];

        if (kind == GarbageKind.Dog)
        {
            BuildDogField((ShitController)controller, root.Transform);
            return;
        }

        controller.DropArea = new Bounds(new Vector3(0f, 0.1f, 0f), new Vector3(9f, 1.2f, 0f));
        controller.DropAfterCollectedCount = 3;
        controller.MaxDropCount = 2;
        var kinds = Enum.GetValues<TrashTypes>();
        for (var i = 0; i < kinds.Length; i++)
        {
            controller.TrashBoxList.Add(Box(controller, root.Transform, kinds[i], new Vector3((i - 2) * BoxSpacing, BoxY, 0f)));
            controller.TrashList.Add(GarbagePieces.Piece(kinds[i], controller.TrashParent, PieceSpots[(i * 2) % PieceSpots.Length]));
        }
    }

    /// <summary>The dog's field: the box for its mess at the right, the dog and a first mess at the left.</summary>
    private static void BuildDogField(ShitController controller, Transform root)
    {
        // The dog keeps to the grass in front of the boxes, left of its box.
        controller.DropArea = new Bounds(new Vector3(-1.5f, -1.75f, 0f), new Vector3(8f, 0.7f, 0f));
        controller.DropAfterCollectedCount = 1;
        controller.MaxDropCount = 3;
        controller.TrashBoxList.Add(Box(controller, root, TrashTypes.Organic, new Vector3(4.2f, BoxY, 0f)));
        var mess = GarbagePieces.Mess(controller.TrashParent, new Vector3(-4.2f, -1.9f, 0f));
        mess.Controller = controller;
        controller.TrashList.Add(mess);

        var obj = SceneNodes.Add("Dog", root, new Vector3(-0.8f, -1.6f, 0f));
        var dog = obj.AddComponent<Dog>();
        dog.Controller = controller;
        dog.ShitOffset = new Vector3(1.05f, 0.05f, 0f);
        dog._animation = WorldArt.Rigged(obj, "dog", "animals", "stand", GarbagePieces.BoxOrder + 2);
        var breath = obj.AddComponent<AudioSource>();
        breath.Clip = Sounds.City.Dog_Breath_Loop;
        breath.Loop = true;
        breath.Volume = 0.5f;
        dog._breathingSoundSource = breath;
        controller._dog = dog;
    }

    /// <summary>A box of <paramref name="type"/>: its rig standing at <paramref name="at"/> and a trigger over its mouth, out of the pointer's way.</summary>
    private static TrashBox Box(TrashController controller, Transform root, TrashTypes type, Vector3 at)
    {
        var obj = SceneNodes.Add("Box " + type, root, at, PhysicsWorld2D.IgnoreRaycastLayer);
        var trigger = obj.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(1.1f, 0.9f);
        trigger.Offset = new Vector2(0f, 0.9f);
        var box = obj.AddComponent<TrashBox>();
        box.TrashType = type;
        box.Controller = controller;
        box.ActionSound = GarbagePieces.BoxSoundOf(type);
        box.MovingDestination = BoxMouth;
        box._animation = WorldArt.Rigged(obj, GarbagePieces.BoxRigOf(type), GarbagePieces.Sheet, TrashBox.IdleAnimation, GarbagePieces.BoxOrder);
        return box;
    }
}
