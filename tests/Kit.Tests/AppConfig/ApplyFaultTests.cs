/*
 * Runs a first start of the kit against a fake publisher server and a packaged record, with two
 * base URLs so the fallback chain has a second server before the packaged copy. The theory picks a
 * fault by name, plants it in the served record, the preference look-up or an event handler, and
 * then reads telemetry, live state and the cache file to see which source won. The second test
 * calls InitData directly, so it sees the state right after one rejected record, before any
 * fallback.
 */
using FakePublisherServer;
using Kit.Testing;
using NuvoKIDS;
using Config = NuvoKIDS.AppConfig;

namespace Kit.Tests.Configuration;

/// <summary>
/// Faults inside the apply step of a first run: a record that cannot be applied leaves nothing live or cached and
/// the fallback chain goes on; a throwing handler is only logged. Every case ends applied, raises the event once
/// and reaches the hand-off to LOADED.
/// </summary>
public sealed class ApplyFaultTests : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// The two records carry different test ids, so the assigned id shows which one was applied.
    /// </summary>
    private const int ServedTest = 5;
    private const int PackagedTest = 6;

    private readonly ConfigHost _kit = new();
    private readonly PublisherServer _server;
    private int _initialized;

    public ApplyFaultTests(ServerFixture fixture)
    {
        _server = fixture.Server;
        _server.Reset();
        AppConfigServers.Current = new AppConfigServers { config_url_1 = _server.BaseUrl("one"), config_url_2 = _server.BaseUrl("two") };
        ABTesting.Init();
        // Subscribed before a test can add its throwing handler; handlers run in subscription
        // order, so the count goes up before the throw.
        Config.OnConfigInitialized += () => _initialized++;
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>The fault, then where the applied configuration came from: a base URL's name or "embedded".</summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "null test", "embedded" },
        { "null variant", "embedded" },
        { "throwing privacy step", "two" },
        { "throwing handler", "one" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_the_apply_step_ends_in_an_applied_configuration_and_the_hand_off(string fault, string source)
    {
        Assert.Equal(ABTesting.STATE_INITIALIZING, ABTesting.state);
        _kit.Package(Record("packaged", Test(PackagedTest)));
        // The null faults sit in the served text, and both base URLs serve that same text, so both
        // are rejected and the packaged copy wins. The other two faults need a valid record.
        var served = fault switch
        {
            "null test" => Record("served", null),
            "null variant" => Record("served", new AppConfigABTest { test_id = ServedTest, percentage = 1, enabled_countries = "ALL", variants = [null!] }),
            _ => Record("served", Test(ServedTest)),
        };
        _server.PutConfig(ConfigHost.BundleId, "android", served);
        // The failure is used up by one look-up: the record from "one" is rejected, and the
        // identical text from "two" then passes.
        if (fault == "throwing privacy step")
            _kit.PreferenceFaults.FailNextLookUp(PrivacySettings.AGE_OVER_KIDS_PROTECTION_LIMIT_KEY);
        if (fault == "throwing handler")
            Config.OnConfigInitialized += () => throw new InvalidOperationException("a faulty subscriber");
        SoomlaWrapper.Init();

        Config.Init();
        _kit.PumpUntil(() => Config.state == Config.STATE_LOADED, "the hand-off");

        var embedded = source == "embedded";
        var loaded = Assert.Single(_kit.Telemetry.ConfigLoads).Source;
        Assert.StartsWith(embedded ? "embedded" : _server.BaseUrl(source), loaded, StringComparison.Ordinal);
        Assert.Equal(embedded ? "packaged" : "served", Config.info!.title);
        Assert.Equal(1, _initialized);
        var testId = embedded ? PackagedTest : ServedTest;
        Assert.Equal((ABTesting.STATE_ENABLED, testId), (ABTesting.state, ABTesting.test_id));
        // The default 0 differs from both ids, so a missing key fails here too.
        Assert.Equal(testId, SavedData.GetInt(ABTesting.KEY_AB_TEST_ID, 0));
        Assert.True(PrivacySettings.privacy_settings_initialized);
        // The cache file is read after this wait, so a write still in progress cannot disturb the
        // checks.
        ConfigHost.WaitForCache();
        var cache = _kit.File(Config.CONFIG_FILE_NAME_JSON);
        // Neither a rejected served record nor the packaged copy may leave a cache file behind.
        if (embedded)
            Assert.False(File.Exists(cache));
        else
            Assert.Equal(served, File.ReadAllText(cache));
    }

    [Fact]
    public void A_record_rejected_by_the_privacy_step_leaves_none_of_its_parts_live()
    {
        _kit.PreferenceFaults.FailNextLookUp(PrivacySettings.AGE_OVER_KIDS_PROTECTION_LIMIT_KEY);

        Assert.False(Config.InitData(Record("served", Test(ServedTest))));

        Assert.Equal(Config.STATE_FAILED, Config.state);
        Assert.Equal(0, _initialized);
        Assert.Null(Config.info);
        Assert.Null(Config.settings);
        Assert.False(Config.initializing_app_config_data);
        // The record's valid test 5 must not have been assigned, although the failure came from
        // the privacy step.
        Assert.Equal((ABTesting.STATE_INITIALIZING, 0), (ABTesting.state, ABTesting.test_id));
        Assert.False(SavedData.HasKey(ABTesting.KEY_AB_TEST_ID));
        Assert.False(PrivacySettings.privacy_settings_initialized);
    }

    private static AppConfigABTest Test(int id) =>
        new() { test_id = id, percentage = 1, enabled_countries = "ALL", variants = [new AppConfigABTestVariant { variant_id = id * 10 }] };

    /// <summary>
    /// A null test yields a list with one null element, not an empty list; that element is the
    /// fault.
    /// </summary>
    private static string Record(string title, AppConfigABTest? test) =>
        TestConfigs.Json(title: title, settings: s => s.ab_tests = new AppConfigABTests { tests = [test!] });
}
