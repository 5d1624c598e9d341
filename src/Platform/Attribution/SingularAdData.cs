namespace Platform.Attribution;

/// <summary>One ad-revenue record: platform, currency and revenue, with the optional details that are known.</summary>
public sealed class SingularAdData
{
    public SingularAdData(string adPlatform, string currency, double revenue)
    {
        AdPlatform = adPlatform;
        Currency = currency;
        Revenue = revenue;
    }

    public string AdPlatform { get; }

    public string Currency { get; }

    public double Revenue { get; }

    public string? AdUnitId { get; init; }

    public string? AdUnitName { get; init; }

    public string? ImpressionId { get; init; }

    public string? NetworkName { get; init; }

    public string? PlacementName { get; init; }

    public string? AdType { get; init; }
}
