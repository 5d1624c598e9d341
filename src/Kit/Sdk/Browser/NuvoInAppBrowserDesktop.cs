/*
 * Adapts the kit's browser interface to the platform library: calls go down with their options
 * converted by ToPlatform, and page events come back through a private Events object that the
 * constructor hands to the library.
 */
using Platform.Browser;

namespace NuvoKIDS.Browser;

/// <summary>
/// The in-app browser on the desktop: the engine's in-app browser library, with packaged files addressed as on
/// Android; its events reach the listener on the library's thread.
/// </summary>
public sealed class NuvoInAppBrowserDesktop : INuvoInAppBrowser
{
    private readonly IInAppBrowserLibrary _library;

    public NuvoInAppBrowserDesktop(IInAppBrowserLibrary library, INuvoInAppBrowserListener listener)
    {
        ArgumentNullException.ThrowIfNull(library);
        // Events calls the listener without a null check, so a null is refused here, before the
        // library's delegate is replaced.
        ArgumentNullException.ThrowIfNull(listener);
        _library = library;
        library.SetDelegate(new Events(listener));
    }

    public IInAppBrowserLibrary Library => _library;

    public void OpenURL(string url, DisplayOptions options) => _library.OpenURL(url, options.ToPlatform());

    public void OpenLocalFile(string fileName, DisplayOptions options) =>
        _library.OpenURL(NuvoInAppBrowserAndroid.ANDROID_ASSET_URL + fileName, options.ToPlatform());

    public void LoadHTML(string html, DisplayOptions options) => _library.LoadHTML(html, options.ToPlatform());

    public void CloseBrowser() => _library.CloseBrowser();

    public void ExecuteJS(string jsCommand) => _library.ExecuteJS(jsCommand);

    public void ClearCache() => _library.ClearCache();

    public void SetDisplayOptions(DisplayOptions options) => _library.SetDisplayOptions(options.ToPlatform());

    /// <summary>
    /// Asks the library on each call instead of keeping a flag, so the answer does not depend on
    /// OnClosed having arrived.
    /// </summary>
    public bool IsInAppBrowserOpened() => _library.IsInAppBrowserOpened();

    /// <summary>
    /// Forwards synchronously, with no queue or catch: an exception from the listener travels back
    /// into the library's call.
    /// </summary>
    private sealed class Events(INuvoInAppBrowserListener listener) : IInAppBrowserEvents
    {
        public void OnJSCallback(string callback) => listener.OnBrowserJSCallback(callback);

        public void OnStartedLoading(string url) => listener.OnBrowserStartedLoading(url);

        public void OnHttpResponse(string url, string statusCode) => listener.OnBrowserHttpResponse(url, statusCode);

        public void OnFinishedLoading(string url) => listener.OnBrowserFinishedLoading(url);

        public void OnFinishedLoadingWithError(string url, string error) => listener.OnBrowserFinishedLoadingWithError(url, error);

        public void OnClosed() => listener.OnBrowserClosed();
    }
}
