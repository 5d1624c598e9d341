/*
 * Checks the riding duck: how its car follows a road curve, when the engine sounds start and stop,
 * how the duck leaves and re-enters the car, and how it passes a portal. A test typically sets a
 * position, hands a road or null to Drive, gives the duck a command, lets the host run, and then
 * reads the duck, its animation and the sounds. The position has to be set before Drive, because a
 * new road picks the starting parameter from the x at that moment. xUnit builds a new instance of
 * the class for each test case, so no world is shared.
 */
using System.Numerics;
using Corvani;
using Game.Tests.Support;

namespace Game.Tests.Game.Player;

public sealed class RideControllerTests : IDisposable
{
    private readonly RideWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The expected multiplier is 40 divided by the length: 10 + 10 + 20 = 40 gives 1, and 20 + 40
    /// + 20 = 80 gives 0.5, so the parameter runs more slowly on a longer road.
    /// </summary>
    public static TheoryData<Vector3[], float> Polygons => new()
    {
        // Control polygons of length 40 and 80 (knots and handles alike count).
        { [new(0f, 0f, 0f), new(10f, 0f, 0f), new(20f, 0f, 0f), new(40f, 0f, 0f)], 1f },
        { [new(0f, 0f, 0f), new(0f, 20f, 0f), new(40f, 20f, 0f), new(40f, 0f, 0f)], 0.5f },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void The_speed_advances_the_parameter_per_frame_scaled_by_the_roads_control_polygon(Vector3[] points, float multiplier)
    {
        _world.Drive(RideWorld.Road(points));
        Assert.Equal(multiplier, _world.Duck.ZoneSpeedMultiplier, 5);
        Assert.Equal(0f, _world.Duck.MovingProgress);

        _world.Duck.StartMoving(1f);
        _world.Host.RunFrames(4);

        Assert.Equal(4 * 0.05f * multiplier, _world.Duck.MovingProgress, 4);
        Assert.Equal("walk_1", _world.Animation.CurrentAnimationName);
    }

    [Fact]
    public void Past_either_end_the_car_waits_on_the_end_point_tilted_with_the_road_while_the_parameter_counts_on()
    {
        // A hump: up at 45 degrees, down at 45 degrees.
        _world.Drive(RideWorld.Road(new(0f, 0f, 0f), new(1f, 1f, 0f), new(3f, 1f, 0f), new(4f, 0f, 0f)));

        _world.Duck.StartMoving(1f);
        // The polygon is about 4.83 long, so the multiplier is about 8.28 and a frame adds about
        // 0.41: six frames go from 0 to about 2.5, well past the end at 1.
        _world.Host.RunFrames(6);
        Assert.True(_world.Duck.MovingProgress > 2f);
        AssertNear(new Vector3(4f, 0f, 0f), _world.DuckPosition);
        // The last handle and knot lie (1, -1) apart, hence -45 degrees although the parameter is
        // far beyond that knot.
        Assert.Equal(-45f, _world.Tilt, 2);

        _world.Duck.StartMoving(-1f);
        // The way back starts from about 2.5, not from 1: six frames would only return to 0, and
        // twelve reach about -2.5.
        _world.Host.RunFrames(12);
        Assert.True(_world.Duck.MovingProgress < -1f);
        AssertNear(Vector3.Zero, _world.DuckPosition);
        // Tilt follows the road's own direction, not the direction of travel, so driving backwards
        // still gives 45; the mirrored ScaleX carries the facing.
        Assert.Equal(45f, _world.Tilt, 2);
        Assert.Equal(-1f, _world.Animation.ScaleX);
    }

    [Fact]
    public void A_new_road_places_the_car_by_its_x_and_the_same_road_or_none_keeps_its_parameter()
    {
        var first = RideWorld.Road(new(0f, 0f, 0f), new(1f, 0f, 0f), new(9f, 2f, 0f), new(10f, 2f, 0f));
        // Halfway between the end knots at x 0 and 10, x = 5 gives 0.5. The height of 7 plays no
        // part: the car is set onto the curve, at (5, 1).
        _world.Duck.SceneObject.Transform.Position = new Vector3(5f, 7f, 0f);

        _world.Drive(first);
        Assert.Equal(0.5f, _world.Duck.MovingProgress, 5);
        AssertNear(first.GetPoint(0.5f), _world.DuckPosition);

        // Placed afresh, x = 9 would give 0.9. Passing the same road object leaves 0.5, and null
        // leaves both the road and the parameter.
        _world.Duck.SceneObject.Transform.Position = new Vector3(9f, 0f, 0f);
        _world.Drive(first);
        _world.Drive(null);
        Assert.Same(first, _world.Duck.Path);
        Assert.Equal(0.5f, _world.Duck.MovingProgress, 5);

        // The next segment's road starts where the car stands: a duck left of it starts at 0, right of it at 1.
        var second = RideWorld.Road(new(10f, 2f, 0f), new(11f, 2f, 0f), new(13f, 0f, 0f), new(14f, 0f, 0f));
        _world.Drive(second);
        Assert.Equal(0f, _world.Duck.MovingProgress);
        _world.Duck.SceneObject.Transform.Position = new Vector3(20f, 0f, 0f);
        // A separate road object with the same points is needed, because passing second again
        // would keep its parameter of 0. x = 20 lies beyond the last knot at 14 and is held at 1.
        _world.Drive(RideWorld.Road(new(10f, 2f, 0f), new(11f, 2f, 0f), new(13f, 0f, 0f), new(14f, 0f, 0f)));
        Assert.Equal(1f, _world.Duck.MovingProgress);
    }

    /// <summary>
    /// Each case takes away something to divide by: the first has neither length nor x span, the
    /// loop ends at its starting x, and the last has zero tangents at both knots, which give no
    /// direction to tilt by.
    /// </summary>
    public static TheoryData<string, Vector3[]> DegenerateRoads => new()
    {
        { "all points on one spot", [new(2f, 1f, 0f), new(2f, 1f, 0f), new(2f, 1f, 0f), new(2f, 1f, 0f)] },
        { "a loop that ends where it starts", [new(0f, 0f, 0f), new(1f, 2f, 0f), new(-1f, 2f, 0f), new(0f, 0f, 0f)] },
        { "handles on their knots", [new(0f, 0f, 0f), new(0f, 0f, 0f), new(4f, 0f, 0f), new(4f, 0f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(DegenerateRoads))]
    public void A_degenerate_road_is_driven_without_a_NaN_anywhere(string road, Vector3[] points)
    {
        _world.Duck.SceneObject.Transform.Position = new Vector3(0f, 0f, 0f);
        _world.Drive(RideWorld.Road(points));
        Assert.Equal(0f, _world.Duck.MovingProgress);

        _world.Duck.StartMoving(1f);
        // The last road has the multiplier 40 / 4 = 10, so thirty frames carry the car far past
        // the end and its zero tangent is really used.
        _world.Host.RunFrames(30);

        var p = _world.DuckPosition;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(_world.Tilt), road);
        Assert.True(float.IsFinite(_world.Duck.MovingProgress) && _world.Duck.MovingProgress > 0f, road);
    }

    [Fact]
    public void Without_any_road_the_car_drives_flat_along_x()
    {
        _world.Duck.SceneObject.Transform.Position = new Vector3(1f, 2f, 0f);
        _world.Drive(null);

        _world.Duck.StartMoving(1f);
        _world.Host.RunFrames(10);

        // With no road, the 0.05 a frame is added to x itself: ten frames turn 1 into 1.5.
        AssertNear(new Vector3(1.5f, 2f, 0f), _world.DuckPosition);
        Assert.Equal(0f, _world.Tilt);
    }

    [Fact]
    public void The_engine_starts_once_when_the_car_moves_and_only_a_moving_car_stops_with_the_fade_out()
    {
        _world.Drive(RideWorld.Road(new(0f, 0f, 0f), new(10f, 0f, 0f), new(20f, 0f, 0f), new(40f, 0f, 0f)));
        _world.Duck.StopMoving();
        Assert.Equal(0, RideWorld.Sound("Duck_Car_engine_fade_out").Count);

        _world.Duck.StartMoving(1f);
        _world.Host.RunFrames(20);
        Assert.Equal((1, true), RideWorld.Sound("Duck_Car_engine_loop"));
        Assert.Equal(1, RideWorld.Sound("Duck_Car_engine_fade_in").Count);

        _world.Duck.StopMoving();
        _world.Host.Step();
        // The loop is released on stopping, so the later count of 1 proves a new start and not a
        // leftover.
        Assert.Equal(0, RideWorld.Sound("Duck_Car_engine_loop").Count);
        Assert.Equal((1, true), RideWorld.Sound("Duck_Car_engine_fade_out"));
        Assert.Equal("idle_front", _world.Animation.CurrentAnimationName);

        // Moving again starts the engine afresh.
        _world.Duck.StartMoving(-1f);
        _world.Host.Step();
        Assert.Equal((1, true), RideWorld.Sound("Duck_Car_engine_loop"));
    }

    [Fact]
    public void The_duck_runs_out_of_the_car_and_back_at_seven_units_a_second_and_starts_the_car_after_the_callback()
    {
        _world.Duck.SceneObject.Transform.Position = new Vector3(1f, 0f, 0f);
        var car = _world.Duck._carSprite!;

        // The 7 units from x = 1 to x = 8 take one second, so 4.5 is the halfway point at 0.5 s;
        // the tolerance of 0.15 is about 0.02 s of running.
        _world.Duck.LeaveCar(new Vector3(8f, 0f, 0f));
        Assert.True(car.SceneObject.ActiveSelf);
        Assert.Null(car.Transform.Parent);
        Assert.Equal("run", _world.Animation.CurrentAnimationName);
        _world.Host.RunSeconds(0.5f);
        Assert.Equal(4.5f, _world.DuckPosition.X, 0.15f);
        _world.Host.RunSeconds(0.6f);
        Assert.Equal(8f, _world.DuckPosition.X, 3);
        // The detached car stays 0.3 above the spot where the duck got out, while LastCarPosition
        // holds that spot without the offset.
        AssertNear(new Vector3(1f, 0.3f, 0f), car.Transform.Position);
        AssertNear(new Vector3(1f, 0f, 0f), _world.Duck.LastCarPosition);

        // Starts as true so that a callback that never runs fails the check too. The sound is
        // sampled inside the callback, because afterwards the order of the two can't be told.
        var startedBeforeCallback = true;
        var calls = 0;
        _world.Duck.ReturnToCar(() =>
        {
            calls++;
            startedBeforeCallback = RideWorld.Sound("Duck_car_start").Count > 0;
        });
        Assert.Equal(-1f, _world.Animation.ScaleX);
        _world.Host.RunSeconds(0.5f);
        Assert.Equal(4.5f, _world.DuckPosition.X, 0.15f);
        Assert.Equal(0, calls);
        _world.Host.RunSeconds(0.6f);

        Assert.Equal(1, calls);
        Assert.False(startedBeforeCallback);
        Assert.True(RideWorld.Sound("Duck_car_start").Playing);
        Assert.Same(_world.Duck.SceneObject.Transform, car.Transform.Parent);
        Assert.False(car.SceneObject.ActiveSelf);
        AssertNear(new Vector3(0f, 0.3f, 0f), car.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, _world.Duck.LastCarPosition);
        Assert.Equal(("idle_front", 1f), (_world.Animation.CurrentAnimationName, _world.Animation.ScaleX));
    }

    [Theory]
    [InlineData(PlayerState.FreeMovement, true)]
    [InlineData(PlayerState.Minigame, true)]
    [InlineData(PlayerState.ScriptedMovement, false)]
    [InlineData(PlayerState.Cutscene, false)]
    public void The_car_drives_into_the_portal_only_while_free_or_at_a_segments_end(PlayerState state, bool jumps)
    {
        _world.Duck.CurrentState = state;
        var done = 0;

        _world.Duck.JumpToPortal(() => done++);

        // A refused jump calls back at once and leaves the state alone; an accepted one enters
        // Cutscene first and calls back only later. Either way the callback runs exactly once.
        Assert.Equal(jumps ? 0 : 1, done);
        Assert.Equal(jumps ? PlayerState.Cutscene : state, _world.Duck.CurrentState);
        _world.Host.RunSeconds(0.3f);
        Assert.Equal(jumps ? "portal_in" : "idle_front", _world.Animation.CurrentAnimationName);
        _world.Host.RunSeconds(1.2f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Out_of_the_portal_the_car_starts_at_one_point_three_seconds_and_drives_once_the_animation_has_played()
    {
        _world.Duck.JumpFromPortal(null);
        Assert.Equal(PlayerState.Cutscene, _world.Duck.CurrentState);
        Assert.Equal("portal_out", _world.Animation.CurrentAnimationName);
        Assert.True(_world.Duck.Rigidbody!.IsKinematic);

        _world.Host.RunSeconds(1.2f);
        Assert.Equal(0, RideWorld.Sound("Duck_car_start").Count);
        // The checks at 1.2 s and 1.4 s lie on either side of the expected 1.3 s.
        _world.Host.RunSeconds(0.2f);
        Assert.True(RideWorld.Sound("Duck_car_start").Playing);
        Assert.True(_world.Host.RunUntil(() => _world.Duck.CurrentState == PlayerState.FreeMovement, 3f));
        Assert.True(_world.Duck.Rigidbody!.IsKinematic);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
