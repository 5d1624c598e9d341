using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>The SuperAwesome network: its classes, network 3's keys and an enabled service 3 with an ad.</summary>
public sealed class SuperAwesomeTest : IntegrationTest
{
    public SuperAwesomeTest() => name = "Super Awesome";

    public override Result CheckIfPackagesWereAdded() =>
        AllPackagesAdded("NuvoKIDS.SuperAwesomeWrapper", "tv.superawesome.sdk.publisher.AwesomeAds");

    public override Result CheckIfConfigsWereLoaded() =>
        NetworkKeysLoaded(AdService.SERVICE_SUPER_AWESOME, true, s => s.key1, s => s.key1_no_comp);

    public override Result CheckIfPackagesInitialised() => EnabledAdOf(AdService.SERVICE_SUPER_AWESOME);
}
