using Minigames.UnblockMe;

namespace Game.Tests.Activities.Minigames.UnblockMe;

/// <summary>
/// Builds blocks from a picture of the grid: six rows of six characters, '.' or 'o' empty, 'A' the player block,
/// any other letter one block. Ids follow the order in which blocks first appear, reading rows top to bottom.
/// </summary>
public static class Layout
{
    public static List<BlockData> Parse(string picture)
    {
        var cells = picture.Where(c => !char.IsWhiteSpace(c)).ToArray();
        if (cells.Length != VirtualBoard.Size * VirtualBoard.Size)
        {
            throw new ArgumentException("A picture needs 36 cells.", nameof(picture));
        }

        var blocks = new List<BlockData>();
        var seen = new Dictionary<char, BlockData>();
        for (var i = 0; i < cells.Length; i++)
        {
            var c = cells[i];
            (int X, int Y) at = (i % VirtualBoard.Size, i / VirtualBoard.Size);
            if (c is '.' or 'o')
            {
                continue;
            }

            if (seen.TryGetValue(c, out var block))
            {
                block.Horizontal = at.Y == block.Position.Y;
                block.CellsSize = block.Horizontal ? (at.X - block.Position.X + 1, 1) : (1, at.Y - block.Position.Y + 1);
                continue;
            }

            block = new BlockData { Id = blocks.Count + 1, Position = at, CellsSize = (1, 1), IsPlayer = c == 'A', Horizontal = true };
            seen[c] = block;
            blocks.Add(block);
        }

        return blocks;
    }

    public static VirtualBoard Board(string picture) => new(Parse(picture));
}
