using System.Numerics;

namespace Minigames.UnblockMe;

/// <summary>
/// The slots of the 6 by 6 board in its local space (origin at the centre, x to the right, y upwards): where a
/// block of a given size sits at a column and a row counted from the bottom, and which slot a local point is
/// closest to. The sizes are the ones the board stores when it is authored.
/// </summary>
public readonly record struct SlotGrid(Vector3 BoardSize, Vector3 CellSize, float Spacing)
{
    public const int Size = VirtualBoard.Size;

    /// <summary>The grid of a board whose lower-left and upper-right corners are <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static SlotGrid Authored(Vector3 min, Vector3 max, float spacing)
    {
        var boardSize = max - min;
        return new SlotGrid(boardSize, (boardSize - new Vector3(5 * spacing)) / Size, spacing);
    }

    /// <summary>The x of the centre of a block <paramref name="width"/> cells wide whose leftmost cell is <paramref name="column"/>.</summary>
    public float SlotX(int column, int width) =>
        ((CellSize.X + Spacing) * column) + (CellSize.X / 2) - ((BoardSize.X - ((CellSize.X + Spacing) * (width - 1))) / 2);

    /// <summary>The y of the centre of a block <paramref name="height"/> cells tall whose lowest cell is <paramref name="row"/> (from the bottom).</summary>
    public float SlotY(int row, int height) =>
        ((CellSize.Y + Spacing) * row) + (CellSize.Y / 2) - ((BoardSize.Y - ((CellSize.Y + Spacing) * (height - 1))) / 2);

    /// <summary>
    /// The slot of a block of <paramref name="width"/> by <paramref name="height"/> cells nearest to the local point
    /// <paramref name="local"/>: column from the left and row from the bottom. A point exactly on a boundary stays
    /// in the lower slot.
    /// </summary>
    public (int Column, int Row) ClosestSlot(Vector2 local, int width, int height)
    {
        var (column, row) = (0, 0);
        while (true)
        {
            if (local.X > SlotX(column, width) + (CellSize.X / 2) && column < Size - width)
            {
                column++;
            }
            else if (local.Y > SlotY(row, height) + (CellSize.Y / 2) && row < Size - height)
            {
                row++;
            }
            else
            {
                return (column, row);
            }
        }
    }

    /// <summary>The local position of a block in the slot: on the grid, one unit in front of the board's face.</summary>
    public Vector3 SlotPosition(int column, int row, int width, int height) =>
        new(SlotX(column, width), SlotY(row, height), -1 - (BoardSize.Z / 2));
}
