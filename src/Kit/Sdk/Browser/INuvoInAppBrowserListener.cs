namespace NuvoKIDS.Browser;

/// <summary>The in-app browser's events; they arrive on the browser's thread, not the main thread.</summary>
public interface INuvoInAppBrowserListener
{
    void OnBrowserJSCallback(string callback);

    void OnBrowserFinishedLoading(string url);

    void OnBrowserStartedLoading(string url);

    void OnBrowserHttpResponse(string url, string statusCode);

    void OnBrowserFinishedLoadingWithError(string url, string error);

    void OnBrowserClosed();
}
