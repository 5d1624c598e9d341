/*
 * Tests the kit's helpers for parsing numbers, converting versions, checking dates, mapping
 * languages and measuring frame time. Number parsing depends on the current culture and date
 * checks on the clock, so both are fixed for every test. The helpers return a default for bad
 * input, and the host's log shows whether they also reported it.
 */
using System.Globalization;
using Engine.Core.Logging;
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Sdk;

public sealed class UtilsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the culture from before
    /// the change, for Dispose to restore.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly KitHost _kit = new(new DateTimeOffset(2026, 10, 10, 12, 0, 0, TimeSpan.Zero));

    public UtilsTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _kit.Dispose();
    }

    /// <summary>
    /// A lone comma counts as the decimal separator even in en-US, so "1,234" is 1.234 and not
    /// 1234. Only unreadable text gives the default 9 and a log line.
    /// </summary>
    [Theory]
    [InlineData("1,5", 1.5, 0)]
    [InlineData("1.5", 1.5, 0)]
    [InlineData(" -2e3 ", -2000.0, 0)]
    [InlineData("abc", 9.0, 1)]
    [InlineData("1,234", 1.234, 0)]
    public void ParseDouble_reads_either_separator(string text, double expected, int logLines)
    {
        Assert.Equal(expected, MathUtils.ParseDouble(text, 9));
        Assert.Equal(logLines, _kit.Host.Log.Messages().Count(m => m.StartsWith("ParseDouble parse failed with error: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void ParseDouble_with_both_separators_finds_a_culture_and_caches_it()
    {
        Assert.Equal(1234.5, MathUtils.ParseDouble("1.234,5", 0));
        var cached = MathUtils.culture_info;
        Assert.NotNull(cached);
        Assert.Equal(",", cached.NumberFormat.NumberDecimalSeparator);
        // The log is emptied so that the one message counted below belongs to the second call,
        // which runs with the culture already cached.
        _kit.Host.Log.Clear();

        Assert.Equal(9000.5, MathUtils.ParseDouble("9.000,5", 0));
        Assert.Single(_kit.Host.Log.Messages());
    }

    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("NaN", 4f)]
    [InlineData("x", 4f)]
    public void ParseFloat_gives_the_default_for_NaN_and_bad_text(string text, float expected) =>
        Assert.Equal(expected, MathUtils.ParseFloat(text, 4f));

    /// <summary>
    /// Each part is worth a thousand times the next: 1.2.3 gives 1,000,000 + 2,000 + 3, and 2.10
    /// gives 2,010. A first part of 3,000,000 would exceed an int, so it gives -1 like unreadable
    /// text.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1_002_003)]
    [InlineData("2.10", 2_010)]
    [InlineData("7", 7)]
    [InlineData("1.x", -1)]
    [InlineData("", -1)]
    [InlineData("3000000.0.0", -1)]
    public void Version_strings_become_codes(string version, int code)
    {
        Assert.Equal(code, SystemUtils.ConvertVersionStringToCode(version));
        Assert.Equal(code == -1 ? 1 : 0, _kit.Host.Log.Messages(LogKind.Error).Count);
    }

    /// <summary>
    /// The reverse conversion gives three parts, so 2,010 becomes 0_2_10 with a leading zero part.
    /// </summary>
    [Theory]
    [InlineData(1_002_003, "1_2_3")]
    [InlineData(2_010, "0_2_10")]
    public void Version_codes_become_text(int code, string text) => Assert.Equal(text, SystemUtils.ConvertVersionCodeToString(code));

    /// <summary>
    /// Only a prefix is removed, not "air" further inside; null means the running app's own id.
    /// </summary>
    [Theory]
    [InlineData("air.com.example.game", "com.example.game")]
    [InlineData("com.air.game", "com.air.game")]
    [InlineData(null, KitHost.BundleId)]
    public void Bundle_ids_lose_a_leading_air(string? id, string expected) => Assert.Equal(expected, SystemUtils.GetBundleID(id));

    /// <summary>
    /// Today is 10 October 2026 here. Three days ahead is accepted, but 3 November is too far and
    /// is read as 11 March; 25 November has no month 25 to exchange with, so the fallback is
    /// returned.
    /// </summary>
    [Theory]
    [InlineData("2026-09-01", "2026-09-01")]
    [InlineData("2026-10-13", "2026-10-13")]
    [InlineData("2026-11-03", "2026-03-11")]
    [InlineData("2026-11-25", "2000-01-01")]
    public void Dates_far_ahead_are_read_with_day_and_month_exchanged(string date, string expected)
    {
        var fallback = new DateTime(2000, 1, 1);

        var result = SystemUtils.GetValidatedDate(DateTime.Parse(date, CultureInfo.InvariantCulture), fallback);

        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), result);
    }

    [Theory]
    [InlineData("de", "de")]
    [InlineData("nb", "no")]
    [InlineData("zz", "en")]
    public void System_language_codes_map_to_the_kit_table(string language, string expected)
    {
        // The language is fixed when a host is created, so each case builds its own; an unknown
        // code such as zz falls back to en.
        using var kit = new KitHost(new KitHostOptions { SystemLanguage = language });
        Assert.Equal(expected, SystemUtils.GetSystemLanguageISOCode());
    }

    [Fact]
    public void Frame_time_is_capped_after_a_stall()
    {
        _kit.Host.Step(10f);

        Assert.Equal(_kit.Runtime.Time.MaximumDeltaTime, TimeUtils.capped_unscaled_delta_time);
        // The ten-second step is already limited to 5 here; the capped value goes lower, to the
        // engine's maximum.
        Assert.Equal(5f, TimeUtils.unscaled_delta_time);
        NuvoKIDS.AppConfig.settings = new AppConfigSettings { unscaled_delta_time_cap = 2f };
        Assert.Equal(2f, TimeUtils.GetUnscaledDeltaTime());
        // The settings are static and would outlast this test, so the cap of 2 is taken away
        // again.
        NuvoKIDS.AppConfig.settings = null;
    }
}
