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
/// minigame's place, which the camera centres on: the five boxes standing on the ground line, the pieces in front
/// of them, two spawners off either side of the screen. The pieces' parent stands at the minigame's place, so
/// their local space is the camera's once the camera has arrived.
/// </summary>
public static class GarbageBuilder
{
    public const string DragPath = "Minigames/GarbageDrag";
    public const string TapPath = "Minigames/GarbageTap";
    public const string DogPath = "Minigames/GarbageDog";

    /// <summary>The ground line the boxes stand on, below the minigame's place, unless a scene gives its own.</summary>
    public const float BoxY = -2.4f;
    public const float BoxSpacing = 1.85f;

    /// <summary>How far right of the finish, where the duck waits, the field's middle stands.</summary>
    public const float DuckClearance = 3.5f;

    /// <summary>The first box's x: the boxes stand right of the middle, clear of the duck waiting at the finish on the left.</summary>
    public const float FirstBoxX = -2f;

    public static readonly Vector3 BoxMouth = new(0f, 1.2f, 0f);

    /// <summary>Where a held piece may go: the visible field round the camera.</summary>
    public static readonly Bounds MovingArea = new(Vector3.Zero, new Vector3(12f, 6f, 0f));

    /// <summary>Where the pieces lie, over the ground line.</summary>
    private static readonly Vector3[] PieceSpots =
    [
        new(-2.6f, 2.3f, 0f), new(-0.6f, 1.6f, 0f), new(1.3f, 2.5f, 0f), new(3.1f, 1.7f, 0f), new(5f, 2.2f, 0f),
    ];

    private static readonly Vector3[] SpawnerSpots = [new(-7.8f, 2.6f, 0f), new(7.8f, 2.6f, 0f)];

    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        runtime.Resources.Register(DragPath, new Template(DragPath, root => Build(GarbageKind.Drag, root, BoxY)));
        runtime.Resources.Register(TapPath, new Template(TapPath, root => Build(GarbageKind.Tap, root, BoxY)));
        runtime.Resources.Register(DogPath, new Template(DogPath, root => Build(GarbageKind.Dog, root, BoxY)));
    }

    /// <summary>The minigame of <paramref name="kind"/> at <paramref name="at"/> under <paramref name="parent"/>, its boxes standing <paramref name="ground"/> above it (below, when negative).</summary>
    public static TrashController Build(GarbageKind kind, Transform? parent, Vector3 at, float ground = BoxY)
    {
        var root = SceneNodes.Add("Garbage " + kind, parent, at);
        Build(kind, root, ground);
        return root.GetComponent<TrashController>()!;
    }

    private static void Build(GarbageKind kind, SceneObject root, float ground)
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
            BuildDogField((ShitController)controller, root.Transform, ground);
            return;
        }

        var up = new Vector3(0f, ground, 0f);
        controller.DropArea = new Bounds(new Vector3(1.2f, ground + 2f, 0f), new Vector3(8f, 1.2f, 0f));
        controller.DropAfterCollectedCount = 3;
        controller.MaxDropCount = 2;
        var kinds = Enum.GetValues<TrashTypes>();
        for (var i = 0; i < kinds.Length; i++)
        {
            controller.TrashBoxList.Add(Box(controller, root.Transform, kinds[i], new Vector3(FirstBoxX + (i * BoxSpacing), ground, 0f)));
            controller.TrashList.Add(GarbagePieces.Piece(kinds[i], controller.TrashParent, up + PieceSpots[(i * 2) % PieceSpots.Length]));
        }
    }

    /// <summary>The dog's field: the box for its mess at the right, the dog and a first mess at the left.</summary>
    private static void BuildDogField(ShitController controller, Transform root, float ground)
    {
        // The dog keeps to the ground between the duck and its box.
        controller.DropArea = new Bounds(new Vector3(1.2f, ground + 0.1f, 0f), new Vector3(6.6f, 0.9f, 0f));
        controller.DropAfterCollectedCount = 1;
        controller.MaxDropCount = 3;
        controller.TrashBoxList.Add(Box(controller, root, TrashTypes.Organic, new Vector3(5.8f, ground, 0f)));
        var mess = GarbagePieces.Mess(controller.TrashParent, new Vector3(-1.2f, ground + 0.05f, 0f));
        mess.Controller = controller;
        controller.TrashList.Add(mess);

        var obj = SceneNodes.Add("Dog", root, new Vector3(1.8f, ground + 0.3f, 0f));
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

    /// <summary>
    /// A box of <paramref name="type"/> standing at <paramref name="at"/>: its trigger over its mouth, on the layer the
    /// pointer passes through, and its rig on a child on the field's own layer.
    /// </summary>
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
        var body = SceneNodes.Add("Body", obj.Transform, Vector3.Zero, root.SceneObject.Layer);
        box._animation = WorldArt.Rigged(body, GarbagePieces.BoxRigOf(type), GarbagePieces.Sheet, TrashBox.IdleAnimation, GarbagePieces.BoxOrder);
        return box;
    }
}
