/*
 * Builds a small configuration text through the record types and the JSON mapper, so tests vary
 * settings in code instead of editing strings.
 */
using Engine.Services.Json;
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Configuration;

/// <summary>Configuration texts for tests, built from the records.</summary>
public static class TestConfigs
{
    public static string Json(string country = "DE", string title = "served", Action<AppConfigSettings>? settings = null)
    {
        var block = new AppConfigSettings { rewarded_ads_enabled = true };
        // Runs before serializing and after the default is set, so a callback can also override
        // rewarded_ads_enabled.
        settings?.Invoke(block);
        return JsonMapper.ToJson(new AppConfigData
        {
            info = new AppConfigInfo { bundle_id = ConfigHost.BundleId, title = title, country = country, production_app_id = "4711" },
            ads = [],
            settings = block,
            ad_networks = [],
        });
    }
}
