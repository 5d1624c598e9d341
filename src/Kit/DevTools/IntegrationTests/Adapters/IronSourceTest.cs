using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>
/// The IronSource mediation: its classes, the symbols of the adapters the test list switches on, network 7's
/// app keys and an enabled service 7 with an ad.
/// </summary>
public sealed class IronSourceTest : IntegrationTest
{
    public readonly Dictionary<string, string> scripting_symbols = new(StringComparer.Ordinal)
    {
        ["ironsource_mediation_admob"] = "GEN_IRONSOURCE_MEDIATION_ADMOB",
        ["ironsource_mediation_orbit_ads"] = "GEN_IRONSOURCE_MEDIATION_ORBIT_ADS",
        ["ironsource_mediation_vungle"] = "GEN_IRONSOURCE_MEDIATION_VUNGLE",
        ["ironsource_mediation_inmobi"] = "GEN_IRONSOURCE_MEDIATION_INMOBI",
        ["ironsource_mediation_pangle"] = "GEN_IRONSOURCE_MEDIATION_PANGLE",
        ["ironsource_mediation_facebook"] = "GEN_IRONSOURCE_MEDIATION_FACEBOOK",
        ["ironsource_mediation_superawesome"] = "GEN_IRONSOURCE_MEDIATION_SUPERAWESOME",
    };

    public bool needed_symbols_updated;

    public IronSourceTest() => name = "Iron Source";

    public override Result CheckIfPackagesWereAdded() => OwnPackagesAdded(PackageTypeRegistry.IRON_SOURCE, "NuvoKIDS.IronSourceWrapper");

    public override Result CheckIfScriptingSymbolsWereAdded()
    {
        if (!needed_symbols_updated)
        {
            needed_symbols_updated = true;
            foreach (var row in integration_data?.data ?? [])
            {
                if (row is { enabled: true, argument: { } argument } && scripting_symbols.TryGetValue(argument, out var symbol))
                    needed_scripting_symbols.Add(symbol);
            }
        }
        scripting_define_symbols = [];
#if GEN_IRONSOURCE_MEDIATION_ADMOB
        scripting_define_symbols.Add("GEN_IRONSOURCE_MEDIATION_ADMOB");
#endif
#if GEN_IRONSOURCE_MEDIATION_ORBIT_ADS
        scripting_define_symbols.Add("GEN_IRONSOURCE_MEDIATION_ORBIT_ADS");
#endif
#if GEN_IRONSOURCE_MEDIATION_VUNGLE
        scripting_define_symbols.Add("GEN_IRONSOURCE_MEDIATION_VUNGLE");
#endif
#if GEN_IRONSOURCE_MEDIATION_INMOBI
        scripting_define_symbols.Add("GEN_IRONSOURCE_MEDIATION_INMOBI");
#endif
        return AllNeededSymbolsDefined();
    }

    public override Result CheckIfConfigsWereLoaded() => NetworkKeysLoaded(AdService.SERVICE_IRONSOURCE, false,
        s => s.key1, s => s.key2, s => s.key3, s => s.key1_no_comp, s => s.key2_no_comp, s => s.key3_no_comp);

    public override Result CheckIfPackagesInitialised() => EnabledAdOf(AdService.SERVICE_IRONSOURCE);
}
