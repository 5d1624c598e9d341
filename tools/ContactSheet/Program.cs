/*
 * Parses the options, settles on an assets folder, builds the art sheets into a temporary cache
 * and writes them as one PNG. Exit code 64 means bad usage, 1 means no usable assets folder.
 */
using Content.Art;
using ContactSheet;

// Renders every sprite of every art sheet on one PNG: ContactSheet [--assets DIR] [--out FILE]
string? assets = null;
var output = "contact-sheet.png";
for (var i = 0; i < args.Length; i++)
{
    // An option given last, without its value, fails its guard and falls through to the usage
    // text. The ++i consumes the value, so the loop does not read it as an option.
    switch (args[i])
    {
        case "--assets" when i + 1 < args.Length:
            assets = args[++i];
            break;
        case "--out" when i + 1 < args.Length:
            output = args[++i];
            break;
        default:
            Console.Error.WriteLine("usage: ContactSheet [--assets DIR] [--out FILE]");
            Console.Error.WriteLine("  --assets DIR  the assets folder holding art/ and fonts/ (default: the repository's, found upwards)");
            Console.Error.WriteLine("  --out FILE    the PNG to write (default: contact-sheet.png)");
            return 64;
    }
}
assets ??= AssetsFolder.FindUpwards(Environment.CurrentDirectory) ?? AssetsFolder.FindUpwards(AppContext.BaseDirectory);
// Also covers a folder passed with --assets, which has not been checked until here.
if (assets is null || !Directory.Exists(Path.Combine(assets, "art")))
{
    Console.Error.WriteLine("ContactSheet: no assets folder with art/ found; pass --assets DIR");
    return 1;
}
var cache = Directory.CreateTempSubdirectory("contact-sheet-");
try
{
    var sheets = new ArtStep(Path.Combine(assets, "art"), cache.FullName).BuildAll();
    var png = SheetRenderer.RenderPng(sheets, Path.Combine(assets, "fonts", "Quicksand-Bold.ttf"));
    // The full path is taken first because a bare file name has no folder part of its own.
    var folder = Path.GetDirectoryName(Path.GetFullPath(output));
    if (folder is not null)
        Directory.CreateDirectory(folder);
    File.WriteAllBytes(output, png);
    Console.WriteLine($"{sheets.Count} sheets, {sheets.Sum(s => s.Table.Sprites.Count)} sprites -> {Path.GetFullPath(output)}");
    return 0;
}
finally
{
    // Runs after success and failure alike, so no cache folder is left behind.
    cache.Delete(recursive: true);
}
