using System.Globalization;

namespace Platform.Ads.IronSource;

/// <summary>One impression as the SDK reports it: the auction, the placement, the serving network and the revenue.</summary>
public sealed record IronSourceImpressionData
{
    public string? auctionId { get; init; }

    public string? adUnit { get; init; }

    public string? placement { get; init; }

    public string? adNetwork { get; init; }

    public string? instanceName { get; init; }

    public string? instanceId { get; init; }

    /// <summary>The revenue in US dollars; null when the SDK has none.</summary>
    public double? revenue { get; init; }

    /// <summary>The SDK's text of the impression, as it logs it.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"auctionId: {auctionId}, adUnit: {adUnit}, placement: {placement}, adNetwork: {adNetwork}, instanceName: {instanceName}, instanceId: {instanceId}, revenue: {revenue}");
}
