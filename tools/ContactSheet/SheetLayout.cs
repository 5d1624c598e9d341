using Content.Art;

namespace ContactSheet;

/// <summary>
/// Where each sheet's title and each sprite's cell go on the contact sheet: sheets one below the other in name
/// order, each a title band and then its sprites left to right in rows of <see cref="Columns"/>, in name order.
/// </summary>
public sealed class SheetLayout
{
    public const int Columns = 6;
    public const int Margin = 24;
    public const int CellWidth = 200;
    public const int ImageSize = 176;
    public const int LabelHeight = 44;
    public const int CellHeight = ImageSize + LabelHeight + 12;
    public const int TitleHeight = 48;

    private SheetLayout(int width, int height, IReadOnlyList<Title> titles, IReadOnlyList<Cell> cells)
    {
        Width = width;
        Height = height;
        Titles = titles;
        Cells = cells;
    }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<Title> Titles { get; }

    /// <summary>One cell per sprite of every sheet.</summary>
    public IReadOnlyList<Cell> Cells { get; }

    public static SheetLayout For(IReadOnlyList<ArtSheet> sheets)
    {
        ArgumentNullException.ThrowIfNull(sheets);
        var titles = new List<Title>();
        var cells = new List<Cell>();
        var y = Margin;
        foreach (var sheet in sheets.OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            var sprites = sheet.Table.Sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToArray();
            titles.Add(new Title(sheet.Name, sprites.Length, Margin, y));
            y += TitleHeight;
            for (var i = 0; i < sprites.Length; i++)
            {
                var x = Margin + ((i % Columns) * CellWidth);
                var top = y + ((i / Columns) * CellHeight);
                cells.Add(new Cell(sheet, sprites[i], x, top));
            }
            var rows = (sprites.Length + Columns - 1) / Columns;
            y += (rows * CellHeight) + Margin;
        }
        var width = (2 * Margin) + (Columns * CellWidth);
        return new SheetLayout(width, Math.Max(y, 2 * Margin), titles, cells);
    }

    /// <summary>A sheet's title band at (<paramref name="X"/>, <paramref name="Y"/>).</summary>
    public sealed record Title(string Sheet, int SpriteCount, int X, int Y);

    /// <summary>A sprite's cell: the image box of <see cref="ImageSize"/> at its top, the name below it.</summary>
    public sealed record Cell(ArtSheet Sheet, ArtSprite Sprite, int X, int Y)
    {
        /// <summary>The sprite's scale inside the image box: 1 for sprites that fit, smaller for larger ones.</summary>
        public float Scale => Math.Min(1f, ImageSize / (float)Math.Max(Sprite.Width, Sprite.Height));

        public int ImageX => X + ((CellWidth - ImageSize) / 2);

        public int ImageY => Y;

        /// <summary>The centre of the image box, where the sprite is drawn.</summary>
        public (float X, float Y) ImageCentre => (ImageX + (ImageSize / 2f), ImageY + (ImageSize / 2f));
    }
}
