namespace NuvoKIDS.DeepLinking;

/// <summary>The app's deep-link configuration: which links are enabled, per platform.</summary>
public sealed class DeepLinkConfigObject
{
    /// <summary>Authoring defaults for new links; the router does not read them.</summary>
    public string scheme = "orbitdl";
    public string authority = "mylink";

    public List<PlatformDeepLinkData> platform_deep_link_data = [];
}
