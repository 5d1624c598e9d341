using Engine.Core.Objects;
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Ads.Networks;

/// <summary>
/// An outside network's adapter on a headless kit: saved data started, the ad tracker on, the telemetry recorded,
/// one ad per given type bound to the service, and the scripted SDK installed where the adapter looks for it.
/// </summary>
internal sealed class NetworkFixture<TService> : IDisposable where TService : AdService, new()
{
    public NetworkFixture(params string[] types)
    {
        SavedData.Init();
        AppConfig.settings = new AppConfigSettings { ad_tracker_enabled = true, ad_tracker_link = "https://tracker.test/ad", ad_reward_time = 10 };
        DovoRevurListener.listener = Telemetry;
        Service = new TService { title = "Network" };
        new SceneObject(Kit.Runtime, "Network Driver").AddComponent<Driver>().Fixture = this;
        foreach (var type in types)
        {
            var ad = new AdData(Service.service_id, "101;202", "303", type, null);
            ad.SetAdService(Service);
            Service.ads.Add(ad);
        }
    }

    public KitHost Kit { get; } = new();

    /// <summary>Whether the game's frames step the service; off, frames pass as they do under a full-screen ad.</summary>
    public bool Driving { get; set; } = true;

    public TService Service { get; }

    public RecordingTelemetry Telemetry { get; } = new();

    /// <summary>The configuration entry of the network, with every key named after itself.</summary>
    public static AppConfigAdNetwork Entry(int id) => new()
    {
        ad_network_id = id,
        title = "Network",
        settings = new AppConfigAdNetworkSettings
        {
            enabled = true, allow_no_comp = true,
            key1 = "key1", key2 = "key2", key3 = "key3", key1_no_comp = "key1_no_comp", key2_no_comp = "key2_no_comp", key3_no_comp = "key3_no_comp",
        },
    };

    /// <summary>Reads the entry and starts the service.</summary>
    public void Start()
    {
        Service.SetData(Entry(Service.service_id));
        Service.Init();
    }

    public AdData Ad(string type) => Service.ads.Single(a => a.type == type);

    /// <summary>Marks the service as showing <paramref name="type"/> through its own show.</summary>
    public void Showing(string type)
    {
        Assert.True(Service.ShowAd(Ad(type)), "the show of " + type + " was refused");
        Assert.Equal(AdService.STATE_SHOWING_AD, Service.state);
    }

    public void Step(int frames = 1) => Kit.Host.RunFrames(frames);

    public void Dispose()
    {
        Kit.Dispose();
        PrivacySettings.Reset();
    }

    private sealed class Driver : Component
    {
        public NetworkFixture<TService>? Fixture { get; set; }

        protected override void OnUpdate()
        {
            if (Fixture is { Driving: true } fixture)
                fixture.Service.Update();
        }
    }
}
