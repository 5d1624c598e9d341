namespace NuvoKIDS.Ads;

/// <summary>One level of a conversion model: its keyword and its link.</summary>
public sealed class ConversionLevel
{
    public string? keyword;
    public string? link;
}
