using Engine.Core;
using Platform.EngineAnalytics;
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>The engine-analytics package: its two symbols and whether the online-services core has started.</summary>
public sealed class OrbitAnalyticsTest : IntegrationTest
{
    public OrbitAnalyticsTest()
    {
        name = "Orbit Analytics Package";
        needed_scripting_symbols.AddRange(["GEN_HAS_ORBIT_ANALYTICS", "GEN_ORBIT_ANALYTICS_PACKAGE"]);
    }

    public override Result CheckIfScriptingSymbolsWereAdded()
    {
        scripting_define_symbols = [];
#if GEN_HAS_ORBIT_ANALYTICS
        scripting_define_symbols.Add("GEN_HAS_ORBIT_ANALYTICS");
#endif
#if GEN_ORBIT_ANALYTICS_PACKAGE
        scripting_define_symbols.Add("GEN_ORBIT_ANALYTICS_PACKAGE");
#endif
        // Every needed symbol must be defined (two lists of the same length could still differ).
        return AllNeededSymbolsDefined();
    }

    public override Result CheckIfPackagesInitialised() =>
        Passed(Runtime.Current.Services.TryGet<IOrbitAnalyticsService>()?.ServicesInitialized == true);
}
