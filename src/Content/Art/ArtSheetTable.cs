namespace Content.Art;

/// <summary>The sprite table of one built atlas; <see cref="Key"/> names the sources it was built from.</summary>
public sealed record ArtSheetTable(string Sheet, string Key, int Width, int Height, IReadOnlyList<ArtSprite> Sprites);
