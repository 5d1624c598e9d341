/*
 * Generates random layouts and requires the shipped solver to agree with ReferenceSolver on each.
 * The generator draws a player column, a list of candidate blocks and an index for the player, and
 * Place turns these into a valid board by dropping what does not fit.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Minigames.UnblockMe;

namespace Game.Tests.Activities.Minigames.UnblockMe;

public class RandomLayoutTests
{
    [Property(Arbitrary = [typeof(Layouts)], MaxTest = 60)]
    public void Solver_gives_the_same_result_as_the_plain_search(BlockData[] blocks)
    {
        var board = new VirtualBoard(blocks);

        var expected = ReferenceSolver.Solve(board);
        var actual = Solver.Solve(board);

        // Compares whole movements, not just the length, so both solvers must choose the same path
        // among equally short ones.
        Assert.Equal(expected.Path, actual.Path);
        // Both keys are null when the layout has no solution, so those cases are compared as well.
        Assert.Equal(expected.SolvedBoard?.ToString(), actual.SolvedBoard?.ToString());
    }

    public static class Layouts
    {
        /// <summary>A player block on row 2 and 4 to 24 tries at blocks of 2 or 3 cells, dropped where they fit, the player at any index.</summary>
        public static Arbitrary<BlockData[]> Blocks()
        {
            // Length 2 is listed twice and so comes up twice as often as 3. A block may hang over
            // the edge here, and Place discards it.
            var block = from horizontal in Gen.Elements(true, false)
                        from length in Gen.Elements(2, 2, 3)
                        from x in Gen.Choose(0, 5)
                        from y in Gen.Choose(0, 5)
                        select (horizontal, length, x, y);
            // Columns 0 to 3 keep the player off the exit slot at column 4, so no layout starts
            // solved.
            var layout = from playerX in Gen.Choose(0, 3)
                         from candidates in Gen.Choose(4, 24).SelectMany(n => block.ArrayOf(n))
                         from playerIndex in Gen.Choose(0, 16)
                         select Place(playerX, candidates, playerIndex);
            return layout.ToArbitrary();
        }

        private static BlockData[] Place(int playerX, (bool Horizontal, int Length, int X, int Y)[] candidates, int playerIndex)
        {
            var taken = new bool[6, 6];
            var placed = new List<BlockData>();
            // The player goes first onto an empty grid, so it always fits and is placed[0]
            // afterwards.
            foreach (var (horizontal, length, x, y) in candidates.Prepend((true, 2, playerX, 2)))
            {
                var cells = Enumerable.Range(0, length).Select(k => horizontal ? (X: x + k, Y: y) : (X: x, Y: y + k)).ToList();
                // The bounds are tested before the lookup, which would otherwise index outside the
                // array.
                if (cells.All(c => c.X < 6 && c.Y < 6 && !taken[c.Y, c.X]))
                {
                    cells.ForEach(c => taken[c.Y, c.X] = true);
                    placed.Add(new BlockData { Horizontal = horizontal, Position = (x, y), CellsSize = horizontal ? (length, 1) : (1, length) });
                }
            }

            var player = placed[0];
            player.IsPlayer = true;
            placed.RemoveAt(0);
            // An index past the end is clamped: with 3 other blocks, 9 becomes 3 and the player
            // comes last.
            placed.Insert(Math.Min(playerIndex, placed.Count), player);
            for (var i = 0; i < placed.Count; i++)
            {
                // Numbered only after the player is inserted, because ReferenceSolver finds a
                // block at index Id - 1.
                placed[i].Id = i + 1;
            }

            return [.. placed];
        }
    }
}
