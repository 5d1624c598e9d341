namespace Content.Art;

/// <summary>
/// One row of a sheet's sprite table: where the sprite lies in the atlas (texels, origin bottom-left), its
/// pivot (0..1), pixels per unit and slicing borders (texels: left, bottom, right, top).
/// </summary>
public sealed record ArtSprite(
    string Name,
    int X,
    int Y,
    int Width,
    int Height,
    float PivotX,
    float PivotY,
    float PixelsPerUnit,
    float BorderLeft,
    float BorderBottom,
    float BorderRight,
    float BorderTop);
