using Engine.Core.Objects;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The Stats tab: the forced-ad count-downs and the shown-ad counters, with a switch that shortens the timers
/// for testers and one that puts them back (the mediation then reads the configuration again).
/// </summary>
public sealed class ContentStats : Component, IConsoleTab
{
    public const string SHORTEN_TIMERS = "Shorten Timers";
    public const string RESTORE_TIMERS = "Restore Timers";
    private const string NOT_INITIALIZED = "AdServices Not Initialized";
    private const string FORCED_TITLE = "Forced Ads Timeout: ";
    private const string FORCED_READY = FORCED_TITLE + "Ready To Show";
    private const string BRANCH_END_TITLE = "Forced Ads Branch End Timeout: ";
    private const string BRANCH_END_READY = BRANCH_END_TITLE + "Ready To Show";

    public readonly TextLine text_forced_ads_timeout = new();
    public readonly TextLine text_forced_ads_branch_end_timeout = new();
    public readonly TextLine text_interstitial_show_counter = new();
    public readonly TextLine text_interstitial_video_show_counter = new();
    public readonly TextLine text_rewarded_show_counter = new();
    public readonly TextLine text_total_ads_shown_counter = new();
    public string shortened_timers_text = SHORTEN_TIMERS;
    public bool shortened_timers;

    public void UpdateAdStats()
    {
        SetTimer(text_forced_ads_timeout, FORCED_TITLE, FORCED_READY, AdServices.forced_ads_timeout);
        SetTimer(text_forced_ads_branch_end_timeout, BRANCH_END_TITLE, BRANCH_END_READY, AdServices.forced_location_branch_end_timeout);
        text_interstitial_show_counter.Set("Interstitials Shown: ", AdServices.interstitials_shown);
        text_interstitial_video_show_counter.Set("Interstitial Videos Shown: ", AdServices.interstitial_videos_shown);
        text_rewarded_show_counter.Set("Rewarded Videos Shown: ", AdServices.rewarded_videos_shown);
        text_total_ads_shown_counter.Set("Total Ads Shown: ", AdServices.total_shown);
    }

    public void SetInterstitialTimer()
    {
        shortened_timers = !shortened_timers;
        if (shortened_timers)
        {
            shortened_timers_text = RESTORE_TIMERS;
            AdServices.next_ad_delay = 1;
            AdServices.forced_location_delay = 1;
            AdServices.forced_ads_timeout = 5.0;
            AdServices.forced_location_branch_end_timeout = 5.0;
            AdServices.SetupTestAds();
        }
        else
        {
            shortened_timers_text = SHORTEN_TIMERS;
            AdServices.state = AdServices.STATE_LOADING_CONFIG;
        }
    }

    public void DrawTab(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Text(text_forced_ads_timeout.Text, Color.White);
        gui.Text(text_forced_ads_branch_end_timeout.Text, Color.White);
        gui.Text(text_interstitial_show_counter.Text, Color.White);
        gui.Text(text_interstitial_video_show_counter.Text, Color.White);
        gui.Text(text_rewarded_show_counter.Text, Color.White);
        gui.Text(text_total_ads_shown_counter.Text, Color.White);
        if (gui.Button(shortened_timers_text))
            SetInterstitialTimer();
    }

    protected override void OnCreate()
    {
        text_forced_ads_timeout.Set(FORCED_TITLE + NOT_INITIALIZED);
        text_forced_ads_branch_end_timeout.Set(BRANCH_END_TITLE + NOT_INITIALIZED);
        text_interstitial_show_counter.Set("Interstitials Shown: " + NOT_INITIALIZED);
        text_interstitial_video_show_counter.Set("Interstitial Videos Shown: " + NOT_INITIALIZED);
        text_rewarded_show_counter.Set("Rewarded Videos Shown: " + NOT_INITIALIZED);
        text_total_ads_shown_counter.Set("Total Ads Shown: " + NOT_INITIALIZED);
    }

    protected override void OnUpdate()
    {
        if (AppConfig.state == AppConfig.STATE_LOADED && AdServices.state == AdServices.STATE_ENABLED)
            UpdateAdStats();
    }

    private static void SetTimer(TextLine line, string title, string ready, double seconds)
    {
        if (seconds > 0)
            line.Set(title, seconds, ".##");
        else
            line.Set(ready);
    }
}
