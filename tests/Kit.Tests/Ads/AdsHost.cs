using Engine.Core.Objects;
using Engine.Hosting;
using Kit.Testing;
using Kit.Testing.Ads;
using NuvoKIDS;

namespace Kit.Tests.Ads;

/// <summary>
/// A headless kit for the ad tests: saved data started, a configuration given as records (not downloaded) and
/// marked LOADED on <see cref="Start"/>, scripted networks, and a driver that steps <see cref="AdServices.Update"/>
/// and <see cref="AdsPerMinuteTracker.Update"/> every frame as the kit's facade does.
/// </summary>
public sealed class AdsHost : IDisposable
{
    public AdsHost()
    {
        Kit = new KitHost();
        AppConfig.Reset();
        PrivacySettings.Reset();
        SavedData.Init();
        Settings = new AppConfigSettings
        {
            ads_enabled = true,
            rewarded_ads_enabled = true,
            interstitial_ads_enabled = true,
            ad_tracker_enabled = true,
            ad_tracker_link = "https://tracker.test/ad",
        };
    }

    public KitHost Kit { get; }

    public HeadlessHost Host => Kit.Host;

    public AppConfigSettings Settings { get; }

    public List<AppConfigLocation> Locations { get; } = [];

    public List<AppConfigAdNetwork> Networks { get; } = [];

    public string Country { get; set; } = "DE";

    /// <summary>A scripted network, registered with the facade and named in the configuration.</summary>
    public ScriptedAdService Network(int id, string? title = null, Action<AppConfigAdNetworkSettings>? settings = null)
    {
        var service = new ScriptedAdService(id, title ?? "Network " + id);
        AdServices.RegisterAdService(service);
        var block = new AppConfigAdNetworkSettings { enabled = true, allow_no_comp = true };
        settings?.Invoke(block);
        Networks.Add(new AppConfigAdNetwork { ad_network_id = id, title = service.title, settings = block });
        return service;
    }

    /// <summary>A configured location with its ads; each ad is (network, key, type, priority, fill rate).</summary>
    public AppConfigLocation Location(string keyword, params (int Network, string Key, string Type, int Priority, int FillRate)[] ads)
    {
        var location = new AppConfigLocation
        {
            keyword = keyword,
            location_id = Locations.Count + 1,
            ad = [.. ads.Select((a, i) => new AppConfigAd
            {
                campaign_id = 10 + i, ad_id = 100 * (Locations.Count + 1) + i, ad_network_id = a.Network,
                key = a.Key, key_no_comp = a.Key + "_nc", type = a.Type, priority = a.Priority, fill_rate = a.FillRate, enabled = true,
            })],
        };
        Locations.Add(location);
        return location;
    }

    /// <summary>Publishes the configuration, starts the facade and marks the configuration LOADED.</summary>
    public void Start()
    {
        AppConfig.info = new AppConfigInfo { country = Country };
        AppConfig.settings = Settings;
        AppConfig.ads = Locations;
        AppConfig.ad_networks = Networks;
        new SceneObject(Kit.Runtime, "AdsDriver").AddComponent<AdsDriver>();
        AdServices.Init();
        AppConfig.state = AppConfig.STATE_LOADED;
    }

    public void Step(float delta = HeadlessHost.DefaultDelta) => Host.Step(delta);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose()
    {
        Kit.Dispose();
        AppConfig.Reset();
        PrivacySettings.Reset();
    }

    private sealed class AdsDriver : Component
    {
        protected override void OnUpdate()
        {
            AdServices.Update();
            AdsPerMinuteTracker.Update();
        }

        protected override void OnPauseChanged(bool paused) => AdServices.OnApllicationPause(paused);
    }
}
