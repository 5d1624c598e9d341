using Engine.Core;
using Engine.Core.Logging;

namespace NuvoKIDS;

public static partial class AdServices
{
    public const string NO_FILL_TITLE = "NoFill";
    public const string TEST_ADS_TITLE = "Test ads";

    /// <summary>Services whose <see cref="AdService.Init"/> has run; a later read reuses them as they are.</summary>
    private static readonly HashSet<AdService> _initialized = [];

    /// <summary>
    /// Reads the app configuration once nothing blocks it: the network priority lists (copied, so selection never
    /// consumes the configuration's own), the services the configuration names, the placement rows and unique ads,
    /// the forced-ad timers and the no-fill rows. A later read starts from empty lists and rebuilds the same result;
    /// services initialised before are not initialised again.
    /// </summary>
    public static void ReadAppConfig()
    {
        for (var i = 0; i < initBlockers.Count; i++)
        {
            if (initBlockers[i].ShouldBlock())
                return;
        }
        ad_services_initialized = true;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Initializing AdServices with age over {0}, age {1}, data {2}",
            age_over_kids_protection_limit, user_age, consent_to_collect_data));
        var settings = AppConfig.settings;
        if (settings is null || !settings.ads_enabled)
        {
            state = STATE_DISABLED;
            return;
        }

        ClearConfiguration();
        ReadPriorities(settings);
        if (!Runtime.Current.Application.IsEditor)
            InitServices();
        BuildLocations();
        BindAds();

        forced_ads_timeout = settings.first_ad_delay;
        next_ad_delay = settings.next_ad_delay;
        forced_location_delay = settings.forced_video_ad_interval;
        forced_location_branch_end_timeout = settings.forced_video_ad_interval;

        if (ad_services.Count > 0 && unique_ads.Count > 0)
        {
            if (state == STATE_DISABLED)
                return;
            AddNoFillAds();
            Log.Info("AdServices.ReadAppConfig 3");
            state = STATE_ENABLED;
        }
        else
        {
            state = STATE_DISABLED;
        }
    }

    /// <summary>The impression-rate row of a network for a country (";"-separated lists, any case), else its "all" row.</summary>
    public static AppConfigAdImpressionRate? GetAdImpressionRate(string? _country, int _ad_service_id)
    {
        var networks = AppConfig.settings?.ad_rates_by_ad_network;
        if (networks is null)
            return null;
        AppConfigAdImpressionRate? all = null;
        foreach (var network in networks)
        {
            if (network.ad_service_id != _ad_service_id || network.rates_by_country is null)
                continue;
            foreach (var row in network.rates_by_country)
            {
                if (row.country is not { } countries)
                    continue;
                if (_country is not null && ListsCountry(countries, _country))
                    return row;
                if (all is null && string.Equals(countries, "all", StringComparison.OrdinalIgnoreCase))
                    all = row;
            }
        }
        return all;
    }

    /// <summary>
    /// Puts a no-fill row last behind every configured location whose first ad is a video or interstitial, with an
    /// always-loaded ad of the no-fill service, and adds that service.
    /// </summary>
    public static void AddNoFillAds()
    {
        var service = new NoFillWrapper { title = NO_FILL_TITLE };
        service.Init();
        foreach (var location in AppConfig.ads ?? [])
        {
            if (location.ad is not [var first, ..] || first.type is not (AdData.TYPE_VIDEO or AdData.TYPE_INTERSTITIAL or AdData.TYPE_INTERSTITIAL_VIDEO))
                continue;
            var row = new AdLocation(new AdLocationKeyword(location.keyword ?? ""), location.location_id, first.campaign_id, first.ad_id, first.fill_rate, int.MaxValue);
            var ad = new AdData(AdService.SERVICE_NO_FILL, "", "", first.type, row)
            {
                state = AdData.STATE_LOADED,
                attempt = -1,
            };
            ad.SetAdService(service);
            row.ad = ad;
            service.ads.Add(ad);
            ad_locations.Add(row);
            unique_ads.Add(ad);
        }
        ad_services.Add(service);
    }

    /// <summary>
    /// Testers' set-up: one test-ads service takes the first configured ad of each type; every row of a dropped
    /// ad of that type shows the kept one instead. The state is not changed.
    /// </summary>
    public static void SetupTestAds()
    {
        unique_ads.Clear();
        var service = new TestAdsWrapper { title = TEST_ADS_TITLE };
        service.Init();
        ad_services.Add(service);
        var firstRow = ad_locations.Count;
        BuildLocations();

        var kept = new Dictionary<string, AdData>(StringComparer.Ordinal);
        for (var i = 0; i < unique_ads.Count; i++)
        {
            var ad = unique_ads[i];
            if (!kept.TryAdd(ad.type ?? "", ad))
                unique_ads.RemoveAt(i--);
        }
        for (var i = firstRow; i < ad_locations.Count; i++)
        {
            var row = ad_locations[i];
            if (row.ad is { } ad)
                row.ad = kept[ad.type ?? ""];
        }
        foreach (var ad in unique_ads)
        {
            ad.SetAdService(service);
            service.ads.Add(ad);
        }
    }

    private static void ClearConfiguration()
    {
        ad_locations.Clear();
        unique_ads.Clear();
        ad_priorities.Clear();
        foreach (var service in ad_services)
            service.ads.Clear();
        ad_services.Clear();
    }

    private static void ReadPriorities(AppConfigSettings settings)
    {
        foreach (var entry in settings.ad_priorities ?? [])
        {
            if (entry.type is not null)
                ad_priorities[entry.type] = [.. entry.ad_networks ?? []];
        }
    }

    private static void InitServices()
    {
        foreach (var network in AppConfig.ad_networks ?? [])
        {
            if (network.settings is not { enabled: true } settings)
                continue;
            var service = FindRegistered(network.ad_network_id);
            if (service is null)
                continue;
            if (age_over_kids_protection_limit && !settings.allow_no_comp)
                continue;
            try
            {
                service.SetData(network);
                service.SetAdImpressionRate(GetAdImpressionRate(AppConfig.info?.country, network.ad_network_id));
                if (ad_services.Contains(service))
                    continue;
                if (_initialized.Add(service))
                    service.Init();
                ad_services.Add(service);
            }
            catch (Exception e)
            {
                _initialized.Remove(service);
                Log.Error("Failed to add ad service ID: " + network.title + " with error: " + e.Message);
                for (var inner = e.InnerException; inner is not null; inner = inner.InnerException)
                    Log.Error("Inner Exception: " + inner.Message);
            }
        }
    }

    /// <summary>Appends a row per enabled configured ad, and the unique ad it shows (one per network, key and type).</summary>
    private static void BuildLocations()
    {
        foreach (var location in AppConfig.ads ?? [])
        {
            foreach (var configured in location.ad ?? [])
            {
                if (!configured.enabled)
                    continue;
                var row = new AdLocation(new AdLocationKeyword(location.keyword ?? ""), location.location_id, configured.campaign_id, configured.ad_id, configured.fill_rate, configured.priority);
                ad_locations.Add(row);
                var ad = FindUnique(configured.ad_network_id, configured.key, configured.type);
                if (ad is null)
                {
                    ad = new AdData(configured.ad_network_id, configured.key, configured.key_no_comp, configured.type, row);
                    unique_ads.Add(ad);
                }
                else
                {
                    ad.UpdateAdLocation(row);
                }
                row.ad = ad;
            }
        }
    }

    /// <summary>Binds each unique ad to the first service of its network; ads and rows without one are dropped.</summary>
    private static void BindAds()
    {
        for (var i = 0; i < unique_ads.Count; i++)
        {
            var ad = unique_ads[i];
            var service = FindInitialized(ad.ad_network_id);
            if (service is null)
            {
                unique_ads.RemoveAt(i--);
                continue;
            }
            ad.SetAdService(service);
            service.ads.Add(ad);
        }
        for (var i = ad_locations.Count - 1; i >= 0; i--)
        {
            if (ad_locations[i].ad?.ad_service is null)
                ad_locations.RemoveAt(i);
        }
    }

    private static AdService? FindRegistered(int id)
    {
        foreach (var service in unintialized_ad_services)
        {
            if (service.service_id == id)
                return service;
        }
        return null;
    }

    private static AdService? FindInitialized(int id)
    {
        foreach (var service in ad_services)
        {
            if (service.service_id == id)
                return service;
        }
        return null;
    }

    private static AdData? FindUnique(int networkId, string? key, string? type)
    {
        foreach (var ad in unique_ads)
        {
            if (ad.ad_network_id == networkId && ad.key == key && ad.type == type)
                return ad;
        }
        return null;
    }

    private static bool ListsCountry(string countries, string country)
    {
        foreach (var part in countries.Split(';'))
        {
            if (string.Equals(part, country, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }
}
