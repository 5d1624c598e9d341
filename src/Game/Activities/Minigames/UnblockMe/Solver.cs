namespace Minigames.UnblockMe;

/// <summary>
/// Breadth-first search over board states, one move sliding one block any number of cells; the result has the
/// fewest moves, and among equally short ones the first found in block order, then <see cref="directions"/> order,
/// shorter slides first. Uses only objects it creates, so it runs on any thread.
/// </summary>
public static class Solver
{
    /// <summary>The order in which directions are tried.</summary>
    internal static readonly Direction[] directions = [Direction.Right, Direction.Left, Direction.Up, Direction.Down];

    /// <summary>Solves the board made of copies of <paramref name="blocks"/>, read once here.</summary>
    public static BoardSolution BFSSolve(IReadOnlyList<BlockData> blocks) => Solve(new VirtualBoard(blocks));

    /// <summary>Solves a copy of the live board, whose blocks' data are read once here.</summary>
    public static BoardSolution BFSSolve(Board initialBoard) => Solve(new VirtualBoard(initialBoard));

    /// <summary>
    /// Searches from <paramref name="initialBoard"/>, which needs block ids equal to their index + 1. The path is
    /// empty when the start is already solved, and empty with no solved board when no goal can be reached.
    /// </summary>
    public static BoardSolution Solve(VirtualBoard initialBoard) =>
        initialBoard.Blocks.Count <= SlideSearch<ulong>.MaxBlocks
            ? new SlideSearch<ulong>(initialBoard).Run()
            : new SlideSearch<UInt128>(initialBoard).Run();

    /// <summary>
    /// The moves from <paramref name="start"/> to <paramref name="finish"/> following each entry's previous state,
    /// first move first; empty when there is no finish or it is the start. Clears <paramref name="visited"/>.
    /// </summary>
    public static List<Movement> CreatePath(string start, string? finish, Dictionary<string, Movement> visited)
    {
        var path = new List<Movement>();
        if (finish is not null && finish != start && visited.TryGetValue(finish, out var last))
        {
            path.Add(last);
            for (var node = last.PrevNode; node != start; node = visited[node].PrevNode)
            {
                path.Add(visited[node]);
            }

            path.Reverse();
        }

        visited.Clear();
        return path;
    }
}
