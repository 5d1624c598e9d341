/*
 * Builds ducks, pickups and hazards in code, each from an empty object to which rig, collider and
 * controller are added. The two ducks are registered by path at engine load and share Rider, which
 * wires the body, collider and rig into the controller. PoolRows hands out the sea items as pool
 * templates, while Balloon and Hazard skip templates and build straight into a segment.
 * EndlessLocation gives a duck its location controller after instantiating it, so none is set
 * here.
 */
using System.Numerics;
using Content.Building;
using Content.UI;
using Corvani;
using Corvani.UI.Lists;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Core.Startup;
using Engine.Mathematics;
using Engine.Motion.Physics;

namespace Content.Locations;

/// <summary>
/// The endless locations' templates: the duck in its plane ("Game/DuckPlane"), the diving duck
/// ("Game/DuckDiver"), the pool rows of the sea's collectibles and jellyfish, and the sky's balloons and hazards
/// that its segments hold.
/// </summary>
public static class EndlessTemplates
{
    public const string DuckPlanePath = "Game/DuckPlane";
    public const string DuckDiverPath = "Game/DuckDiver";
    public const string SeaPickupItemPath = "Game/SeaPickupItem";
    public const string JellyfishItemPath = "Game/JellyfishItem";
    /// <summary>
    /// The base draw order of the items: hazards draw one below it at 15, the package picture one
    /// above at 17, and count labels at 21.
    /// </summary>
    public const int ItemOrder = 16;

    /// <summary>
    /// Register publishes these same two instances, so a lookup by path and a direct use of the
    /// field give one template.
    /// </summary>
    public static readonly Template DuckPlane = new(DuckPlanePath, BuildDuckPlane);
    public static readonly Template DuckDiver = new(DuckDiverPath, BuildDuckDiver);

    /// <summary>
    /// Each call makes new templates and rows. Their paths are not registered in Register, so the
    /// caller must pass the rows on to a pool.
    /// </summary>
    public static IEnumerable<Recyclable> PoolRows() =>
    [
        new Recyclable(new Template(SeaPickupItemPath, BuildSeaPickupItem)) { Count = 8 },
        new Recyclable(new Template(JellyfishItemPath, BuildJellyfishItem)) { Count = 4 },
    ];

    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        runtime.Resources.Register(DuckPlanePath, DuckPlane);
        runtime.Resources.Register(DuckDiverPath, DuckDiver);
    }

    public static void BuildDuckPlane(SceneObject root)
    {
        var duck = Rider<FlyingPlayerController>(root, "Duck plane", "duck_plane", new Vector2(1.7f, 0.9f));
        duck.MovementSpeed = 2.5f;
        // The vertical bounds are missing here on purpose: EndlessLocation sets them on the
        // instantiated plane, since they belong to the location.
        duck.FlyingSpeed = new Vector2(3f, 0f);
    }

    public static void BuildDuckDiver(SceneObject root)
    {
        var duck = Rider<DivePlayerController>(root, "Duck diver", "duck_diver", new Vector2(1.3f, 0.8f));
        duck.MovingSpeed = new Vector2(3f, 2f);
        // The rig swims nose-up by the turn the controller takes off; at rest before the first stroke it lies level too.
        duck.Animation!.Transform.LocalEulerAngles = new Vector3(0f, 0f, -DivePlayerController.ModelAngleOffset);
    }

    public static void BuildSeaPickupItem(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Both pictures are built at the same spot and handed to the item. The package lies 0.05
        // nearer and one order higher, so it covers the shell when both show.
        var item = root.AddComponent<SeaPickupItem>();
        Trigger(root, 0.45f);
        item._sprite = WorldArt.Sprite(root.Transform, WorldArt.SeaSheet, "shell", Vector3.Zero, ItemOrder, 0.8f);
        item._packageSprite = WorldArt.Sprite(root.Transform, WorldArt.SeaSheet, "package_1", new Vector3(0f, 0f, -0.05f), ItemOrder + 1, 0.8f);
        item._coins = 1;
    }

    public static void BuildJellyfishItem(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var body = root.AddComponent<Rigidbody2D>();
        // Kinematic with no gravity, so the jellyfish does not fall and moves only as code drives
        // it.
        body.IsKinematic = true;
        body.GravityScale = 0f;
        Trigger(root, 0.5f);
        var jellyfish = root.AddComponent<JellyfishItem>();
        jellyfish._rigidbody = body;
        jellyfish._animation = WorldArt.Rigged(root, "jellyfish", WorldArt.SeaSheet, "idle", ItemOrder);
        jellyfish._pickupAnimationName = "sting";
        jellyfish._coins = -1;
        // The label exists from the start but is fully transparent, so the item can reveal it by
        // colour alone.
        jellyfish._countText = CountLabel(root.Transform, new Vector3(0f, 0.6f, -0.2f), visible: false);
    }

    /// <summary>A balloon of <paramref name="segment"/> at its local point; its skin comes with each placing of the segment.</summary>
    public static BalloonItem Balloon(Transform segment, Vector3 at)
    {
        var obj = SceneNodes.Add("Balloon", segment, at);
        // The trigger sits 0.15 above the object's origin, so it spans from 0.3 below to 0.6 above
        // the placing point.
        Trigger(obj, 0.45f).Offset = new Vector2(0f, 0.15f);
        var balloon = obj.AddComponent<BalloonItem>();
        balloon._animation = WorldArt.Rigged(obj, "balloon", WorldArt.SkySheet, "idle", ItemOrder);
        balloon._pickupAnimationName = "pop";
        balloon._coins = 1;
        return balloon;
    }

    /// <summary>A storm cloud (the umbrella is the right reaction) or a grumpy bird (the net) at the segment's local point.</summary>
    public static DangerousItem Hazard(Transform segment, Vector3 at, bool bird)
    {
        var obj = SceneNodes.Add(bird ? "Grumpy bird" : "Storm cloud", segment, at);
        var hazard = obj.AddComponent<DangerousItem>();
        // The item keeps its own trigger, wider for the cloud (0.75) than for the bird (0.5).
        hazard._collider = Trigger(obj, bird ? 0.5f : 0.75f);
        hazard._animation = WorldArt.Rigged(obj, bird ? "bird" : "storm_cloud", WorldArt.SkySheet, "idle", ItemOrder - 1);
        // The answer is compared by card name, so these strings must match the names of the cards
        // offered to the player.
        hazard._correctAnswer = bird ? "card_net" : "card_umbrella";
        hazard._playerIncorrectAnimationName = "dizzy";
        hazard._playerCorrectAnimationName = "cheer";
        hazard._negativeEffectDuration = 0.8f;
        hazard._positiveEffectDuration = 0.8f;
        hazard._coins = 5;
        // The height goes on this parent node and the label stays at its origin, which lets the
        // label be moved without losing its place over the hazard.
        var count = SceneNodes.Add("Count", obj.Transform, new Vector3(0f, bird ? 0.7f : 0.9f, -0.2f));
        hazard._countText = CountLabel(count.Transform, Vector3.Zero, visible: true);
        return hazard;
    }

    /// <summary>
    /// Sets up what both ducks share and returns the controller for the caller to add speeds. The
    /// controller is added last, when the parts it refers to exist.
    /// </summary>
    private static T Rider<T>(SceneObject root, string name, string rig, Vector2 size) where T : PlayerController, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Name = name;
        root.Tag = PlayerController.PlayerTag;
        var body = root.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        body.GravityScale = 0f;
        // Rotation is frozen on the body; a tilt belongs on the model child, which leaves the box
        // collider level.
        body.Constraints = BodyConstraints.FreezeRotation;
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.Offset = new Vector2(0f, 0.1f);
        var model = SceneNodes.Add("Model", root.Transform);
        var animation = WorldArt.Rigged(model, rig, WorldArt.DuckSheet, "idle_front", GameTemplates.DuckOrder);
        var portalPosition = SceneNodes.Add("Portal position", root.Transform, new Vector3(0f, 0.3f, 0.1f));
        var duck = root.AddComponent<T>();
        duck.Animation = animation;
        duck.Rigidbody = body;
        duck.Collider = collider;
        duck.PortalPosition = portalPosition.Transform;
        return duck;
    }

    private static CircleCollider2D Trigger(SceneObject obj, float radius)
    {
        var trigger = obj.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = radius;
        return trigger;
    }

    /// <summary>
    /// Returns null when UiSheet yields no label, so callers store a nullable text. A hidden label
    /// keeps its white colour with alpha 0 and its object stays active.
    /// </summary>
    private static Corvani.UI.Text? CountLabel(Transform parent, Vector3 at, bool visible)
    {
        var label = UiSheet.Label(parent, "Count label", "", at, new Vector2(1.4f, 0.6f), 0.5f, Color.White, ItemOrder + 5, UiSheet.Ink);
        if (label is not null && !visible)
            label.Color = Color.White with { A = 0f };
        return label;
    }
}
