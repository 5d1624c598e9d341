using NuvoKIDS.NuvoPulse;
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>The telemetry client: its symbol and whether it has started.</summary>
public sealed class DovoRevurTest : IntegrationTest
{
    public DovoRevurTest()
    {
        name = "DovoRevur";
        needed_scripting_symbols.Add("GEN_NUVO_PULSE");
    }

    public override Result CheckIfScriptingSymbolsWereAdded()
    {
        scripting_define_symbols = [];
#if GEN_NUVO_PULSE
        scripting_define_symbols.Add("GEN_NUVO_PULSE");
#endif
        return AllNeededSymbolsDefined();
    }

    public override Result CheckIfPackagesInitialised() => Passed(DovoRevurWrapper.initialized);
}
