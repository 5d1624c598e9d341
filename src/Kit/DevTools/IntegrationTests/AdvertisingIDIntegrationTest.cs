using NuvoKIDS.Tools;
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>
/// Whether the advertising id is used as the account wants: the partner label should use it (a miss only
/// warns), every other account must not.
/// </summary>
public sealed class AdvertisingIDIntegrationTest : IntegrationTest
{
    public const string ARGUMENT = "advertising_id";
    public const string AD_ID_PERMISSION = "com.google.android.gms.permission.AD_ID";

    private List<IntegrationTestResult> _results = [];

    /// <summary>Asks the tools library whether the app's package declares a text; tests replace it.</summary>
    internal Func<string, bool> contains_data_in_package = static data => NuvoTools.nuvoTools.ContainsDataInPackage(data);

    public override List<IntegrationTestResult> TestIntegration()
    {
        var partner = AppConfig.account == AppConfig.ACCOUNT_SPRINKLEBY;
        var head = new IntegrationTestResult(name ?? "", Result.Succeeded);
        _results = [head];
        var setting = integration_data?.FirstEnabled(ARGUMENT) == true;
        _results.Add(setting == partner
            ? new("Advertising ID setting is set correctly in Generator settings", Result.Succeeded)
            : partner
                ? new("It is recommended to enable Advertising ID in Generator settings for Sprinkleby games", Result.Warning)
                : new("Advertising ID setting should be disabled in Generator settings", Result.Failed));
        var permission = contains_data_in_package(AD_ID_PERMISSION);
        _results.Add(permission == partner
            ? new("AD_ID permission is set correctly in Android Manifest settings", Result.Succeeded)
            : partner
                ? new("It is recommended to add AD_ID permission in Android Manifest for Sprinkleby games", Result.Warning)
                : new("AD_ID permission should not be present in Android Manifest", Result.Failed));
        head.result = IntegrationTestResult.Worst(_results[1].result, _results[2].result);
        return _results;
    }
}
