namespace NuvoKIDS;

/// <summary>
/// Checks that a mapped configuration can be applied: every list of the record holds records, not nulls, so no
/// reader of the applied configuration meets an empty entry.
/// </summary>
internal static class AppConfigShape
{
    /// <summary>The JSON path of the first null entry of a list, or null when there is none.</summary>
    public static string? FirstNullEntry(AppConfigData data)
    {
        return FirstNull(data.ads, "$.ads", static (location, path) => FirstNull(location.ad, path + ".ad"))
            ?? FirstNull(data.ad_networks, "$.ad_networks")
            ?? (data.settings is { } settings ? FirstNullEntry(settings) : null);
    }

    private static string? FirstNullEntry(AppConfigSettings settings)
    {
        return FirstNull(settings.ad_priorities, "$.settings.ad_priorities")
            ?? FirstNull(settings.ab_tests?.tests, "$.settings.ab_tests.tests", static (test, path) => FirstNull(test.variants, path + ".variants"))
            ?? FirstNull(settings.ad_rates_by_ad_network, "$.settings.ad_rates_by_ad_network",
                static (rates, path) => FirstNull(rates.rates_by_country, path + ".rates_by_country"));
    }

    private static string? FirstNull<T>(List<T>? list, string path, Func<T, string, string?>? inner = null)
        where T : class
    {
        if (list is null)
            return null;
        for (var i = 0; i < list.Count; i++)
        {
            var entryPath = path + "[" + i + "]";
            if (list[i] is not { } entry)
                return entryPath;
            if (inner?.Invoke(entry, entryPath) is { } innerPath)
                return innerPath;
        }
        return null;
    }
}
