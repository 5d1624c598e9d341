/*
 * Checks the console's Ads and Stats tabs by writing ad state straight into the static members of
 * AdServices, AppConfig and PrivacySettings and then reading the texts the tabs build from it.
 * Tests of a whole tab unlock the console, show the tab, and step frames or call its update
 * directly. Tests of a single row need no tab: they hand an ad from the Ad helper to an
 * AdServiceData and read its title or press its button. The state is static, so a test must set
 * what it relies on before it reads a result.
 */
using Kit.Testing.Ads;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Kit.Tests.DevTools;

public sealed class AdsStatsTabsTests : IDisposable
{
    private readonly ConsoleHost _c = new();

    public void Dispose() => _c.Dispose();

    private ContentAds Ads => _c.Window.content_ads!;

    private ContentStats Stats => _c.Window.content_stats!;

    /// <summary>
    /// The four load fields are written directly, with no real loading, so a test can pick any
    /// combination of them. The ad gets a scripted service of its own, whose Shows list therefore
    /// tells about this ad alone; service 7 is named "Net7", which is how the row title starts.
    /// </summary>
    private static AdData Ad(int service, int maxAttempts, int attempt, int state, double timeout = 0)
    {
        var ad = new AdData(service, "key", null, AdData.TYPE_INTERSTITIAL, null);
        ad.SetAdService(new ScriptedAdService(service, "Net" + service));
        (ad.max_attempts, ad.attempt, ad.state, ad.preload_timeout) = (maxAttempts, attempt, state, timeout);
        return ad;
    }

    /// <summary>
    /// Loads left is the maximum less the attempts: 3 - 2 = 1, and 3 - 3 = 0 turns the next load
    /// into "next session" despite the 4 s timeout. An attempt of -1 counts as none made, so 3 are
    /// left and not 4. A maximum of -1 means unlimited. The timeout is told for an empty ad; the
    /// loading ad with 1.25 reads 0.00s.
    /// </summary>
    [Theory]
    [InlineData(3, 2, AdData.STATE_EMPTY, 4.0, "max load attempts: 3, loads left: 1, next load: 4s.")]
    [InlineData(3, 3, AdData.STATE_EMPTY, 4.0, "max load attempts: 3, loads left: 0, next load: next session.")]
    [InlineData(3, -1, AdData.STATE_LOADED, 0.0, "max load attempts: 3, loads left: 3, next load: 0.00s.")]
    [InlineData(-1, 5, AdData.STATE_EMPTY, 1.5, "max load attempts: unlimited, loads left: unlimited, next load: 1.5s.")]
    [InlineData(-1, 0, AdData.STATE_LOADING, 1.25, "max load attempts: unlimited, loads left: unlimited, next load: 0.00s.")]
    public void A_row_tells_the_ads_attempts_and_next_load(int max, int attempt, int state, double timeout, string tail)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // French writes a decimal comma, so the expected "1.5s" and "0.00s" hold only if the row
        // formats its numbers without regard to the current culture.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
        try
        {
            var row = new AdServiceData();
            row.Init(Ad(7, max, attempt, state, timeout));
            Assert.Equal("Net7, type: interstitial, " + tail, row.title);
        }
        finally
        {
            // Put back in a finally block, or a failed assertion would leave the French culture to
            // whatever runs next in this context.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_rows_appear_once_ads_are_enabled_while_the_tab_is_shown_and_the_no_fill_service_gets_none()
    {
        _c.Unlock();
        _c.ShowTab("Ads");
        AdServices.unique_ads.Clear();
        AdServices.unique_ads.AddRange([Ad(7, 3, 0, AdData.STATE_LOADED), Ad(AdService.SERVICE_NO_FILL, -1, 0, AdData.STATE_EMPTY), Ad(4, -1, -1, AdData.STATE_LOADED)]);
        AppConfig.state = AppConfig.STATE_LOADED;
        AdServices.state = AdServices.STATE_DISABLED;
        // The configuration is loaded but the services are disabled, so this frame must give the
        // message and no rows, although three ads are already listed.
        _c.Frame();

        Assert.Equal("Ad services are disabled.", Ads.loading_app_config);
        Assert.Empty(Ads.ad_service_data);

        AdServices.state = AdServices.STATE_ENABLED;
        _c.Frame();

        Assert.Null(Ads.loading_app_config);
        // Rows keep the order of unique_ads with the no-fill ad left out: 7, no-fill, 4 becomes 7,
        // 4.
        Assert.Equal([7, 4], Ads.ad_service_data.Select(r => r.ad_data!.ad_service!.service_id));
        Assert.Equal(["Loaded", "Loaded"], Ads.ad_service_data.Select(r => r.ad_state_button_text));
        Assert.StartsWith("Age over kids protection limit: ", Ads.consent_age_info, StringComparison.Ordinal);

        PrivacySettings.allow_to_change_privacy_settings = true;
        PrivacySettings.SetAgeOverKidsProtectionLimit(true);
        PrivacySettings.SetDataCollectionConsent(true);
        // No frame runs between the setters and this check, so the text has to follow the settings
        // without waiting for one.
        Assert.Equal("Age over kids protection limit: True\nConsent to collect data: True", Ads.consent_age_info);

        AdServices.unique_ads.Add(Ad(3, -1, 0, AdData.STATE_EMPTY));
        _c.Frame();
        // The list now holds four ads, but rows are not added for an ad that arrives after they
        // were built, so the count stays at 2.
        Assert.Equal(2, Ads.ad_service_data.Count);
    }

    [Fact]
    public void A_loaded_ads_button_shows_it_through_its_own_service_and_other_states_do_nothing()
    {
        var loaded = Ad(7, 3, -1, AdData.STATE_LOADED);
        var empty = Ad(7, 3, 1, AdData.STATE_EMPTY);
        var row = new AdServiceData();
        row.Init(empty);
        row.ShowAd();
        Assert.Empty(((ScriptedAdService)empty.ad_service!).Shows);

        // The same row is initialised again, so the press must act on the new ad and not on the
        // empty one it held before.
        row.Init(loaded);
        row.ShowAd();
        Assert.Same(loaded, Assert.Single(((ScriptedAdService)loaded.ad_service!).Shows));
        Assert.Same(loaded.ad_service, AdServices.active_service);
    }

    [Fact]
    public void Stats_shorten_the_timers_then_hand_them_back_to_the_configuration()
    {
        _c.Unlock();
        _c.ShowTab("Stats");
        Assert.Equal("Forced Ads Timeout: AdServices Not Initialized", Stats.text_forced_ads_timeout.ToString());

        Stats.SetInterstitialTimer();
        Assert.Equal(ContentStats.RESTORE_TIMERS, Stats.shortened_timers_text);
        Assert.Equal((1, 1, 5.0, 5.0), (AdServices.next_ad_delay, AdServices.forced_location_delay, AdServices.forced_ads_timeout, AdServices.forced_location_branch_end_timeout));

        AdServices.state = AdServices.STATE_ENABLED;
        AppConfig.state = AppConfig.STATE_LOADED;
        AdServices.forced_ads_timeout = 2.456;
        AdServices.forced_location_branch_end_timeout = 0;
        AdServices.total_shown = 12;
        // Called directly, so that no engine step comes between setting the timers and reading the
        // texts: 2.456 is rounded to 2.46, and 0 reads as ready.
        Stats.UpdateAdStats();
        Assert.Equal("Forced Ads Timeout: 2.46", Stats.text_forced_ads_timeout.ToString());
        Assert.Equal("Forced Ads Branch End Timeout: Ready To Show", Stats.text_forced_ads_branch_end_timeout.ToString());
        Assert.Equal("Total Ads Shown: 12", Stats.text_total_ads_shown_counter.ToString());

        // The same call works as a switch: the first one shortened the timers, this one restores
        // them by sending the services back to loading their configuration.
        Stats.SetInterstitialTimer();
        Assert.Equal(ContentStats.SHORTEN_TIMERS, Stats.shortened_timers_text);
        Assert.Equal(AdServices.STATE_LOADING_CONFIG, AdServices.state);
    }
}
