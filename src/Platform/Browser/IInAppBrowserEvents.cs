namespace Platform.Browser;

/// <summary>What the in-app browser reports, always on a thread of its own, never the main thread.</summary>
public interface IInAppBrowserEvents
{
    void OnJSCallback(string callback);

    void OnStartedLoading(string url);

    /// <summary>An http or https page answered with this status code.</summary>
    void OnHttpResponse(string url, string statusCode);

    void OnFinishedLoading(string url);

    /// <summary>The page could not be loaded; <paramref name="error"/> is a "net::ERR_…" text.</summary>
    void OnFinishedLoadingWithError(string url, string error);

    void OnClosed();
}
