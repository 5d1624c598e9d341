using Engine.Core.Logging;
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>
/// A check of one package's wiring in this build: are its classes present, was the build made with the symbols
/// it needs, did its keys arrive with the configuration, has it started. Subclasses answer the four checks; the
/// base turns the answers into a report whose head row names the test and carries the verdict. Tests only read.
/// </summary>
public class IntegrationTest
{
    public string? name;

    /// <summary>Set when the test list names a class that is not a known test: the test then reports only that.</summary>
    public bool class_not_found;

    /// <summary>The symbols this build defines, as far as this test knows them.</summary>
    public List<string> scripting_define_symbols = [];

    /// <summary>The symbols this test's package needs.</summary>
    public List<string> needed_scripting_symbols = [];

    /// <summary>Identifiers found by <see cref="CheckIfConfigsWereLoaded"/>, shown under the configuration row.</summary>
    public List<string> network_ids = [];

    public IntegrationTestDataRoot? integration_data;

    public virtual List<IntegrationTestResult> TestIntegration()
    {
        network_ids = [];
        var head = new IntegrationTestResult(name ?? "", Result.Succeeded);
        var results = new List<IntegrationTestResult> { head };
        if (class_not_found)
        {
            results.Add(new("Could not find test class", Result.Failed));
            head.result = Result.Failed;
            return results;
        }
        var failed = false;
        failed |= AddRow(results, CheckIfPackagesWereAdded(), "Packages were added", "Packages were not added");
        failed |= AddRow(results, CheckIfScriptingSymbolsWereAdded(), "Scripting symbols were added", "Scripting symbols were not added");
        var configs = CheckIfConfigsWereLoaded();
        if (configs != Result.Warning)
        {
            var text = configs == Result.Failed ? "Configs were not loaded" : "Configs were loaded";
            if (network_ids.Count > 0)
                text += (configs == Result.Failed ? "\nInfo:" : "\nNetwork Ids:") + "\n" + string.Join("\n", network_ids);
            results.Add(new(text, configs));
            failed |= configs == Result.Failed;
        }
        failed |= AddRow(results, CheckIfPackagesInitialised(), "Packages were initialised", "Packages were not initialised");
        head.result = failed ? Result.Failed : Result.Succeeded;
        return results;
    }

    public virtual Result CheckIfPackagesWereAdded() => Result.Succeeded;

    public virtual Result CheckIfScriptingSymbolsWereAdded() => Result.Succeeded;

    public virtual Result CheckIfConfigsWereLoaded() => Result.Succeeded;

    public virtual Result CheckIfPackagesInitialised() => Result.Succeeded;

    /// <summary>One row per needed symbol, in order: Succeeded when the build defines it, else Failed.</summary>
    public List<IntegrationTestResult> GetScriptingSymbolsResults() =>
        [.. needed_scripting_symbols.Select(symbol =>
            new IntegrationTestResult(symbol, scripting_define_symbols.Contains(symbol) ? Result.Succeeded : Result.Failed))];

    /// <summary>Failed when a needed symbol is not defined.</summary>
    protected Result AllNeededSymbolsDefined() =>
        needed_scripting_symbols.All(scripting_define_symbols.Contains) ? Result.Succeeded : Result.Failed;

    /// <summary>Every name declared by the test's own package or the core library; the first missing one is logged.</summary>
    protected static Result OwnPackagesAdded(string _package, params string[] _type_names)
    {
        foreach (var typeName in _type_names)
        {
            if (!PackageTypeRegistry.IsDeclaredBy(_package, typeName))
            {
                Log.Info(typeName);
                return Result.Failed;
            }
        }
        return Result.Succeeded;
    }

    /// <summary>Every name declared by some package.</summary>
    protected static Result AllPackagesAdded(params string[] _type_names) =>
        _type_names.All(PackageTypeRegistry.IsDeclared) ? Result.Succeeded : Result.Failed;

    /// <summary>Succeeded when a loadable ad belongs to an enabled service with the id.</summary>
    protected static Result EnabledAdOf(int _service_id) =>
        AdServices.unique_ads.Any(ad => ad.ad_service is { state: AdService.STATE_ENABLED } service && service.service_id == _service_id)
            ? Result.Succeeded
            : Result.Failed;

    protected static Result Passed(bool _condition) => _condition ? Result.Succeeded : Result.Failed;

    /// <summary>
    /// The first configured network with the id whose key1 (or, when <paramref name="_no_comp_counts"/>,
    /// key1_no_comp) is set; its non-empty keys among <paramref name="_keys"/> become the identifiers.
    /// </summary>
    protected Result NetworkKeysLoaded(int _network_id, bool _no_comp_counts, params Func<AppConfigAdNetworkSettings, string?>[] _keys)
    {
        var found = AppConfig.ad_networks?.FirstOrDefault(n => n?.ad_network_id == _network_id && n.settings is { } s
            && (!string.IsNullOrEmpty(s.key1) || (_no_comp_counts && !string.IsNullOrEmpty(s.key1_no_comp))));
        if (found?.settings is not { } settings)
            return Result.Failed;
        network_ids = [.. _keys.Select(key => key(settings)).Where(k => !string.IsNullOrEmpty(k)).Select(k => k!)];
        return Result.Succeeded;
    }

    private static bool AddRow(List<IntegrationTestResult> results, Result answer, string passed, string failed)
    {
        if (answer == Result.Warning)
            return false;
        results.Add(answer == Result.Failed ? new(failed, Result.Failed) : new(passed, Result.Succeeded));
        return answer == Result.Failed;
    }
}
