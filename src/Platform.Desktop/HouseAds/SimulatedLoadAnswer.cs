namespace Platform.Desktop.HouseAds;

/// <summary>How the simulated house-ad library answers one load.</summary>
public enum SimulatedLoadAnswer
{
    Loaded,
    Cached,
    NoFill,
    Error,

    /// <summary>An error whose text holds "TIMEOUT_ERROR".</summary>
    Timeout,
}
