/*
 * Carries one entry of a location's ad list; AppConfigShape reports a null entry, but leaves these
 * fields unchecked.
 */
namespace NuvoKIDS;

/// <summary>One configured ad of a location.</summary>
public sealed class AppConfigAd
{
    public int campaign_id;
    public int ad_id;
    public int ad_network_id;
    public int fill_rate;
    public int priority;
    public bool enabled;
    public string? key;
    public string? key_no_comp;
    public string? type;
}
