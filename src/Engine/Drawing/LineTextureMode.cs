namespace Engine.Drawing;

/// <summary>How a line's texture runs along it.</summary>
public enum LineTextureMode
{
    /// <summary>Once over the whole line.</summary>
    Stretch = 0,

    /// <summary>Once per line width of length, repeating.</summary>
    Tile = 1,
}
