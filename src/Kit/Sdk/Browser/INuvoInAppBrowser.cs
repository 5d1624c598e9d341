namespace NuvoKIDS.Browser;

/// <summary>One platform's in-app browser.</summary>
public interface INuvoInAppBrowser
{
    void OpenURL(string url, DisplayOptions options);

    /// <summary>Opens a file packaged with the app, by its path among the app's assets.</summary>
    void OpenLocalFile(string fileName, DisplayOptions options);

    void LoadHTML(string html, DisplayOptions options);

    void CloseBrowser();

    void ExecuteJS(string jsCommand);

    void ClearCache();

    void SetDisplayOptions(DisplayOptions options);

    bool IsInAppBrowserOpened();
}
