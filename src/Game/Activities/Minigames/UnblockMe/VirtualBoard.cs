using System.Globalization;
using System.Text;
using Engine.Core.Logging;

namespace Minigames.UnblockMe;

/// <summary>One state of the 6 by 6 grid: its own copies of the blocks and a matrix of the block ids covering each cell.</summary>
public sealed class VirtualBoard
{
    public const int Size = 6;

    /// <summary>Builds a board from copies of <paramref name="blocks"/>, in order.</summary>
    public VirtualBoard(IEnumerable<BlockData> blocks)
    {
        foreach (var block in blocks)
        {
            AddBlock(block);
        }
    }

    /// <summary>Builds a board from copies of the blocks of <paramref name="board"/>.</summary>
    public VirtualBoard(VirtualBoard board)
        : this(board.Blocks)
    {
    }

    /// <summary>Builds a board from copies of the data of the live board's blocks, in list order.</summary>
    public VirtualBoard(Board board)
        : this(board.Blocks.Select(block => block.Data))
    {
    }

    public List<BlockData> Blocks { get; } = [];

    public IReadOnlyList<BlockData> BlockList => Blocks;

    /// <summary>[row, column]; 0 is an empty cell, else the id of the block covering it.</summary>
    public int[,] Matrix { get; } = new int[Size, Size];

    public BlockData? PlayerBlock { get; private set; }

    /// <summary>The player block touches the right edge.</summary>
    public bool GoalReached => PlayerBlock is { } player && player.Position.X + player.CellsSize.Width == Size;

    /// <summary>Appends a copy of <paramref name="item"/> owned by this board and writes it into the matrix.</summary>
    public void AddBlock(BlockData item)
    {
        var block = new BlockData(item, this);
        Blocks.Add(block);
        if (block.IsPlayer)
        {
            PlayerBlock = block;
        }

        RefreshMatrixBlock(block);
    }

    /// <summary>Clears the cells holding the block's id, then writes the id into the cells it covers now.</summary>
    public void RefreshMatrixBlock(BlockData block) => RefreshMatrixBlock(Matrix, block);

    /// <summary>Clears the cells of <paramref name="matrix"/> holding the block's id, then writes the id into the cells it covers now.</summary>
    public static void RefreshMatrixBlock(int[,] matrix, BlockData block)
    {
        ArgumentNullException.ThrowIfNull(matrix);
        ArgumentNullException.ThrowIfNull(block);
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                if (matrix[row, column] == block.Id)
                {
                    matrix[row, column] = 0;
                }
            }
        }

        var (x, y) = block.Position;
        var length = block.Horizontal ? block.CellsSize.Width : block.CellsSize.Height;
        for (var i = 0; i < length; i++)
        {
            if (block.Horizontal)
            {
                matrix[y, x + i] = block.Id;
            }
            else
            {
                matrix[y + i, x] = block.Id;
            }
        }
    }

    /// <summary>The state key: id, x and y of each block in list order, each block followed by a space.</summary>
    public override string ToString()
    {
        var key = new StringBuilder(Blocks.Count * 4);
        foreach (var block in Blocks)
        {
            key.Append(CultureInfo.InvariantCulture, $"{block.Id}{block.Position.X}{block.Position.Y} ");
        }

        return key.ToString();
    }

    /// <summary>Logs the key and the matrix, row by row; a debugging aid.</summary>
    public void PrintMatrix()
    {
        var text = new StringBuilder("BOARD: ").Append(ToString()).Append('\n');
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                text.Append(Matrix[row, column]).Append(' ');
            }

            text.Append('\n');
        }

        Log.Info(text.ToString());
    }
}
