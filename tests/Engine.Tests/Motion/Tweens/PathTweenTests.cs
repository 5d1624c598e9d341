/*
 * Checks tweens that move a position along waypoints, in jumps or as a punch. Path builds a tween
 * over the shared _position field and adds it to the runner of a TweenClock, and the tests then
 * step that clock by hand. Since the clock moves just when told, each expected position follows
 * from path length, duration and elapsed time. The punch cases skip the clock and call the offset
 * function directly.
 */
using System.Numerics;
using Engine.Motion.Tweens;

namespace Engine.Tests.Motion.Tweens;

public class PathTweenTests
{
    private readonly TweenClock _clock = new();
    private Vector3 _position;

    /// <summary>
    /// Linear easing makes the distance covered proportional to time, which the expected positions
    /// rely on.
    /// </summary>
    private PathTween Path(PathKind kind, float duration, params Vector3[] points) =>
        _clock.Runner.Add(new PathTween(() => _position, p => _position = p, points, duration, kind, 10)).WithEase(Ease.Linear);

    [Fact]
    public void Linear_path_moves_at_constant_speed_from_the_start_through_the_waypoints()
    {
        // The legs are 1 and 2 long, so 3 s gives a speed of 1. After 2 s in total the point has
        // used up the first leg and is 1 up the second, at (1, 1, 0).
        Path(PathKind.Linear, 3f, new(1, 0, 0), new(1, 2, 0));
        _clock.Step(0.5);
        MotionAssert.Near(new Vector3(0.5f, 0, 0), _position);
        _clock.Step(1.5);
        Assert.Equal(1f, _position.X, 4);
        Assert.Equal(1f, _position.Y, 4);
    }

    [Fact]
    public void Catmull_rom_path_passes_through_its_waypoints()
    {
        var reachedAt = new List<(int, Vector3)>();
        Path(PathKind.CatmullRom, 2f, new(2, 3, 0), new(4, 0, 1))
            .WhenWaypointReached(i => reachedAt.Add((i, _position)));
        _clock.Steps(150);
        Assert.Equal(2, reachedAt.Count);
        Assert.Equal(0, reachedAt[0].Item1);
        // A frame seldom ends exactly on a waypoint, so the position seen by the callback may lie
        // a little off it.
        Assert.True(Vector3.Distance(reachedAt[0].Item2, new Vector3(2, 3, 0)) < 0.1f);
        MotionAssert.Near(new Vector3(4, 0, 1), _position);
    }

    [Fact]
    public void Waypoints_passed_in_one_frame_are_all_reported_in_order()
    {
        var reached = new List<int>();
        Path(PathKind.Linear, 4f, new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0))
            .WhenWaypointReached(reached.Add);
        _clock.Step(0.5);
        Assert.Empty(reached);
        // At 1 unit per second the total of 3.1 s passes the waypoints at 1, 2 and 3 within this
        // single step.
        _clock.Step(2.6);
        Assert.Equal([0, 1, 2], reached);
        _clock.Step(1);
        Assert.Equal([0, 1, 2, 3], reached);
    }

    [Fact]
    public void Speed_based_path_takes_its_length_over_the_speed()
    {
        // With WithSpeedBased the duration argument is read as a speed: (3 + 4) / 2 = 3.5 s. The
        // tiny step starts the tween, so that the length is known before Duration is read.
        var tween = Path(PathKind.Linear, 2f, new(3, 0, 0), new(3, 4, 0)).WithSpeedBased();
        _clock.Step(0.001);
        Assert.Equal(3.5f, tween.Duration, 4);
    }

    [Fact]
    public void Jump_arcs_rise_by_the_power_halfway_through_each_jump()
    {
        // Two jumps in 2 s take 1 s each, so 0.5 s is the top of the first arc, at a quarter of
        // the 4 units, and 1 s is the landing between them.
        var jump = _clock.Runner.Add(new JumpTween(() => _position, p => _position = p, new(4, 0, 0), 2f, 2, 2f)).WithEase(Ease.Linear);
        _clock.Step(0.5);
        MotionAssert.Near(new Vector3(1, 2, 0), _position);
        _clock.Step(0.5);
        Assert.Equal(0f, _position.Y, 4);
        _clock.Step(1);
        Assert.True(jump.IsComplete);
        MotionAssert.Near(new Vector3(4, 0, 0), _position);
    }

    /// <summary>
    /// Elasticity scales the swing to the negative side: at 0.75 it gives -0.5 for 1 and nothing
    /// for 0. Vibrato 2 reaches the same phase in half the time, so 0.125 matches 0.25 with vibrato
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1, 1f, 1f)]
    [InlineData(0.5f, 1, 1f, 0f)]
    [InlineData(0.75f, 1, 1f, -0.5f)]
    [InlineData(0.75f, 1, 0f, 0f)]
    [InlineData(0.125f, 2, 1f, 1f)]
    [InlineData(0.375f, 2, 0.5f, -0.375f)]
    [InlineData(1f, 3, 1f, 0f)]
    public void Punch_offsets(float t, int vibrato, float elasticity, float expected) =>
        Assert.Equal(expected, PunchTween.Offset(t, vibrato, elasticity), 4);
}
