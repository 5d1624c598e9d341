/*
 * Assembles the player, the portal and the finish flag in code: a build method receives a root
 * object, adds colliders and child sprites to it, then hands those parts to the behaviour
 * component that uses them. The player's template is shared and registered with the resources at
 * engine load, while the portal and flag builders are wrapped in pool rows. LinearLocation
 * instantiates the player's template, and ForestScene also calls the portal builder directly on an
 * object it has already placed. Drawing orders are offsets from one base, so the pieces keep their
 * layering when it moves.
 */
using System.Numerics;
using Content.Building;
using Corvani;
using Corvani.UI.Extensions;
using Corvani.UI.Lists;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Core.Startup;
using Engine.Drawing.Kit;
using Engine.Media.Audio;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;
using Minigames.UnblockMe;
using Unlockable;

namespace Content.Locations;

/// <summary>
/// The walking duck's template "Game/Duck", the pool rows "Game/Portal" (the swirl and its loop) and
/// "Game/ItemFlag" (a flag and its shadow), and the "Ground" layer the duck's ray casts look for.
/// </summary>
public static class GameTemplates
{
    public const string DuckPath = "Game/Duck";
    public const string PortalPath = "Game/Portal";
    public const string ItemFlagPath = "Game/ItemFlag";
    /// <summary>
    /// LinearLocation puts its solid blocks on this layer and sets bit 13 in the world camera's
    /// culling mask; a block on another number would miss the name given in NameLayers.
    /// </summary>
    public const int GroundLayer = 13;
    /// <summary>
    /// Base of the stack: flag shadow 17, flag 18, portal swirl 19, player 20, idea sprite 22,
    /// arrows 23.
    /// </summary>
    public const int DuckOrder = 20;

    public static readonly Template Duck = new(DuckPath, BuildDuck);

    /// <summary>
    /// Each call creates new rows and templates, so a change to a returned row does not carry over
    /// to the next call.
    /// </summary>
    public static IEnumerable<Recyclable> PoolRows() =>
    [
        new Recyclable(new Template(PortalPath, BuildPortal)) { Count = 1 },
        new Recyclable(new Template(ItemFlagPath, BuildItemFlag)) { Count = 2 },
    ];

    [OnEngineLoad]
    private static void Register(Runtime runtime) => runtime.Resources.Register(DuckPath, Duck);

    [BeforeFirstScene]
    public static void NameLayers() => Layers.SetName(GroundLayer, PlayerController.GroundLayer);

    public static void BuildDuck(SceneObject root) =>
        BuildPlayer<PlayerController>(root, "Duck", "duck", new Vector2(0.8f, 1.5f));

    /// <summary>
    /// A player object: the body (rotation frozen), the collider of <paramref name="size"/> standing on the origin,
    /// the thought bubble's trigger, the rig of <paramref name="rig"/> from the duck's sheet, the idea sprite and
    /// root, the portal position and the direction arrows, wired into a <typeparamref name="T"/>.
    /// </summary>
    internal static T BuildPlayer<T>(SceneObject root, string name, string rig, Vector2 size) where T : PlayerController, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Name = name;
        root.Tag = PlayerController.PlayerTag;
        var body = root.AddComponent<Rigidbody2D>();
        body.Constraints = BodyConstraints.FreezeRotation;
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = size;
        // Lifts the box by half its height so the origin lies at the feet: a height of 1.5 gives
        // 0.75, and the box spans 0 to 1.5.
        collider.Offset = new Vector2(0f, size.Y / 2f);
        var bubble = root.AddComponent<BoxCollider2D>();
        bubble.IsTrigger = true;
        bubble.Size = new Vector2(1.5f, 1.3f);
        bubble.Offset = new Vector2(1.3f, 2.35f);
        // Starts disabled. Its box spans 1.7 to 3.0 in height, clear of the duck's 1.5 body.
        bubble.Enabled = false;
        var animation = WorldArt.Rigged(root, rig, WorldArt.DuckSheet, "idle_front", DuckOrder);

        var idea = WorldArt.Sprite(root.Transform, WorldArt.CommonSheet, "coin", new Vector3(1.3f, 2.4f, -0.1f), DuckOrder + 2);
        idea.SceneObject.Name = "Idea";
        idea.SceneObject.SetActive(false);
        // A sibling of the idea sprite at the same x and y, so it stays active while the sprite is
        // hidden.
        var ideaRoot = SceneNodes.Add("Idea root", root.Transform, new Vector3(1.3f, 2.4f, 0f));
        var portalPosition = SceneNodes.Add("Portal position", root.Transform, new Vector3(0f, 0.8f, 0.1f));

        var arrows = SceneNodes.Add("Arrows", root.Transform, new Vector3(0f, 0.8f, -0.1f)).AddComponent<ArrowsHint>();
        var right = WorldArt.Sprite(arrows.Transform, WorldArt.CommonSheet, "arrow", new Vector3(1.05f, 0f, 0f), DuckOrder + 3, 0.8f);
        var left = WorldArt.Sprite(arrows.Transform, WorldArt.CommonSheet, "arrow", new Vector3(-1.05f, 0f, 0f), DuckOrder + 3, 0.8f);
        // The negative x mirrors the shared arrow picture, and 0.8 matches the right arrow's size.
        left.Scale = new Vector3(-0.8f, 0.8f, 1f);
        arrows.SetSprites(left, right);

        // The parts are assigned only after AddComponent returns, so code in T that runs during
        // that call finds them unset.
        var player = root.AddComponent<T>();
        player.Animation = animation;
        player.Rigidbody = body;
        player.Collider = collider;
        player.BubbleCollider = bubble;
        player.PortalPosition = portalPosition.Transform;
        player.IdeaSprite = idea;
        player.IdeaObjectRoot = ideaRoot.Transform;
        player.DirectionHintArrows = arrows;
        return player;
    }

    public static void BuildPortal(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(1.4f, 2f);
        // Centred on the origin, unlike the flag, so the root must stand half the height, 1 unit,
        // above the ground; ForestScene adds that 1.
        trigger.Offset = new Vector2(0f, 0f);
        var portal = root.AddComponent<Portal>();
        var swirl = WorldArt.Sprite(root.Transform, WorldArt.CommonSheet, "portal_swirl", new Vector3(0f, 0f, 0.2f), DuckOrder - 1, 0.9f);
        var loop = root.AddComponent<AudioSource>();
        loop.Loop = true;
        portal.SetParts(swirl, loop);
    }

    public static void BuildItemFlag(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(0.8f, 1.5f);
        // The box rests on the origin, from 0 to 1.5 high, so a flag is placed at ground height.
        trigger.Offset = new Vector2(0.2f, 0.75f);
        var flag = root.AddComponent<ItemFlag>();
        var shadow = WorldArt.Sprite(root.Transform, WorldArt.CommonSheet, "flag_shadow", new Vector3(0.1f, 0.03f, 0.05f), DuckOrder - 3);
        var pennant = WorldArt.Sprite(root.Transform, WorldArt.CommonSheet, "flag", Vector3.Zero, DuckOrder - 2);
        flag.SetParts(pennant.Transform, shadow.Transform);
    }
}
