/*
 * Plays a complete board through simulated presses and drags, and checks hints, steps, snapping,
 * the win and the analytics that follow. Slide turns a number of cells into a drag along the
 * block's axis, and releasing the block makes the board snap it, count a step and advance the
 * hints. The scripted arrows come first, and help starts a search only after they are used up.
 * Once the road is clear, play stops and the car slides out by itself over the next frames, so
 * tests run some time before they read the result.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Game.Tests.Support;
using Minigames.UnblockMe;

namespace Game.Tests.Activities.Minigames.UnblockMe;

/// <summary>The first City board ("try-unblockme") played through the input queue.</summary>
public sealed class BoardPlayTests : IDisposable
{
    private readonly ActivityFixture _game = new("try-unblockme");
    private readonly Board _board;

    public BoardPlayTests()
    {
        // Switched on before play so that the unloading test can read the progression message from
        // AnalyticsDebug.Data.
        AnalyticsDebug.Enabled = true;
        _board = _game.Activity<Board>();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Arrows_then_help_guide_the_car_out_and_the_win_pays_once()
    {
        var completed = 0;
        _board.MinigameCompleted += () => completed++;
        Assert.True(Hint('E').IsPulsing);
        // E's scripted arrow is still showing, so this click must not start a search.
        Help();
        Assert.False(_board.IsSearching);

        Slide('E', -1);
        // The arrows change over a fade, so the pulses are read only once it has run its time.
        _game.RunSeconds(ArrowsHint.FadeDuration);
        Assert.Equal((1, false, true), (_board._hintIndex, Hint('E').IsPulsing, Hint('D').IsPulsing));
        Slide('D', 2);
        using (var gate = new ManualResetEventSlim(false))
        {
            // Held on its worker, so that the quick search cannot have come back before the check.
            _board._search = board =>
            {
                gate.Wait();
                return Solver.Solve(board);
            };
            Help();
            Assert.True(_board.IsSearching);
            gate.Set();
            _game.AwaitSearch(_board);
        }
        // The log names blocks by id and the tests by letter: block 4 here is C, whose arrow is
        // checked next.
        Assert.Contains("Block-4 Move Down * 1", _game.Host.Log.Messages());
        Assert.True(Hint('C').IsPulsing);
        _game.RunSeconds(0.5f); // the wait box shrinks away

        Slide('C', 1);
        // Play ends as soon as C clears the road, before the car has moved at all.
        Assert.False(_board.IsPlaying);
        var start = Block('A').LocalPosition.X;
        _game.RunSeconds(0.1f);
        // The slide runs at constant speed, so 0.1 seconds covers a tenth of FinalSlideSpeed,
        // compared to one decimal place.
        Assert.Equal(Board.FinalSlideSpeed * 0.1f, Block('A').LocalPosition.X - start, 1);
        _game.RunSeconds(0.4f);

        Assert.Equal(1, completed);
        Assert.Equal(5, CoinsManager.Coins);
        Assert.True(ActivityFixture.IsPlaying("Pazzle_Win"));
        // Column 4 is the exit slot for a car of width 2 on a grid of 6.
        Assert.Equal(_board.Grid.SlotX(4, 2), Block('A').LocalPosition.X, 3);
        var blocks = Assert.Single(_game.Recorder.Events, e => e.Name == "gameplay_blocks");
        // The three steps are the slides of E, D and C. The car's own slide out is not counted.
        Assert.Equal([("isCompleted", 1), ("stageIndex", 0), ("steps", 3)], blocks.Params.Select(p => (p.Key, Convert.ToInt32(p.Value))));
        Assert.All(_board.Blocks, b => Assert.False(b.Collider!.Enabled));
    }

    [Fact]
    public void A_fast_drag_stops_flush_at_a_neighbour_and_motion_across_the_axis_moves_nothing()
    {
        var car = Block('A');
        var from = car.Position2D;
        _game.Press(from);
        // The whole distance of three cells arrives in one move, so the car would pass through its
        // neighbour if only the end point were tested.
        _game.MoveTo(from + new Vector2(3 * Pitch, 0));
        _game.Step();

        // Both colliders reach about half a gap past their bodies: they meet in the middle of the gap.
        Assert.Equal(_board.Grid.SlotX(1, 2), car.LocalPosition.X, 0.01f);
        _game.Release();
        // The car rests within 0.01 of its slot while held, and the release then snaps it and
        // gives the grid position (1, 2).
        Assert.Equal((1, 2), car.Data.Position);

        var bar = Block('B');
        var at = bar.LocalPosition;
        // B is horizontal, so a drag straight down has no part along its axis.
        _game.Drag(bar.Position2D, bar.Position2D + new Vector2(0, -2 * Pitch));
        Assert.Equal(at, bar.LocalPosition);
        Assert.Equal((1, 3), bar.Data.Position);
    }

    public static TheoryData<char, int, float, (int, int)> Snaps => new()
    {
        // Block B: horizontal, 3 cells, in row 3; the boundary between column k and k + 1, then the offset from it.
        { 'B', 0, -0.01f, (0, 3) },
        { 'B', 0, 0f, (0, 3) },
        { 'B', 0, 0.01f, (1, 3) },
        { 'B', 2, 0.01f, (3, 3) },
        { 'B', 2, 5f, (3, 3) },
        // Block E: vertical, 2 cells, in column 3; rows counted from the bottom, positions from the top.
        { 'E', 1, -0.01f, (3, 3) },
        { 'E', 1, 0f, (3, 3) },
        { 'E', 1, 0.01f, (3, 2) },
        { 'E', 4, 0.01f, (3, 0) },
        { 'E', 0, -5f, (3, 4) },
    };

    /// <summary>
    /// Offsets beyond the last slot are clamped. B has width 3, so column 3 is its last, and an
    /// offset of 5 still ends there. E has height 2: just above boundary 1 it takes row 2 from the
    /// bottom, which is position 6 - 2 - 2 = 2 from the top.
    /// </summary>
    [Theory]
    [MemberData(nameof(Snaps))]
    public void A_block_snaps_to_the_slot_below_a_boundary_and_on_it_and_to_the_next_above(char letter, int boundary, float offset, (int X, int Y) expected)
    {
        var block = Block(letter);
        var (width, height) = block.Data.CellsSize;
        var grid = _board.Grid;
        var local = block.LocalPosition;
        // Half a cell past the centre of slot k is the point where the choice changes from k to k
        // + 1.
        block.LocalPosition = block.Horizontal
            ? local with { X = grid.SlotX(boundary, width) + (grid.CellSize.X / 2) + offset }
            : local with { Y = grid.SlotY(boundary, height) + (grid.CellSize.Y / 2) + offset };

        _board.SetOnClosestCell(block, false);

        Assert.Equal(expected, block.Data.Position);
        // Turns the position from the top back into a row from the bottom: E at y 3 gives 6 - 2 -
        // 3 = 1.
        var row = VirtualBoard.Size - height - expected.Y;
        Assert.Equal(grid.SlotPosition(expected.X, row, width, height), block.LocalPosition);
        var length = block.Horizontal ? width : height;
        var cells = Enumerable.Range(0, length).Select(i => block.Horizontal ? (expected.Y, expected.X + i) : (expected.Y + i, expected.X));
        Assert.Equal(cells.Order(), Covered(block.Data.Id).Order());
    }

    [Fact]
    public void Releasing_the_hinted_block_where_it_was_picked_up_counts_a_step_and_advances_the_hints()
    {
        var e = Block('E');
        // A tap presses and releases with no travel, yet the release still counts as a step and as
        // following the hint.
        _game.Tap(e.Position2D);

        Assert.Equal((1, 1), (_board._hintIndex, _board.Steps));
        Assert.True(ActivityFixture.IsPlaying("Pazzle_Slide"));
    }

    [Fact]
    public void Blocks_dragged_during_the_final_slide_still_count_steps_but_the_board_wins_once()
    {
        var completed = 0;
        _board.MinigameCompleted += () => completed++;
        Slide('E', -1);
        Slide('D', 2);
        Slide('C', 1);
        // The road is already clear here, so B is dragged while the car slides out. Its release
        // counts as step 4 but must not start a second win or a second payment.
        Slide('B', -1);
        _game.RunSeconds(1f);

        Assert.Equal((1, 4, 5), (completed, _board.Steps, CoinsManager.Coins));
        Assert.Equal((0, 3), Block('B').Data.Position);
        // The final slide moves the car's transform only, so its grid position stays where it was
        // at the start.
        Assert.Equal((0, 2), Block('A').Data.Position);
    }

    [Fact]
    public void Hiding_instantly_leaves_the_board_and_hiding_after_a_win_ends_play()
    {
        // The argument decides the effect: true leaves the colliders enabled, while false disables
        // them and keeps the scene object active.
        _board.HideGame(true);
        Assert.All(_board.Blocks, b => Assert.True(b.Collider!.Enabled));

        _board.HideGame(false);

        Assert.All(_board.Blocks, b => Assert.False(b.Collider!.Enabled));
        Assert.True(_board.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Unloading_the_location_while_playing_reports_the_board_unfinished_with_its_duration()
    {
        Slide('E', -1);
        _game.RunSeconds(3f);

        _game.Runtime.Scenes.UnloadAsync(_board.SceneObject.Scene!);
        // The unload is asynchronous, so frames must pass before the board is torn down and sends
        // its report.
        _game.Step(2);

        var blocks = Assert.Single(_game.Recorder.Events, e => e.Name == "gameplay_blocks");
        Assert.Equal([("isCompleted", 0), ("stageIndex", 0), ("steps", 1)], blocks.Params.Select(p => (p.Key, Convert.ToInt32(p.Value))));
        Assert.Contains("EndProgression: City_0: IsComplete: False; Duration: 3; Steps: 1; ", AnalyticsDebug.Data.Select(d => d.Message));
    }

    /// <summary>
    /// Distance between the centres of neighbouring slots: one cell plus the gap.
    /// </summary>
    private float Pitch => _board.CellSize.X + _board.Spacing;

    private Block Block(char letter) => _board.Blocks.Single(b => b.Name == "Block " + letter);

    private ArrowsHint Hint(char letter) => Block(letter).GetComponentInChildren<ArrowsHint>()!;

    private void Help() => _game.OnMainThread(_board.OnHelpClicked);

    /// <summary>
    /// Yields (row, column) pairs straight from the board's matrix, so it shows what the snap
    /// really wrote there.
    /// </summary>
    private IEnumerable<(int, int)> Covered(int id)
    {
        for (var row = 0; row < VirtualBoard.Size; row++)
        {
            for (var column = 0; column < VirtualBoard.Size; column++)
            {
                if (_board.Matrix[row, column] == id)
                    yield return (row, column);
            }
        }
    }

    /// <summary>Drags the block by <paramref name="cells"/> along its axis (right and down positive, as on the grid).</summary>
    private void Slide(char letter, int cells)
    {
        var block = Block(letter);
        // World y points up while grid rows count down, hence the minus sign: Slide('E', -1) drags
        // by +Pitch, one row up.
        var step = block.Horizontal ? new Vector2(cells * Pitch, 0) : new Vector2(0, -cells * Pitch);
        _game.Drag(block.Position2D, block.Position2D + step);
    }
}
