namespace Content.Art;

/// <summary>Authored settings of one sprite in a sheet's "sheet.json"; missing values take the sheet's defaults.</summary>
public sealed class ArtSpriteSettings
{
    /// <summary>Pivot (x, y) in 0..1 of the sprite; default the centre.</summary>
    public float[]? Pivot { get; set; }

    /// <summary>Multiplies the sheet's scale for this sprite (more or fewer texels, the same world size); default 1.</summary>
    public float? Scale { get; set; }

    /// <summary>Slicing borders in SVG units: left, bottom, right, top.</summary>
    public float[]? Border { get; set; }
}
