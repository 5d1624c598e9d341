using System.Numerics;
using System.Runtime.CompilerServices;

namespace Minigames.UnblockMe;

/// <summary>
/// The breadth-first search of <see cref="Solver"/> on packed states: each block's coordinate along its axis takes
/// three bits of <typeparamref name="TState"/>, and cells are bits of a 36-bit occupancy mask. The list of found
/// states is also the queue, and the goal is tested when a state is found, which gives the same first goal as
/// testing it when dequeued. The start counts as visited from the outset; the plain search may enter it again
/// later, which adds no state, since every state one slide from the start is already found. Expects a layout whose blocks lie inside the grid without overlapping.
/// </summary>
internal sealed class SlideSearch<TState>
    where TState : unmanaged, IBinaryInteger<TState>
{
    public static readonly int MaxBlocks = (Unsafe.SizeOf<TState>() * 8) / Bits;

    private const int Bits = 3;
    private const int Size = VirtualBoard.Size;

    private readonly VirtualBoard _initial;
    private readonly int _count;
    private readonly int[] _axis;
    private readonly int[] _length;
    private readonly ulong[][] _masks;
    private readonly ulong[][] _entryCells;
    private readonly (Direction Direction, int Step)[][] _moves;
    private readonly int _player;
    private readonly int _playerGoal;

    public SlideSearch(VirtualBoard initial)
    {
        _initial = initial;
        _count = initial.Blocks.Count;
        if (_count > MaxBlocks)
        {
            throw new ArgumentException($"At most {MaxBlocks} blocks fit a packed state.", nameof(initial));
        }

        _axis = new int[_count];
        _length = new int[_count];
        _masks = new ulong[_count][];
        _entryCells = new ulong[_count][];
        _moves = new (Direction, int)[_count][];
        for (var i = 0; i < _count; i++)
        {
            var block = initial.Blocks[i];
            var length = _length[i] = block.Horizontal ? block.CellsSize.Width : block.CellsSize.Height;
            _axis[i] = block.Horizontal ? block.Position.X : block.Position.Y;
            var fixedAt = block.Horizontal ? block.Position.Y : block.Position.X;
            (_masks[i], _entryCells[i]) = LaneMasks(block.Horizontal, fixedAt, length);
            _moves[i] = [.. Solver.directions.Where(d => Along(d, block.Horizontal) != 0).Select(d => (d, Along(d, block.Horizontal)))];
        }

        _player = initial.PlayerBlock is { } player ? initial.Blocks.IndexOf(player) : -1;
        _playerGoal = _player < 0 ? -1 : GoalCoordinate(initial.Blocks[_player]);
    }

    public BoardSolution Run()
    {
        var start = Pack(_axis);
        var search = new Search([start], [default], [start]);
        var finish = IsGoal(start) ? 0 : -1;
        var axis = new int[_count];
        for (var head = 0; finish < 0 && head < search.States.Count; head++)
        {
            finish = Expand(search, head, axis);
        }

        return finish < 0
            ? new BoardSolution(null, [])
            : new BoardSolution(Board(search.States[finish]), Path(search, finish));
    }

    /// <summary>Adds every new state one slide away from state <paramref name="head"/>; returns the index of a goal found, else -1.</summary>
    private int Expand(Search search, int head, int[] axis)
    {
        var state = search.States[head];
        Unpack(state, axis);
        var occupied = 0UL;
        for (var i = 0; i < _count; i++)
        {
            occupied |= _masks[i][axis[i]];
        }

        for (var i = 0; i < _count; i++)
        {
            var others = occupied & ~_masks[i][axis[i]];
            var shift = i * Bits;
            var from = TState.CreateTruncating(axis[i]) << shift;
            foreach (var (direction, step) in _moves[i])
            {
                var at = axis[i];
                for (var times = 1; CanSlide(i, at, step, others); times++)
                {
                    at += step;
                    var next = (state ^ from) | (TState.CreateTruncating(at) << shift);
                    if (!search.Visited.Add(next))
                    {
                        continue;
                    }

                    search.States.Add(next);
                    search.Links.Add(new Link(head, i, direction, times));
                    if (i == _player && at == _playerGoal)
                    {
                        return search.States.Count - 1;
                    }
                }
            }
        }

        return -1;
    }

    private static int Along(Direction direction, bool horizontal) => (direction, horizontal) switch
    {
        (Direction.Right, true) or (Direction.Down, false) => 1,
        (Direction.Left, true) or (Direction.Up, false) => -1,
        _ => 0,
    };

    /// <summary>Per coordinate along the lane: the cells a block of this length covers there, and that one cell alone.</summary>
    private static (ulong[] Masks, ulong[] Cells) LaneMasks(bool horizontal, int fixedAt, int length)
    {
        var masks = new ulong[Size];
        var cells = new ulong[Size];
        for (var at = 0; at < Size; at++)
        {
            cells[at] = Cell(horizontal, fixedAt, at);
            for (var k = at; k < Math.Min(at + length, Size); k++)
            {
                masks[at] |= Cell(horizontal, fixedAt, k);
            }
        }

        return (masks, cells);
    }

    private static ulong Cell(bool horizontal, int fixedAt, int at) =>
        1UL << (horizontal ? (fixedAt * Size) + at : (at * Size) + fixedAt);

    private static int GoalCoordinate(BlockData player)
    {
        var goalX = Size - player.CellsSize.Width;
        if (player.Horizontal)
        {
            return goalX;
        }

        // A vertical player never changes column: solved from the start or never.
        return player.Position.X == goalX ? player.Position.Y : -1;
    }

    private bool IsGoal(TState state) =>
        _player >= 0 && (int.CreateTruncating(state >> (_player * Bits)) & 7) == _playerGoal;

    private bool CanSlide(int block, int at, int step, ulong others)
    {
        var entering = step > 0 ? at + _length[block] : at - 1;
        return entering is >= 0 and < Size && (_entryCells[block][entering] & others) == 0;
    }

    private TState Pack(int[] axis)
    {
        var state = TState.Zero;
        for (var i = 0; i < _count; i++)
        {
            state |= TState.CreateTruncating(axis[i]) << (i * Bits);
        }

        return state;
    }

    private void Unpack(TState state, int[] axis)
    {
        for (var i = 0; i < _count; i++)
        {
            axis[i] = int.CreateTruncating(state >> (i * Bits)) & 7;
        }
    }

    private List<BlockData> Blocks(TState state)
    {
        var axis = new int[_count];
        Unpack(state, axis);
        var blocks = new List<BlockData>(_count);
        for (var i = 0; i < _count; i++)
        {
            // Detached from the initial board before moving, so its matrix stays as it is.
            var block = new BlockData(_initial.Blocks[i], null) { ParentBoard = null };
            block.Position = block.Horizontal ? (axis[i], block.Position.Y) : (block.Position.X, axis[i]);
            blocks.Add(block);
        }

        return blocks;
    }

    private VirtualBoard Board(TState state) => new(Blocks(state));

    private List<Movement> Path(Search search, int finish)
    {
        var path = new List<Movement>();
        for (var node = finish; node != 0; node = search.Links[node].Parent)
        {
            var link = search.Links[node];
            path.Add(new Movement(Board(search.States[link.Parent]).ToString(), _initial.Blocks[link.Block].Id, link.Direction, link.Times));
        }

        path.Reverse();
        return path;
    }

    /// <summary>How a state was first reached: from which state, by which block, direction and number of cells.</summary>
    private readonly record struct Link(int Parent, int Block, Direction Direction, int Times);

    /// <summary>The states in the order found, which is also the queue, their links and the set of states seen.</summary>
    private sealed record Search(List<TState> States, List<Link> Links, HashSet<TState> Visited);
}
