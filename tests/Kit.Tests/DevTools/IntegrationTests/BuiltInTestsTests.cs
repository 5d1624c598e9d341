/*
 * Runs the integration tests that ship with the kit against prepared state and compares their
 * whole report as one string. A case sets static state such as AppConfig.account or
 * AppConfig.ad_networks, hands over switches built by Rows, calls TestIntegration or a single
 * check, and flattens the result with Report. The first result of a report is the head, which
 * carries the overall verdict, and the rows after it give the details. Because the expected
 * strings hold verdicts, texts and order together, a changed wording or a moved row breaks them.
 */
using Kit.Testing;
using Kit.Testing.Ads;
using NuvoKIDS;
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace Kit.Tests.DevTools.IntegrationTests;

/// <summary>The built-in and adapter tests against the state they read; each reads only, so no console is needed.</summary>
public sealed class BuiltInTestsTests : IDisposable
{
    /// <summary>
    /// The host is created before each test and disposed after it; some tests also listen to its
    /// runtime log.
    /// </summary>
    private readonly KitHost _kit = new(firstScene: KitStartup.DEMO_SCENE);

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Builds the switch list in the given order and keeps duplicate arguments, which lets a test
    /// ask what happens when two rows disagree.
    /// </summary>
    private static IntegrationTestDataRoot Rows(params (string Argument, bool Enabled)[] rows) =>
        new() { data = [.. rows.Select(r => new IntegrationTestData { argument = r.Argument, test_class = "", enabled = r.Enabled })] };

    /// <summary>
    /// Writes each result as verdict:text, joins them with " | " and turns line breaks into
    /// slashes, so a row of several lines such as the network IDs still reads as one item.
    /// </summary>
    private static string Report(List<IntegrationTestResult> results) =>
        string.Join(" | ", results.Select(r => r.result + ":" + r.text.Replace("\n", "/", StringComparison.Ordinal)));

    /// <summary>
    /// The Pangle cases show that platform and account count together: one account fails on Android
    /// and passes on iOS, another fails even on iOS, and the partner label passes without iOS. The
    /// Facebook rule looks at the account instead.
    /// </summary>
    [Theory]
    [InlineData(AppConfig.ACCOUNT_NUVOKIDS, false, "ironsource_mediation_pangle", "Failed:Compliant test failed | Failed:Make sure IS Pangle is only allowed on Sprinkleby games and NuvoKIDS games for iOS")]
    [InlineData(AppConfig.ACCOUNT_NUVOKIDS, true, "ironsource_mediation_pangle", "Succeeded:Compliant test passed")]
    [InlineData(AppConfig.ACCOUNT_GYROTOY, true, "ironsource_mediation_pangle", "Failed:Compliant test failed | Failed:Make sure IS Pangle is only allowed on Sprinkleby games and NuvoKIDS games for iOS")]
    [InlineData(AppConfig.ACCOUNT_SPRINKLEBY, false, "ironsource_mediation_pangle", "Succeeded:Compliant test passed")]
    [InlineData(AppConfig.ACCOUNT_WEE_AND_COZY, false, "iron_source_mediation_facebook", "Failed:Compliant test failed | Failed:Make sure IS Facebook is only enabled on Sprinkleby games")]
    [InlineData(AppConfig.ACCOUNT_SPRINKLEBY, false, "iron_source_mediation_facebook", "Succeeded:Compliant test passed")]
    // The IronSource test's own spelling of the Facebook switch is not the one this rule reads.
    [InlineData(AppConfig.ACCOUNT_WEE_AND_COZY, false, "ironsource_mediation_facebook", "Succeeded:Compliant test passed")]
    public void Compliance_follows_the_account_and_platform(int account, bool ios, string argument, string expected)
    {
        AppConfig.account = account;
        // The same argument is given first as enabled and then as disabled. The failing cases
        // prove that one enabled row is enough and that a later disabled one doesn't cancel it.
        var test = new CompliantIntegrationTest { name = "Compliant Test", is_ios = ios, integration_data = Rows((argument, true), (argument, false)) };
        Assert.Equal(expected, Report(test.TestIntegration()));
    }

    /// <summary>
    /// For the partner label a missing setting or permission only warns, while for the other
    /// accounts a present one fails. The head takes the worse verdict: in the fourth case the
    /// setting fails and the permission succeeds, so the head is Failed.
    /// </summary>
    [Theory]
    [InlineData(AppConfig.ACCOUNT_SPRINKLEBY, false, false, "Warning:Advertising ID Test | Warning:It is recommended to enable Advertising ID in Generator settings for Sprinkleby games | Warning:It is recommended to add AD_ID permission in Android Manifest for Sprinkleby games")]
    [InlineData(AppConfig.ACCOUNT_SPRINKLEBY, true, true, "Succeeded:Advertising ID Test | Succeeded:Advertising ID setting is set correctly in Generator settings | Succeeded:AD_ID permission is set correctly in Android Manifest settings")]
    [InlineData(AppConfig.ACCOUNT_NUVOKIDS, false, false, "Succeeded:Advertising ID Test | Succeeded:Advertising ID setting is set correctly in Generator settings | Succeeded:AD_ID permission is set correctly in Android Manifest settings")]
    [InlineData(AppConfig.ACCOUNT_GYROTOY, true, false, "Failed:Advertising ID Test | Failed:Advertising ID setting should be disabled in Generator settings | Succeeded:AD_ID permission is set correctly in Android Manifest settings")]
    [InlineData(AppConfig.ACCOUNT_WEE_AND_COZY, false, true, "Failed:Advertising ID Test | Succeeded:Advertising ID setting is set correctly in Generator settings | Failed:AD_ID permission should not be present in Android Manifest")]
    public void The_advertising_id_is_expected_only_for_the_partner_label(int account, bool setting, bool permission, string expected)
    {
        AppConfig.account = account;
        var asked = new List<string>();
        var test = new AdvertisingIDIntegrationTest
        {
            name = "Advertising ID Test",
            integration_data = Rows(("advertising_id", setting)),
            contains_data_in_package = data =>
            {
                asked.Add(data);
                return permission;
            },
        };
        Assert.Equal(expected, Report(test.TestIntegration()));
        // Compares the full list, so the permission must be looked up exactly once per run,
        // whatever the account.
        Assert.Equal(["com.google.android.gms.permission.AD_ID"], asked);
    }

    [Fact]
    public void Default_packages_warn_for_each_one_switched_off_and_never_fail()
    {
        var all = new DefaultPackagesIntegrationTest
        {
            integration_data = Rows(("singular", false), ("singular", true), ("firebase_analytics", true), ("orbit_analytics", true), ("nuvo_pulse", true), ("sfbx_consent", true)),
        };
        Assert.Equal(
            "Succeeded:All default packages are added | Succeeded:Singular package is added | Succeeded:Firebase Analytics is added | Succeeded:Orbit Analytics is added | Succeeded:DovoRevur is added | Succeeded:SFBX Consent is added",
            Report(all.TestIntegration()));

        // Arguments without a row count as switched off: a single row yields four warnings and one
        // success, and the head is a warning rather than a failure.
        var some = new DefaultPackagesIntegrationTest { integration_data = Rows(("nuvo_pulse", true)) };
        Assert.Equal(
            "Warning:Missing some default packages | Warning:Singular package is not added | Warning:Firebase Analytics package is not added | Warning:Orbit Analytics package is not added | Succeeded:DovoRevur is added | Warning:SFBX Consent is not added",
            Report(some.TestIntegration()));
    }

    /// <summary>
    /// Both adapters are switched on in their case, and the difference is whether this build
    /// defines the matching symbol: the first one is found, the second is not.
    /// </summary>
    [Theory]
    [InlineData("ironsource_mediation_admob", "Succeeded", "Succeeded:GEN_IRONSOURCE_MEDIATION_ADMOB")]
    [InlineData("ironsource_mediation_pangle", "Failed", "Failed:GEN_IRONSOURCE_MEDIATION_PANGLE")]
    public void IronSource_needs_the_symbols_of_the_adapters_switched_on(string argument, string verdict, string symbols)
    {
        // The disabled adapter must not ask for its symbol; otherwise a second row would show up
        // in the symbol results.
        var test = new IronSourceTest { integration_data = Rows((argument, true), ("ironsource_mediation_vungle", false)) };
        var report = test.TestIntegration();

        Assert.Contains(verdict == "Failed" ? "Failed:Scripting symbols were not added" : "Succeeded:Scripting symbols were added", Report(report), StringComparison.Ordinal);
        Assert.Equal(symbols, Report(test.GetScriptingSymbolsResults()));
        // A second run must not pile up symbols: the list still holds one entry afterwards.
        test.TestIntegration();
        Assert.Single(test.needed_scripting_symbols);
    }

    /// <summary>
    /// Each case gives the network, its records, the name in the head and the expected config row.
    /// IronSourceTest needs key1, so a record with only key1_no_comp fails, and in the third case
    /// the record with an empty key1 is passed over along with its key2. The other two tests go by
    /// key1_no_comp, and the null settings must give a failed row rather than an exception.
    /// </summary>
    public static TheoryData<int, AppConfigAdNetworkSettings?[], string, string> NetworkConfigs => new()
    {
        { AdService.SERVICE_IRONSOURCE, [new() { key1 = "app-1" }], "Iron Source", "Succeeded:Configs were loaded/Network Ids:/app-1" },
        { AdService.SERVICE_IRONSOURCE, [new() { key1_no_comp = "nc-1" }], "Iron Source", "Failed:Configs were not loaded" },
        { AdService.SERVICE_IRONSOURCE, [new() { key1 = "" , key2 = "unused" }, new() { key1 = "app-2", key3 = "k3", key2_no_comp = "nc-2" }], "Iron Source", "Succeeded:Configs were loaded/Network Ids:/app-2/k3/nc-2" },
        { AdService.SERVICE_KIDOZ, [new() { key1_no_comp = "nc-1" }], "Kidoz", "Succeeded:Configs were loaded/Network Ids:/nc-1" },
        { AdService.SERVICE_SUPER_AWESOME, [new() { key1_no_comp = "nc-1", key2 = "not shown" }], "Super Awesome", "Succeeded:Configs were loaded/Network Ids:/nc-1" },
        { AdService.SERVICE_SUPER_AWESOME, [null], "Super Awesome", "Failed:Configs were not loaded" },
    };

    [Theory]
    [MemberData(nameof(NetworkConfigs))]
    public void Network_tests_read_the_first_configured_record_with_an_app_key(int network, AppConfigAdNetworkSettings?[] records, string name, string row)
    {
        // A record of another network comes first with a key of its own. If the tests ignored
        // ad_network_id, they would pick "other" instead of the expected keys.
        AppConfig.ad_networks = [new() { ad_network_id = 99, settings = new() { key1 = "other" } }, .. records.Select(s => new AppConfigAdNetwork { ad_network_id = network, settings = s })];
        IntegrationTest test = network switch
        {
            AdService.SERVICE_IRONSOURCE => new IronSourceTest(),
            AdService.SERVICE_KIDOZ => new KidozTest(),
            _ => new SuperAwesomeTest(),
        };
        var report = Report(test.TestIntegration());
        // The head is Failed even where the configs were loaded, so the config row needs its own
        // check.
        Assert.StartsWith("Failed:" + name, report, StringComparison.Ordinal);
        // The separators on both sides force a match of the complete row, so an extra key such as
        // "not shown" at its end would fail the test.
        Assert.Contains(" | " + row + " | ", report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_network_test_passes_its_start_check_once_its_service_is_enabled_with_an_ad()
    {
        // The service starts out disabled so that the checks below can meet the two conditions one
        // at a time.
        var service = new ScriptedAdService(AdService.SERVICE_NUVOADS) { state = AdService.STATE_DISABLED };
        var ad = new AdData(AdService.SERVICE_NUVOADS, "k", null, AdData.TYPE_INTERSTITIAL, null);
        ad.SetAdService(service);
        var test = new NuvoAdsTest();

        // Walks through the states in order: no ad is known, then an ad is known but its service
        // is disabled, then the service is enabled. Only the last one passes, so neither condition
        // is enough alone.
        Assert.Equal(Result.Failed, test.CheckIfPackagesInitialised());
        AdServices.unique_ads.Add(ad);
        Assert.Equal(Result.Failed, test.CheckIfPackagesInitialised());
        service.state = AdService.STATE_ENABLED;
        Assert.Equal("Succeeded:Nuvo Ads | Succeeded:Packages were added | Succeeded:Scripting symbols were added | Succeeded:Configs were loaded | Succeeded:Packages were initialised",
            Report(test.TestIntegration()));
    }

    /// <summary>
    /// The last row of the report depends on the account, and the head follows it: a Failed last
    /// row makes the whole report Failed even though the other conditions are met.
    /// </summary>
    [Theory]
    [InlineData(AppConfig.ACCOUNT_SPRINKLEBY, "Failed:Package added to Sprinkleby game")]
    [InlineData(AppConfig.ACCOUNT_WEE_AND_COZY, "Succeeded:Package added to Wee And Cozy game")]
    [InlineData(7, "Failed:Package added to NuvoKIDS game")]
    public void Singular_names_the_account_and_never_shows_its_secret(int account, string last)
    {
        AppConfig.account = account;
        AppConfig.settings = new AppConfigSettings { singular_api_key = "public-key", singular_api_secret = "very-secret" };
        // The start flag is static and set by hand here, since the succeeding case needs every
        // check to pass.
        SingularWrapper.initialized = true;
        var logged = new List<string>();
        // Subscribed before the run, so messages logged during the test are searched for the
        // secret as well as the report.
        _kit.Runtime.Log.MessageLogged += (message, _, _) => logged.Add(message);

        var report = Report(new SingularTest().TestIntegration());

        Assert.EndsWith(last, report, StringComparison.Ordinal);
        Assert.StartsWith(last.StartsWith("Failed", StringComparison.Ordinal) ? "Failed:Singular" : "Succeeded:Singular", report, StringComparison.Ordinal);
        Assert.Contains("Network Ids:/public-key", report, StringComparison.Ordinal);
        Assert.DoesNotContain("very-secret", report, StringComparison.Ordinal);
        Assert.DoesNotContain(logged, m => m.Contains("very-secret", StringComparison.Ordinal));

        // With the secret cleared the config check fails, so the value is required even though it
        // is never shown.
        AppConfig.settings.singular_api_secret = "";
        Assert.Equal(Result.Failed, new SingularTest().CheckIfConfigsWereLoaded());
    }

    [Fact]
    public void Symbols_of_this_build_pass_their_own_tests()
    {
        IntegrationTest[] tests = [new DovoRevurTest(), new FirebaseAnalyticsTest(), new SoomlaTest(), new SingularTest(), new OrbitAnalyticsTest()];
        foreach (var test in tests)
        {
            Assert.Equal(Result.Succeeded, test.CheckIfScriptingSymbolsWereAdded());
            Assert.All(test.GetScriptingSymbolsResults(), r => Assert.Equal(Result.Succeeded, r.result));
        }
        // Reads the last array element, so OrbitAnalyticsTest has to stay at the end of the list
        // above.
        Assert.Equal(["GEN_HAS_ORBIT_ANALYTICS", "GEN_ORBIT_ANALYTICS_PACKAGE"], tests[^1].scripting_define_symbols);
    }

    [Fact]
    public void Packages_are_found_among_declared_type_names_only()
    {
        Assert.Equal(Result.Succeeded, new FirebaseAnalyticsTest().CheckIfPackagesWereAdded());
        Assert.Equal(Result.Succeeded, new SoomlaTest().CheckIfPackagesWereAdded());
        Assert.Equal(Result.Succeeded, new IronSourceTest().CheckIfPackagesWereAdded());
        Assert.Equal(Result.Succeeded, new KidozTest().CheckIfPackagesWereAdded());
        Assert.Equal(Result.Succeeded, new SuperAwesomeTest().CheckIfPackagesWereAdded());
        var logged = new List<string>();
        // Subscribed only now, so that anything logged by the checks above can't disturb the exact
        // comparison below.
        _kit.Runtime.Log.MessageLogged += (message, _, _) => logged.Add(message);
        Assert.Equal(Result.Failed, new MissingPackageTest().CheckIfPackagesWereAdded());
        // Two names are missing but only the first is logged, so the search ends at the first type
        // it can't find.
        Assert.Equal(["NuvoKIDS.NotInThisBuild"], logged);
    }

    /// <summary>
    /// Asks for one type that exists and two that don't, in that order, to show where the search
    /// stops.
    /// </summary>
    private sealed class MissingPackageTest : IntegrationTest
    {
        public override Result CheckIfPackagesWereAdded() =>
            OwnPackagesAdded(PackageTypeRegistry.NUVO_ADS, "NuvoKIDS.Ads.NuvoAds", "NuvoKIDS.NotInThisBuild", "NuvoKIDS.AlsoMissing");
    }

    [Fact]
    public void Consent_not_started_only_warns()
    {
        // Nothing has started the consent flow here. The two unmet conditions give warnings and
        // the head takes the same level, while the row for collected consent succeeds with the
        // value False.
        var report = new SFBXConsentTest().TestIntegration();
        Assert.Equal(
            "Warning:SFBXConsent | Warning:Consent should be requested in current country: False | Warning:SFBX Initialized: False | Succeeded:Consent Collected: 'False'",
            Report(report));
    }
}
