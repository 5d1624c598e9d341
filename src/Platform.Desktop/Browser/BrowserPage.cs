namespace Platform.Desktop.Browser;

/// <summary>What the page view shows: the page's address, title and text (or why it failed to load).</summary>
/// <param name="Url">The address as it was opened.</param>
/// <param name="Title">The page's title, or its address when it has none.</param>
/// <param name="Text">The page's readable text; scripts and styles are left out.</param>
/// <param name="IsWeb">An http or https page, which the system's browser can open too.</param>
/// <param name="Error">The "net::ERR_…" text of a page that failed to load, else null.</param>
public sealed record BrowserPage(string Url, string Title, string Text, bool IsWeb, string? Error = null)
{
    public static BrowserPage Loading(string url, bool isWeb) => new(url, "Loading…", "", isWeb);

    public static BrowserPage Failed(string url, bool isWeb, string error) =>
        new(url, "This page could not be loaded", url + "\n\n" + error, isWeb, error);
}
