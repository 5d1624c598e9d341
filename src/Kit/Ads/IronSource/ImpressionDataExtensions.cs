/*
 * Copies one SDK impression report into the ad tracker's own record, field by field, so the
 * wrapper's events can pass it on.
 */
using Platform.Ads.IronSource;

namespace NuvoKIDS;

public static class ImpressionDataExtensions
{
    /// <summary>Fills the record from the SDK's impression (revenue 0 when it has none) and gives it back.</summary>
    public static ImpressionData Init(this ImpressionData _record, IronSourceImpressionData _impression)
    {
        ArgumentNullException.ThrowIfNull(_record);
        ArgumentNullException.ThrowIfNull(_impression);
        _record.impression_id = _impression.auctionId;
        _record.ad_placement = _impression.placement;
        _record.ad_platform = "IronSource";
        _record.ad_source = _impression.adNetwork;
        _record.ad_unit_id = _impression.instanceId;
        _record.ad_unit_name = _impression.instanceName;
        _record.ad_format = _impression.adUnit;
        _record.currency = "USD";
        // A nullable revenue of null becomes 0 here, while a reported 0.02 is kept as it is, under
        // the fixed USD currency.
        _record.value = _impression.revenue ?? 0;
        return _record;
    }
}
