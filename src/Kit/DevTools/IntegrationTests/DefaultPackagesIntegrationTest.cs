/*
 * Looks up each default package's switch in the test list and reports one row per package under a
 * summarising head row. It reads only the switches, not whether a package's classes are present or
 * started. The head's result is built up as rows are added, and its text is chosen from that
 * result at the end.
 */
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>Which of the default packages the test list switches on; a missing one only warns.</summary>
public sealed class DefaultPackagesIntegrationTest : IntegrationTest
{
    /// <summary>
    /// The order here is the order of the report's rows.
    /// </summary>
    private static readonly (string Argument, string Added, string Missing)[] packages =
    [
        ("singular", "Singular package is added", "Singular package is not added"),
        ("firebase_analytics", "Firebase Analytics is added", "Firebase Analytics package is not added"),
        ("orbit_analytics", "Orbit Analytics is added", "Orbit Analytics package is not added"),
        ("nuvo_pulse", "DovoRevur is added", "DovoRevur is not added"),
        ("sfbx_consent", "SFBX Consent is added", "SFBX Consent is not added"),
    ];

    public DefaultPackagesIntegrationTest() => name = "Default Packages Test";

    /// <summary>
    /// Without integration_data this is false, so each package is reported as missing.
    /// </summary>
    public bool ParameterEnabled(string _argument) => integration_data?.AnyEnabled(_argument) == true;

    public override List<IntegrationTestResult> TestIntegration()
    {
        var head = new IntegrationTestResult("", Result.Succeeded);
        var results = new List<IntegrationTestResult> { head };
        foreach (var (argument, added, missing) in packages)
        {
            var row = ParameterEnabled(argument) ? new IntegrationTestResult(added, Result.Succeeded) : new(missing, Result.Warning);
            results.Add(row);
            // Worst carries the verdict forward, so a later success does not clear an earlier
            // warning: four packages on and one off give six rows and a Warning head.
            head.result = IntegrationTestResult.Worst(head.result, row.result);
        }
        head.text = head.result switch
        {
            Result.Succeeded => "All default packages are added",
            Result.Warning => "Missing some default packages",
            _ => "Missing required packages",
        };
        return results;
    }
}
