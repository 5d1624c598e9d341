using Engine.Core;
using Engine.Core.Logging;

namespace NuvoKIDS.Browser;

/// <summary>
/// Opens the app's privacy policy in the in-app browser: the configured page when the device has a network,
/// else the page packaged with the app, which also replaces an online page that fails for lack of network.
/// While a page is open further calls do nothing; a browser that closed without reporting it is opened again.
/// The handlers run on the browser's thread; the open state is changed atomically.
/// </summary>
public static class PrivacyPolicyController
{
    public const string LOCAL_PAGE = "PrivacyPolicy/PrivacyPolicyNoWifi.html";

    /// <summary>The load errors that mean "no network": the packaged page is shown instead.</summary>
    public static readonly IReadOnlyList<string> NETWORK_ERRORS =
    [
        "net::ERR_INTERNET_DISCONNECTED",
        "net::ERR_NAME_NOT_RESOLVED",
        "net::ERR_CONNECTION_TIMED_OUT",
        "net::ERR_CONNECTION_ABORTED",
    ];

    public static readonly DisplayOptions options_navigation_enabled = new(true, false);
    public static readonly DisplayOptions options_navigation_disabled = new(false, false);

    private static int open_state;

    /// <summary>True while a privacy-policy page is open.</summary>
    public static bool state => Volatile.Read(ref open_state) == 1;

    /// <summary>Opens the privacy-policy page and returns at once; nothing is reported back and no failure reaches the caller.</summary>
    public static void Show()
    {
        try
        {
            var browser = NuvoInAppBrowser.instance;
            if (Interlocked.Exchange(ref open_state, 1) == 1)
            {
                if (browser.IsInAppBrowserOpened())
                    return;
                Log.Warning("PrivacyPolicyController::Show() - the browser closed without reporting it; the page opens again");
            }
            browser.BrowserFinishedLoadingWithErrorEvent -= OnBrowserFinishedLoadingWithError;
            browser.BrowserFinishedLoadingWithErrorEvent += OnBrowserFinishedLoadingWithError;
            browser.BrowserFinishedLoadingEvent -= OnBrowserFinishedLoading;
            browser.BrowserFinishedLoadingEvent += OnBrowserFinishedLoading;
            browser.BrowserClosedEvent -= OnBrowserClosed;
            browser.BrowserClosedEvent += OnBrowserClosed;
            var url = Runtime.CurrentOrNull?.Application.InternetReachable == true ? GetPrivacyPolicyURL() : "";
            if (url.Length > 0)
                browser.OpenURL(url);
            else
                browser.OpenLocalFile(LOCAL_PAGE, options_navigation_enabled);
        }
        catch (Exception e)
        {
            Volatile.Write(ref open_state, 0);
            Log.Error("PrivacyPolicyController::Show() - " + e);
        }
    }

    /// <summary>
    /// The configuration's "privacy_policy_link" when it is an absolute http or https address, else the default
    /// page of the app's publisher account (a setting); "" when neither is set.
    /// </summary>
    public static string GetPrivacyPolicyURL()
    {
        var link = AppConfig.settings?.privacy_policy_link;
        if (!string.IsNullOrEmpty(link))
        {
            if (IsWebAddress(link))
                return link;
            Log.Warning("PrivacyPolicyController::GetPrivacyPolicyURL() - privacy_policy_link is not an http or https address; the account's page opens");
        }
        var settings = KitSettings.Current;
        var page = AppConfig.account switch
        {
            AppConfig.ACCOUNT_WEE_AND_COZY => settings.privacy_policy_url_wee_and_cozy,
            AppConfig.ACCOUNT_GYROTOY => settings.privacy_policy_url_gyrotoy,
            AppConfig.ACCOUNT_SPRINKLEBY => settings.privacy_policy_url_sprinkleby,
            _ => settings.privacy_policy_url_nuvokids,
        };
        return IsWebAddress(page) ? page : "";
    }

    public static void OnBrowserFinishedLoadingWithError(string url, string error)
    {
        if (!NETWORK_ERRORS.Contains(error))
            return;
        var browser = NuvoInAppBrowser.instance;
        browser.CloseBrowser();
        browser.OpenLocalFile(LOCAL_PAGE, options_navigation_enabled);
    }

    public static void OnBrowserFinishedLoading(string url)
    {
        if (url.Contains("file:///", StringComparison.Ordinal))
            return;
        var browser = NuvoInAppBrowser.instance;
        browser.BrowserFinishedLoadingWithErrorEvent -= OnBrowserFinishedLoadingWithError;
        browser.BrowserFinishedLoadingEvent -= OnBrowserFinishedLoading;
        browser.SetDisplayOptions(options_navigation_disabled);
    }

    /// <summary>Clears the open state; a report that arrives after the page was opened again is stale and ignored.</summary>
    public static void OnBrowserClosed()
    {
        var browser = NuvoInAppBrowser.instance;
        if (browser.IsInAppBrowserOpened())
            return;
        browser.BrowserClosedEvent -= OnBrowserClosed;
        Volatile.Write(ref open_state, 0);
    }

    internal static void Reset() => Volatile.Write(ref open_state, 0);

    private static bool IsWebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
