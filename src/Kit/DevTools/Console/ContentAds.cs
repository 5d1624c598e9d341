using Engine.Core.Objects;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The Ads tab: while it waits, the configuration's and the mediation's state; once both are ready (seen while
/// the tab is shown), the privacy flags and one row per loadable ad (the no-fill service has none), made once,
/// and the last completed ad.
/// </summary>
public sealed class ContentAds : Component, IConsoleTab
{
    public const int SERVICE_NO_FILL = AdService.SERVICE_NO_FILL;

    public readonly List<AdServiceData> ad_service_data = [];

    /// <summary>The status line while waiting; none once the rows are made.</summary>
    public string? loading_app_config;
    public string consent_age_info = "";
    public bool waiting_for_app_config = true;

    /// <summary>Whether the tab's template has a row template (without one no rows are made).</summary>
    public bool has_row_template = true;

    public string last_ad_info => DebugConsole.instance.IsAlive() ? DebugConsole.instance.last_ad_info : "";

    public void UpdateInfo() =>
        consent_age_info = "Age over kids protection limit: " + (PrivacySettings.age_over_kids_protection_limit ? "True" : "False")
            + "\nConsent to collect data: " + (PrivacySettings.consent_to_collect_data ? "True" : "False");

    public void GenerateAdServicesData()
    {
        if (!has_row_template)
            return;
        foreach (var ad in AdServices.unique_ads)
        {
            if (ad.ad_service?.service_id == SERVICE_NO_FILL)
                continue;
            var row = new AdServiceData { id = ad_service_data.Count + 1 };
            ad_service_data.Add(row);
            row.Init(ad);
        }
    }

    public void DrawTab(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (loading_app_config is not null)
            gui.Text(loading_app_config, Color.White);
        if (consent_age_info.Length > 0)
            gui.Text(consent_age_info, Color.White);
        foreach (var row in ad_service_data)
            row.Draw(gui);
        if (last_ad_info.Length > 0)
            gui.Text(last_ad_info, Color.White);
    }

    protected override void OnCreate() => loading_app_config = "";

    protected override void OnUpdate()
    {
        if (waiting_for_app_config)
            Wait();
        foreach (var row in ad_service_data)
        {
            row.UpdateText();
            row.UpdateAdStateButton();
        }
    }

    private void Wait()
    {
        switch (AppConfig.state)
        {
            case AppConfig.STATE_LOADING:
                loading_app_config = "Loading AppConfig...";
                break;
            case AppConfig.STATE_LOADED when AdServices.state == AdServices.STATE_ENABLED:
                loading_app_config = null;
                UpdateInfo();
                GenerateAdServicesData();
                waiting_for_app_config = false;
                break;
            case AppConfig.STATE_LOADED:
                loading_app_config = AdServices.state == AdServices.STATE_DISABLED ? "Ad services are disabled." : "Loading ad services";
                break;
            case AppConfig.STATE_FAILED:
                loading_app_config = "Failed to load AppConfig.";
                break;
            case AppConfig.STATE_DISABLED:
                loading_app_config = "AppConfig is disabled.";
                break;
        }
    }
}
