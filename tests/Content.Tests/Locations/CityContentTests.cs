/*
 * Checks the City's layout and then drives it with the right arrow key. The first test reads
 * roads, stops and coins straight from the built segments; the driving tests store a starting
 * segment in the preferences, load the scene, hold the key and run until a goal or a time limit.
 * The stored value has to be written before Load, which reads it through the scene. The last test
 * poses the duck's rig directly to see when it sits in the car.
 */
using Content.Locations;
using Corvani;
using Engine.Hosting;
using Engine.Media.Input;
using Minigames.GarbageCollection;
using Minigames.UnblockMe;

namespace Content.Tests.Locations;

/// <summary>The City built from its scene builder: its roads and stops, and driven headless with the right key.</summary>
public sealed class CityContentTests : IDisposable
{
    private readonly LocationHost _location = new();

    private HeadlessHost Host => _location.Host;

    /// <summary>
    /// Looked up on each use, because the instance belongs to the loaded scene; valid only after
    /// Load.
    /// </summary>
    private LocationController City => LocationController.Instance!;

    public void Dispose() => _location.Dispose();

    [Fact]
    public void Every_segment_has_its_own_road_from_its_start_to_its_finish_and_every_one_but_the_last_a_stop()
    {
        Load();
        var segments = City.LocationSegments;

        Assert.Equal(20, segments.Count);
        Assert.Equal(10, City.MaxScore);
        for (var i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            var road = Assert.IsType<BezierSpline>(segment.Path);
            Assert.Equal(segment.StartPosition!.Position.X, road.GetPoint(0f).X, 0.05f);
            Assert.Equal(segment.FinishPosition!.Position.X, road.GetPoint(1f).X, 0.05f);
            // The duck is moved to the finish point for the activity, so the road must end on it.
            Assert.Equal(segment.FinishPosition.Position.Y, road.GetPoint(1f).Y, 0.05f);
            Assert.All(road.modes, mode => Assert.Equal(BezierControlPointMode.Aligned, mode));
            // Samples the road about a hundred times, at steps of 0.01, since a curve can be
            // gentle at both ends and steep between them.
            for (var t = 0f; t < 1f; t += 0.01f)
                Assert.True(MathF.Abs(road.GetDirection(t).Y) < 0.32f, $"segment {i} is steep at t {t}");

            // A minigame and a task each count as a stop. The sum must be one, so a segment with
            // both fails just as one with neither does; the last segment must have none.
            var stops = (segment.MinigameController is null ? 0 : 1) + (segment.TaskController is null ? 0 : 1);
            Assert.Equal(i < segments.Count - 1 ? 1 : 0, stops);
        }
        // Each road starts where the one before ends, so the car never jumps between segments.
        for (var i = 1; i < segments.Count; i++)
            Assert.Equal(((BezierSpline)segments[i - 1].Path!).GetPoint(1f), ((BezierSpline)segments[i].Path!).GetPoint(0f));
        // The portal stands in the last segment at least one unit before its finish, so the car
        // reaches it before the road ends.
        Assert.InRange(CityScene.PortalX, segments[^1].StartPosition!.Position.X, segments[^1].FinishPosition!.Position.X - 1f);
        var boards = segments.Select(s => s.MinigameController).OfType<Board>().ToList();
        // Three boards, thirteen tasks and three garbage stops make nineteen, one for each of the
        // twenty segments but the last. Changing one kind means adjusting these counts together.
        Assert.Equal(3, boards.Count);
        Assert.Equal(13, segments.Count(s => s.TaskController is not null));
        // ShitController is also a TrashController, so it is among these three and not a fourth.
        var garbage = segments.Select(s => s.MinigameController).OfType<TrashController>().ToList();
        Assert.Equal(3, garbage.Count);
        Assert.Single(garbage.OfType<ShitController>());
        Assert.Single(garbage, g => g.MoveOnClick);
        // A board stands over the road past its stop; a coin there would show through it.
        foreach (var board in boards)
            Assert.DoesNotContain(City.Coins, c => MathF.Abs(c.Transform.Position.X - board.Transform.Position.X) < 3.4f);
    }

    [Fact]
    public void The_car_drives_over_the_hills_from_the_second_stop_to_the_first_board_and_takes_its_seat_there()
    {
        // The stored number is the index of the segment to start in, so the drive begins in
        // segment 2 and ends at that segment's own board.
        Host.Runtime.Preferences.SetInt(CityScene.SceneName, 2);
        Load();
        var car = Assert.IsType<RidePlayerController>(PlayerController.Instance);
        var coins = CoinsManager.Coins;
        var steepest = 0f;
        var lowest = float.MaxValue;

        // The key is pressed and not released, so the car keeps driving for the whole run.
        InputSystem.Of(Host.Runtime).Queue.PressKey(Key.Right);
        var board = (Board)City.LocationSegments[2].MinigameController!;
        var seated = Host.RunUntil(() =>
        {
            // Euler angles run up to 360, so a downhill tilt of 10 degrees may read 350;
            // subtracting 360 gives -10, and the absolute value counts it like an uphill 10.
            steepest = MathF.Max(steepest, MathF.Abs(car.SceneObject.Transform.EulerAngles.Z is var z && z > 180f ? z - 360f : z));
            lowest = MathF.Min(lowest, car.SceneObject.Transform.Position.Y);
            // Playing alone is not enough: the player must also have become a child of the board's
            // player block, which is its seat.
            return board.IsPlaying && PlayerController.Transform!.Parent == board.PlayerBlock!.Transform;
        }, 60f);

        Assert.True(seated, $"stopped in segment {City.CurrentSegmentIndex} at x {PlayerController.Transform!.Position.X}");
        // The lower bound shows that the car really tilts with the hills, the upper one that it
        // does not tip too far.
        Assert.InRange(steepest, 8f, 20f);
        Assert.True(lowest < -0.2f, $"the car never went down into segment 2's dip ({lowest})");
        Assert.Equal(1, City.Score);
        // Reaching the board does not complete it, so the saved segment is still 2.
        Assert.Equal(2, Host.Runtime.Preferences.GetInt(CityScene.SceneName));
        Assert.Equal(3, CoinsManager.Coins - coins);
    }

    [Fact]
    public void From_the_last_segment_the_score_is_ten_and_the_portal_ends_the_level_with_its_statistics()
    {
        Host.Runtime.Preferences.SetInt(CityScene.SceneName, 19);
        Load();
        Assert.Equal(19, City.CurrentSegmentIndex);
        // The score is not the segment index: index 19 gives the full ten, while index 2 gives one
        // in the test above.
        Assert.Equal(10, City.Score);

        InputSystem.Of(Host.Runtime).Queue.PressKey(Key.Right);
        // The end of the level is recognised by the popup's log line, so changing that text makes
        // this wait run out.
        var ended = Host.RunUntil(() => Host.Log.Messages().Any(m => m.StartsWith("[StatisticsPopup] City", StringComparison.Ordinal)), 30f);

        Assert.True(ended, $"stopped at x {PlayerController.Transform!.Position.X}");
        // The level must end as the car arrives, from 2.5 units before the portal up to it, not
        // after driving past.
        Assert.InRange(PlayerController.Transform!.Position.X, CityScene.PortalX - 2.5f, CityScene.PortalX);
    }

    [Theory]
    [InlineData("idle_front", true)]
    [InlineData("walk_1", true)]
    [InlineData("portal_out", true)]
    [InlineData("car_bubble_idle", true)]
    [InlineData("run", false)]
    public void The_duck_sits_in_its_car_in_every_animation_but_the_run_where_it_stands_on_its_feet(string animation, bool inCar)
    {
        Load();
        var rig = PlayerController.Instance!.Animation!;

        // The animation is looped on track 0, and one step lets the rig apply it before the slots
        // are read.
        rig.SetAnimation(0, animation, true);
        Host.Step();

        var skeleton = rig.Skeleton;
        Assert.Equal(inCar, skeleton.FindSlot("car")!.Attachment is not null);
        Assert.Equal(inCar, skeleton.FindSlot("wheel_front")!.Attachment is not null);
        // The legs are the opposite of the car: they show only while the duck runs, so car and
        // legs are not seen together.
        Assert.Equal(!inCar, skeleton.FindSlot("leg_front")!.Attachment is not null);
        Assert.NotNull(rig.Data!.FindAnimation("car_bubble_open"));
        Assert.NotNull(rig.Data.FindAnimation("portal_in"));
        if (!inCar)
            Assert.Contains(rig.Data.FindAnimation("run")!.Events.ToArray(), e => e.Name == "step");
    }

    private void Load()
    {
        Host.Runtime.Scenes.Load(CityScene.SceneName);
        Host.Step();
    }
}
