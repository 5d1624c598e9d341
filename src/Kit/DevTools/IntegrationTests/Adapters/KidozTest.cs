using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>The Kidoz network: its classes, network 4's keys and an enabled service 4 with an ad.</summary>
public sealed class KidozTest : IntegrationTest
{
    public KidozTest() => name = "Kidoz";

    public override Result CheckIfPackagesWereAdded() => AllPackagesAdded("NuvoKIDS.KidozWrapper", "KidozSDK.Kidoz");

    public override Result CheckIfConfigsWereLoaded() =>
        NetworkKeysLoaded(AdService.SERVICE_KIDOZ, true, s => s.key1, s => s.key1_no_comp);

    public override Result CheckIfPackagesInitialised() => EnabledAdOf(AdService.SERVICE_KIDOZ);
}
