namespace Corvani.Csv;

/// <summary>The cells of one line, in column order.</summary>
public class Row : List<Cell>
{
    public Row()
    {
    }

    public Row(IReadOnlyList<string> cells)
        : base(cells.Count)
    {
        foreach (var text in cells)
        {
            Add(new Cell(text));
        }
    }

    public Row(int countCells)
        : base(countCells)
    {
        for (var i = 0; i < countCells; i++)
        {
            Add(new Cell());
        }
    }

    /// <summary>A new list of the cells' texts, in order.</summary>
    public List<string> Cells => ConvertAll(cell => cell.Data);
}
