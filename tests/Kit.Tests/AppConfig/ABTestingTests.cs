/*
 * Exercises how applying a configuration assigns a player to at most one AB test and variant, and
 * how a later launch restores that outcome. A typical test calls ABTesting.Init, installs a
 * QueuedRandom with scripted draws, then calls Apply, which feeds a configuration built from Test
 * entries through Config.InitData. Results are read from the static ABTesting and SavedData, so
 * the order of these calls matters. xUnit creates a new instance, and with it a new ConfigHost,
 * for each case.
 */
using Config = NuvoKIDS.AppConfig;
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Configuration;

public sealed class ABTestingTests : IDisposable
{
    private readonly ConfigHost _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Variant ids are id * 10 + v, so variant 2 of test 2 is 22 and an asserted id also reveals
    /// its test. Passing variants: 0 yields an empty list.
    /// </summary>
    private static AppConfigABTest Test(int id, double percentage, string? countries = "ALL", int variants = 2) => new()
    {
        test_id = id,
        percentage = percentage,
        enabled_countries = countries,
        variants = Enumerable.Range(1, variants).Select(v => new AppConfigABTestVariant { variant_id = id * 10 + v, parameters = $"{{\"v\":{v}}}" }).ToList(),
    };

    /// <summary>
    /// The "NONE" on the surrounding AppConfigABTests does not stop an assignment; the countries of
    /// the single tests decide.
    /// </summary>
    private void Apply(string country, params AppConfigABTest[] tests) =>
        Assert.True(Config.InitData(TestConfigs.Json(country: country, settings: s => s.ab_tests = new AppConfigABTests { enabled_countries = "NONE", tests = [.. tests] })));

    /// <summary>
    /// Shares of 0.2 and 0.3 give test 1 the range from 0 up to 0.2 and test 2 from there up to
    /// 0.5, upper bounds excluded. So r = 0.25 selects test 2 and variant draw 1 its second
    /// variant, 22, while 0.5 selects nothing.
    /// </summary>
    public static TheoryData<double, int, int, int> Draws => new()
    {
        // r, variant draw, expected test, expected variant
        { 0.1, 0, 1, 11 },
        { 0.25, 1, 2, 22 },
        { 0.4999, 0, 2, 21 },
        { 0.5, 0, 0, 0 },
        { 0.6, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void Percentages_add_up_in_list_order_and_the_variant_is_drawn_uniformly(double r, int variantDraw, int expectedTest, int expectedVariant)
    {
        Assert.True(SavedData.first_run);
        ABTesting.Init();
        // The first queued value picks the test, the second the variant's index.
        ABTesting.random_source = new QueuedRandom(QueuedRandom.R(r), variantDraw);

        Apply("DE", Test(1, 0.2), Test(2, 0.3));

        Assert.Equal(expectedTest == 0 ? ABTesting.STATE_DISABLED : ABTesting.STATE_ENABLED, ABTesting.state);
        Assert.Equal(expectedTest, ABTesting.test_id);
        Assert.Equal(expectedVariant, ABTesting.variant_id);
        Assert.Equal(expectedTest, SavedData.GetInt(ABTesting.KEY_AB_TEST_ID, 0));
    }

    /// <summary>
    /// Entries are split at ";" and compared with case and spaces intact, so "DE; FR" holds " FR"
    /// and misses "FR". Null and empty lists match no country.
    /// </summary>
    [Theory]
    [InlineData("ALL", "FR", true)]
    [InlineData("DE;FR", "FR", true)]
    [InlineData("DE;FR", "fr", false)]
    [InlineData("DE; FR", "FR", false)]
    [InlineData("all", "FR", false)]
    [InlineData("", "FR", false)]
    [InlineData(null, "FR", false)]
    public void Countries_match_ALL_or_an_exact_entry(string? countries, string country, bool eligible)
    {
        ABTesting.Init();
        ABTesting.random_source = new QueuedRandom(QueuedRandom.R(0.5), 0);

        // A share of 1.0 covers the draw of 0.5, leaving the country as the deciding factor.
        Apply(country, Test(7, 1.0, countries));

        Assert.Equal(eligible, ABTesting.CountriesStringHasCurrentCountry(countries));
        Assert.Equal(eligible ? 7 : 0, ABTesting.test_id);
    }

    [Fact]
    public void A_test_without_variants_is_passed_over()
    {
        ABTesting.Init();
        ABTesting.random_source = new QueuedRandom(QueuedRandom.R(0.1), 0);

        // The draw of 0.1 would fall into test 1's share, but with no variant to hand out the test
        // must not absorb it.
        Apply("DE", Test(1, 0.2, variants: 0), Test(2, 0.3));

        Assert.Equal(2, ABTesting.test_id);
        Assert.Equal(ABTesting.STATE_ENABLED, ABTesting.state);
    }

    [Fact]
    public void A_configuration_without_tests_disables_the_assignment_and_stores_nothing()
    {
        ABTesting.Init();
        Assert.True(Config.InitData(TestConfigs.Json()));

        Assert.Equal(ABTesting.STATE_DISABLED, ABTesting.state);
        // HasKey tells a missing key from a stored 0, which GetInt with default 0 cannot.
        Assert.False(SavedData.HasKey(ABTesting.KEY_AB_TEST_ID));
    }

    [Fact]
    public void A_later_launch_restores_the_assignment_and_assigns_nothing_new()
    {
        ABTesting.Init();
        ABTesting.random_source = new QueuedRandom(QueuedRandom.R(0.25), 1);
        Apply("DE", Test(1, 0.2), Test(2, 0.3));
        Assert.True(_kit.Host.Log.Contains("ABTesting selected test: 2, variant: 22"));

        _kit.Restart();
        Assert.False(SavedData.first_run);
        ABTesting.Init();
        ABTesting.random_source = new QueuedRandom();
        // Test 1 now covers the whole range and test 2 is gone from the configuration, so getting
        // 2, 22 and its parameters back proves that they come from saved data.
        Apply("DE", Test(1, 1.0));

        Assert.Equal(ABTesting.STATE_ENABLED, ABTesting.state);
        Assert.Equal((2, 22, "{\"v\":2}"), (ABTesting.test_id, ABTesting.variant_id, ABTesting.variant_parameters));
    }

    [Fact]
    public void A_player_never_assigned_stays_disabled_on_later_launches()
    {
        ABTesting.Init();
        // 0.9 lies beyond the only share, so no variant draw is queued.
        ABTesting.random_source = new QueuedRandom(QueuedRandom.R(0.9));
        Apply("DE", Test(1, 0.2));

        _kit.Restart();
        // Init alone must settle on disabled here, before a configuration is applied.
        ABTesting.Init();

        Assert.Equal(ABTesting.STATE_DISABLED, ABTesting.state);
    }
}
