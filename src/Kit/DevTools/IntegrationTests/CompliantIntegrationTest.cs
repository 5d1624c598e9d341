/*
 * Checks two adapter switches from the test list against the publisher account and, for one of
 * them, the platform. Each broken rule adds a Failed row below a head row, which is filled in last
 * from the number of rows. With both rules kept, the report is the head alone.
 */
using Engine.Core;
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>Whether the build's mediation adapters follow the publisher account's rules.</summary>
public sealed class CompliantIntegrationTest : IntegrationTest
{
    public const string PANGLE_ARGUMENT = "ironsource_mediation_pangle";

    // Spelled with an underscore between "iron" and "source", unlike the other switches.
    public const string FACEBOOK_ARGUMENT = "iron_source_mediation_facebook";

    /// <summary>The app runs on iOS; tests set it.</summary>
    public bool? is_ios;

    /// <summary>
    /// Comparing with true turns missing integration_data into false, so without a test list
    /// neither rule can fail.
    /// </summary>
    public bool ParameterEnabled(string _argument) => integration_data?.FirstEnabled(_argument) == true;

    public override List<IntegrationTestResult> TestIntegration()
    {
        var head = new IntegrationTestResult("", Result.Succeeded);
        var results = new List<IntegrationTestResult> { head };
        var account = AppConfig.account;
        // A set is_ios wins; null falls back to the running platform's name. With Pangle on, the
        // NuvoKIDS account passes on iOS and fails elsewhere.
        var ios = is_ios ?? Runtime.Current.Application.PlatformName == "iOS";
        if (ParameterEnabled(PANGLE_ARGUMENT) && account != AppConfig.ACCOUNT_SPRINKLEBY && !(ios && account == AppConfig.ACCOUNT_NUVOKIDS))
            results.Add(new("Make sure IS Pangle is only allowed on Sprinkleby games and NuvoKIDS games for iOS", Result.Failed));
        if (ParameterEnabled(FACEBOOK_ARGUMENT) && account != AppConfig.ACCOUNT_SPRINKLEBY)
            results.Add(new("Make sure IS Facebook is only enabled on Sprinkleby games", Result.Failed));
        // The head is already in the list, so a count of 1 means no rule added a row.
        var passed = results.Count == 1;
        head.text = passed ? "Compliant test passed" : "Compliant test failed";
        head.result = passed ? Result.Succeeded : Result.Failed;
        return results;
    }
}
