using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>The house-ad network: its classes, and an enabled service 17 with an ad.</summary>
public sealed class NuvoAdsTest : IntegrationTest
{
    public NuvoAdsTest() => name = "Nuvo Ads";

    public override Result CheckIfPackagesWereAdded() =>
        OwnPackagesAdded(PackageTypeRegistry.NUVO_ADS, "NuvoKIDS.Ads.NuvoAdsWrapper", "NuvoKIDS.Ads.NuvoAds");

    public override Result CheckIfPackagesInitialised() => EnabledAdOf(AdService.SERVICE_NUVOADS);
}
