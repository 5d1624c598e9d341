/*
 * Tests the shipped solver on small layouts with hand-written paths and on larger puzzles with
 * known move counts, then tests the path builder by itself. A path is a list of movements, each
 * with the key of the state it starts from, a block id, a direction and a number of cells. The
 * larger puzzles are also compared with ReferenceSolver and replayed move by move on a board copy,
 * which shows that a path is legal as well as short.
 */
using Minigames.UnblockMe;

namespace Game.Tests.Activities.Minigames.UnblockMe;

public class SolverTests
{
    /// <summary>
    /// In the first case the player is at (1, 2), so the start key is "112 ", and one slide of 3
    /// cells takes it to column 4. Where several shortest paths exist, the expected one is the
    /// first in search order: blocks by id, then right, left, up, down, with shorter slides before
    /// longer ones.
    /// </summary>
    public static TheoryData<string, Movement[]> Paths => new()
    {
        // Clear road: one slide to the edge.
        { "...... ...... .AA... ...... ...... ......", [new("112 ", 1, Direction.Right, 3)] },
        { "BB.... ...... .AA... .....C .....C ......", [new("100 212 353 ", 2, Direction.Right, 3)] },
        // The last slide passes through "112 230 ", found earlier from the state after the player's first step.
        { "...... ...... AA.X.. ...X.. ...... ......", [new("102 232 ", 2, Direction.Up, 2), new("102 230 ", 1, Direction.Right, 4)] },
        // H clears X's way up by Right 2 or by Left 1; Right comes first.
        {
            "..HH.. ...X.. AA.X.. ...Y.. ...Y.. ...Y..",
            [new("120 231 302 433 ", 1, Direction.Right, 2), new("140 231 302 433 ", 2, Direction.Up, 1), new("140 230 302 433 ", 3, Direction.Right, 4)]
        },
        // X has three free cells below it; two clear the road and come before three.
        { "BBB... ..X... AAX... ...... ...... ......", [new("100 221 302 ", 2, Direction.Down, 2), new("100 223 302 ", 3, Direction.Right, 4)] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Finds_the_first_shortest_path(string picture, Movement[] expected)
    {
        // This entry point takes a plain list of blocks, while Solve takes a finished board.
        var solution = Solver.BFSSolve(Layout.Parse(picture));

        Assert.Equal(expected, solution.Path);
        Assert.True(solution.SolvedBoard!.GoalReached);
    }

    /// <summary>Layouts with their fewest slides and the first move the search order picks.</summary>
    public static TheoryData<string, int, int, Direction, int> KnownPuzzles => new()
    {
        // The hardest known layout.
        { "GBBoLo GHIoLM GHIAAM CCCKoM ooJKDD EEJFFo", 51, 6, Direction.Up, 1 },
        // The same, rows mirrored top to bottom.
        { "EEJFFo ooJKDD CCCKoM GHIAAM GHIoLM GBBoLo", 51, 3, Direction.Right, 1 },
        { "GBBoLo GHIoLM GHIAAM CCCKoM ooJKDD ooJFFo", 28, 12, Direction.Right, 1 },
        { "GBBooo GHIooM GHIAAM CCCKoM ooJKDD EEJFFo", 8, 2, Direction.Right, 3 },
        { "GBBoLo GHIoLM GHIAAM CCCKoM ooJKoo EEJFFo", 2, 6, Direction.Down, 2 },
    };

    [Theory]
    [MemberData(nameof(KnownPuzzles))]
    public void Solves_known_puzzles_in_the_fewest_moves_like_the_plain_search(string picture, int moves, int firstBlock, Direction firstDirection, int firstTimes)
    {
        var board = Layout.Board(picture);

        var solution = Solver.Solve(board);

        Assert.Equal(moves, solution.Path.Count);
        Assert.Equal((firstBlock, firstDirection, firstTimes), (solution.Path[0].BlockId, solution.Path[0].Direction, solution.Path[0].Times));
        // Uses the same board again, which relies on the solver leaving it unchanged.
        Assert.Equal(ReferenceSolver.Solve(board).Path, solution.Path);
        // The replay ends in a key that must match the solver's own solved board, so path and
        // board cannot drift apart.
        Assert.Equal(Replay(board, solution.Path), solution.SolvedBoard!.ToString());
    }

    /// <summary>
    /// The path is empty in both outcomes, and only SolvedBoard tells them apart: the start board
    /// when already solved, null when unreachable. A vertical player in column 5 counts as solved,
    /// but in column 0 it can never leave its column. X and Y together fill column 3, so neither
    /// can clear the road. The last picture has no player.
    /// </summary>
    [Theory]
    [InlineData("...... ...... ....AA ...... ...... ......", true)]
    [InlineData(".....A .....A ...... ...... ...... ......", true)]
    [InlineData("A..... A..... ...... ...... ...... ......", false)]
    [InlineData("...X.. ...X.. AA.X.. ...Y.. ...Y.. ...Y..", false)]
    [InlineData("...... ...... BB.... ...... ...... ......", false)]
    public void A_solved_start_or_an_unreachable_goal_gives_an_empty_path(string picture, bool solved)
    {
        var board = Layout.Board(picture);

        var solution = Solver.Solve(board);

        Assert.Empty(solution.Path);
        Assert.Equal(solved ? board.ToString() : null, solution.SolvedBoard?.ToString());
    }

    [Fact]
    public void Does_not_touch_the_board_it_solves()
    {
        var board = Layout.Board("GBBoLo GHIoLM GHIAAM CCCKoM ooJKoo EEJFFo");
        var key = board.ToString();
        // Cloned before solving, because comparing the live matrix with itself would always pass.
        var matrix = board.Matrix.Clone();

        Solver.Solve(board);

        Assert.Equal(key, board.ToString());
        Assert.Equal(matrix, board.Matrix);
    }

    [Fact]
    public void Create_path_walks_back_from_the_finish_and_clears_the_map()
    {
        // The entry "x" is a state that was reached but does not lead to the finish, so it must
        // not appear in the path.
        var visited = new Dictionary<string, Movement>
        {
            ["b"] = new("a", 1, Direction.Right, 1),
            ["c"] = new("b", 2, Direction.Down, 2),
            ["x"] = new("a", 3, Direction.Up, 1),
        };

        // Walks from "c" to "b" to "a", then returns the movements in playing order.
        var path = Solver.CreatePath("a", "c", visited);

        Assert.Equal([new("a", 1, Direction.Right, 1), new("b", 2, Direction.Down, 2)], path);
        Assert.Empty(visited);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("a")]
    [InlineData("missing")]
    public void Create_path_without_a_reached_finish_is_empty(string? finish)
    {
        // The two entries point at each other, so a walk that did not stop at the start would
        // never end. A finish equal to the start needs no moves, and "missing" has no entry to
        // follow.
        var visited = new Dictionary<string, Movement> { ["a"] = new("b", 1, Direction.Left, 1), ["b"] = new("a", 1, Direction.Right, 1) };

        Assert.Empty(Solver.CreatePath("a", finish, visited));
        // The map is emptied even when there is no path, so a caller cannot use it afterwards.
        Assert.Empty(visited);
    }

    /// <summary>Plays the path on a copy, checking each move starts from the state it names; returns the end state's key.</summary>
    private static string Replay(VirtualBoard start, List<Movement> path)
    {
        var board = new VirtualBoard(start);
        foreach (var move in path)
        {
            // Fails at the first movement that does not continue from the state the one before it
            // left.
            Assert.Equal(move.PrevNode, board.ToString());
            var block = board.Blocks[move.BlockId - 1];
            for (var i = 0; i < move.Times; i++)
            {
                // Checked cell by cell, so a slide of 3 cannot jump over a block that stands in
                // its way.
                Assert.True(block.ValidMove(move.Direction));
                block.Move(move.Direction);
            }
        }

        Assert.True(board.GoalReached);
        return board.ToString();
    }
}
