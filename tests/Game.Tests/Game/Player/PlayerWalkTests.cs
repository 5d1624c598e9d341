/*
 * Checks how the duck walks, jumps and changes state on ground laid out for each test. Input goes
 * through the world's queue as keys or touches, or straight to the duck's methods, and frames are
 * then run until the movement is over. The constructor collects each state the duck raises, and a
 * jump is recognised by ScriptedMovement among them, so a test can tell a jump from a walk that
 * ends in the same place.
 */
using Corvani;
using Engine.Media.Input;
using Game.Tests.Support;

namespace Game.Tests.Game.Player;

public sealed class PlayerWalkTests : IDisposable
{
    private readonly DuckWorld _world = new();
    private readonly List<PlayerState> _states = [];

    public PlayerWalkTests() => PlayerController.StateChanged += _states.Add;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The limit itself still counts as climbable: 2.0 is jumped onto and 2.01 is not.
    /// </summary>
    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(2.01f, false)]
    [InlineData(0.6f, true)]
    public void An_obstacle_up_to_two_high_is_jumped_onto_and_a_higher_one_stops_the_duck(float height, bool climbs)
    {
        _world.Ground(-10f, 1.5f, 0f);
        // The depth takes the block from its top down to -1, below the lower ground, so the duck
        // meets a closed wall whatever the height.
        _world.Ground(1.5f, 8f, height, depth: height + 1f);
        _world.Host.RunFrames(10);

        _world.Queue.PressKey(Key.Right);
        _world.Host.RunSeconds(2f);

        if (climbs)
        {
            Assert.Equal(height, _world.DuckY, 2);
            Assert.True(_world.DuckX > 1.5f);
        }
        else
        {
            Assert.Equal(0f, _world.DuckY, 2);
            // The duck stops at least 1.2 before the wall at 1.5, so no further than 0.3.
            Assert.InRange(_world.DuckX, 0f, 1.5f - 1.2f);
            Assert.Equal(0f, _world.Duck.CurrentSpeed);
        }
        Assert.Equal(climbs, _states.Contains(PlayerState.ScriptedMovement));
    }

    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(0.75f, true)]
    [InlineData(2f, true)]
    public void Ground_up_to_the_down_jump_height_below_is_walked_onto_and_deeper_ground_is_jumped_to(float drop, bool jumps)
    {
        _world.Ground(-10f, 1f, 0f);
        // Twice the drop deep, so the top lands exactly on -drop in floats.
        _world.Ground(1f, 20f, -drop, depth: 2f * drop);
        _world.Host.RunFrames(10);

        _world.Queue.PressKey(Key.Right);
        _world.Host.RunSeconds(2f);

        Assert.Equal(jumps, _states.Contains(PlayerState.ScriptedMovement));
        Assert.Equal(-drop, _world.DuckY, 1);
        Assert.True(_world.DuckX > 2f);
    }

    [Fact]
    public void No_ground_within_reach_ahead_stops_the_duck_at_the_edge()
    {
        // The ground ends at 1 with nothing beyond it, so the duck stops about 0.64 to 0.75 before
        // the edge.
        _world.Ground(-10f, 1f, 0f);
        _world.Host.RunFrames(10);

        _world.Queue.PressKey(Key.Right);
        _world.Host.RunSeconds(2f);

        Assert.InRange(_world.DuckX, 0.25f, 0.36f);
        Assert.Equal(0f, _world.Duck.CurrentSpeed);
    }

    /// <summary>
    /// The drag's length in units is the share of full speed, with its sign as the direction; 1.5
    /// is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.3f, -0.3f)]
    [InlineData(1.5f, 1f)]
    public void A_drag_walks_at_its_length_in_units_up_to_full_speed(float drag, float factor)
    {
        _world.Ground(-50f, 50f, 0f);
        _world.Host.RunFrames(5);
        var press = DuckWorld.Pixel(0f, 2f);

        _world.Queue.BeginTouch(0, press);
        _world.Host.Step();
        // Goes past the half unit that separates a tap from a drag first. After that the finger
        // may come back to 0.3 and still counts as dragging.
        _world.Queue.MoveTouch(0, DuckWorld.Pixel(0.6f * MathF.Sign(drag), 2f));
        _world.Host.Step();
        _world.Queue.MoveTouch(0, DuckWorld.Pixel(drag, 2f));
        _world.Host.RunFrames(2);

        Assert.True(_world.Duck.IsDragging);
        Assert.Equal(factor * _world.Duck.MovementSpeed, _world.Duck.CurrentSpeed, 4);

        _world.Queue.EndTouch(0);
        _world.Host.RunFrames(2);
        Assert.False(_world.Duck.IsDragging);
        Assert.Equal(0f, _world.Duck.CurrentSpeed);
    }

    /// <summary>
    /// The limit belongs to the tap: a move of 0.5 sends the duck to 2.5, while 0.51 makes it a
    /// drag and leaves the duck near 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void A_press_that_moves_half_a_unit_or_less_is_a_tap_that_walks_the_duck_to_the_point(float move, bool tap)
    {
        _world.Ground(-50f, 50f, 0f);
        _world.Host.RunFrames(5);

        _world.Queue.BeginTouch(0, DuckWorld.Pixel(2f, 1f));
        _world.Host.Step();
        _world.Queue.MoveTouch(0, DuckWorld.Pixel(2f + move, 1f));
        _world.Host.Step();
        _world.Queue.EndTouch(0);
        _world.Host.RunSeconds(3f);

        // A tap's target is where the finger was lifted; a drag ends where it is released with the duck stopped.
        if (tap)
            Assert.Equal(2f + move, _world.DuckX, 1);
        else
            Assert.Equal(0f, _world.DuckX, 1);
        Assert.Equal(0f, _world.Duck.CurrentSpeed);
    }

    [Fact]
    public void A_tap_towards_a_bound_the_duck_stands_on_does_not_move_it()
    {
        _world.Ground(-50f, 50f, 0f);
        _world.Duck.SetupFreeMovement(new(0f, 0f, 0f), new(10f, 0f, 0f), null);
        _world.Host.RunFrames(5);

        // The target lies beyond the left bound at 0, where the duck already stands, so there is
        // no way left to walk.
        _world.Duck.SetMovingTarget(new(-3f, 0f, 0f));
        _world.Host.RunFrames(30);

        Assert.Equal(0f, _world.DuckX, 2);
    }

    /// <summary>
    /// Expected times by height difference: 2 gives 0.8 / 2^0.3, about 0.65, and 0.1 gives 0.5 /
    /// 0.1^0.3, about 1. The same formula would give some 31 seconds for 1e-6 and 4 for 9e-4, so
    /// such tiny differences must count as level and last 0.5.
    /// </summary>
    public static TheoryData<float, float> JumpTimes => new()
    {
        { 0f, 0.5f },
        { 1f, 0.5f },
        { -1f, 0.5f },
        { 2f, 0.8f / MathF.Pow(2f, 0.3f) },
        { 0.1f, 0.5f / MathF.Pow(0.1f, 0.3f) },
        { 1e-6f, 0.5f },
        { 9e-4f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(JumpTimes))]
    public void Automatic_jump_time_follows_the_height_difference_and_a_level_jump_lasts_half_a_second(float difference, float seconds)
    {
        Assert.Equal(seconds, JumpTiming.Duration(difference), 3);
        Assert.InRange(JumpTiming.Duration(difference), 0.5f, 1.01f);
    }

    [Fact]
    public void A_jump_lands_on_its_target_after_its_time_and_hands_control_back()
    {
        _world.Ground(-50f, 50f, 0f);
        _world.Host.RunFrames(5);

        _world.Duck.Jump(new(2f, 0f, 0f), 1.75f, 0f, false);
        // The jump is level and lasts 0.5 seconds: the first check comes at 0.45, still in the
        // air, and the second at 0.55, after the landing.
        _world.Host.RunSeconds(0.45f);
        Assert.Equal(PlayerState.ScriptedMovement, _world.Duck.CurrentState);
        _world.Host.RunSeconds(0.1f);

        Assert.Equal(PlayerState.FreeMovement, _world.Duck.CurrentState);
        Assert.Equal(2f, _world.DuckX, 2);
        Assert.Contains("Jump time 0.5", _world.Host.Log.Messages());
    }

    [Fact]
    public void Every_state_write_raises_StateChanged_also_when_the_state_is_the_same()
    {
        // Drops the states raised while the world was being set up, so the list holds just the
        // three writes below.
        _states.Clear();
        _world.Duck.CurrentState = PlayerState.Minigame;
        _world.Duck.CurrentState = PlayerState.Minigame;
        _world.Duck.CurrentState = PlayerState.FreeMovement;

        Assert.Equal([PlayerState.Minigame, PlayerState.Minigame, PlayerState.FreeMovement], _states);
    }

    /// <summary>
    /// From ScriptedMovement or Cutscene the callback runs inside the call and the state stays as
    /// it was. From the other two the duck enters Cutscene and the callback comes when the jump has
    /// ended.
    /// </summary>
    [Theory]
    [InlineData(PlayerState.ScriptedMovement, true)]
    [InlineData(PlayerState.Cutscene, true)]
    [InlineData(PlayerState.FreeMovement, false)]
    [InlineData(PlayerState.Minigame, false)]
    public void JumpToPortal_runs_only_from_free_movement_or_a_segments_end_and_otherwise_completes_at_once(PlayerState state, bool atOnce)
    {
        _world.Host.RunFrames(2);
        _world.Duck.CurrentState = state;
        var completed = false;

        _world.Duck.JumpToPortal(() => completed = true);

        Assert.Equal(atOnce, completed);
        Assert.Equal(atOnce ? state : PlayerState.Cutscene, _world.Duck.CurrentState);
        // Long enough for a real jump to finish; in the rows that complete at once it changes
        // nothing.
        _world.Host.RunSeconds(1.1f);
        Assert.True(completed);
    }
}
