namespace Minigames.UnblockMe;

/// <summary>The result of a search: the board in which the goal was reached (absent when none can be) and the moves to it.</summary>
public sealed class BoardSolution
{
    public BoardSolution(VirtualBoard? solvedBoard, List<Movement> path)
    {
        SolvedBoard = solvedBoard;
        Path = path;
    }

    public VirtualBoard? SolvedBoard { get; }

    /// <summary>The moves from the start state to the goal, first move first; empty when the start is solved or no goal can be reached.</summary>
    public List<Movement> Path { get; }
}
