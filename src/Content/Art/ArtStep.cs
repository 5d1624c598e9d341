/*
 * Build takes one sheet through the step: read and validate the settings, hash the sources into a
 * key, and try the cache with that key. On a miss, Rasterise draws the SVG files, has AtlasPacker
 * place them and copies them into one atlas, after which the PNG and then the table are written.
 * BuildAll does the same for the names that Sheets finds. The object holds just the two root
 * folders; what lasts between runs is the pair of cache files named after the sheet.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace Content.Art;

/// <summary>
/// Turns each folder of SVG files under the art root (one folder per sheet) into an atlas PNG and a sprite
/// table JSON in the cache folder. A sheet is rebuilt only when its SVG files or its "sheet.json" changed;
/// otherwise the cached atlas is read back. Images are built, never committed.
/// </summary>
public sealed class ArtStep
{
    // Bump when the output of the step changes for the same sources.
    private const string StepVersion = "art-1";

    private static readonly JsonSerializerOptions TableOptions = new() { WriteIndented = true };

    private readonly string _artRoot;
    private readonly string _cacheRoot;

    public ArtStep(string artRoot, string cacheRoot)
    {
        _artRoot = artRoot;
        _cacheRoot = cacheRoot;
    }

    /// <summary>The sheet names: the folders under the art root that hold SVG files, in name order.</summary>
    public IReadOnlyList<string> Sheets() =>
        Directory.Exists(_artRoot)
            ? Directory.GetDirectories(_artRoot)
                .Where(d => Directory.EnumerateFiles(d, "*.svg").Any())
                .Select(Path.GetFileName)
                .OfType<string>()
                .Order(StringComparer.Ordinal)
                .ToArray()
            : [];

    public IReadOnlyList<ArtSheet> BuildAll() => Sheets().Select(Build).ToArray();

    /// <summary>Builds one sheet, or reads it from the cache when its sources are unchanged.</summary>
    public ArtSheet Build(string sheet)
    {
        var folder = Path.Combine(_artRoot, sheet);
        // The file system promises no order for GetFiles, and the order feeds both the key and the
        // packing. Sorting by ordinal keeps the key and the atlas the same from machine to
        // machine.
        var svgFiles = Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal).ToArray();
        var settingsPath = Path.Combine(folder, ArtSheetSettings.FileName);
        var settingsText = File.Exists(settingsPath) ? File.ReadAllText(settingsPath) : "";
        // A missing and an empty settings file both end up as empty text, so they give the same
        // defaults and the same key.
        var settings = settingsText.Length == 0 ? new ArtSheetSettings() : ArtSheetSettings.Parse(settingsText);
        // Runs before the cache lookup, so bad settings throw even when an atlas is cached.
        settings.Validate(sheet);
        var key = SourceKey(svgFiles, settingsText);

        var tablePath = Path.Combine(_cacheRoot, sheet + ".json");
        var atlasPath = Path.Combine(_cacheRoot, sheet + ".png");
        if (TryReadCache(tablePath, atlasPath, key) is { } cached)
        {
            return cached;
        }

        var built = Rasterise(sheet, svgFiles, settings, key);
        Directory.CreateDirectory(_cacheRoot);
        // The table goes last because it carries the key. If the run stops between the two writes,
        // the table on disk still has the old key, which does not match the current sources, and
        // the next run builds again.
        WriteAtomically(atlasPath, EncodePng(built.Atlas));
        WriteAtomically(tablePath, JsonSerializer.SerializeToUtf8Bytes(built.Table, TableOptions));
        return built;
    }

    private static ArtSheet Rasterise(string sheet, string[] svgFiles, ArtSheetSettings settings, string key)
    {
        var images = svgFiles
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .Select((name, i) => (Name: name, Image: SvgRasteriser.Rasterise(File.ReadAllText(svgFiles[i]), settings.ScaleOf(name), svgFiles[i])))
            .ToArray();
        var (width, height, positions) = AtlasPacker.Pack(images.Select(i => (i.Image.Width, i.Image.Height)).ToArray());

        // A new array is zeroed, so texels that no sprite covers, the gaps included, stay
        // transparent.
        var atlas = new byte[width * height * 4];
        var sprites = new List<ArtSprite>(images.Length);
        for (var i = 0; i < images.Length; i++)
        {
            var (name, image) = images[i];
            var (x, top) = positions[i];
            for (var row = 0; row < image.Height; row++)
            {
                // Image rows and atlas rows differ in length, so the copy goes row by row. In an
                // atlas 64 wide, row 1 of an image at x 10, top 0 starts at byte (64 + 10) * 4 =
                // 296.
                image.Pixels.AsSpan(row * image.Width * 4, image.Width * 4)
                    .CopyTo(atlas.AsSpan((((top + row) * width) + x) * 4));
            }

            var authored = settings.Sprites.GetValueOrDefault(name);
            var pivot = authored?.Pivot ?? [0.5f, 0.5f];
            var scale = settings.ScaleOf(name);
            // Borders are authored in SVG units and stored in texels: 8 units at scale 2 become
            // 16.
            var border = (authored?.Border ?? [0f, 0f, 0f, 0f]).Select(b => b * scale).ToArray();
            // The packer counts y down from the top, the table up from the bottom: in an atlas 128
            // high, an image 30 high at top 10 gets Y = 128 - 10 - 30 = 88.
            sprites.Add(new ArtSprite(name, x, height - top - image.Height, image.Width, image.Height,
                pivot[0], pivot[1], settings.PixelsPerUnit * scale, border[0], border[1], border[2], border[3]));
        }

        var table = new ArtSheetTable(sheet, key, width, height, sprites);
        return new ArtSheet(table, new RasterImage(width, height, atlas), fromCache: false);
    }

    private static ArtSheet? TryReadCache(string tablePath, string atlasPath, string key)
    {
        if (!File.Exists(tablePath) || !File.Exists(atlasPath))
        {
            return null;
        }

        try
        {
            var table = JsonSerializer.Deserialize<ArtSheetTable>(File.ReadAllBytes(tablePath));
            if (table is null || table.Key != key)
            {
                return null;
            }

            // Asks for unpremultiplied RGBA, the layout RasterImage promises, so a cached atlas
            // has the same pixel format as a fresh one.
            using var bitmap = SKBitmap.Decode(atlasPath, new SKImageInfo(table.Width, table.Height,
                SKColorType.Rgba8888, SKAlphaType.Unpremul));
            // An unreadable PNG, or one whose size differs from the table's, counts as a miss.
            if (bitmap is null || bitmap.Width != table.Width || bitmap.Height != table.Height)
            {
                return null;
            }

            return new ArtSheet(table, new RasterImage(bitmap.Width, bitmap.Height, bitmap.Bytes), fromCache: true);
        }
        catch (JsonException)
        {
            // A malformed table is a miss too, and the rebuild overwrites it. Other exceptions,
            // such as a failed read, go to the caller.
            return null;
        }
    }

    /// <summary>
    /// Hashes the step version, the settings text, then each file's name and bytes in the given
    /// order. Names count because they become the sprite names, so a rename alone forces a rebuild.
    /// </summary>
    private static string SourceKey(string[] svgFiles, string settingsText)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(StepVersion + "\n" + settingsText + "\n"));
        foreach (var file in svgFiles)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file) + "\n"));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static byte[] EncodePng(RasterImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(image.Pixels);
        using var skImage = SKImage.FromPixels(info, data, image.Width * 4)
            ?? throw new InvalidOperationException("Could not wrap the atlas pixels.");
        using var png = skImage.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void WriteAtomically(string path, byte[] bytes)
    {
        // The temporary file lies beside its target, so the move stays on one volume and readers
        // do not meet a half-written file. A leftover from a broken run is overwritten.
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
