/*
 * Puts the static ad classes into a known state in which the "start_panel" location is served by
 * one in-process network whose shows and hides a test can read. The constructor clears earlier
 * state, registers the network, writes the configuration, adds a component that calls
 * AdServices.Update each frame, then initialises and marks the configuration loaded. The
 * configuration is static, so two instances must not be in use at once; disposing clears it again.
 */
using Engine.Core;
using Engine.Core.Objects;
using NuvoKIDS;

namespace Game.Tests.Menu;

/// <summary>
/// The ad mediation on a configuration given as records: one scripted panel network serving "start_panel",
/// stepped every frame as the kit's facade steps it. It counts the panel shows and hides it is asked for.
/// </summary>
internal sealed class ScriptedMediation : IDisposable
{
    private const int NetworkId = AdService.SERVICE_ADVERTY;

    public ScriptedMediation(Runtime runtime)
    {
        AppConfig.Reset();
        PrivacySettings.Reset();
        SavedData.Init();
        AdServices.RegisterAdService(Network);
        AppConfig.info = new AppConfigInfo { country = "DE" };
        AppConfig.settings = new AppConfigSettings { ads_enabled = true, first_ad_delay = -1 };
        // The same NetworkId stands here, in the ad record below and in PanelNetwork.service_id;
        // it ties the ad to the network, so change all three together.
        AppConfig.ad_networks = [new AppConfigAdNetwork
        {
            ad_network_id = NetworkId, title = Network.title, settings = new AppConfigAdNetworkSettings { enabled = true, allow_no_comp = true },
        }];
        AppConfig.ads = [new AppConfigLocation
        {
            keyword = "start_panel",
            location_id = 1,
            ad = [new AppConfigAd
            {
                campaign_id = 10, ad_id = 100, ad_network_id = NetworkId, key = "panel", key_no_comp = "panel_nc",
                type = AdData.TYPE_PANEL, priority = 1, fill_rate = 100, enabled = true,
            }],
        }];
        using (runtime.BeginConstruction())
            new SceneObject(runtime, "AdsDriver").AddComponent<Driver>();
        AdServices.Init();
        // Set last, so code that waits for this state finds the records filled in and Init already
        // run.
        AppConfig.state = AppConfig.STATE_LOADED;
    }

    public PanelNetwork Network { get; } = new();

    public void Dispose()
    {
        AppConfig.Reset();
        PrivacySettings.Reset();
    }

    internal sealed class PanelNetwork : AdService
    {
        public PanelNetwork()
        {
            service_id = NetworkId;
            title = "Panel network";
        }

        public int Shows { get; private set; }

        public int Hides { get; private set; }

        public override void Init() => state = STATE_ENABLED;

        public override bool LoadAd(AdData _ad, AdPreferences? _preferences)
        {
            _ad.SetStartedLoading();
            // Reports the load finished within the same call, so the ad needs no extra frames
            // between request and show.
            SetAdLoaded(_ad.key, _ad.type);
            return true;
        }

        public override bool ShowAd(AdData _ad)
        {
            base.ShowAd(_ad);
            Shows++;
            return true;
        }

        public override void HidePanelAd(bool _show_animation) => Hides++;
    }

    private sealed class Driver : Component
    {
        protected override void OnUpdate() => AdServices.Update();
    }
}
