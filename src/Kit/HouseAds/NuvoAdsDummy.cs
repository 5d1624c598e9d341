namespace NuvoKIDS.Ads;

/// <summary>A house-ad bridge without a native library: every operation does nothing, every getter its default.</summary>
public sealed class NuvoAdsDummy : NuvoAdsSilentBridge
{
    public void SetProductionAppId(string productionAppId)
    {
    }

    public void SetPlatformName(string platformName)
    {
    }
}
