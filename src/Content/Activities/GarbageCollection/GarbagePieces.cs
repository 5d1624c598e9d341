using System.Numerics;
using Content.Art;
using Content.Building;
using Corvani;
using Corvani.UI.Lists;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Drawing.Kit;
using Engine.Motion.Physics;
using Minigames.GarbageCollection;

namespace Content.Activities.GarbageCollection;

/// <summary>
/// The pieces of trash and the boxes they go into: a plastic bottle, an apple core, a newspaper, a glass jar and a
/// tin can, and the dog's mess; the pool rows "Minigames/Trash" (a piece of a kind drawn at random for each copy)
/// and "Minigames/Shit".
/// </summary>
public static class GarbagePieces
{
    public const string Sheet = "minigames";
    public const string TrashPath = "Minigames/Trash";
    public const string ShitPath = "Minigames/Shit";
    public const int PieceOrder = 50;
    public const int BoxOrder = 44;

    public static readonly Vector2 PieceSize = new(0.62f, 0.62f);

    private static readonly TrashTypes[] Kinds = Enum.GetValues<TrashTypes>();

    /// <summary>The sprite of each kind of piece.</summary>
    public static string SpriteOf(TrashTypes type) => type switch
    {
        TrashTypes.Plastic => "trash_bottle",
        TrashTypes.Organic => "trash_apple",
        TrashTypes.Paper => "trash_newspaper",
        TrashTypes.Glass => "trash_jar",
        _ => "trash_can",
    };

    /// <summary>The rig of each kind's box.</summary>
    public static string BoxRigOf(TrashTypes type) => "bin_" + type.ToString().ToLowerInvariant();

    /// <summary>The sound id of each kind's box.</summary>
    public static int BoxSoundOf(TrashTypes type) => type switch
    {
        TrashTypes.Plastic => SoundsNames.Garbage_Plastic,
        TrashTypes.Organic => SoundsNames.Garbage_Organic,
        TrashTypes.Paper => SoundsNames.Garbage_Paper,
        TrashTypes.Glass => SoundsNames.Garbage_Glass,
        _ => SoundsNames.Garbage_Metal,
    };

    public static IEnumerable<Recyclable> PoolRows() =>
    [
        new Recyclable(new Template(TrashPath, root => BuildTrash(root, Kinds[Runtime.Current.Random.Range(0, Kinds.Length)]))) { Count = 3 },
        new Recyclable(new Template(ShitPath, BuildShit)) { Count = 3 },
    ];

    /// <summary>A piece of <paramref name="type"/> under <paramref name="parent"/> at <paramref name="at"/>.</summary>
    public static Trash Piece(TrashTypes type, Transform? parent, Vector3 at)
    {
        var obj = SceneNodes.Add("Trash " + type, parent, at);
        BuildTrash(obj, type);
        return obj.GetComponent<Trash>()!;
    }

    /// <summary>A mess of the dog's under <paramref name="parent"/> at <paramref name="at"/>.</summary>
    public static Shit Mess(Transform? parent, Vector3 at)
    {
        var obj = SceneNodes.Add("Shit", parent, at);
        BuildShit(obj);
        return obj.GetComponent<Shit>()!;
    }

    /// <summary>A piece: its sprite, a collider to grab it by and a kinematic body, so the boxes' triggers see it.</summary>
    public static void BuildTrash(SceneObject root, TrashTypes type) => Build<Trash>(root, type, SpriteOf(type));

    public static void BuildShit(SceneObject root) => Build<Shit>(root, TrashTypes.Organic, "dog_poo");

    private static void Build<T>(SceneObject root, TrashTypes type, string sprite)
        where T : Trash, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        Colliders.Box(root, PieceSize);
        var body = root.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        body.GravityScale = 0f;
        var face = root.AddComponent<KitPlainSprite>();
        face.Collection = ArtResources.Sheet(Runtime.Current, Sheet);
        face.SpriteName = sprite;
        face.SortingOrder = PieceOrder;
        var trash = root.AddComponent<T>();
        trash.TrashType = type;
        trash._meshRenderer = face;
    }
}
