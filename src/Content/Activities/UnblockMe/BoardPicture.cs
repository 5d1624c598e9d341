using Minigames.UnblockMe;

namespace Content.Activities.UnblockMe;

/// <summary>
/// Reads a board from its picture: six rows of six characters (white space between them is ignored), '.' or 'o'
/// an empty cell, 'A' the block that carries the duck, any other letter one block covering a straight run of cells.
/// Blocks come in the order in which their letters first appear, reading rows top to bottom; a block one cell
/// long counts as horizontal.
/// </summary>
public static class BoardPicture
{
    public static IReadOnlyList<PictureBlock> Parse(string picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var cells = picture.Where(c => !char.IsWhiteSpace(c)).ToArray();
        if (cells.Length != VirtualBoard.Size * VirtualBoard.Size)
            throw new FormatException($"A board picture needs 36 cells, not {cells.Length}: \"{picture}\".");

        var order = new List<char>();
        var covered = new Dictionary<char, List<(int X, int Y)>>();
        for (var i = 0; i < cells.Length; i++)
        {
            var c = cells[i];
            if (c is '.' or 'o')
                continue;
            if (!covered.TryGetValue(c, out var list))
            {
                covered[c] = list = [];
                order.Add(c);
            }

            list.Add((i % VirtualBoard.Size, i / VirtualBoard.Size));
        }

        return [.. order.Select(letter => Block(letter, covered[letter], picture))];
    }

    /// <summary>The blocks of <paramref name="picture"/> as the grid's records, ids by their order.</summary>
    public static List<BlockData> Data(string picture) =>
        [.. Parse(picture).Select((b, i) => new BlockData
        {
            Id = i + 1,
            Horizontal = b.Horizontal,
            Position = (b.X, b.Y),
            CellsSize = (b.Width, b.Height),
            IsPlayer = b.IsPlayer,
        })];

    private static PictureBlock Block(char letter, List<(int X, int Y)> cells, string picture)
    {
        var (x, y) = cells[0];
        var horizontal = cells.All(c => c.Y == y);
        var straight = horizontal
            ? cells.Select((c, i) => c.X == x + i).All(b => b)
            : cells.Select((c, i) => c.X == x && c.Y == y + i).All(b => b);
        if (!straight)
            throw new FormatException($"Block '{letter}' of \"{picture}\" is not one straight run of cells.");
        return horizontal
            ? new PictureBlock(letter, x, y, cells.Count, 1, true)
            : new PictureBlock(letter, x, y, 1, cells.Count, false);
    }
}
