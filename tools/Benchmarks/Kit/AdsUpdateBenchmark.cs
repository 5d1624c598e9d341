/*
 * Measures the ad mediation's per-frame update in time and bytes, and its show check in bytes, on
 * state filled in by hand. Populate fills the static lists of AdServices in order of dependence:
 * networks, then ads that belong to networks, then placement rows that point at ads. Run then
 * calls the static facade directly, without stepping the host between calls. As that state
 * outlives the host, it is reset in the finally block even when a measurement or the set-up
 * throws.
 */
using Benchmarks.Harness;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Hosting;
using NuvoKIDS;
using NuvoKIDS.Ads;
using Platform.Desktop.Ads.IronSource;
using Platform.Desktop.Ads.Kidoz;
using Platform.Desktop.Ads.SuperAwesome;
using Platform.Desktop.HouseAds;
using Platform.HouseAds;

namespace Benchmarks.Kit;

/// <summary>
/// The mediation's per-frame step with 10 networks (the three outside networks and the house ads on their desktop
/// stand-ins, six plain ones), 50 unique ads (half loaded, half waiting out a back-off) and 60 placement rows: time and bytes per <see cref="AdServices.Update"/>, and bytes per
/// <see cref="AdServices.CanShowAd"/> of "start_panel" (the ad panel asks every frame while it waits).
/// </summary>
public sealed class AdsUpdateBenchmark : IBenchmark
{
    private const int Networks = 10;
    private const int UniqueAds = 50;
    private const int Rows = 60;
    private const double GoalNanoseconds = 2_000;

    private static readonly string[] Types = [AdData.TYPE_INTERSTITIAL, AdData.TYPE_VIDEO, AdData.TYPE_PANEL, AdData.TYPE_INTERSTITIAL_VIDEO, AdData.TYPE_STATIC];
    /// <summary>
    /// "start_panel" must stay last: Populate deals out all entries but the last in turn and gives
    /// the last one to the final row alone.
    /// </summary>
    private static readonly string[] Keywords = ["start", "between_scenes", "movie_theater", "reward_coins", "main_map_panel", "start_panel"];

    public string Name => "kit-ads-update";

    public string Measures => "AdServices.Update with 10 networks (IronSource, Kidoz, SuperAwesome, house ads and six plain ones), 50 ads and 60 rows; CanShowAd(\"start_panel\")";

    public string Goal => "Update < 2 µs and 0 bytes per frame; CanShowAd 0 bytes";

    public void Run(BenchmarkReport report)
    {
        using var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "ads-benchmark-" + Guid.NewGuid().ToString("N")),
            LogToStandardError = false,
            HookAssemblies = [],
            RandomSeed = 1,
        });
        host.Runtime.Start();
        host.Step();
        try
        {
            Populate(host.Runtime);
            report.Line($"{AdServices.ad_services.Count} networks, {AdServices.unique_ads.Count} ads, {AdServices.ad_locations.Count} rows");
            var update = report.Time("AdServices.Update", 20_000, AdServices.Update);
            report.TimeAtMost("Update per frame", update, GoalNanoseconds);
            // This is a second run with its own 2,000 warm-up calls, apart from the timing above.
            report.AllocatesNothing("Update bytes per frame", Measure.AllocatedBytesPerIteration(20_000, AdServices.Update));
            // The lambda is created once, before counting starts, so its own allocation is not
            // charged to the check.
            var canShow = Measure.AllocatedBytesPerIteration(20_000, () => AdServices.CanShowAd(AdLocation.KEYWORD_START_PANEL, true));
            report.AllocatesNothing("CanShowAd(start_panel) bytes", canShow);
        }
        finally
        {
            AdServices.Reset();
            AppConfig.Reset();
        }
    }

    /// <summary>The facade as a configuration read leaves it, built by hand so no network is involved.</summary>
    private static void Populate(Runtime runtime)
    {
        AppConfig.settings = new AppConfigSettings { ads_enabled = true, interstitial_ads_enabled = true, rewarded_ads_enabled = true };
        // The desktop SDKs must be in place before the wrappers' Init calls below, which are
        // expected to leave each wrapper enabled.
        DesktopIronSourceAgent.Install(runtime);
        DesktopKidozSdk.Install(runtime);
        DesktopSuperAwesomeSdk.Install(runtime);
        runtime.Services.Set<IHouseAdsJavaRuntime>(new DesktopJavaRuntime(new SimulatedOrbitBridge(runtime, scripted: true)));
        new SceneObject(runtime, Utils.NUVO_ADS_OBJECT_NAME).AddComponent<NuvoAds>();
        AdService[] adapters = [new IronSourceWrapper(), new KidozWrapper(), new SuperAwesomeWrapper(), new NuvoAdsWrapper()];
        foreach (var adapter in adapters)
        {
            // The entry is built from the adapter's own service_id, so the configured id always
            // matches the network it is given to.
            adapter.SetData(Entry(adapter.service_id));
            adapter.Init();
            // Stopping here keeps a network that failed to start from being measured as if it were
            // running.
            if (adapter.state != AdService.STATE_ENABLED)
                throw new InvalidOperationException(adapter.GetType().Name + " did not start on its desktop stand-in.");
            AdServices.ad_services.Add(adapter);
        }
        // Four adapters are already in the list, so n runs from 4 to 9 and adds six services with
        // ids 5 to 10.
        for (var n = adapters.Length; n < Networks; n++)
            AdServices.ad_services.Add(new QuietService(n + 1));
        for (var i = 0; i < UniqueAds; i++)
        {
            // Each network gets five ads. As 10 is a multiple of both 5 and 2, a network's ads
            // share one type and one load state: the network at index 2 holds ads 2, 12, 22, 32
            // and 42, all loaded panels.
            var service = AdServices.ad_services[i % Networks];
            var ad = new AdData(service.service_id, "key" + i, "", Types[i % Types.Length], null);
            ad.SetAdService(service);
            if (i % 2 == 0)
                ad.SetLoaded();
            else
                ad.preload_timeout = double.MaxValue;
            // The same ad object goes into its network's list and the global one, so a change of
            // state shows in both.
            service.ads.Add(ad);
            AdServices.unique_ads.Add(ad);
        }
        // Rows 50 to 59 reuse ads 0 to 9. Such an ad is referenced by two rows, while its own
        // ad_location keeps the later one: ad 0 ends up with row 50.
        for (var r = 0; r < Rows; r++)
        {
            var ad = AdServices.unique_ads[r % UniqueAds];
            // The panel placement comes last and its only loaded ad is a panel, so the walk goes through every row.
            var keyword = r == Rows - 1 ? "start_panel" : Keywords[r % (Keywords.Length - 1)];
            var row = new AdLocation(new AdLocationKeyword(keyword), r, 1, r, 100, 1) { ad = ad };
            ad.ad_location = row;
            AdServices.ad_locations.Add(row);
        }
        // The facade is marked enabled only after all its lists are filled.
        AdServices.state = AdServices.STATE_ENABLED;
    }

    private static AppConfigAdNetwork Entry(int id) => new()
    {
        ad_network_id = id,
        title = "Network " + id,
        settings = new AppConfigAdNetworkSettings { enabled = true, key1 = "desktop", key2 = "desktop", key1_no_comp = "desktop", key2_no_comp = "desktop" },
    };

    /// <summary>
    /// Overrides nothing, so for these six networks the update runs only what AdService itself
    /// does.
    /// </summary>
    private sealed class QuietService : AdService
    {
        public QuietService(int id)
        {
            service_id = id;
            title = "Network " + id;
            state = STATE_ENABLED;
        }
    }
}
