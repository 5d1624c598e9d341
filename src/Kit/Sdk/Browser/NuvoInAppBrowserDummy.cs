namespace NuvoKIDS.Browser;

/// <summary>The in-app browser where there is none: does nothing, and no page is ever open.</summary>
public sealed class NuvoInAppBrowserDummy : INuvoInAppBrowser
{
    public void OpenURL(string url, DisplayOptions options)
    {
    }

    public void OpenLocalFile(string fileName, DisplayOptions options)
    {
    }

    public void LoadHTML(string html, DisplayOptions options)
    {
    }

    public void CloseBrowser()
    {
    }

    public void ExecuteJS(string jsCommand)
    {
    }

    public void ClearCache()
    {
    }

    public void SetDisplayOptions(DisplayOptions options)
    {
    }

    public bool IsInAppBrowserOpened() => false;
}
