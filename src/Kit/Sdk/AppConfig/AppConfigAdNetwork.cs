/*
 * Describes one entry of AppConfigData.ad_networks; its settings may be null, which AppConfigShape
 * accepts.
 */
namespace NuvoKIDS;

/// <summary>One configured ad network.</summary>
public sealed class AppConfigAdNetwork
{
    public int ad_network_id;
    public string? keyword;
    public string? title;
    public AppConfigAdNetworkSettings? settings;
}
