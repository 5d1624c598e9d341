namespace NuvoKIDS.DeepLinking;

/// <summary>One deep link the app accepts: scheme, authority and route.</summary>
public sealed class DeepLinkData
{
    public bool enabled;
    public string scheme = "";
    public string authority = "";
    public string route = "";

    /// <summary>
    /// True when the URL has this link's scheme and authority and its path (still percent-encoded) is this link's
    /// route, both without leading and trailing "/"; compared exactly.
    /// </summary>
    public bool Equals(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return string.Equals(scheme, uri.Scheme, StringComparison.Ordinal)
            && string.Equals(authority, uri.Authority, StringComparison.Ordinal)
            && string.Equals(DeepLinkingManager.TrimRoute(route), DeepLinkingManager.TrimRoute(uri.AbsolutePath), StringComparison.Ordinal);
    }
}
