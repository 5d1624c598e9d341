/*
 * Checks that contact sheets show a folder of sprites in order and at the right size. Each test
 * writes small single-colour SVG files, or takes the repository's art, and turns them into art
 * sheets through ArtStep. It then compares the cells planned by SheetLayout with the pixels drawn
 * by SheetRenderer. Art and cache both live under one temporary folder per test instance, which
 * Dispose removes.
 */
using Content.Art;
using SkiaSharp;

namespace ContactSheet.Tests;

public sealed class ContactSheetTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("contact-sheet-test-");

    public void Dispose() => _root.Delete(recursive: true);

    private IReadOnlyList<ArtSheet> Build(string artRoot) => new ArtStep(artRoot, Path.Combine(_root.FullName, "cache")).BuildAll();

    /// <summary>
    /// The sheet becomes a folder and the name a file stem, so ("props", "red", ...) is written to
    /// art/props/red.svg. Creating a folder that exists already does nothing, so several sprites
    /// can share a sheet.
    /// </summary>
    private string WriteArt(params (string Sheet, string Name, int Width, int Height, string Fill)[] sprites)
    {
        var art = Path.Combine(_root.FullName, "art");
        foreach (var (sheet, name, width, height, fill) in sprites)
        {
            var folder = Directory.CreateDirectory(Path.Combine(art, sheet)).FullName;
            File.WriteAllText(Path.Combine(folder, name + ".svg"),
                $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'><rect width='{width}' height='{height}' fill='{fill}'/></svg>");
        }
        return art;
    }

    [Fact]
    public void Every_sprite_gets_a_cell_in_sheet_and_name_order_with_its_own_pixels()
    {
        // The sprites are written out of order on purpose: the expected list puts actors before
        // props, and blue before red within props.
        var sheets = Build(WriteArt(("props", "red", 40, 40, "#ff0000"), ("props", "blue", 400, 100, "#0000ff"), ("actors", "green", 30, 60, "#00ff00")));

        var layout = SheetLayout.For(sheets);
        using var bitmap = SKBitmap.Decode(SheetRenderer.RenderPng(sheets));

        Assert.Equal(["actors/green", "props/blue", "props/red"], layout.Cells.Select(c => c.Sheet.Name + "/" + c.Sprite.Name));
        Assert.Equal((layout.Width, layout.Height), (bitmap.Width, bitmap.Height));
        Assert.Equal(SKColors.Lime, PixelAtCentre(bitmap, layout.Cells[0]));
        Assert.Equal(SKColors.Red, PixelAtCentre(bitmap, layout.Cells[2]));
        Assert.True(layout.Cells[2].Y > layout.Cells[0].Y, "each sheet starts below the one before");
    }

    [Fact]
    public void A_sprite_larger_than_the_cell_is_scaled_down_to_fit_it()
    {
        var sheets = Build(WriteArt(("props", "wide", 400, 100, "#0000ff")));
        var layout = SheetLayout.For(sheets);
        var cell = layout.Cells.Single();
        using var bitmap = SheetRenderer.Render(layout);

        var (cx, cy) = cell.ImageCentre;
        // A 400 by 100 sprite fitted to the cell's width is a quarter as high as it is wide. Blue
        // near both side edges shows it fills the width, and 30 pixels above the centre is outside
        // it as long as ImageSize is under 240.
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(cell.ImageX + 2, (int)cy));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(cell.ImageX + SheetLayout.ImageSize - 3, (int)cy));
        Assert.NotEqual(SKColors.Blue, bitmap.GetPixel((int)cx, (int)(cy - 30)));
    }

    [Fact]
    public void The_repository_art_renders_with_a_cell_for_each_of_its_sprites()
    {
        var assets = AssetsFolder.FindUpwards(AppContext.BaseDirectory);
        Assert.NotNull(assets);
        var sheets = Build(Path.Combine(assets, "art"));

        var layout = SheetLayout.For(sheets);

        Assert.NotEmpty(sheets);
        // One cell per sprite and one title per sheet, counted from the built tables so that new
        // art needs no change here.
        Assert.Equal(sheets.Sum(s => s.Table.Sprites.Count), layout.Cells.Count);
        Assert.Equal(sheets.Count, layout.Titles.Count);
        Assert.NotEmpty(SheetRenderer.RenderPng(sheets, Path.Combine(assets, "fonts", "Quicksand-Bold.ttf")));
    }

    private static SKColor PixelAtCentre(SKBitmap bitmap, SheetLayout.Cell cell)
    {
        var (x, y) = cell.ImageCentre;
        return bitmap.GetPixel((int)x, (int)y);
    }
}
