using System.Text.Json;

namespace Content.Art;

/// <summary>
/// The optional "sheet.json" beside a sheet's SVG files: how many texels one SVG unit becomes
/// (<see cref="Scale"/>), texels per world unit, and per-sprite pivots, borders and scales. A sprite drawn at another
/// scale keeps its world size: its texels per world unit follow its scale.
/// </summary>
public sealed class ArtSheetSettings
{
    public const string FileName = "sheet.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public float Scale { get; set; } = 1f;

    public float PixelsPerUnit { get; set; } = 100f;

    public Dictionary<string, ArtSpriteSettings> Sprites { get; set; } = [];

    /// <summary>Texels per SVG unit of one sprite: the sheet's scale times the sprite's own.</summary>
    public float ScaleOf(string sprite) => Scale * (Sprites.GetValueOrDefault(sprite)?.Scale ?? 1f);

    public static ArtSheetSettings Parse(string json) =>
        JsonSerializer.Deserialize<ArtSheetSettings>(json, Options) ?? new ArtSheetSettings();

    /// <summary>Refuses values that would make no sheet, with one message listing every fault.</summary>
    public void Validate(string sheet)
    {
        var errors = new List<string>();
        if (!(Scale > 0))
        {
            errors.Add($"scale must be positive, not {Scale}");
        }

        if (!(PixelsPerUnit > 0))
        {
            errors.Add($"pixelsPerUnit must be positive, not {PixelsPerUnit}");
        }

        foreach (var (name, sprite) in Sprites)
        {
            if (sprite.Scale is { } scale && !(scale > 0))
            {
                errors.Add($"{name}: scale must be positive, not {scale}");
            }

            if (sprite.Pivot is { Length: not 2 })
            {
                errors.Add($"{name}: pivot needs two numbers");
            }

            if (sprite.Border is { Length: not 4 })
            {
                errors.Add($"{name}: border needs four numbers (left, bottom, right, top)");
            }
        }

        if (errors.Count > 0)
        {
            throw new InvalidDataException($"Sheet '{sheet}': {string.Join("; ", errors)}.");
        }
    }
}
