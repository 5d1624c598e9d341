namespace Platform.Desktop.Ads;

/// <summary>How a desktop stand-in network answers one format: the share of loads it fills and how long a load takes.</summary>
public sealed class DesktopAdFormat
{
    public DesktopAdFormat(float fillRate, float loadSeconds)
    {
        FillRate = fillRate;
        LoadSeconds = loadSeconds;
    }

    /// <summary>The share of loads that fill, from 0 (none) to 1 (every one).</summary>
    public float FillRate
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentOutOfRangeException(nameof(value), value, "A fill rate is a number from 0 to 1.");
    }

    /// <summary>Seconds of the engine's clock a load takes to answer.</summary>
    public float LoadSeconds
    {
        get;
        set => field = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A load takes 0 seconds or more.");
    }
}
