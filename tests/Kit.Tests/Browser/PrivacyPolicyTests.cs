/*
 * Covers when the privacy policy controller opens a page, which page it picks and how it reacts to
 * reports from the browser. A scripted browser records each call as text and raises closed,
 * finished and error reports from a thread of its own. The controller and the configuration it
 * reads are static, so the constructor sets link, account and fallback addresses for each test,
 * and Dispose clears the link and account again.
 */
using Engine.Core.Logging;
using Kit.Testing;
using NuvoKIDS;
using NuvoKIDS.Browser;
using Kit.Testing.Browser;
using Platform.Browser;

namespace Kit.Tests.Browser;

public sealed class PrivacyPolicyTests : IDisposable
{
    private const string Link = "https://policies.test/duck-camp";
    /// <summary>
    /// The text after the address gives the two display options, navigation and then HTML input; a
    /// dash means off.
    /// </summary>
    private const string LocalOpen = "openURL file:///android_asset/PrivacyPolicy/PrivacyPolicyNoWifi.html nav,-";

    private readonly KitHost _kit = new();
    private readonly ScriptedInAppBrowser _browser = new();

    public PrivacyPolicyTests()
    {
        _kit.Runtime.Services.Set<IInAppBrowserLibrary>(_browser);
        _kit.Runtime.Application.InternetCheck = () => true;
        AppConfig.settings = new AppConfigSettings { privacy_policy_link = Link };
        AppConfig.account = AppConfig.ACCOUNT_NUVOKIDS;
        KitSettings.Current.privacy_policy_url_nuvokids = "https://nuvokids.test/privacy";
        KitSettings.Current.privacy_policy_url_gyrotoy = "https://gyrotoy.test/privacy";
    }

    public void Dispose()
    {
        // Static values would otherwise carry over into later tests.
        AppConfig.settings = null;
        AppConfig.account = 0;
        _kit.Dispose();
    }

    [Fact]
    public void Show_opens_one_page_until_the_browser_reports_it_closed()
    {
        PrivacyPolicyController.Show();
        // Ignored, because the first page still counts as open; the list below holds a single
        // openURL.
        PrivacyPolicyController.Show();
        Assert.Equal(["setDelegate", "openURL " + Link + " -,-"], _browser.Calls);
        Assert.True(PrivacyPolicyController.state);

        _browser.RaiseClosed();
        Assert.False(PrivacyPolicyController.state);
        PrivacyPolicyController.Show();

        Assert.Equal(2, _browser.Calls.Count(c => c.StartsWith("openURL", StringComparison.Ordinal)));
        // The reports came from another thread, so the state change above was made there.
        Assert.DoesNotContain(_browser.ReportThreads, id => id == Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void Offline_the_packaged_page_opens_with_navigation_on()
    {
        // Replaces the constructor's online answer. The web link stays set, so the missing
        // connection alone decides for the packaged page.
        _kit.Runtime.Application.InternetCheck = () => false;

        PrivacyPolicyController.Show();

        Assert.Equal(LocalOpen, _browser.Calls[^1]);
    }

    /// <summary>
    /// Four connection errors lead to the packaged page. A certificate error or the general
    /// ERR_FAILED does not, and the lower-case row shows that the match is case-sensitive.
    /// </summary>
    public static TheoryData<string, bool> LoadErrors => new()
    {
        { "net::ERR_INTERNET_DISCONNECTED", true },
        { "net::ERR_NAME_NOT_RESOLVED", true },
        { "net::ERR_CONNECTION_TIMED_OUT", true },
        { "net::ERR_CONNECTION_ABORTED", true },
        { "net::ERR_CERT_DATE_INVALID", false },
        { "net::ERR_FAILED", false },
        { "net::err_name_not_resolved", false },
    };

    [Theory]
    [MemberData(nameof(LoadErrors))]
    public void A_network_error_replaces_the_online_page_with_the_packaged_one(string error, bool replaced)
    {
        PrivacyPolicyController.Show();

        _browser.RaiseError(Link, error);

        // Skips setDelegate and the first openURL, leaving what the error caused.
        var after = _browser.Calls.Skip(2).ToList();
        Assert.Equal(replaced ? ["closeBrowser", LocalOpen] : [], after);
        // Still true after a replacement: closing the online page to show the packaged one does
        // not count as the end of the display.
        Assert.True(PrivacyPolicyController.state);
    }

    [Fact]
    public void Once_the_online_page_loaded_navigation_goes_off_and_later_loads_no_longer_reach_the_controller()
    {
        PrivacyPolicyController.Show();
        // A finished load of another address does not count as the online page, so no call is
        // added to the first two.
        _browser.RaiseFinished("file:///android_asset/other.html");
        Assert.Equal(2, _browser.Calls.Count);

        _browser.RaiseFinished(Link);
        _browser.RaiseFinished(Link + "/more");
        // This error would add closeBrowser and the packaged page if the controller were still
        // listening, as in the error test above.
        _browser.RaiseError(Link, "net::ERR_NAME_NOT_RESOLVED");

        Assert.Equal(["setDelegate", "openURL " + Link + " -,-", "setDisplayOptions -,-"], _browser.Calls);
    }

    [Fact]
    public void A_browser_that_closed_without_telling_does_not_block_the_next_show()
    {
        PrivacyPolicyController.Show();
        // The browser no longer counts as open, but no closed report is raised, so the
        // controller's own state is out of date.
        _browser.LoseOpenedState();

        PrivacyPolicyController.Show();

        Assert.Equal(2, _browser.Calls.Count(c => c.StartsWith("openURL", StringComparison.Ordinal)));
        // The second Show notices the mismatch, logs a warning and opens the page anyway.
        Assert.Contains(_kit.Host.Log.Messages(LogKind.Warning), m => m.StartsWith("PrivacyPolicyController::Show()", StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_handler_on_the_browser_thread_is_logged_and_the_others_still_run()
    {
        PrivacyPolicyController.Show();
        // The exception must end as an error in the log and not keep the controller from resetting
        // its state.
        NuvoInAppBrowser.instance.BrowserClosedEvent += () => throw new InvalidOperationException("handler broke");

        _browser.RaiseClosed();

        Assert.False(PrivacyPolicyController.state);
        Assert.Contains(_kit.Host.Log.Messages(LogKind.Error), m => m.Contains("handler broke", StringComparison.Ordinal));
    }

    /// <summary>
    /// A valid link wins over the account. Null, empty, a script, a file address and a link without
    /// a scheme fall back to the account's page. The unknown account 7 gets the NuvoKIDS page,
    /// while ACCOUNT_SPRINKLEBY yields an empty address.
    /// </summary>
    public static TheoryData<string?, int, string> Links => new()
    {
        { Link, AppConfig.ACCOUNT_GYROTOY, Link },
        { "", AppConfig.ACCOUNT_NUVOKIDS, "https://nuvokids.test/privacy" },
        { null, AppConfig.ACCOUNT_GYROTOY, "https://gyrotoy.test/privacy" },
        { "javascript:alert(document.cookie)", AppConfig.ACCOUNT_NUVOKIDS, "https://nuvokids.test/privacy" },
        { "file:///etc/passwd", AppConfig.ACCOUNT_NUVOKIDS, "https://nuvokids.test/privacy" },
        { "policies.test/relative", 7, "https://nuvokids.test/privacy" },
        { "", AppConfig.ACCOUNT_SPRINKLEBY, "" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Only_an_absolute_web_link_is_opened_else_the_account_page(string? link, int account, string expected)
    {
        AppConfig.settings = new AppConfigSettings { privacy_policy_link = link };
        AppConfig.account = account;

        Assert.Equal(expected, PrivacyPolicyController.GetPrivacyPolicyURL());
        PrivacyPolicyController.Show();
        // With an empty address the packaged page opens even though the device is online.
        Assert.Equal(expected.Length > 0 ? "openURL " + expected + " -,-" : LocalOpen, _browser.Calls[^1]);
    }
}
