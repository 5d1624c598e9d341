namespace NuvoKIDS;

/// <summary>Impression rates of one country row, one per ad type.</summary>
public sealed class AppConfigAdImpressionRate
{
    public string? country;
    public double interstitial;
    public double interstitial_video;
    public double @static;
    public double video;
    public double banner;
    public double more_apps;
    public double panel;
    public double playable;
}
