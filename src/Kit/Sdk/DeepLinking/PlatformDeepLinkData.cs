namespace NuvoKIDS.DeepLinking;

/// <summary>The deep links of one platform ("android").</summary>
public sealed class PlatformDeepLinkData
{
    public bool enabled;
    public string platform = "";
    public List<DeepLinkData> deep_links = [];
}
