using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>The ad-quality SDK: its classes, its symbol, its configured key and whether it has started.</summary>
public sealed class SoomlaTest : IntegrationTest
{
    public SoomlaTest()
    {
        name = "Soomla";
        needed_scripting_symbols.Add("GEN_SOOMLA");
    }

    public override Result CheckIfPackagesWereAdded() => AllPackagesAdded("NuvoKIDS.SoomlaWrapper", "ISAdQualityConfig");

    public override Result CheckIfScriptingSymbolsWereAdded()
    {
        scripting_define_symbols = [];
#if GEN_SOOMLA
        scripting_define_symbols.Add("GEN_SOOMLA");
#endif
        return AllNeededSymbolsDefined();
    }

    public override Result CheckIfConfigsWereLoaded()
    {
        if (AppConfig.settings?.soomla_app_key is not { Length: > 0 } key)
            return Result.Failed;
        network_ids = [key];
        return Result.Succeeded;
    }

    public override Result CheckIfPackagesInitialised() => Passed(SoomlaWrapper.initialized);
}
