using Engine.Core.Logging;

namespace NuvoKIDS;

/// <summary>
/// What the kit knows about the player's privacy: over the kids-protection age limit, consent to data collection,
/// age, answers collected, start locked. Kept in saved data and overridden by the app configuration; the ad
/// services and the ad-quality wrapper read it.
/// </summary>
public static class PrivacySettings
{
    public const string AGE_OVER_KIDS_PROTECTION_LIMIT_KEY = "age_over_kids_protection_limit";
    public const string GAVE_CONSENT_TO_COLLECT_DATA_KEY = "gave_consent_to_collect_data";
    public const string AGE_PRIVACY_KEY = "age_privacy";
    public const string PRIVACY_SETTINGS_COLLECTED_KEY = "privacy_settings_collected";

    /// <summary>Set by <see cref="WaitForPrivacySettings"/>; the setters do nothing while it is false.</summary>
    public static bool allow_to_change_privacy_settings;

    /// <summary>Set at the end of <see cref="Init"/>.</summary>
    public static bool privacy_settings_initialized;

    public static bool age_over_kids_protection_limit { get; set; }

    public static bool consent_to_collect_data { get; set; }

    public static int user_age { get; set; } = 1;

    public static bool is_privacy_settings_collected { get; set; }

    public static bool is_privacy_init_locked { get; set; }

    /// <summary>
    /// Applies the configuration's overrides, the under-age consent rule and the stored answers. Called by
    /// <see cref="AppConfig"/> when a configuration has been parsed.
    /// </summary>
    public static void Init()
    {
        ApplyOverrides();
        ApplyUnderAgeRule();
        ReadPrivacySettings();
        // A stored consent must not outlive the rule: a child never consents to data collection.
        ApplyUnderAgeRule();
        privacy_settings_initialized = true;
    }

    /// <summary>For a host game that collects the answers itself; only before <see cref="Init"/>.</summary>
    public static void WaitForPrivacySettings(bool lock_privacy_init)
    {
        if (privacy_settings_initialized)
        {
            Log.Info("PrivacySettings.WaitForPrivacySettings: Failed to initialize.");
            return;
        }
        is_privacy_init_locked = lock_privacy_init;
        allow_to_change_privacy_settings = true;
        AdServices.state = AdServices.STATE_WAITING_FOR_PRIVACY_SETTINGS;
        Log.Info("PrivacySettings.WaitForPrivacySettings: Initialized successfully!");
    }

    public static void SetAgeOverKidsProtectionLimit(bool value)
    {
        if (!allow_to_change_privacy_settings)
            return;
        if (!Overridden(s => s.override_age_settings))
            age_over_kids_protection_limit = value;
        SavePrivacyAgeSetting(value);
        Utils.Debug.Console.DebugConsole.UpdatePrivacyInfo();
    }

    public static void SetDataCollectionConsent(bool value)
    {
        if (!allow_to_change_privacy_settings)
            return;
        if (!Overridden(s => s.override_data_settings))
            consent_to_collect_data = value;
        SaveDataCollectionConsentSetting(value);
        Utils.Debug.Console.DebugConsole.UpdatePrivacyInfo();
    }

    public static void SetUserAge(int age)
    {
        if (!allow_to_change_privacy_settings)
            return;
        if (!Overridden(s => s.override_age_settings))
            user_age = age;
        SaveUserAge(age);
    }

    public static void PrivacySettingsCollected()
    {
        if (!allow_to_change_privacy_settings)
            return;
        is_privacy_settings_collected = true;
        SavePrivacySettingsCollected(true);
    }

    public static void UnlockPrivacyInit() => is_privacy_init_locked = false;

    /// <summary>Reads each stored answer that exists; an absent key leaves the value as it is.</summary>
    public static void ReadPrivacySettings()
    {
        if (SavedData.HasKey(AGE_OVER_KIDS_PROTECTION_LIMIT_KEY))
            age_over_kids_protection_limit = SavedData.GetInt(AGE_OVER_KIDS_PROTECTION_LIMIT_KEY, 0) > 0;
        if (SavedData.HasKey(GAVE_CONSENT_TO_COLLECT_DATA_KEY))
            consent_to_collect_data = SavedData.GetInt(GAVE_CONSENT_TO_COLLECT_DATA_KEY, 0) > 0;
        if (SavedData.HasKey(AGE_PRIVACY_KEY))
            user_age = SavedData.GetInt(AGE_PRIVACY_KEY, 1);
        if (SavedData.HasKey(PRIVACY_SETTINGS_COLLECTED_KEY))
            is_privacy_settings_collected = SavedData.GetInt(PRIVACY_SETTINGS_COLLECTED_KEY, 0) > 0;
    }

    public static void SavePrivacyAgeSetting(bool value) => SavedData.SetInt(AGE_OVER_KIDS_PROTECTION_LIMIT_KEY, value ? 1 : 0);

    public static void SaveDataCollectionConsentSetting(bool value) => SavedData.SetInt(GAVE_CONSENT_TO_COLLECT_DATA_KEY, value ? 1 : 0);

    public static void SaveUserAge(int age) => SavedData.SetInt(AGE_PRIVACY_KEY, age);

    public static void SavePrivacySettingsCollected(bool value) => SavedData.SetInt(PRIVACY_SETTINGS_COLLECTED_KEY, value ? 1 : 0);

    /// <summary>The values that <see cref="Init"/> sets, for <see cref="Restore"/>.</summary>
    internal static (bool AgeOver, bool Consent, int Age, bool Collected, bool Initialized) Snapshot() =>
        (age_over_kids_protection_limit, consent_to_collect_data, user_age, is_privacy_settings_collected, privacy_settings_initialized);

    /// <summary>Puts back the values of a <see cref="Snapshot"/>, when a configuration was rejected half-way through <see cref="Init"/>.</summary>
    internal static void Restore((bool AgeOver, bool Consent, int Age, bool Collected, bool Initialized) snapshot) =>
        (age_over_kids_protection_limit, consent_to_collect_data, user_age, is_privacy_settings_collected, privacy_settings_initialized) = snapshot;

    /// <summary>Back to the start values (a new process, or a fresh start after saved data was cleared).</summary>
    internal static void Reset()
    {
        age_over_kids_protection_limit = false;
        consent_to_collect_data = false;
        user_age = 1;
        is_privacy_settings_collected = false;
        is_privacy_init_locked = false;
        allow_to_change_privacy_settings = false;
        privacy_settings_initialized = false;
    }

    private static void ApplyOverrides()
    {
        var settings = AppConfig.settings;
        if (settings is null || !settings.override_privacy_comp)
            return;
        if (settings.override_age_settings)
        {
            age_over_kids_protection_limit = false;
            user_age = 1;
        }
        if (settings.override_data_settings)
            consent_to_collect_data = false;
    }

    private static void ApplyUnderAgeRule()
    {
        if (age_over_kids_protection_limit || !consent_to_collect_data)
            return;
        consent_to_collect_data = false;
        SetDataCollectionConsent(false);
    }

    private static bool Overridden(Func<AppConfigSettings, bool> innerSwitch)
    {
        var settings = AppConfig.settings;
        return settings is not null && settings.override_privacy_comp && innerSwitch(settings);
    }
}
