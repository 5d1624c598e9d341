namespace NuvoKIDS;

/// <summary>An ad location: a placement keyword and its ads.</summary>
public sealed class AppConfigLocation
{
    public string? keyword;
    public int location_id;
    public List<AppConfigAd>? ad;
}
