/*
 * Finds a shortest solution by trying every slide from each board in the queue and remembering,
 * for each new key, the movement that first reached it. When a solved board leaves the queue,
 * Solver.CreatePath follows those movements back to the start. A slide of any length counts as one
 * move.
 */
using Minigames.UnblockMe;

namespace Game.Tests.Activities.Minigames.UnblockMe;

/// <summary>
/// The plain string-keyed breadth-first search over board copies, step by step as the board model defines it;
/// the yardstick the shipped solver is checked and timed against.
/// </summary>
public static class ReferenceSolver
{
    /// <summary>
    /// Decides ties between equally short paths, so a changed order changes the expected paths in
    /// the tests.
    /// </summary>
    private static readonly Direction[] Order = [Direction.Right, Direction.Left, Direction.Up, Direction.Down];

    public static BoardSolution Solve(VirtualBoard initialBoard) => Solve(initialBoard, out _);

    public static BoardSolution Solve(VirtualBoard initialBoard, out int expanded)
    {
        var queue = new Queue<VirtualBoard>();
        queue.Enqueue(initialBoard);
        var visited = new Dictionary<string, Movement>();
        string? start = null;
        string? finish = null;
        VirtualBoard? solved = null;
        expanded = 0;
        while (queue.Count > 0)
        {
            var board = queue.Dequeue();
            var key = board.ToString();
            start ??= key;
            // Tested when a board leaves the queue. Boards leave in order of move count, so the
            // first solved one is a shortest.
            if (board.GoalReached)
            {
                finish = key;
                solved = board;
                break;
            }

            // Counts the boards whose moves were tried. The solved board is left out.
            expanded++;
            foreach (var block in board.Blocks)
            {
                foreach (var direction in Order)
                {
                    if (!block.ValidMove(direction))
                    {
                        continue;
                    }

                    // A fresh copy for each direction, so that every slide starts from the
                    // dequeued board.
                    var working = new VirtualBoard(board);
                    var moved = working.Blocks[block.Id - 1];
                    // Each distance is a state of its own: three free cells give Times 1, 2 and 3.
                    // The slide goes on past states already known, since a farther one may be new.
                    for (var times = 1; moved.ValidMove(direction); times++)
                    {
                        moved.Move(direction);
                        var movedKey = working.ToString();
                        if (visited.TryAdd(movedKey, new Movement(key, block.Id, direction, times)))
                        {
                            // Queues a copy, because the working board keeps moving in this loop.
                            queue.Enqueue(new VirtualBoard(working));
                        }
                    }
                }
            }
        }

        // The start key is set, as the queue begins with one board. If no goal was found, finish
        // is null and the path is empty.
        return new BoardSolution(solved, Solver.CreatePath(start!, finish, visited));
    }
}
