namespace NuvoKIDS;

/// <summary>One impression as a network reports it; any field may be missing.</summary>
public sealed class ImpressionData
{
    public string? impression_id;
    public string? ad_placement;
    public string? ad_platform;
    public string? ad_source;
    public string? ad_unit_id;
    public string? ad_unit_name;
    public string? ad_format;
    public string? currency;
    public double value;
}
