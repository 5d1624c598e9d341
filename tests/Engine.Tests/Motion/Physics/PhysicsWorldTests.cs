/*
 * Exercises the 2D physics world through a headless host: ray and overlap queries, trigger and
 * collision events, and the movement of kinematic and dynamic bodies. Tests build scenes with Box
 * and Body, advance the engine by steps, frames or seconds, then check positions and the events
 * noted by logging components. Queries read the world directly, while contacts and moves take
 * effect when the host steps. A box without a body acts as static, and two static colliders make
 * no contact, so contact tests give at least one side a Rigidbody2D.
 */
using System.Numerics;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Motion.Physics;
using Engine.Motion.Tweens;
using Engine.Testing;

namespace Engine.Tests.Motion.Physics;

public sealed class PhysicsWorldTests : IDisposable
{
    /// <summary>
    /// A layer index, not a mask; queries need it shifted, as in 1 &lt;&lt; Ground.
    /// </summary>
    private const int Ground = 8;
    private readonly HeadlessHost _host = TestEngine.Create();

    public void Dispose() => _host.Dispose();

    private PhysicsWorld2D World => PhysicsWorld2D.Of(_host.Runtime);

    /// <summary>
    /// Size is the full width and height, so a unit box at x = 3 covers 2.5 to 3.5. The z of the
    /// position matters too, as it orders overlap results.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector3 at, Vector2 size, int layer = 0, bool trigger = false)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Adds the body to the collider's own object, which turns a static collider into a moving one.
    /// Returns the body so that a test can go on to configure it.
    /// </summary>
    private static Rigidbody2D Body(Collider2D collider, BodyType type)
    {
        var body = collider.SceneObject.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    /// <summary>
    /// Near covers x 2.5 to 3.5 and far 9.5 to 10.5, which gives the distances from the origin. A
    /// mask of -1 has every bit set. In the fourth row the mask skips near, so the ray reaches far
    /// at 9.5. The last row starts inside near and hits it at distance 0.
    /// </summary>
    [Theory]
    // origin x, direction x, distance, mask → hit name (or null) and distance
    [InlineData(0f, 1f, 100f, -1, "near", 2.5f)]
    [InlineData(0f, -1f, 100f, -1, null, 0f)]
    [InlineData(0f, 1f, 2f, -1, null, 0f)]
    [InlineData(0f, 1f, 100f, 1 << Ground, "far", 9.5f)]
    [InlineData(0f, 1f, 5f, 1 << Ground, null, 0f)]
    [InlineData(3f, 1f, 100f, -1, "near", 0f)]
    public void Ray_cast_table(float originX, float directionX, float distance, int mask, string? hit, float hitDistance)
    {
        Box("near", new Vector3(3, 0, 0), Vector2.One);
        Box("far", new Vector3(10, 0, 0), Vector2.One, Ground);
        var result = World.Raycast(new Vector2(originX, 0), new Vector2(directionX, 0), distance, mask);
        Assert.Equal(hit, result.Collider?.Name);
        // A miss has no meaningful distance, so it is compared for hits alone.
        if (hit is not null) Assert.Equal(hitDistance, result.Distance, 4);
    }

    [Fact]
    public void Ray_casts_skip_ignore_raycast_layer_by_default_and_disabled_colliders()
    {
        Box("hidden", new Vector3(3, 0, 0), Vector2.One, PhysicsWorld2D.IgnoreRaycastLayer);
        var off = Box("off", new Vector3(5, 0, 0), Vector2.One);
        // Two boxes lie on the ray, each skipped for its own reason. Passing AllLayers brings back
        // the hidden one, while the disabled one stays out.
        off.Enabled = false;
        Assert.False(World.Raycast(Vector2.Zero, Vector2.UnitX).Hit);
        Assert.True(World.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: PhysicsWorld2D.AllLayers).Hit);
    }

    [Fact]
    public void Point_overlap_lists_every_collider_front_most_first_triggers_included()
    {
        // Created out of depth order, so the expected order must come from sorting: a lower z is
        // nearer the front, giving -5, 0, 5.
        Box("middle", new Vector3(0, 0, 0), Vector2.One * 2);
        Box("back", new Vector3(0, 0, 5), Vector2.One * 2);
        Box("front", new Vector3(0, 0, -5), Vector2.One * 2, trigger: true);
        var results = new Collider2D?[10];
        Assert.Equal(3, World.OverlapPointAll(Vector2.Zero, results));
        Assert.Equal(["front", "middle", "back"], results.Take(3).Select(c => c!.Name));
        Assert.Equal("front", World.OverlapPoint(Vector2.Zero)!.Name);
        // A short array must receive the front-most two, not whichever two were found first, and
        // the count returned is the number written.
        var two = new Collider2D?[2];
        Assert.Equal(2, World.OverlapPointAll(Vector2.Zero, two));
        Assert.Equal(["front", "middle"], two.Select(c => c!.Name));
    }

    [Fact]
    public void Collider_overlap_stops_at_the_result_cap()
    {
        // The probe covers -2 to 2 on both axes, so the five small boxes at x 0 to 0.8 overlap it
        // and the one at 20 does not. With room for ten the count is still five, as the probe does
        // not report itself.
        var probe = Box("probe", Vector3.Zero, Vector2.One * 4);
        for (var i = 0; i < 5; i++) Box("o" + i, new Vector3(i * 0.2f, 0, 0), Vector2.One);
        Box("away", new Vector3(20, 0, 0), Vector2.One);
        var results = new Collider2D?[3];
        Assert.Equal(3, World.OverlapCollider(probe, results));
        Assert.Equal(5, World.OverlapCollider(probe, new Collider2D?[10]));
        // The point (5, 1) is clamped to the right edge at x = 2 and keeps its y, which is already
        // within the box.
        MotionAssert.Near(new Vector2(2, 1), probe.ClosestPoint(new Vector2(5, 1)));
    }

    [Fact]
    public void A_kinematic_body_moved_by_a_tween_enters_and_exits_a_static_trigger()
    {
        var trigger = Box("trigger", new Vector3(5, 0, 0), Vector2.One * 2, trigger: true);
        var log = trigger.SceneObject.AddComponent<TriggerLog>();
        var mover = Box("mover", Vector3.Zero, Vector2.One);
        mover.SceneObject.Tag = "Player";
        Body(mover, BodyType.Kinematic);
        var moverLog = mover.SceneObject.AddComponent<TriggerLog>();
        // The mover travels 10 units per second. It touches the trigger while its centre is
        // between 3.5 and 6.5, which takes 0.3 s or about 18 frames and explains the range for
        // Stays.
        mover.Transform.MoveXTo(10f, 1f).WithEase(Ease.Linear);
        // Runs a little past the one-second tween, so the exit has been delivered before the
        // checks.
        _host.RunFrames(70);
        Assert.Equal(["enter mover", "exit mover"], log.Events);
        Assert.Equal(["enter trigger", "exit trigger"], moverLog.Events);
        Assert.InRange(log.Stays, 10, 20);
    }

    [Fact]
    public void Time_scale_0_stops_physics_and_keeps_pending_moves()
    {
        var trigger = Box("trigger", new Vector3(5, 0, 0), Vector2.One, trigger: true);
        var log = trigger.SceneObject.AddComponent<TriggerLog>();
        var body = Body(Box("mover", Vector3.Zero, Vector2.One), BodyType.Kinematic);
        _host.Runtime.Time.TimeScale = 0f;
        // Requested while time is stopped, so the move has to wait. The body stays at 0 for three
        // frames and jumps to 5 in the first step after time resumes.
        body.MovePosition(new Vector2(5, 0));
        _host.RunFrames(3);
        Assert.Equal(0f, body.Position.X);
        Assert.Empty(log.Events);
        _host.Runtime.Time.TimeScale = 1f;
        _host.Step();
        Assert.Equal(5f, body.Position.X);
        Assert.Equal(["enter mover"], log.Events);
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contacts()
    {
        var trigger = Box("trigger", Vector3.Zero, Vector2.One * 2, trigger: true);
        var log = trigger.SceneObject.AddComponent<TriggerLog>();
        var mover = Box("mover", Vector3.Zero, Vector2.One);
        Body(mover, BodyType.Kinematic);
        _host.Step();
        // The mover never leaves the trigger's area, so the exit can come from the disabling
        // alone. It is delivered in the next step.
        mover.Enabled = false;
        _host.Step();
        Assert.Equal(["enter mover", "exit mover"], log.Events);
    }

    [Fact]
    public void Layers_the_matrix_keeps_apart_make_no_contact()
    {
        // Set before the overlapping boxes exist, so no contact can start first. The check below
        // asks with the layers swapped, since the rule holds in both directions.
        World.IgnoreLayerCollision(3, 4);
        var trigger = Box("trigger", Vector3.Zero, Vector2.One * 2, layer: 3, trigger: true);
        var log = trigger.SceneObject.AddComponent<TriggerLog>();
        Body(Box("mover", Vector3.Zero, Vector2.One, layer: 4), BodyType.Kinematic);
        _host.RunFrames(3);
        Assert.Empty(log.Events);
        Assert.True(World.GetIgnoreLayerCollision(4, 3));
    }

    [Fact]
    public void A_dynamic_box_falls_and_comes_to_rest_on_the_ground_with_one_collision_enter()
    {
        // The ground's top is at y = 0, so a unit box comes to rest with its centre at 0.5.
        Box("ground", new Vector3(0, -0.5f, 0), new Vector2(20, 1));
        var box = Box("box", new Vector3(0, 3, 0), Vector2.One);
        var body = Body(box, BodyType.Dynamic);
        var log = box.SceneObject.AddComponent<CollisionLog>();
        _host.RunSeconds(3f);
        Assert.Equal(0.5f, body.Position.Y, 2);
        Assert.Equal(0f, body.Velocity.Y, 3);
        // One enter and no exit means the contact did not break and form again while the box
        // settled; the stay count shows it kept being reported at rest.
        Assert.Equal(["enter ground"], log.Events);
        Assert.True(log.Stays > 60);
    }

    [Fact]
    public void Move_position_of_a_dynamic_body_stops_at_a_wall_but_a_kinematic_one_goes_through()
    {
        Box("wall", new Vector3(5, 0, 0), new Vector2(1, 10));
        var walker = Box("walker", Vector3.Zero, Vector2.One);
        var body = Body(walker, BodyType.Dynamic);
        // Without gravity the walker keeps its height, so the wall is the one thing that can stop
        // it.
        body.GravityScale = 0f;
        // Sixty moves of 0.2 ask for 12 units in all. The wall's face is at 4.5 and the walker's
        // half width is 0.5, so it stops at 4.
        for (var i = 0; i < 60; i++)
        {
            body.MovePosition(body.Position + new Vector2(0.2f, 0));
            _host.Step();
        }
        Assert.Equal(4f, body.Position.X, 2);

        // The wall is 10 high and covers y -5 to 5, so the ghost's path at y = 2 does cross it.
        // The whole 10 units happen in one step.
        var ghost = Box("ghost", new Vector3(0, 2, 0), Vector2.One);
        var ghostBody = Body(ghost, BodyType.Kinematic);
        ghostBody.MovePosition(new Vector2(10, 2));
        _host.Step();
        Assert.Equal(10f, ghostBody.Position.X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dynamic_body_walked_by_move_position_crosses_the_seam_of_two_ground_boxes(bool circle)
    {
        // The two boxes meet at x = 0 with their tops level at y = 0. A walker that caught on the
        // hidden inner edge would stop near the seam.
        Box("left", new Vector3(-5, -0.5f, 0), new Vector2(10, 1));
        Box("right", new Vector3(5, -0.5f, 0), new Vector2(10, 1));
        var obj = new SceneObject("walker");
        obj.Transform.Position = new Vector3(-3, 0.5f, 0);
        if (circle) obj.AddComponent<CircleCollider2D>().Radius = 0.5f;
        else obj.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var body = obj.AddComponent<Rigidbody2D>();
        // Lets the body settle on the ground before it walks.
        _host.RunFrames(30);
        // 120 moves of 0.05 add up to 6 units, from x = -3 to 3, with gravity still pressing the
        // walker onto the ground.
        for (var i = 0; i < 120; i++)
        {
            body.MovePosition(body.Position + new Vector2(0.05f, 0));
            _host.Step();
        }
        Assert.Equal(3f, body.Position.X, 1);
        Assert.Equal(0.5f, body.Position.Y, 1);
    }

    [Fact]
    public void A_collider_parented_under_a_body_moves_with_it_and_leaves_it_when_parented_away()
    {
        var trigger = Box("trigger", new Vector3(0, 5, 0), Vector2.One * 2, trigger: true);
        var log = trigger.SceneObject.AddComponent<TriggerLog>();
        var carrier = Body(Box("carrier", Vector3.Zero, Vector2.One), BodyType.Kinematic);
        // The load already overlaps the trigger, but neither has a body, so the first step reports
        // nothing.
        var load = Box("load", new Vector3(0, 5, 0), Vector2.One);
        _host.Step();
        Assert.Empty(log.Events);

        // Under the carrier the load counts as part of a moving body, so the overlap it already
        // had now becomes a contact. Parenting it away ends that contact again.
        load.Transform.SetParent(carrier.Transform);
        _host.Step();
        Assert.Equal(["enter load"], log.Events);

        load.Transform.SetParent(null);
        _host.Step();
        Assert.Equal(["enter load", "exit load"], log.Events);

        // Only the carrier's own colliders block for it now: the load no longer stops it at a wall.
        Box("wall", new Vector3(3, 5, 0), new Vector2(1, 10));
        // The walker at y = -5 passes below the wall, whose lower end is at y = 0, while the load
        // at y = 5 is level with it. If the load still belonged to the walker, the wall would
        // block the move to x = 6.
        var walker = Body(Box("walker", new Vector3(0, -5, 0), Vector2.One), BodyType.Dynamic);
        walker.GravityScale = 0f;
        // Steps between the parent changes let the world take up each arrangement before the next
        // one.
        _host.Step();
        load.Transform.SetParent(walker.Transform);
        _host.Step();
        load.Transform.SetParent(null);
        walker.MovePosition(new Vector2(6, -5));
        _host.Step();
        Assert.Equal(6f, walker.Position.X, 3);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        Box("ground", new Vector3(0, -0.5f, 0), new Vector2(20, 1));
        var body = Body(Box("box", new Vector3(0, 3, 0), Vector2.One), BodyType.Dynamic);
        // Gravity stays on, so without the freeze the box would fall from y = 3. Sideways motion
        // must go on: 1 unit per second for 1 s reaches x = 1.
        body.Constraints = BodyConstraints.FreezePositionY;
        body.Velocity = new Vector2(1, 0);
        _host.RunSeconds(1f);
        Assert.Equal(3f, body.Position.Y, 4);
        Assert.Equal(1f, body.Position.X, 1);
    }

    [Fact]
    public void A_throwing_contact_handler_is_logged_and_the_other_handlers_still_hear_of_the_contact()
    {
        var trigger = Box("trigger", Vector3.Zero, Vector2.One * 2, trigger: true);
        // Added ahead of the log on the same object, so an exception that cut the delivery short
        // would leave the log empty.
        trigger.SceneObject.AddComponent<ThrowingTriggerHandler>();
        var log = trigger.SceneObject.AddComponent<TriggerLog>();
        // The ground's top at y = -0.5 just meets the mover's lower edge, so one step yields both
        // a trigger contact and a collision contact.
        var ground = Box("ground", new Vector3(0, -1, 0), new Vector2(4, 1));
        ground.SceneObject.AddComponent<ThrowingCollisionHandler>();
        var groundLog = ground.SceneObject.AddComponent<CollisionLog>();
        Body(Box("mover", Vector3.Zero, Vector2.One), BodyType.Kinematic);
        _host.Step();
        Assert.Equal(["enter mover"], log.Events);
        Assert.Equal(["enter mover"], groundLog.Events);
        // One logged exception per throwing handler, for the trigger and the collision.
        Assert.Equal(2, _host.Log.Messages(LogKind.Exception).Count(m => m.StartsWith("InvalidOperationException: handler", StringComparison.Ordinal)));
    }

    private sealed class ThrowingTriggerHandler : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider2D other) => throw new InvalidOperationException("handler");
    }

    private sealed class ThrowingCollisionHandler : Component, ICollisionHandler
    {
        public void OnCollisionEnter(Collision2D collision) => throw new InvalidOperationException("handler");
    }

    /// <summary>
    /// Keeps enters and exits in order with the other collider's name, and merely counts stays,
    /// since their number depends on how many steps a contact lasts.
    /// </summary>
    private sealed class TriggerLog : Component, ITriggerHandler
    {
        public List<string> Events { get; } = [];

        public int Stays { get; private set; }

        public void OnTriggerEnter(Collider2D other) => Events.Add("enter " + other.Name);

        public void OnTriggerStay(Collider2D other) => Stays++;

        public void OnTriggerExit(Collider2D other) => Events.Add("exit " + other.Name);
    }

    /// <summary>
    /// The collision counterpart of TriggerLog; the name comes from the collider carried in the
    /// collision data, which is the other party to the contact.
    /// </summary>
    private sealed class CollisionLog : Component, ICollisionHandler
    {
        public List<string> Events { get; } = [];

        public int Stays { get; private set; }

        public void OnCollisionEnter(Collision2D collision) => Events.Add("enter " + collision.Collider.Name);

        public void OnCollisionStay(Collision2D collision) => Stays++;

        public void OnCollisionExit(Collision2D collision) => Events.Add("exit " + collision.Collider.Name);
    }
}
