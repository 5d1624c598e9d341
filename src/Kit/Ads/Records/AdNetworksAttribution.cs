namespace NuvoKIDS;

/// <summary>Attribution of ad networks; neither call has an effect on this platform.</summary>
public static class AdNetworksAttribution
{
    public static void Register()
    {
    }

    public static void UpdateConversionValue(int _value)
    {
    }
}
