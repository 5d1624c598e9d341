/*
 * Exercises the help button on a board without scripted hints, where a click starts a solver
 * search on a worker while the engine goes on stepping frames. The tests swap the board's search
 * delegate for one that waits on a gate, so the state during the search can be read without a
 * race. The usual order is hold the search, click help, check, open the gate, then wait for the
 * result to reach the board.
 */
using Corvani;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Game.Tests.Support;
using Minigames.UnblockMe;

namespace Game.Tests.Activities.Minigames.UnblockMe;

/// <summary>The help button's search on the 51-move board ("try-unblockme-hard"), which has no scripted hints.</summary>
public sealed class BoardHelpTests : IDisposable
{
    private readonly ActivityFixture _game = new("try-unblockme-hard");
    private readonly Board _board;
    /// <summary>
    /// Starts closed. Once set it stays open, so a later search in the same test passes straight
    /// through.
    /// </summary>
    private readonly ManualResetEventSlim _gate = new();

    public BoardHelpTests() => _board = _game.Activity<Board>();

    public void Dispose()
    {
        // Opened first so that a worker still waiting after a failed assertion can finish. The
        // gate goes last because that worker may still be using it.
        _gate.Set();
        _game.Dispose();
        _gate.Dispose();
    }

    [Fact]
    public void Help_hints_the_first_moves_block_while_frames_go_on_during_the_search()
    {
        HoldSearch();

        Help();
        // The worker is blocked for these 30 frames, so they can only run if the click did not
        // wait for the search.
        _game.Step(30);
        Assert.True(_board.IsSearching);
        Assert.True(WaitBoxUp);
        Assert.False(Hint(6).IsPulsing);
        _gate.Set();
        _game.AwaitSearch(_board);
        Assert.False(WaitBoxUp);

        Assert.Contains("Block-6 Move Up * 1", _game.Host.Log.Messages(LogKind.Log));
        Assert.Equal([6], HintedIds());
    }

    /// <summary>
    /// A thrown exception must end up in the log as an exception. A solution with a null board and
    /// an empty path must end up there as a warning.
    /// </summary>
    public static TheoryData<string, Func<VirtualBoard, BoardSolution>, LogKind> Failures => new()
    {
        { "a throwing search", _ => throw new InvalidOperationException("search failed"), LogKind.Exception },
        { "an unsolvable layout", _ => new BoardSolution(null, []), LogKind.Warning },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_search_that_yields_no_move_shows_no_hint_and_says_why(string what, Func<VirtualBoard, BoardSolution> search, LogKind kind)
    {
        _board._search = search;

        Help();
        _game.AwaitSearch(_board);

        Assert.True(_game.Host.Log.Messages(kind).Count > 0, what);
        Assert.False(WaitBoxUp);
        Assert.Empty(HintedIds());
        // The second search is held too, otherwise it could finish before IsSearching is read.
        HoldSearch();
        Help();
        Assert.True(_board.IsSearching, "help works again");
        _gate.Set();
        _game.AwaitSearch(_board);
    }

    [Fact]
    public void A_board_destroyed_during_the_search_shows_nothing_when_it_returns()
    {
        HoldSearch();
        Help();

        _board.SceneObject.Destroy();
        _game.Step();
        _gate.Set();
        _game.AwaitSearch(_board);

        Assert.Empty(_game.Host.Log.Messages(LogKind.Exception));
        Assert.False(WaitBoxUp);
        // The hint's log line starts with "Block-", so its absence shows that the late result was
        // dropped.
        Assert.DoesNotContain(_game.Host.Log.Messages(), m => m.StartsWith("Block-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_search_that_outlives_its_engine_leaves_the_next_engines_wait_box_alone()
    {
        HoldSearch();
        Help();
        // Disposes the engine with the worker still held. The class's own Dispose calls this
        // again, so the fixture has to accept a second call.
        _game.Dispose();
        using var next = new ActivityFixture("try-unblockme-hard");
        next.OnMainThread(LoadingBlocker.Show);

        _gate.Set();
        // Polls the board's flag directly, for at most 30 seconds, since the engine that owned the
        // board has been disposed.
        Assert.True(SpinWait.SpinUntil(() => !_board.IsSearching, TimeSpan.FromSeconds(30)), "the search came back");
        next.Step();

        Assert.True(IsWaitBoxUp(next));
    }

    private bool WaitBoxUp => IsWaitBoxUp(_game);

    private static bool IsWaitBoxUp(ActivityFixture game) =>
        game.Runtime.Scenes.FindFirstOfType<LoadingBlocker>() is { State: ViewState.Open or ViewState.Opening };

    /// <summary>The solver, held on its worker until the test opens the gate.</summary>
    private void HoldSearch() => _board._search = board =>
    {
        _gate.Wait();
        return Solver.Solve(board);
    };

    private void Help() => _game.OnMainThread(_board.OnHelpClicked);

    /// <summary>
    /// Ids start at 1 and follow list order, so block 6 sits at index 5.
    /// </summary>
    private ArrowsHint Hint(int id) => _board.Blocks[id - 1].GetComponentInChildren<ArrowsHint>()!;

    private int[] HintedIds() => [.. _board.Blocks.Where(b => b.GetComponentInChildren<ArrowsHint>()!.IsPulsing).Select(b => b.Data.Id)];
}
