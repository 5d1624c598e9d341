/*
 * Sets up everything an endless location test needs without a scene file. The constructor starts
 * the engine with its screen, resources and pool templates, then makes the camera and the duck.
 * Build assembles an inactive location over a row of segments and links it with the duck, and
 * Start switches it on and runs one frame. Tests therefore call the constructor, Build and Start
 * in that order, then steer through the queue, DuckPosition or Touch. The static segment makers
 * are meant to be passed to Build as its segment delegate.
 */
using System.Numerics;
using Corvani;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Hosting;
using Engine.Media.Input;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;

namespace Game.Tests.Support;

/// <summary>
/// A headless endless location: a world camera on an 800 × 600 screen (100 pixels a unit, the origin at the
/// centre) with a full-screen tap area, the flying or the diving duck (kinematic, a "Player" collider, a rig with
/// the animations they play), and an <see cref="EndlessLocationController"/> named "Sky" over a row of segments
/// <see cref="SegmentWidth"/> wide. Sea segments get one collectible and one jellyfish spawn point each, and the
/// pool has templates for both. <see cref="Start"/> activates the location as a scene load does.
/// </summary>
public sealed class EndlessWorld : IDisposable
{
    /// <summary>
    /// Both the step between segment origins and the local X of each end point, so a segment ends
    /// where the next begins: segment 2 starts at X 8 and ends at 12.
    /// </summary>
    public const float SegmentWidth = 4f;

    /// <summary>
    /// The bones never move, so only the names and durations count; a test that waits for an
    /// animation relies on these lengths.
    /// </summary>
    public const string Rig = """
        {
          "name": "duck_endless", "atlas": "none",
          "bones": [ { "name": "root" } ], "slots": [], "skins": { "default": {} },
          "animations": {
            "idle_front": { "duration": 1.2, "bones": {} },
            "walk_1": { "duration": 0.8, "bones": {} },
            "idle_light": { "duration": 0.6, "bones": {} },
            "portal_in": { "duration": 1.0, "bones": {} },
            "portal_out": { "duration": 1.0, "bones": {} }
          }
        }
        """;

    /// <summary>
    /// Pickup starts on "idle" and plays "pop", which the jellyfish template replaces with "sting";
    /// a name set on an item has to be listed here.
    /// </summary>
    public const string ItemRig = """
        {
          "name": "item", "atlas": "none",
          "bones": [ { "name": "root" } ], "slots": [], "skins": { "default": {}, "red": {}, "blue": {}, "pink": {}, "yellow": {} },
          "animations": { "idle": { "duration": 1.0, "bones": {} }, "pop": { "duration": 0.3, "bones": {} },
            "sting": { "duration": 0.3, "bones": {} }, "incorrect": { "duration": 0.5, "bones": {} } }
        }
        """;

    public EndlessWorld(bool flying = true)
    {
        // The callback runs after the runtime is made but before it starts, so the screen size and
        // resources are in place by the time the engine starts.
        Game = new GameHost(beforeStart: runtime =>
        {
            runtime.Screen.Set(800, 600);
            runtime.Resources.Register(LayerManager.ResourcePath, new LayerManager(8, 9, 10));
            runtime.Resources.Register(Recycler.ResourcePath, () => new Recycler());
        }, uiHooks: true);
        // Tests point by putting touches in the queue, so no mouse is reported beside them.
        InputSystem.Of(Runtime).MousePresent = false;
        // The table is keyed by component type, and each template's delegate adds the components
        // to the object it is handed.
        var table = Recycler.Instance.Table;
        table[typeof(Portal)] = new Template("Game/Portal", o => o.AddComponent<Portal>());
        table[typeof(SeaPickupItem)] = new Template("Game/SeaPickupItem", BuildSeaPickup);
        table[typeof(JellyfishItem)] = new Template("Game/JellyfishItem", BuildJellyfish);
        Camera = DuckWorld.BuildCamera();
        // The choice made here also decides which of Plane and Diver can be read.
        Duck = flying ? BuildDuck<FlyingPlayerController>() : BuildDuck<DivePlayerController>();
    }

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public Runtime Runtime => Game.Runtime;

    public InputQueue Queue => InputSystem.Of(Runtime).Queue;

    public Camera Camera { get; }

    public PlayerController Duck { get; }

    /// <summary>
    /// Throws InvalidCastException in a world made with flying set to false.
    /// </summary>
    public FlyingPlayerController Plane => (FlyingPlayerController)Duck;

    /// <summary>
    /// Throws InvalidCastException unless the world was made with flying set to false.
    /// </summary>
    public DivePlayerController Diver => (DivePlayerController)Duck;

    /// <summary>
    /// Null until Build has run; another Build replaces it, and Start acts on the latest.
    /// </summary>
    public EndlessLocationController? Location { get; private set; }

    /// <summary>
    /// Writes straight to the transform, so the duck jumps there without passing through the points
    /// between.
    /// </summary>
    public Vector3 DuckPosition
    {
        get => Duck.SceneObject.Transform.Position;
        set => Duck.SceneObject.Transform.Position = value;
    }

    /// <summary>
    /// The location over <paramref name="segments"/> segments of the kind <paramref name="segment"/> adds (plain
    /// ones by default), with <paramref name="targets"/> as its target list, the duck's heights from −3 to 3 and
    /// one counter label per target.
    /// </summary>
    public EndlessLocationController Build(int segments, string[] targets, int edgeOffset = 0, Func<SceneObject, EndlessLocationSegment>? segment = null)
    {
        var root = new SceneObject("Sky location");
        // The root is switched off before any component is added, so the controller and its
        // segments stay inactive until Start, when all their fields are set.
        root.SetActive(false);
        var location = root.AddComponent<EndlessLocationController>();
        location.LocationName = "Sky";
        location.MainCamera = Camera.GetComponent<KitCamera>();
        location.Player = Duck;
        // X is the lowest height and Y the highest, the same −3 to 3 that BuildDuck passes to
        // SetMovingBounds; change them together.
        location._verticalBounds = new Vector2(-3f, 3f);
        location._edgeIndexOffset = edgeOffset;
        // The spread makes a new collection, so later changes to the caller's array do not reach
        // the location.
        location._targetItemSprites = [.. targets];
        var list = new EndlessLocationSegment[segments];
        for (var i = 0; i < segments; i++)
        {
            var obj = new SceneObject("Segment " + i);
            obj.Transform.SetParent(root.Transform);
            obj.Transform.Position = new Vector3(i * SegmentWidth, 0f, 0f);
            // A plain segment is added when there is no delegate, and also when the delegate
            // returns null.
            var made = segment?.Invoke(obj) ?? obj.AddComponent<EndlessLocationSegment>();
            // Set after the delegate has run, so an end point chosen by the delegate is
            // overwritten.
            made.EndPoint = Child(obj.Transform, "End", new Vector3(SegmentWidth, 0f, 0f));
            list[i] = made;
        }
        location._segmentsList = list;
        // The link back to the location is set through the concrete type, so a further kind of
        // duck needs its own case here.
        switch (Duck)
        {
            case FlyingPlayerController plane: plane._locationController = location; break;
            case DivePlayerController diver: diver._locationController = location; break;
        }
        Location = location;
        return location;
    }

    /// <summary>A sea segment with one collectible and one jellyfish spawn point, both at its middle.</summary>
    public static SeaLocationSegment SeaSegment(SceneObject obj)
    {
        var segment = obj.AddComponent<SeaLocationSegment>();
        // The spawner roots sit at the segment's origin, so a spawn point's local position is also
        // its offset within the segment: in segment 1 both points have X 4 + 2 = 6, at heights 1
        // and −1.
        segment._itemsSpawners = Child(obj.Transform, "Items", Vector3.Zero);
        Child(segment._itemsSpawners, "Spawn", new Vector3(SegmentWidth / 2f, 1f, 0f));
        segment._dangerousItemsSpawners = Child(obj.Transform, "Jellyfish", Vector3.Zero);
        Child(segment._dangerousItemsSpawners, "Spawn", new Vector3(SegmentWidth / 2f, -1f, 0f));
        segment._itemsParent = Child(obj.Transform, "Spawned", Vector3.Zero);
        return segment;
    }

    /// <summary>A sky segment with <paramref name="balloons"/> balloons and one storm cloud.</summary>
    public static SkyLocationSegment SkySegment(SceneObject obj, int balloons)
    {
        var segment = obj.AddComponent<SkyLocationSegment>();
        segment._pickups = new PickupItem[balloons];
        for (var i = 0; i < balloons; i++)
        {
            // Balloons stand one unit apart from local X 1, so a fourth would be at X 4, on the
            // segment's end.
            var balloon = Child(obj.Transform, "Balloon " + i, new Vector3(1f + i, 1f, 0f)).SceneObject;
            segment._pickups[i] = Pickup<BalloonItem>(balloon, 1);
        }
        // The cloud reaches up to −0.5 and the balloons down to 0.7, so a duck 0.8 high flying at
        // height 0 spans −0.4 to 0.4 and touches neither.
        segment._dangerousItems = [Hazard(Child(obj.Transform, "Cloud", new Vector3(2f, -1f, 0f)).SceneObject)];
        return segment;
    }

    /// <summary>
    /// Used for balloons and for the jellyfish template, which passes −1 coins.
    /// </summary>
    public static T Pickup<T>(SceneObject obj, int coins) where T : PickupItem, new()
    {
        var trigger = obj.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.3f;
        var animation = obj.AddComponent<SkeletonAnimation>();
        animation.InitialAnimation = "idle";
        animation.Data = RigLoader.Parse(ItemRig);
        var item = obj.AddComponent<T>();
        item._animation = animation;
        item._pickupAnimationName = "pop";
        item._coins = coins;
        return item;
    }

    public static DangerousItem Hazard(SceneObject obj)
    {
        var trigger = obj.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.5f;
        var hazard = obj.AddComponent<DangerousItem>();
        hazard._collider = trigger;
        hazard._correctAnswer = "card_umbrella";
        // This name is in the duck's Rig and not in ItemRig.
        hazard._playerIncorrectAnimationName = "idle_light";
        return hazard;
    }

    /// <summary>Activates the location, then runs one frame.</summary>
    public void Start()
    {
        // Build has to come first, since Location is null before it and this line would throw.
        Location!.SceneObject.SetActive(true);
        Host.Step();
    }

    /// <summary>A touch of <paramref name="item"/> by the duck, as the physics reports it.</summary>
    public void Touch(ITriggerHandler item) => item.OnTriggerEnter(Duck.Collider!);

    /// <summary>
    /// With 100 pixels a unit and the origin in the middle of the screen, world (1, 0) is pixel
    /// (500, 300).
    /// </summary>
    public static Vector2 Pixel(float worldX, float worldY) => DuckWorld.Pixel(worldX, worldY);

    public void Dispose()
    {
        // The host resets the game's own statics but not those of the UI framework, which are
        // cleared here so that they do not carry over into the next test.
        Game.Dispose();
        Corvani.UI.UIFramework.ResetStatics();
    }

    private static void BuildSeaPickup(SceneObject obj)
    {
        // The trigger keeps its default radius, unlike those made by Pickup and Hazard.
        var trigger = obj.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        var item = obj.AddComponent<SeaPickupItem>();
        item._sprite = Child(obj.Transform, "Sprite", Vector3.Zero).SceneObject.AddComponent<KitPlainSprite>();
        item._packageSprite = Child(obj.Transform, "Package", Vector3.Zero).SceneObject.AddComponent<KitPlainSprite>();
        item._coins = 1;
    }

    private static void BuildJellyfish(SceneObject obj)
    {
        var body = obj.AddComponent<Rigidbody2D>();
        // Without gravity the jellyfish does not sink away from its spawn point.
        body.GravityScale = 0f;
        var jellyfish = Pickup<JellyfishItem>(obj, -1);
        jellyfish._rigidbody = body;
        // Has to follow Pickup, which sets "pop".
        jellyfish._pickupAnimationName = "sting";
    }

    /// <summary>
    /// The position is measured from the parent wherever that stands: the end of segment 1, at
    /// local X 4, is at world X 8.
    /// </summary>
    private static Transform Child(Transform parent, string name, Vector3 local)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = local;
        return obj.Transform;
    }

    private T BuildDuck<T>() where T : PlayerController, new()
    {
        var obj = new SceneObject("Duck") { Tag = PlayerController.PlayerTag };
        var body = obj.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        body.GravityScale = 0f;
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.8f, 0.8f);
        // The skeleton is on a child object, apart from the body and collider on the duck itself.
        var model = new SceneObject("Model");
        model.Transform.SetParent(obj.Transform, keepWorld: false);
        var animation = model.AddComponent<SkeletonAnimation>();
        animation.InitialAnimation = "idle_front";
        animation.Data = RigLoader.Parse(Rig);
        var duck = obj.AddComponent<T>();
        duck.Animation = animation;
        duck.Rigidbody = body;
        duck.Collider = collider;
        duck.MovementSpeed = 2f;
        // The side bounds lie far off so that they do not stop the duck; a row from X 0 reaches
        // 100 only after 25 segments of width 4.
        duck.SetMovingBounds(new Vector3(-100f, -3f, 0f), new Vector3(100f, 3f, 0f));
        return duck;
    }
}
