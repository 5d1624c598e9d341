using System.Numerics;
using Engine.Drawing;
using Minigames.UnblockMe;

namespace App.PlayThrough;

/// <summary>
/// Plays a sliding-block board with a finger: asks the solver for the way out from the board as it stands, then
/// drags the first block of it along its move, a few frames a cell, and lets go; then asks again.
/// </summary>
public sealed class SlidingBlocksPlayer(VirtualFinger finger)
{
    public const int FramesPerCell = 5;
    public const int SettleFrames = 20;

    private readonly List<Vector2> _stroke = [];
    private int _index;
    private int _settle;
    private string? _before;
    private float _upSign = 1f;

    public void Step(Board board, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (_settle > 0)
        {
            _settle--;
            return;
        }
        if (_index < _stroke.Count)
        {
            if (_index == 0)
                finger.Press(_stroke[0]);
            else
                finger.Move(_stroke[_index]);
            _index++;
            if (_index == _stroke.Count)
                _settle = 2;
            return;
        }
        if (finger.IsDown)
        {
            finger.Release();
            _settle = SettleFrames;
            return;
        }
        var state = Positions(board);
        // A move that left the board as it was went the wrong way up: rows may count from the top.
        if (_before == state)
            _upSign = -_upSign;
        _before = state;
        var solution = Solver.BFSSolve(board);
        if (solution.Path.Count == 0)
            return;
        Plan(board, camera, solution.Path[0]);
    }

    private void Plan(Board board, Camera camera, Movement move)
    {
        _stroke.Clear();
        _index = 0;
        var block = All(board).FirstOrDefault(b => b.Data.Id == move.BlockId);
        if (block?.Collider is not { } collider || block.Transform.Parent is not { } parent)
            return;
        var step = move.Direction switch
        {
            Direction.Right => new Vector3(board.CellSize.X + board.Spacing, 0f, 0f),
            Direction.Left => new Vector3(-(board.CellSize.X + board.Spacing), 0f, 0f),
            Direction.Up => new Vector3(0f, _upSign * (board.CellSize.Y + board.Spacing), 0f),
            _ => new Vector3(0f, -_upSign * (board.CellSize.Y + board.Spacing), 0f),
        };
        var start = collider.Bounds.Center;
        var delta = parent.TransformVector(step * move.Times);
        var frames = FramesPerCell * move.Times;
        for (var i = 0; i <= frames; i++)
            _stroke.Add(VirtualFinger.ScreenPoint(camera, start + (delta * (i / (float)frames))));
        _stroke.Add(_stroke[^1]);
    }

    private static IEnumerable<Block> All(Board board) => board.PlayerBlock is { } player && !board.Blocks.Contains(player) ? board.Blocks.Append(player) : board.Blocks;

    private static string Positions(Board board) => string.Join(";", All(board).Select(b => $"{b.Data.Id}:{b.Data.Position}"));
}
