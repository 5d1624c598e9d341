using Engine.Core.Objects;
using Kit.Testing;
using Kit.Tests.Ads;
using NuvoKIDS;
using NuvoKIDS.Ads;
using NuvoKIDS.Utils.Debug.Console;

namespace Kit.Tests.HouseAds;

/// <summary>
/// The house-ad service over a recording bridge: the facade on its object, one ad of each of the five formats
/// bound to the service, the ad tracker on and the telemetry recorded.
/// </summary>
internal sealed class WrapperFixture : IDisposable
{
    public static readonly string[] Formats =
        [AdData.TYPE_INTERSTITIAL, AdData.TYPE_INTERSTITIAL_VIDEO, AdData.TYPE_VIDEO, AdData.TYPE_PLAYABLE, AdData.TYPE_PANEL];

    public WrapperFixture(bool firstRun = false)
    {
        SavedData.Init();
        SavedData.first_run = firstRun;
        AppConfig.settings = new AppConfigSettings { ad_tracker_enabled = true, ad_tracker_link = "https://tracker.test/ad" };
        (var bridge, Recorder) = RecordingNativeBridge.Create();
        NuvoAds.Bridge = bridge;
        Facade = new SceneObject(Kit.Runtime, Utils.NUVO_ADS_OBJECT_NAME).AddComponent<NuvoAds>();
        DovoRevurListener.listener = Telemetry;
        Service = new NuvoAdsWrapper { title = "NuvoAds" };
        foreach (var type in Formats)
        {
            var ad = new AdData(AdService.SERVICE_NUVOADS, "key", "key_nc", type, null);
            ad.SetAdService(Service);
            Service.ads.Add(ad);
        }
    }

    public KitHost Kit { get; } = new();

    public RecordingNativeBridge Recorder { get; }

    public NuvoAds Facade { get; }

    public NuvoAdsWrapper Service { get; }

    public RecordingTelemetry Telemetry { get; } = new();

    public AdData Ad(string type) => Service.ads.Single(a => a.type == type);

    /// <summary>The ad tracker's calls so far as "action type", oldest first.</summary>
    public List<string> TrackerCalls() => TrackerLog.Calls();

    /// <summary>The house-ad service's own log lines so far, oldest first.</summary>
    public List<string> Lines() => TrackerLog.Lines(SDKDebug.ServiceName.NuvoAds);

    public void Dispose() => Kit.Dispose();
}
