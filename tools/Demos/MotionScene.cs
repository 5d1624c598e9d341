/*
 * Builds a scene that exercises skeletal animation, tweens, 2D physics and pointer events side by
 * side. Build draws a small texture in code, cuts three white sprites from it and hands them to
 * one builder per area, which tints and places them. After that the scene runs by itself: endless
 * tweens drive the gallery, Walker chains its own walking legs, and Dropper restarts the fall of
 * the crate. The nested loggers write what the physics and the pointer report to the runtime log.
 * Only the character needs a file on disk.
 */
using System.Numerics;
using Content.Building;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Mathematics;
using Engine.Motion;
using Engine.Motion.Physics;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Demos;

/// <summary>
/// The "motion" demo scene. Left: the test character rig walks to and fro, jumps (a queued animation) and logs its
/// "step" events. Top: a tween gallery (punch, Catmull-Rom path, yo-yo, sequence). Right: a box falls through a
/// trigger onto the ground (trigger and collision logs) and is dropped again every few seconds, and a block logs
/// the pointer events it gets.
/// </summary>
public static class MotionScene
{
    public const string SceneName = "motion";
    public const string RigFile = "test_character.json";
    /// <summary>
    /// Also the side of an atlas cell in pixels, which makes each sprite one unit wide, so the
    /// sizes passed to the builders are world units.
    /// </summary>
    private const float PixelsPerUnit = 64f;

    [OnEngineLoad]
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, Build, description: "a walking rig, tweens, 2D physics with triggers, pointer events");

    /// <summary>Where the rig files are: the packaged assets, else the repository's assets folder above the program.</summary>
    public static string? RigFolder(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var packaged = Path.Combine(runtime.Application.StreamingAssetsPath, "rigs");
        if (File.Exists(Path.Combine(packaged, RigFile))) return packaged;
        // Climbs from the program's folder to the drive root. It tests for the rig file itself, so
        // a rigs folder without that file does not end the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "rigs");
            if (File.Exists(Path.Combine(candidate, RigFile))) return candidate;
        }
        return null;
    }

    private static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        MotionModule.Install(runtime);
        var atlas = BuildAtlas();
        var camera = Cameras.Add("Main Camera", new Color(0.62f, 0.83f, 0.93f));
        camera.SceneObject.Tag = Camera.MainCameraTag;
        // Half the visible height, so the view is 10 units tall.
        camera.OrthographicSize = 5f;

        Block("Lawn", atlas, new Vector3(-4.5f, -4.4f, 1f), new Vector2(9f, 1.2f), new Color(0.45f, 0.75f, 0.35f));
        BuildCharacter(runtime, atlas);
        BuildGallery(atlas);
        BuildPhysics(atlas);
        var pad = Block("Pointer pad", atlas, new Vector3(7f, 3f, 0f), new Vector2(2f, 1.4f), new Color(0.55f, 0.45f, 0.85f));
        pad.AddComponent<BoxCollider2D>();
        pad.AddComponent<PointerLogger>();
    }

    private static void BuildCharacter(Runtime runtime, SpriteCollection atlas)
    {
        var folder = RigFolder(runtime);
        if (folder is null)
        {
            // A missing rig costs only the character; the rest of the scene is still built.
            runtime.Log.Error("[Motion] rig file not found: " + RigFile);
            return;
        }
        var character = new SceneObject("Test character");
        character.Transform.Position = new Vector3(-7f, -3.8f, 0f);
        var animation = character.AddComponent<SkeletonAnimation>();
        animation.InitialAnimation = "walk";
        animation.Data = RigLoader.Load(Path.Combine(folder, RigFile));
        character.AddComponent<SkeletonRenderer>().Atlas = atlas;
        // Walker fetches the SkeletonAnimation from its own object in OnStart, so both must sit on
        // the same one.
        character.AddComponent<Walker>();
    }

    private static void BuildGallery(SpriteCollection atlas)
    {
        var punch = Disc("Punch", atlas, new Vector3(-6f, 2.5f, 0f), 1.2f, new Color(0.95f, 0.45f, 0.4f));
        punch.Transform.PunchScale(new Vector3(0.35f), 1f, 1, 1f).WithLoops(-1);

        var path = Disc("Path", atlas, new Vector3(-3.5f, 1.5f, 0f), 0.6f, new Color(0.35f, 0.6f, 0.95f));
        // The last point equals the disc's start, so the endless loop has no jump, and the linear
        // ease avoids slowing down at the seam.
        path.Transform.PathTo([new(-2.5f, 3.5f, 0f), new(-1.5f, 1.5f, 0f), new(-2.5f, 2.3f, 0f), new(-3.5f, 1.5f, 0f)], 3f, PathKind.CatmullRom)
            .WithEase(Ease.Linear).WithLoops(-1);

        var yoyo = Disc("YoYo", atlas, new Vector3(0.5f, 1.3f, 0f), 0.8f, new Color(0.3f, 0.75f, 0.55f));
        yoyo.Transform.MoveYTo(3.7f, 1f).WithEase(Ease.InOutSine).WithLoops(-1, LoopKind.YoYo);

        var box = Block("Sequence", atlas, new Vector3(3f, 2.5f, 0f), new Vector2(1f, 1f), new Color(0.98f, 0.75f, 0.3f));
        var sprite = box.GetComponent<SpriteRenderer>()!;
        var t = box.Transform;
        // One round takes 2 seconds: grow 0.4, turn and recolour together 0.6, wait 0.3, shrink
        // 0.4, restore the colour 0.3. Scale and colour end where they began, and a half turn
        // leaves the box looking the same, so the repeat is seamless. A change to one step needs
        // its counterpart changed too.
        Tweening.Sequence()
            .Append(t.ScaleTo(1.5f, 0.4f).WithEase(Ease.OutBack))
            .Append(t.LocalRotateBy(new Vector3(0, 0, 180f), 0.6f).WithEase(Ease.InOutQuad))
            .Join(Tweening.To(() => sprite.Color, c => sprite.Color = c, new Color(0.9f, 0.35f, 0.6f), 0.6f))
            .AppendInterval(0.3)
            .Append(t.ScaleTo(1f, 0.4f).WithEase(Ease.InBack))
            .Append(Tweening.To(() => sprite.Color, c => sprite.Color = c, new Color(0.98f, 0.75f, 0.3f), 0.3f))
            .WithLoops(-1);
    }

    private static void BuildPhysics(SpriteCollection atlas)
    {
        var ground = Block("Ground", atlas, new Vector3(5f, -4f, 0f), new Vector2(6f, 0.8f), new Color(0.5f, 0.38f, 0.28f));
        ground.AddComponent<BoxCollider2D>().Size = Vector2.One;
        ground.AddComponent<CollisionLogger>();

        // Zone, crate and ground share x = 5, so the crate, starting at y = 3.5, falls through the
        // zone (y from -0.5 to 0.5) onto the ground, whose top edge is drawn at -3.6.
        var zone = Block("Trigger zone", atlas, new Vector3(5f, 0f, 0.5f), new Vector2(3f, 1f), new Color(1f, 1f, 1f, 0.35f));
        zone.AddComponent<BoxCollider2D>().IsTrigger = true;
        zone.AddComponent<TriggerLogger>();

        var crate = Block("Crate", atlas, new Vector3(5f, 3.5f, 0f), new Vector2(0.9f, 0.9f), new Color(0.8f, 0.55f, 0.3f));
        crate.AddComponent<BoxCollider2D>();
        crate.AddComponent<Rigidbody2D>();
        crate.AddComponent<Dropper>();
    }

    private static SceneObject Disc(string name, SpriteCollection atlas, Vector3 at, float size, Color color) =>
        Sprite(name, atlas.Get("disc")!, at, new Vector2(size), color);

    /// <summary>
    /// Shapes wider than 2.5 units, such as the lawn, the ground and the trigger zone, take the
    /// square-edged slab, because stretching would distort the rounded corners of the box.
    /// </summary>
    private static SceneObject Block(string name, SpriteCollection atlas, Vector3 at, Vector2 size, Color color) =>
        Sprite(name, atlas.Get(size.X > 2.5f ? "slab" : "box")!, at, size, color);

    private static SceneObject Sprite(string name, Sprite sprite, Vector3 at, Vector2 size, Color color) =>
        SpriteObjects.Plain(name, sprite, at, size, color).SceneObject;

    /// <summary>A white disc, a rounded box and a square-edged slab, one unit each, tinted by their renderers.</summary>
    private static SpriteCollection BuildAtlas()
    {
        const int cell = (int)PixelsPerUnit;
        var texture = new Texture2D(cell * 3, cell, "motion_demo");
        for (var y = 0; y < cell; y++)
        for (var x = 0; x < cell; x++)
        {
            // Offset of the pixel's centre from the centre of its cell, from -31.5 to 31.5 on each
            // axis.
            var p = new Vector2(x + 0.5f, y + 0.5f) - new Vector2(cell / 2f);
            // Radius minus distance: positive inside the disc. A corner pixel is about 44.5 away,
            // which gives -12.5 and so full transparency.
            texture.SetPixel(x, y, White(cell / 2f - p.Length()));
            // How far the pixel lies beyond an inner square reaching 22 pixels from the centre;
            // zero on an axis within it. Measured against a radius of 10, this rounds the corners:
            // at (31.5, 31.5) the length is about 13.4, so the pixel is clear, while (31.5, 0.5)
            // gives 9.5 and stays opaque.
            var corner = Vector2.Max(Vector2.Abs(p) - new Vector2(cell / 2f - 10f), Vector2.Zero);
            texture.SetPixel(cell + x, y, White(10f - corner.Length()));
            texture.SetPixel(2 * cell + x, y, White(cell));
        }
        texture.Apply();
        var atlas = new SpriteCollection("motion_demo");
        atlas.Add(Engine.Drawing.Sprite.Create(texture, new Rect(0, 0, cell, cell), new Vector2(0.5f), PixelsPerUnit, name: "disc"));
        atlas.Add(Engine.Drawing.Sprite.Create(texture, new Rect(cell, 0, cell, cell), new Vector2(0.5f), PixelsPerUnit, name: "box"));
        // One pixel is trimmed from each side so that sampling at the slab's edge stays on white
        // pixels. The 62 remaining pixels at 62 per unit still make one unit.
        atlas.Add(Engine.Drawing.Sprite.Create(texture, new Rect(2 * cell + 1, 1, cell - 2, cell - 2), new Vector2(0.5f), PixelsPerUnit - 2, name: "slab"));
        return atlas;
    }

    /// <summary>
    /// Turns a signed distance in pixels into alpha, with a one-pixel soft edge: 0.5 or more inside
    /// is opaque, 0.5 or more outside is clear, and 0 gives 127.
    /// </summary>
    private static Color32 White(float inside) => new(255, 255, 255, (byte)(Math.Clamp(inside + 0.5f, 0f, 1f) * 255f));

    /// <summary>Walks between two points, turning at each end, and jumps every few steps through a queued animation.</summary>
    private sealed class Walker : Component
    {
        private const float Left = -7.5f;
        private const float Right = -2f;
        private const float Speed = 1.5f;
        private SkeletonAnimation _animation = null!;
        private int _steps;

        protected override void OnStart()
        {
            _animation = GetComponent<SkeletonAnimation>()!;
            _animation.State.EventRaised += OnRigEvent;
            WalkTo(Right);
        }

        private void WalkTo(float x)
        {
            // Faces the rig the way it will walk: from -7 towards -2 the sign is positive, on the
            // way back it is negative.
            _animation.ScaleX = MathX.Sign(x - Transform.Position.X);
            // Speed stands where a duration would go, and WithSpeedBased makes it units per
            // second, so the shorter first leg has the same pace. Each completed leg starts the
            // opposite one; the exact comparison works because x is only ever one of the two
            // constants.
            Transform.MoveXTo(x, Speed).WithSpeedBased().WithEase(Ease.Linear).WhenCompleted(() => WalkTo(x == Right ? Left : Right));
        }

        private void OnRigEvent(TrackEntry entry, RigEvent e)
        {
            if (e.Name != "step") return;
            Runtime.Log.Info("[Motion] step");
            // Steps 6, 12, 18 and so on queue a jump.
            if (++_steps % 6 != 0) return;
            _animation.AddAnimation(0, "jump", false, 0f);
            // Queued behind the single jump on the same track, so the looping walk resumes after
            // it.
            _animation.AddAnimation(0, "walk", true, 0f);
        }
    }

    /// <summary>Drops the crate from the top again every few seconds.</summary>
    private sealed class Dropper : Component
    {
        private float _time;

        protected override void OnUpdate()
        {
            _time += Runtime.Time.DeltaTime;
            if (_time < 4f) return;
            _time = 0f;
            var body = GetComponent<Rigidbody2D>()!;
            // Without this the crate would keep the speed it had gathered when it is put back at
            // the top.
            body.Velocity = Vector2.Zero;
            // Repeats the start position given to the crate in BuildPhysics; the two must change
            // together.
            body.Position = new Vector2(5f, 3.5f);
        }
    }

    private sealed class TriggerLogger : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider2D other) => Runtime.Log.Info("[Motion] trigger enter " + other.Name);

        public void OnTriggerExit(Collider2D other) => Runtime.Log.Info("[Motion] trigger exit " + other.Name);
    }

    private sealed class CollisionLogger : Component, ICollisionHandler
    {
        public void OnCollisionEnter(Collision2D collision) => Runtime.Log.Info("[Motion] collision enter " + collision.Collider.Name);

        public void OnCollisionExit(Collision2D collision) => Runtime.Log.Info("[Motion] collision exit " + collision.Collider.Name);
    }

    private sealed class PointerLogger : Component, IPointerHandler
    {
        public void OnPointerDown()
        {
            Runtime.Log.Info("[Motion] pointer down");
            // Makes the press visible on the pad as well as in the log.
            Transform.PunchScale(new Vector3(0.3f), 0.4f, 2, 1f);
        }

        public void OnPointerDrag() => Runtime.Log.Info("[Motion] pointer drag");

        public void OnPointerUp() => Runtime.Log.Info("[Motion] pointer up");

        public void OnPointerTap() => Runtime.Log.Info("[Motion] pointer tap");

        public void OnPointerEnter() => Runtime.Log.Info("[Motion] pointer enter");

        public void OnPointerExit() => Runtime.Log.Info("[Motion] pointer exit");
    }
}
