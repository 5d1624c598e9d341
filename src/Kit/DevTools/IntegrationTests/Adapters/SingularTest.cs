using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>
/// The attribution SDK: its classes, its symbol, its configured key and secret (the secret is only checked for
/// presence, never shown), whether it has started, and whether the publisher account may use it.
/// </summary>
public sealed class SingularTest : IntegrationTest
{
    public SingularTest()
    {
        name = "Singular";
        needed_scripting_symbols.Add("GEN_SINGULAR");
    }

    public override List<IntegrationTestResult> TestIntegration()
    {
        var results = base.TestIntegration();
        var added = CheckIfAddedToNuvoKids();
        results.Add(added);
        results[0].result = IntegrationTestResult.Worst(results[0].result, added.result) == Result.Failed ? Result.Failed : Result.Succeeded;
        return results;
    }

    public IntegrationTestResult CheckIfAddedToNuvoKids()
    {
        var account = AppConfig.account;
        var label = account switch
        {
            AppConfig.ACCOUNT_WEE_AND_COZY => "Wee And Cozy",
            AppConfig.ACCOUNT_GYROTOY => "Gyrotoy",
            AppConfig.ACCOUNT_SPRINKLEBY => "Sprinkleby",
            _ => "NuvoKIDS",
        };
        var allowed = account is AppConfig.ACCOUNT_NUVOKIDS or AppConfig.ACCOUNT_WEE_AND_COZY or AppConfig.ACCOUNT_GYROTOY;
        return new("Package added to " + label + " game", allowed ? Result.Succeeded : Result.Failed);
    }

    public override Result CheckIfPackagesWereAdded() => AllPackagesAdded("NuvoKIDS.SingularWrapper", "SingularSDK");

    public override Result CheckIfScriptingSymbolsWereAdded()
    {
        scripting_define_symbols = [];
#if GEN_SINGULAR
        scripting_define_symbols.Add("GEN_SINGULAR");
#endif
        return AllNeededSymbolsDefined();
    }

    /// <summary>The configured key and secret both set; only the key is an identifier.</summary>
    public override Result CheckIfConfigsWereLoaded()
    {
        if (AppConfig.settings is not { singular_api_key: { Length: > 0 } key, singular_api_secret: { Length: > 0 } })
            return Result.Failed;
        network_ids = [key];
        return Result.Succeeded;
    }

    public override Result CheckIfPackagesInitialised() => Passed(SingularWrapper.initialized);
}
