namespace Platform.Browser;

/// <summary>
/// The publisher's in-app browser: shows one web page over the game. Every operation may be called from any
/// thread; events go to the delegate on the browser's own thread.
/// </summary>
public interface IInAppBrowserLibrary
{
    void SetDelegate(IInAppBrowserEvents events);

    /// <summary>Opens an http or https page, or a packaged file as "file:///android_asset/" + its path.</summary>
    void OpenURL(string url, BrowserDisplayOptions options);

    void LoadHTML(string html, BrowserDisplayOptions options);

    void SetDisplayOptions(BrowserDisplayOptions options);

    void ClearCache();

    void CloseBrowser();

    void ExecuteJS(string command);

    bool IsInAppBrowserOpened();
}
