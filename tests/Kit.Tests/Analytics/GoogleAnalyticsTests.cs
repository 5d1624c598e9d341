/*
 * Checks the GoogleAnalytics.CanSendEvent gate, which is computed from the static AppConfig
 * settings and info that a test assigns just before reading it. Dispose resets AppConfig so that
 * no values leak into other tests.
 */
using System.Globalization;
using NuvoKIDS;

namespace Kit.Tests.Analytics;

public sealed class GoogleAnalyticsTests : IDisposable
{
    public void Dispose() => AppConfig.Reset();

    /// <summary>
    /// An empty or null country list closes the gate for DE too, while an unknown country passes as
    /// long as the list has entries. Codes match whatever their case.
    /// </summary>
    public static TheoryData<bool, bool, string?, string?, bool> Gates => new()
    {
        // settings present, ga_disabled, ga_disabled_countries, country, can send
        { false, false, "lt", "DE", false },
        { true, true, "lt;lv", "DE", false },
        { true, false, "lt;lv", "LT", false },
        { true, false, "LT;lv", "lt", false },
        { true, false, "lt;lv", "DE", true },
        { true, false, "lt;lv", null, true },
        { true, false, "", "DE", false },
        { true, false, null, "DE", false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void CanSendEvent_follows_the_configuration(bool hasSettings, bool disabled, string? countries, string? country, bool expected)
    {
        AppConfig.Reset();
        AppConfig.settings = hasSettings ? new AppConfigSettings { ga_disabled = disabled, ga_disabled_countries = countries } : null;
        AppConfig.info = new AppConfigInfo { country = country };

        Assert.Equal(expected, GoogleAnalytics.CanSendEvent);
    }

    /// <summary>
    /// Turkish casing turns "I" into a dotless "ı" and "i" into a dotted "İ", so a culture-bound
    /// comparison would miss IT against "it", and "idr" would not become "IDR".
    /// </summary>
    [Theory]
    [InlineData("it;lv", "IT", false)]
    [InlineData("IT;lv", "it", false)]
    [InlineData("lt;lv", "TR", true)]
    public void The_gate_ignores_the_current_culture(string countries, string country, bool expected)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            AppConfig.settings = new AppConfigSettings { ga_disabled_countries = countries };
            AppConfig.info = new AppConfigInfo { country = country };

            Assert.Equal(expected, GoogleAnalytics.CanSendEvent);
            Assert.Equal("IDR", FirebaseAdTrackingListener.GetFirebaseCurrency("idr"));
        }
        finally
        {
            // Restored even when an assert throws, because later tests may run on the same thread.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
