/*
 * Checks how PrivacySettings combines configured overrides, answers stored in SavedData and the
 * under-age rule. Live values are static fields, and stored answers live under separate keys, so
 * the tests look at both. There are two paths: Init loads the values once, while the setters
 * accept answers only after WaitForPrivacySettings has opened them. Init closes the second path,
 * so the order of these calls decides the result.
 */
using Config = NuvoKIDS.AppConfig;
using Kit.Testing;
using Kit.Tests.Configuration;
using NuvoKIDS;

namespace Kit.Tests.Privacy;

public sealed class PrivacySettingsTests : IDisposable
{
    private readonly ConfigHost _kit = new();

    public void Dispose() => _kit.Dispose();

    private static void Settings(bool comp, bool age, bool data) =>
        Config.settings = new AppConfigSettings { override_privacy_comp = comp, override_age_settings = age, override_data_settings = data };

    /// <summary>
    /// Without stored answers the result is false, false and age 1, with or without the overrides
    /// used here. A stored over-age answer wins over its override in Init, and a stored age of 0 is
    /// kept rather than taken as missing. In the last row the age is 30 but no over-age answer is
    /// stored, so consent is still dropped: the rule follows the flag, not the age.
    /// </summary>
    public static TheoryData<bool, bool, bool, int?, int?, int?, bool, bool, int> Cases => new()
    {
        // overrides (comp, age, data), stored (over age, consent, age) → over age, consent, age
        { false, false, false, null, null, null, false, false, 1 },
        { true, true, false, null, null, null, false, false, 1 },
        { true, true, false, 1, null, null, true, false, 1 },
        { false, false, false, 1, 1, 30, true, true, 30 },
        { true, false, true, 1, 1, 30, true, true, 30 },
        { false, true, true, 1, 0, 30, true, false, 30 },
        { false, false, false, null, null, 0, false, false, 0 },
        // A child never keeps a stored consent.
        { false, false, false, 0, 1, 6, false, false, 6 },
        { false, false, false, null, 1, null, false, false, 1 },
        { true, true, false, null, 1, 30, false, false, 30 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Init_applies_overrides_then_stored_answers_then_the_under_age_rule(
        bool comp, bool age, bool data, int? storedOver, int? storedConsent, int? storedAge, bool over, bool consent, int userAge)
    {
        // A null case leaves the key absent, which is a different input from a stored 0.
        if (storedOver is { } o)
            SavedData.SetInt(PrivacySettings.AGE_OVER_KIDS_PROTECTION_LIMIT_KEY, o);
        if (storedConsent is { } c)
            SavedData.SetInt(PrivacySettings.GAVE_CONSENT_TO_COLLECT_DATA_KEY, c);
        if (storedAge is { } a)
            SavedData.SetInt(PrivacySettings.AGE_PRIVACY_KEY, a);
        Settings(comp, age, data);

        // Has to come after the stored answers and the overrides are in place, because it reads
        // both.
        PrivacySettings.Init();

        Assert.Equal((over, consent, userAge), (PrivacySettings.age_over_kids_protection_limit, PrivacySettings.consent_to_collect_data, PrivacySettings.user_age));
        Assert.True(PrivacySettings.privacy_settings_initialized);
    }

    [Fact]
    public void Setters_do_nothing_until_the_host_game_waits_for_privacy_settings()
    {
        // WaitForPrivacySettings has not been called, so these calls must change neither the live
        // value nor the stored keys.
        PrivacySettings.SetAgeOverKidsProtectionLimit(true);
        PrivacySettings.PrivacySettingsCollected();

        Assert.False(PrivacySettings.age_over_kids_protection_limit);
        Assert.False(SavedData.HasKey(PrivacySettings.AGE_OVER_KIDS_PROTECTION_LIMIT_KEY));
        Assert.False(SavedData.HasKey(PrivacySettings.PRIVACY_SETTINGS_COLLECTED_KEY));
    }

    [Fact]
    public void An_override_keeps_the_live_value_but_the_answer_is_stored()
    {
        // Opens the setters; without this call the answers below would be ignored.
        PrivacySettings.WaitForPrivacySettings(lock_privacy_init: true);
        Assert.Equal(AdServices.STATE_WAITING_FOR_PRIVACY_SETTINGS, AdServices.state);
        Assert.True(PrivacySettings.is_privacy_init_locked);
        // The over-age and age answers are overridden, so 40 is stored while the live age stays 1.
        // The data override is off, so consent reaches the live value.
        Settings(comp: true, age: true, data: false);

        PrivacySettings.SetAgeOverKidsProtectionLimit(true);
        PrivacySettings.SetUserAge(40);
        PrivacySettings.SetDataCollectionConsent(true);

        Assert.False(PrivacySettings.age_over_kids_protection_limit);
        Assert.Equal(1, PrivacySettings.user_age);
        Assert.True(PrivacySettings.consent_to_collect_data);
        Assert.Equal(1, SavedData.GetInt(PrivacySettings.AGE_OVER_KIDS_PROTECTION_LIMIT_KEY, 0));
        Assert.Equal(40, SavedData.GetInt(PrivacySettings.AGE_PRIVACY_KEY, 0));
    }

    [Fact]
    public void Waiting_is_refused_once_the_settings_were_initialised()
    {
        Settings(false, false, false);
        PrivacySettings.Init();

        PrivacySettings.WaitForPrivacySettings(lock_privacy_init: true);

        Assert.True(_kit.Host.Log.Contains("PrivacySettings.WaitForPrivacySettings: Failed to initialize."));
        // The refused call must leave no half-set state: changes stay closed and the lock that was
        // asked for is not taken.
        Assert.False(PrivacySettings.allow_to_change_privacy_settings);
        Assert.False(PrivacySettings.is_privacy_init_locked);
    }
}
