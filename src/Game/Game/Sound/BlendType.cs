namespace Corvani;

/// <summary>How a new music or ambience track replaces the one playing.</summary>
public enum BlendType
{
    /// <summary>The new track starts at once while the old one fades out.</summary>
    Crossfade = 0,

    /// <summary>The new track starts when the old one has faded out.</summary>
    Fade = 1,
}
