using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>Firebase Analytics: its classes, its symbol and whether it has started.</summary>
public sealed class FirebaseAnalyticsTest : IntegrationTest
{
    public FirebaseAnalyticsTest()
    {
        name = "Firebase Analytics";
        needed_scripting_symbols.Add("GEN_FIREBASE_ANALYTICS");
    }

    public override Result CheckIfPackagesWereAdded() =>
        AllPackagesAdded("NuvoKIDS.FirebaseWrapper", "Firebase.Analytics.FirebaseAnalytics");

    public override Result CheckIfScriptingSymbolsWereAdded()
    {
        scripting_define_symbols = [];
#if GEN_FIREBASE_ANALYTICS
        scripting_define_symbols.Add("GEN_FIREBASE_ANALYTICS");
#endif
        return AllNeededSymbolsDefined();
    }

    public override Result CheckIfPackagesInitialised() => Passed(FirebaseWrapper.firebase_initialized);
}
