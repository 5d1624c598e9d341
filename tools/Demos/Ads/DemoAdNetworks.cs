using NuvoKIDS;

namespace Demos.Ads;

/// <summary>
/// Narrows the packaged configuration to a few ad networks for a demo, as a publisher's test configuration
/// would: run inside the configuration's parse step, before the mediation reads it.
/// </summary>
internal static class DemoAdNetworks
{
    /// <summary>From the next configuration on, only <paramref name="networks"/> keep their entries, rows and priorities.</summary>
    public static void KeepOnly(params int[] networks)
    {
        void Narrow()
        {
            AppConfig.OnConfigInitialized -= Narrow;
            AppConfig.ad_networks?.RemoveAll(n => !networks.Contains(n.ad_network_id));
            foreach (var location in AppConfig.ads ?? [])
                location.ad?.RemoveAll(a => !networks.Contains(a.ad_network_id));
            AppConfig.ads?.RemoveAll(l => l.ad is not { Count: > 0 });
            foreach (var priorities in AppConfig.settings?.ad_priorities ?? [])
                priorities.ad_networks?.RemoveAll(id => !networks.Contains(id));
        }
        AppConfig.OnConfigInitialized += Narrow;
    }
}
