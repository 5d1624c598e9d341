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
using Minigames;
using Unlockable;

namespace Game.Tests.Support;

/// <summary>
/// A headless world for the walking duck: a "Ground" layer, ground boxes, the duck (dynamic body, a collider
/// tagged "Player", a small rig with every animation it plays), a world camera on an 800 × 600 screen (size 3 at
/// z = −10, so the screen centre is the world origin and 100 pixels are a unit) with a full-screen tap area, the
/// pooled portal and flag, and optionally a linear location of segments built from a list of finish x values.
/// </summary>
public sealed class DuckWorld : IDisposable
{
    public const int GroundLayerNumber = 20;

    public const string Rig = """
        {
          "name": "duck", "atlas": "none",
          "bones": [ { "name": "root" } ], "slots": [], "skins": { "default": {} },
          "animations": {
            "idle_front": { "duration": 1.2, "bones": {} },
            "run": { "duration": 0.5, "bones": {} },
            "ride": { "duration": 1.0, "bones": {} },
            "walk_1": { "duration": 0.8, "bones": {}, "events": [ { "time": 0.2, "name": "step" }, { "time": 0.6, "name": "step" } ] },
            "jump": { "duration": 0.35, "bones": {} },
            "jump2": { "duration": 0.25, "bones": {} },
            "portal_in": { "duration": 1.0, "bones": {} },
            "portal_out": { "duration": 1.0, "bones": {} },
            "car_bubble_open": { "duration": 0.3, "bones": {} },
            "car_bubble_idle": { "duration": 1.0, "bones": {} },
            "car_bubble_close": { "duration": 0.3, "bones": {} }
          }
        }
        """;

    public DuckWorld(float duckX = 0f, float duckY = 0f, Action<Runtime>? beforeStart = null)
    {
        Game = new GameHost(beforeStart: runtime =>
        {
            beforeStart?.Invoke(runtime);
            runtime.Screen.Set(800, 600);
            runtime.Layers.SetName(GroundLayerNumber, PlayerController.GroundLayer);
            runtime.Resources.Register(LayerManager.ResourcePath, new LayerManager(8, 9, 10));
            runtime.Resources.Register(Recycler.ResourcePath, () => new Recycler());
        }, uiHooks: true);
        InputSystem.Of(Runtime).MousePresent = false;
        Recycler.Instance.Table[typeof(Portal)] = new Template("Game/Portal", o => o.AddComponent<Portal>());
        Recycler.Instance.Table[typeof(ItemFlag)] = new Template("Game/ItemFlag", o => o.AddComponent<ItemFlag>());
        Camera = BuildCamera();
        Duck = BuildDuck(new Vector3(duckX, duckY, 0f));
    }

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public Runtime Runtime => Game.Runtime;

    public InputQueue Queue => InputSystem.Of(Runtime).Queue;

    public Camera Camera { get; }

    public PlayerController Duck { get; }

    public LocationController? Location { get; private set; }

    public float DuckX => Duck.SceneObject.Transform.Position.X;

    public float DuckY => Duck.SceneObject.Transform.Position.Y;

    public static Vector2 Pixel(float worldX, float worldY) => new(400 + (worldX * 100), 300 + (worldY * 100));

    /// <summary>A ground box from <paramref name="left"/> to <paramref name="right"/> whose top is at <paramref name="top"/>.</summary>
    public BoxCollider2D Ground(float left, float right, float top, float depth = 1f)
    {
        var obj = new SceneObject("Ground " + left) { Layer = GroundLayerNumber };
        obj.Transform.Position = new Vector3((left + right) / 2f, top - (depth / 2f), 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(right - left, depth);
        return box;
    }

    /// <summary>
    /// A linear location on flat ground (top 0) whose segments end at <paramref name="finishes"/>; each segment
    /// starts where the previous ended (the first at <paramref name="start"/>) and ends in the activity
    /// <paramref name="activity"/> makes for it (none when it returns null).
    /// </summary>
    public LocationController Linear(string name, float[] finishes, Func<int, SceneObject, Component?> activity, float start = -3f, int coins = 0)
    {
        Ground(-20f, 200f, 0f);
        var root = new SceneObject(name + " location");
        root.SetActive(false);
        var location = root.AddComponent<LocationController>();
        location.LocationName = name;
        location.MainCamera = Camera.GetComponent<KitCamera>();
        location.Player = Duck;
        var last = start;
        for (var i = 0; i < finishes.Length; i++)
        {
            var segmentObject = new SceneObject("Segment " + i);
            segmentObject.Transform.SetParent(root.Transform);
            segmentObject.Transform.Position = new Vector3(last, 0f, 0f);
            var segment = segmentObject.AddComponent<LocationSegment>();
            segment.StartPosition = Point("Start", segmentObject.Transform, last);
            segment.FinishPosition = Point("Finish", segmentObject.Transform, finishes[i]);
            segment.StartPositionSpawnOffset = new Vector3(1f, 0f, 0f);
            switch (activity(i, segmentObject))
            {
                case BaseMinigame minigame: segment.MinigameController = minigame; break;
                case BaseTask task: segment.TaskController = task; break;
            }
            location.LocationSegments.Add(segment);
            last = finishes[i];
        }
        location.FinishPosition = Point("Finish", root.Transform, last);
        location.Coins = new Coin[coins];
        for (var i = 0; i < coins; i++)
        {
            var coin = new SceneObject("Coin " + i).AddComponent<Coin>();
            coin.Transform.Position = new Vector3(start + 3f + (1.5f * i), 0.5f, 0f);
            var trigger = coin.SceneObject.AddComponent<CircleCollider2D>();
            trigger.IsTrigger = true;
            coin._collider = trigger;
            location.Coins[i] = coin;
        }
        Location = location;
        return location;
    }

    /// <summary>Activates the location, as a scene load does; <paramref name="loadAt"/> plays the play page's part first.</summary>
    public void Load(int? loadAt = null)
    {
        Location!.SceneObject.SetActive(true);
        if (loadAt is { } index)
            Location.LoadProgress(index);
        Host.Step();
    }

    /// <summary>Runs frames until the duck is in <paramref name="state"/>; false when it is not within the time.</summary>
    public bool RunUntilState(PlayerState state, float seconds = 20f) => Host.RunUntil(() => Duck.CurrentState == state, seconds);

    public void Dispose()
    {
        Game.Dispose();
        // The UI framework's statics (its pool above all) must not reach the next test's engine.
        Corvani.UI.UIFramework.ResetStatics();
    }

    /// <summary>The world camera of an 800 × 600 screen (size 3 at z = −10) with a full-screen tap area.</summary>
    internal static Camera BuildCamera()
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.CullingMask = 1;
        var kit = obj.AddComponent<KitCamera>();
        kit.OrthographicSize = 3;
        kit.NativeResolution = new Vector2(800, 600);
        obj.AddComponent<UICamera>();

        var area = new SceneObject("Tap area");
        area.Transform.SetParent(obj.Transform, keepWorld: false);
        area.Transform.LocalPosition = new Vector3(0f, 0f, 20f);
        var areaBox = area.AddComponent<BoxCollider2D>();
        areaBox.Size = new Vector2(400f, 60f);
        areaBox.IsTrigger = true;
        area.AddComponent<PlayerTapArea>()._playerCamera = camera;
        return camera;
    }

    private PlayerController BuildDuck(Vector3 at)
    {
        var obj = new SceneObject("Duck") { Tag = PlayerController.PlayerTag };
        obj.Transform.Position = at;
        var body = obj.AddComponent<Rigidbody2D>();
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.8f, 1.2f);
        collider.Offset = new Vector2(0f, 0.6f);
        var animation = obj.AddComponent<SkeletonAnimation>();
        animation.InitialAnimation = "idle_front";
        animation.Data = RigLoader.Parse(Rig);
        var duck = obj.AddComponent<PlayerController>();
        duck.Animation = animation;
        duck.Rigidbody = body;
        duck.Collider = collider;
        duck.SetupFreeMovement(new Vector3(-100f, 0f, 0f), new Vector3(100f, 0f, 0f), null);
        return duck;
    }

    private static Transform Point(string name, Transform parent, float x)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent);
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        return obj.Transform;
    }
}
