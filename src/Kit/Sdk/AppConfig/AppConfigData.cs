namespace NuvoKIDS;

/// <summary>One app configuration as the server sends it.</summary>
public sealed class AppConfigData
{
    public AppConfigInfo? info;
    public List<AppConfigLocation>? ads;
    public AppConfigSettings? settings;
    public List<AppConfigAdNetwork>? ad_networks;
}
