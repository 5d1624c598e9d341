namespace Minigames.UnblockMe;

/// <summary>One block of the grid: its id, axis, size and top-left cell.</summary>
public sealed class BlockData
{
    /// <summary>1 + the block's index in its board's block list.</summary>
    public int Id;

    /// <summary>The block moves left and right; otherwise up and down.</summary>
    public bool Horizontal;

    private (int X, int Y) position;

    /// <summary>Width and height in cells; only the width counts for a horizontal block, only the height for a vertical one.</summary>
    public (int Width, int Height) CellsSize;

    public bool IsPlayer;

    /// <summary>The solver board that owns this copy; absent for the live board's blocks.</summary>
    public VirtualBoard? ParentBoard;

    public BlockData()
    {
    }

    /// <summary>Copies <paramref name="block"/>, owned by <paramref name="board"/> or else by the copied block's board.</summary>
    public BlockData(BlockData block, VirtualBoard? board)
    {
        Id = block.Id;
        Horizontal = block.Horizontal;
        position = block.position;
        CellsSize = block.CellsSize;
        IsPlayer = block.IsPlayer;
        ParentBoard = board ?? block.ParentBoard;
    }

    /// <summary>Column of the leftmost and row of the topmost cell; setting it refreshes the owning board's matrix.</summary>
    public (int X, int Y) Position
    {
        get => position;
        set
        {
            position = value;
            ParentBoard?.RefreshMatrixBlock(this);
        }
    }

    /// <summary>Whether the block can slide one cell in <paramref name="dir"/> on its owning board.</summary>
    public bool ValidMove(Direction dir)
    {
        var matrix = ParentBoard!.Matrix;
        var (x, y) = position;
        if (Horizontal)
        {
            return dir switch
            {
                Direction.Left => x > 0 && matrix[y, x - 1] == 0,
                Direction.Right => x < VirtualBoard.Size - CellsSize.Width && matrix[y, x + CellsSize.Width] == 0,
                _ => false,
            };
        }

        return dir switch
        {
            Direction.Up => y > 0 && matrix[y - 1, x] == 0,
            Direction.Down => y < VirtualBoard.Size - CellsSize.Height && matrix[y + CellsSize.Height, x] == 0,
            _ => false,
        };
    }

    /// <summary>Slides the block one cell in <paramref name="dir"/> without testing the way.</summary>
    public void Move(Direction dir)
    {
        var (x, y) = position;
        Position = dir switch
        {
            Direction.Up => (x, y - 1),
            Direction.Right => (x + 1, y),
            Direction.Down => (x, y + 1),
            Direction.Left => (x - 1, y),
            _ => position,
        };
    }
}
