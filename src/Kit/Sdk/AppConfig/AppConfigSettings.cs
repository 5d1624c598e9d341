/*
 * Stores what the JSON mapping writes into public fields matched by name, so renaming a field cuts
 * it off from its key. The object hangs off AppConfigData.settings, which may itself be null.
 * AppConfigShape walks the lists of records here and returns the path of the first null entry; a
 * further list of records needs its own step there. Texts, switches and numbers pass that check
 * whatever they hold, so range and null handling falls to the code that reads them.
 */
namespace NuvoKIDS;

/// <summary>
/// The settings block of the app configuration: 112 keys, mapped by name. Absent keys keep the defaults below
/// (0, false or no text unless stated). Values always come from the downloaded configuration.
/// </summary>
public sealed class AppConfigSettings
{
    // Records.
    public List<AppConfigAdPriorities>? ad_priorities;
    /// <summary>
    /// This object and its tests list may both be null, since the shape check treats a missing list
    /// as one without null entries. A null entry inside is found by position: if the first test is
    /// in order and the second has a null first variant, the result is
    /// $.settings.ab_tests.tests[1].variants[0].
    /// </summary>
    public AppConfigABTests? ab_tests;
    /// <summary>
    /// Checked last, so a null here is reported only when priorities and tests have none. An
    /// entry's ad_service_id starts at -1, which keeps an absent id apart from 0.
    /// </summary>
    public List<AppConfigSettingsAdImpressionRateByNetwork>? ad_rates_by_ad_network;

    // Texts.
    public string? adjust_app_token;
    /// <summary>
    /// Null means the key was absent, which differs from an empty text that was sent.
    /// </summary>
    public string? nuvo_ads_speed_test_packet_url;
    public string? nuvo_ads_vast_url;
    public string? nuvo_ads_install_tracking_url;
    public string? nuvo_ads_shared_data_suite_name;
    public string? ad_tracker_link;
    public string? gift_box_item_frequent;
    public string? gift_box_item_infrequent;
    public string? gift_box_item_special;
    public string? gift_box_item_very_rare;
    public string? kidoz_app_token;
    public string? privacy_policy_link;
    public string? target_age;
    public string? target_gender;
    public string? tracker_link;
    public string? app_key;
    public string? flurry_app_key;
    public string? flurry_id;
    public string? ga_id;
    public string? global_ga_id;
    public string? push_notifications;
    public string? singular_api_key;
    public string? singular_api_secret;
    public string? soomla_app_key;
    public string? fb_app_id;
    public string? fb_client_token;
    public string? app_version_live;
    public string? update_image_live;
    public string? iron_source_analytics_app_key;
    public string? mintegral_api_key;
    public string? mintegral_interstitial_placement_id;
    public string? mintegral_rewarded_placement_id;
    public string? nuvo_pulse_config_endpoint;
    public string? ga_disabled_countries;
    public string? ump_enabled_countries;
    public string? sfbx_app_key;

    // Switches.
    public bool nuvo_ads_debug_enabled;
    /// <summary>
    /// A plain bool cannot tell an absent key from one sent as false.
    /// </summary>
    public bool nuvo_ads_auto_cache_static_enabled;
    public bool nuvo_ads_auto_cache_video_enabled;
    public bool nuvo_ads_auto_cache_panel_enabled;
    public bool nuvo_ads_closable_video_enabled;
    public bool nuvo_ads_capping_campaign_capping_enabled;
    public bool nuvo_ads_capping_creative_capping_enabled;
    public bool nuvo_ads_capping_game_capping_enabled;
    public bool nuvo_ads_campaigns_in_a_row_capping_enabled;
    public bool nuvo_ads_capping_creative_in_a_row_capping_enabled;
    public bool nuvo_ads_capping_game_in_a_row_capping_enabled;
    public bool nuvo_ads_capping_max_campaigns_per_session_capping_enabled;
    public bool nuvo_ads_capping_max_creatives_per_session_capping_enabled;
    public bool nuvo_ads_capping_max_game_per_session_capping_enabled;
    public bool nuvo_ads_capping_campaigns_capped_by_ad_type;
    public bool nuvo_ads_capping_creatives_capped_by_ad_type;
    public bool nuvo_ads_capping_games_by_ad_type;
    public bool nuvo_ads_singular_enabled;
    public bool nuvo_ads_queue_enabled;
    public bool ads_enabled;
    public bool ad_tracker_enabled;
    public bool branch_tracker_enabled;
    /// <summary>
    /// Reads the other way round from ads_enabled: when both keys are absent, this one disables
    /// nothing, while ads_enabled is off.
    /// </summary>
    public bool disable_external_ads;
    public bool kidoz_enabled;
    public bool more_apps_enabled;
    public bool players_tracker_enabled;
    public bool promo_tracker_enabled;
    public bool show_privacy_policy;
    public bool stats_tracker_enabled;
    public bool tracker_enabled;
    public bool override_privacy_comp;
    public bool override_data_settings;
    public bool override_age_settings;
    public bool rewarded_ads_enabled;
    public bool interstitial_ads_enabled;
    public bool ad_requests_tracker_enabled;
    public bool super_awesome_skipable_ads;
    public bool ga_disabled;

    // Whole numbers.
    public int nuvo_ads_cache_idle_timeout;
    /// <summary>
    /// An absent number reads as 0, the same as a 0 that was sent, unlike the attempt limits of
    /// AppConfigAdNetworkSettings, which start at -1.
    /// </summary>
    public int nuvo_ads_cache_failed_timeout;
    public int nuvo_ads_cache_handle_timeout;
    public int nuvo_ads_connection_speed_limit;
    public int nuvo_ads_connection_timeout;
    public int nuvo_ads_speed_test_packet_size;
    public int nuvo_ads_cache_static_limit;
    public int nuvo_ads_cache_video_limit;
    public int nuvo_ads_cache_panel_limit;
    public int nuvo_ads_video_interstitial_duration;
    public int nuvo_ads_capping_limit_campaigns_in_a_row;
    public int nuvo_ads_capping_limit_creatives_in_a_row;
    public int nuvo_ads_capping_limit_games_in_row;
    public int nuvo_ads_capping_by_campaign_limit;
    public int nuvo_ads_capping_by_creative_limit;
    public int nuvo_ads_capping_by_game_limit;
    public int nuvo_ads_queue_limit;
    public int branch_lock_with_video_ad_timeout;
    public int branch_video_ad_count;
    public int first_ad_delay;
    public int first_banner_delay;
    public int forced_video_ad_interval;
    public int kidoz_publisher_id;
    public int next_ad_delay;
    public int next_banner_delay;
    public int ownership;
    public int rate_dialog_interval;
    public int rewarded_video_reward;
    public int show_rate_us;
    public int unlock_all_video_ad_count;
    public int sk_ad_network_controller_type;
    public int sk_ad_network_controller_measurement_period;

    // Fractions.
    public float ad_reward_time = 10f;
    /// <summary>
    /// The initialiser runs before mapping, so an absent key leaves 5, while a 0 that was sent
    /// replaces it.
    /// </summary>
    public float unscaled_delta_time_cap = 5f;
    public double ga_track_amount = 1d;
}
