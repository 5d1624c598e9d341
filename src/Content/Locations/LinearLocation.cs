using System.Numerics;
using Content.Building;
using Corvani;
using Corvani.UI.Layout;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Drawing.Rendering;
using Engine.Mathematics;
using Engine.Motion.Physics;
using Minigames;

namespace Content.Locations;

/// <summary>
/// Builds a walked location: the world camera (a kit camera with a UI camera for the full-screen tap area behind
/// the world), the location controller, the duck from its template, ground and rock blocks on the "Ground" layer,
/// segments with their finishes and activities, coins and repeating parallax bands. <see cref="Finish"/> hands the
/// coins over in walking order and starts the location.
/// </summary>
public sealed class LinearLocation
{
    /// <summary>Half the view's height in world units: 9 units tall, 16 across in a 16:9 window.</summary>
    public const float ViewHalfHeight = 4.5f;

    public const float CoinHeight = 0.75f;
    public const int GroundOrder = 0;
    public const int CoinOrder = 12;
    public const float GroundDepth = 6f;

    private readonly SceneObject _root;
    private readonly List<Coin> _coins = [];
    private readonly string _groundSheet;
    private readonly string _groundSprite;

    /// <param name="player">The duck's template; the walking duck unless given.</param>
    public LinearLocation(string name, Color sky, float cameraY, string groundSheet, string groundSprite, Template? player = null)
    {
        _groundSheet = groundSheet;
        _groundSprite = groundSprite;
        PrepareOnItsOwn();
        Camera = BuildCamera(sky, cameraY);
        _root = SceneNodes.Add(name);
        _root.SetActive(false);
        Controller = _root.AddComponent<LocationController>();
        Controller.LocationName = name;
        Controller.MainCamera = Camera.GetComponent<KitCamera>();
        Duck = (player ?? GameTemplates.Duck).Instantiate().GetComponent<PlayerController>()!;
        Controller.Player = Duck;
    }

    public Camera Camera { get; }

    public LocationController Controller { get; }

    public PlayerController Duck { get; }

    public Transform Root => _root.Transform;

    /// <summary>A ground block from <paramref name="left"/> to <paramref name="right"/> with its top at <paramref name="top"/>.</summary>
    public BoxCollider2D Ground(float left, float right, float top) => Solid(left, right, top, GroundDepth, _groundSheet, _groundSprite, GroundOrder);

    /// <summary>A ground block <paramref name="depth"/> deep, for a ledge that leaves the ground beneath it free.</summary>
    public BoxCollider2D Ledge(float left, float right, float top, float depth) => Solid(left, right, top, depth, _groundSheet, _groundSprite, GroundOrder);

    /// <summary>A rock standing on the ground that the duck steps onto.</summary>
    public BoxCollider2D Rock(float left, float right, float top, float bottom) =>
        Solid(left, right, top, top - bottom + 0.3f, WorldArt.ForestSheet, "forest_rock", GroundOrder + 1);

    /// <summary>
    /// A segment from <paramref name="startX"/> to <paramref name="finishX"/>, both on the ground at their heights;
    /// the duck is placed <paramref name="spawnOffset"/> from its start when the location loads there. The segment's own
    /// object stands at <paramref name="cameraY"/>, the camp camera's height in it.
    /// </summary>
    public LocationSegment Segment(float startX, float startY, float finishX, float finishY, Vector3 spawnOffset, bool flag = true, float cameraY = 0f)
    {
        var index = Controller.LocationSegments.Count;
        var obj = SceneNodes.Add("Segment " + index, Root, new Vector3(startX, cameraY, 0f));
        var segment = obj.AddComponent<LocationSegment>();
        segment.StartPosition = SceneNodes.Add("Start", obj.Transform, new Vector3(0f, startY - cameraY, 0f)).Transform;
        segment.FinishPosition = SceneNodes.Add("Finish", obj.Transform, new Vector3(finishX - startX, finishY - cameraY, 0f)).Transform;
        segment.StartPositionSpawnOffset = spawnOffset;
        segment.ShowFlagOnFinish = flag;
        Controller.LocationSegments.Add(segment);
        Controller.FinishPosition = segment.FinishPosition;
        return segment;
    }

    /// <summary>The segment's minigame, made by <paramref name="build"/> under the segment at the world point <paramref name="at"/>.</summary>
    public T Minigame<T>(LocationSegment segment, Vector3 at, Func<Transform, Vector3, T> build)
        where T : BaseMinigame
    {
        ArgumentNullException.ThrowIfNull(segment);
        ArgumentNullException.ThrowIfNull(build);
        var minigame = build(segment.Transform, at - segment.Transform.LocalPosition);
        segment.MinigameController = minigame;
        return minigame;
    }

    /// <summary>The thumbs-up after a won activity, under the camera (it rises from below the view's centre).</summary>
    public LikeAnimation Like()
    {
        var obj = SceneNodes.Add("Like", Camera.Transform, new Vector3(0f, -4f, 9f));
        var like = obj.AddComponent<LikeAnimation>();
        var thumb = WorldArt.Sprite(obj.Transform, Content.UI.UiSheet.Name, "like_thumb", Vector3.Zero, 40, 1.6f);
        thumb.Transform.LocalScale = Vector3.Zero;
        like._likeTransform = thumb.Transform;
        Controller.LikeAnimation = like;
        return like;
    }

    /// <summary>A coin floating over the ground at <paramref name="x"/> (ground top <paramref name="groundY"/>).</summary>
    public void Coin(float x, float groundY)
    {
        var obj = SceneNodes.Add("Coin " + _coins.Count, Root, new Vector3(x, groundY + CoinHeight, -0.05f));
        var trigger = obj.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.35f;
        var coin = obj.AddComponent<Coin>();
        coin._collider = trigger;
        coin._animation = WorldArt.Rigged(obj, "coin", WorldArt.CommonSheet, "idle", CoinOrder);
        _coins.Add(coin);
    }

    /// <summary>
    /// A background band of <paramref name="copies"/> tiles of <paramref name="sprite"/> side by side, following the
    /// camera at <paramref name="factor"/> of its movement and jumping a tile's width when the camera passes it.
    /// </summary>
    public Parallax Band(string sheet, string sprite, float factor, float y, float tileWidth, int order, int copies = 4, float scale = 1f, float z = 5f) =>
        Band(Root, sheet, sprite, factor, y, tileWidth, order, copies, scale, z);

    /// <summary>A parallax band under <paramref name="root"/>, as <see cref="Band(string, string, float, float, float, int, int, float, float)"/>.</summary>
    public static Parallax Band(Transform root, string sheet, string sprite, float factor, float y, float tileWidth, int order, int copies = 4, float scale = 1f, float z = 5f)
    {
        var obj = SceneNodes.Add("Band " + sprite, root, new Vector3(0f, y, z));
        for (var i = 0; i < copies; i++)
            WorldArt.Sprite(obj.Transform, sheet, sprite, new Vector3((i - (copies / 2)) * tileWidth, 0f, 0f), order, scale);
        var parallax = obj.AddComponent<Parallax>();
        parallax.SpeedFactor = factor;
        parallax._speedFactor = new Vector2(factor, 0f);
        parallax.Length = tileWidth;
        parallax.Repeat = factor < 1f;
        return parallax;
    }

    /// <summary>A prop of the scene's own band (no parallax).</summary>
    public KitPlainSprite Prop(string sheet, string sprite, float x, float y, int order, float scale = 1f, float z = 1f) =>
        WorldArt.Sprite(Root, sheet, sprite, new Vector3(x, y, z), order, scale);

    /// <summary>Hands the coins over in walking order and starts the location.</summary>
    public void Finish()
    {
        Controller.Coins = [.. _coins.OrderBy(c => c.Transform.Position.X)];
        _root.SetActive(true);
    }

    /// <summary>Started on its own, without the loading page, the location still needs the switches and the sound table.</summary>
    internal static void PrepareOnItsOwn()
    {
        if (GamePage.Instance is not null || SoundResources.IsIndexed)
            return;
        Settings.Init();
        SoundResources.Init();
    }

    private BoxCollider2D Solid(float left, float right, float top, float depth, string sheet, string sprite, int order)
    {
        var obj = SceneNodes.Add("Ground " + left, Root, new Vector3((left + right) / 2f, top, 0f), GameTemplates.GroundLayer);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(right - left, depth);
        box.Offset = new Vector2(0f, -depth / 2f);
        var visual = WorldArt.Block(obj.Transform, sheet, sprite, new Vector3(0f, 0.12f, 0f), new Vector2(right - left + 0.1f, depth + 0.12f), order);
        visual.SceneObject.Layer = Content.UI.UiLayers.World;
        return box;
    }

    internal static Camera BuildCamera(Color sky, float y)
    {
        var camera = Cameras.Add("Main Camera", sky);
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, y, -10f);
        // The world's tap hints fall back to the free UI layer; the world camera shows them where they point.
        camera.CullingMask = (1 << Content.UI.UiLayers.World) | (1 << GameTemplates.GroundLayer) | (1 << Content.UI.UiLayers.Ui);
        var kit = camera.SceneObject.AddComponent<KitCamera>();
        kit.OrthographicSize = ViewHalfHeight;
        kit.NativeResolution = new Vector2(1280, 720);
        camera.SceneObject.AddComponent<UICamera>();

        var area = SceneNodes.Add("Tap area", camera.Transform, new Vector3(0f, 0f, 30f));
        var box = area.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(60f, 30f);
        box.IsTrigger = true;
        area.AddComponent<PlayerTapArea>()._playerCamera = camera;
        return camera;
    }
}
