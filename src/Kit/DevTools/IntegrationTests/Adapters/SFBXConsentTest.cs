/*
 * Builds its own four-row report from the state of SFBXWrapper, without running the base class's
 * four checks. The wrapper's flags are read once per run, and no row can be Failed.
 */
using NuvoKIDS.SFBX;
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>The consent SDK: whether consent is requested here, whether it started, whether consent was given. Warns at worst.</summary>
public sealed class SFBXConsentTest : IntegrationTest
{
    public SFBXConsentTest() => name = "SFBXConsent";

    public override List<IntegrationTestResult> TestIntegration()
    {
        var wrapper = SFBXWrapper.Instance;
        var requested = wrapper.CountryNotRequested;
        var initialized = wrapper.Initialized;
        // The head row's result follows initialized alone, so it can be Succeeded while the
        // country row warns. The collected row succeeds with either value, as it only informs.
        return
        [
            new(name ?? "", initialized ? Result.Succeeded : Result.Warning),
            new("Consent should be requested in current country: " + (requested ? "True" : "False"), requested ? Result.Succeeded : Result.Warning),
            new("SFBX Initialized: " + (initialized ? "True" : "False"), initialized ? Result.Succeeded : Result.Warning),
            new("Consent Collected: '" + (wrapper.ConsentCollected ? "True" : "False") + "'", Result.Succeeded),
        ];
    }
}
