namespace NuvoKIDS;

/// <summary>Load preferences handed to every load request.</summary>
public sealed class AdPreferences
{
    public BannerSize banner_size { get; set; }

    public BannerPosition banner_position { get; set; }
}
