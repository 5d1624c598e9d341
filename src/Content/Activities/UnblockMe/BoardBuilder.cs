using System.Numerics;
using Content.Art;
using Content.Building;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Physics;
using Minigames.UnblockMe;

namespace Content.Activities.UnblockMe;

/// <summary>
/// Builds a sliding-block board from its layout, as the editor would have: the wooden tray with its grid, walls
/// round the grid, one block per letter of the picture (a tinted toy block, or the duck's red car for 'A') with
/// its collider, its body (kinematic while idle, no gravity, turning and the cross axis frozen) and its two
/// arrows, the scripted hints, and the sizes the board stores.
/// </summary>
public static class BoardBuilder
{
    public const string Sheet = "minigames";

    /// <summary>Cells per side of the grid, in world units across (the tray's frame comes on top).</summary>
    public const float GridSize = 5.4f;

    public const float Spacing = 0.06f;

    /// <summary>Where the duck sits in its car, from the car's centre.</summary>
    public static readonly Vector3 PlayerOffset = new(-0.1f, -0.02f, 0.05f);

    /// <summary>The drawing order of the duck seated in its car: over the blocks, under the car's body.</summary>
    public const int DuckOrder = 3;

    private const int CarOrder = 4;

    /// <summary>
    /// How much narrower than its lane a block's collider is across its axis, so that blocks in neighbouring lanes
    /// never touch; along its axis it reaches half a gap past its ends, so neighbours meet in the middle of the gap.
    /// </summary>
    private const float LaneClearance = 0.01f;

    private const float ArrowGap = 0.3f;

    private static readonly Color[] Tints =
    [
        new Color32(91, 184, 232, 255).ToColor(),
        new Color32(255, 196, 74, 255).ToColor(),
        new Color32(143, 209, 106, 255).ToColor(),
        new Color32(183, 139, 224, 255).ToColor(),
        new Color32(255, 159, 90, 255).ToColor(),
        new Color32(79, 199, 179, 255).ToColor(),
        new Color32(255, 157, 176, 255).ToColor(),
    ];

    /// <summary>The board of <paramref name="layout"/> at <paramref name="at"/> under <paramref name="parent"/>, authored and ready for its first frame.</summary>
    public static Board Build(BoardLayout layout, Transform? parent, Vector3 at, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(layout);
        // The blocks copy their authored axis and size when they are created, so creation waits for the fields.
        using var batch = Runtime.Current.BeginConstruction();
        var sheet = ArtResources.Sheet(Runtime.Current, Sheet);
        var root = SceneNodes.Add("Board " + layout.Name, parent, at, layer);
        var board = root.AddComponent<Board>();
        board.Min = SceneNodes.Add("Min", root.Transform, new Vector3(-GridSize / 2, -GridSize / 2, 0), layer).Transform;
        board.Max = SceneNodes.Add("Max", root.Transform, new Vector3(GridSize / 2, GridSize / 2, 0), layer).Transform;
        board.Spacing = Spacing;
        var grid = SlotGrid.Authored(board.Min.LocalPosition, board.Max.LocalPosition, Spacing);

        SpriteObjects.Kit<KitPlainSprite>("Tray", sheet, "blocks_tray", new Vector3(0, 0, 0.5f), layer, order: 0, root.Transform);
        AddWalls(root.Transform, grid);

        var letters = new Dictionary<char, Block>();
        var tint = 0;
        foreach (var picture in BoardPicture.Parse(layout.Picture))
        {
            var block = AddBlock(root.Transform, sheet, grid, picture, picture.IsPlayer ? Color.White : Tints[tint++ % Tints.Length], layer);
            letters[picture.Letter] = block;
            board.Blocks.Add(block);
            if (block is PlayerBlock player)
                board.PlayerBlock = player;
        }

        if (board.PlayerBlock is null)
            throw new FormatException($"Board \"{layout.Name}\" has no player block '{PictureBlock.PlayerLetter}'.");
        if (layout.Hints.Length > 0)
            board._hintsSequence = [.. layout.Hints.Select(letter => letters.TryGetValue(letter, out var b) ? b
                : throw new FormatException($"Board \"{layout.Name}\" hints block '{letter}', which it does not have."))];
        board.Author();
        return board;
    }

    /// <summary>Static walls just outside the grid: a dragged block stops flush at the border.</summary>
    private static void AddWalls(Transform board, SlotGrid grid)
    {
        const float thickness = 0.5f;
        var half = (grid.BoardSize.X / 2) + (Spacing / 2) + (thickness / 2);
        var length = grid.BoardSize.X + (2 * thickness);
        var walls = SceneNodes.Add("Walls", board, layer: PhysicsWorld2D.IgnoreRaycastLayer).Transform;
        foreach (var (name, at, size) in new[]
        {
            ("Left", new Vector2(-half, 0), new Vector2(thickness, length)),
            ("Right", new Vector2(half, 0), new Vector2(thickness, length)),
            ("Top", new Vector2(0, half), new Vector2(length, thickness)),
            ("Bottom", new Vector2(0, -half), new Vector2(length, thickness)),
        })
        {
            Colliders.Box(SceneNodes.Add(name, walls, new Vector3(at, 0), PhysicsWorld2D.IgnoreRaycastLayer), size);
        }
    }

    private static Block AddBlock(Transform board, SpriteCollection? sheet, SlotGrid grid, PictureBlock picture, Color tint, int layer)
    {
        var column = picture.X;
        var row = VirtualBoard.Size - picture.Height - picture.Y;
        var obj = SceneNodes.Add("Block " + picture.Letter, board, grid.SlotPosition(column, row, picture.Width, picture.Height), layer);
        var pitch = grid.CellSize.X + Spacing;
        var along = picture.Length * pitch;
        var across = pitch - LaneClearance;
        Colliders.Box(obj, picture.Horizontal ? new Vector2(along, across) : new Vector2(across, along));
        var body = obj.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        body.GravityScale = 0f;
        body.Constraints = BodyConstraints.FreezeRotation | (picture.Horizontal ? BodyConstraints.FreezePositionY : BodyConstraints.FreezePositionX);

        Block block = picture.IsPlayer ? obj.AddComponent<PlayerBlock>() : obj.AddComponent<Block>();
        block.Horizontal = picture.Horizontal;
        block.CellsSize = (picture.Width, picture.Height);
        block._rigidbody = body;
        if (block is PlayerBlock player)
            player.PlayerOffset = PlayerOffset;

        var sprite = picture.IsPlayer ? "car_player" : $"block_{(picture.Horizontal ? 'h' : 'v')}{Math.Clamp(picture.Length, 2, 3)}";
        // The car is drawn over the duck sitting in it, and the duck over the blocks round it.
        var face = SpriteObjects.Kit<KitPlainSprite>("Face", sheet, sprite, Vector3.Zero, layer, order: picture.IsPlayer ? CarOrder : 2, obj.Transform);
        face.Color = tint;
        block._arrowsHint = AddArrows(obj.Transform, sheet, picture.Horizontal, (along / 2) + ArrowGap, layer);
        return block;
    }

    /// <summary>Two soft arrows pointing out of both ends of the block along its axis.</summary>
    private static ArrowsHint AddArrows(Transform block, SpriteCollection? sheet, bool horizontal, float reach, int layer)
    {
        var arrows = SceneNodes.Add("Arrows", block, new Vector3(0, 0, -0.2f), layer);
        var axis = horizontal ? Vector3.UnitX : Vector3.UnitY;
        var angle = horizontal ? 0f : 90f;
        var forward = SpriteObjects.Kit<KitPlainSprite>("Arrow 1", sheet, "arrow_hint", axis * reach, layer, order: 5, arrows.Transform);
        forward.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        var back = SpriteObjects.Kit<KitPlainSprite>("Arrow 2", sheet, "arrow_hint", -axis * reach, layer, order: 5, arrows.Transform);
        back.Transform.LocalEulerAngles = new Vector3(0, 0, angle + 180f);
        var hint = arrows.AddComponent<ArrowsHint>();
        hint.SetSprites(forward, back);
        return hint;
    }
}
