namespace NuvoKIDS;

/// <summary>The impression rates of one ad network, by country.</summary>
public sealed class AppConfigSettingsAdImpressionRateByNetwork
{
    public int ad_service_id = -1;
    public List<AppConfigAdImpressionRate>? rates_by_country;
}
