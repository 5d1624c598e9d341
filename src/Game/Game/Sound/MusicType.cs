namespace Corvani;

/// <summary>Which pair of sources a track plays on.</summary>
public enum MusicType
{
    Regular = 0,
    Ambient = 1,
}
