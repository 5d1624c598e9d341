using Engine.Core;
using Engine.Core.Logging;
using Engine.Services.JavaInterop;
using Platform.Browser;

namespace NuvoKIDS.Browser;

/// <summary>
/// The kit's in-app browser, made on first use: it forwards to the platform's browser (Android where Java runs,
/// the desktop page view where the engine has one, else the dummy) and turns the browser's reports into six
/// events. Reports arrive on the browser's thread; handlers are added and removed atomically, and each handler
/// is called on its own, so one that fails is logged and never ends the process or keeps the report from the
/// others.
/// </summary>
public sealed class NuvoInAppBrowser : INuvoInAppBrowserListener
{
    private static readonly Lock CreateLock = new();
    private static NuvoInAppBrowser? _instance;
    private static Runtime? _owner;

    private NuvoInAppBrowser()
    {
    }

    public event Action<string>? BrowserJSCallbackEvent;
    public event Action<string>? BrowserFinishedLoadingEvent;
    public event Action<string>? BrowserStartedLoadingEvent;
    public event Action<string, string>? BrowserHttpResponseEvent;
    public event Action<string, string>? BrowserFinishedLoadingWithErrorEvent;
    public event Action? BrowserClosedEvent;

    /// <summary>
    /// The browser, made on first access with the running engine's platform browser (and made anew when a later
    /// engine of this process runs).
    /// </summary>
    public static NuvoInAppBrowser instance
    {
        get
        {
            var runtime = Runtime.CurrentOrNull;
            if (Volatile.Read(ref _instance) is { } made && (runtime is null || runtime == _owner))
                return made;
            lock (CreateLock)
            {
                if (_instance is null || (runtime is not null && runtime != _owner))
                {
                    var facade = new NuvoInAppBrowser();
                    _owner = runtime;
                    browser = CreateBrowser(runtime, facade);
                    _instance = facade;
                }
                return _instance;
            }
        }
    }

    public static INuvoInAppBrowser browser { get; private set; } = new NuvoInAppBrowserDummy();

    /// <summary>Android with Java, the engine's in-app browser library where it has one, else the dummy.</summary>
    public static INuvoInAppBrowser CreateBrowser(Runtime? runtime, INuvoInAppBrowserListener listener)
    {
        if (runtime is null)
            return new NuvoInAppBrowserDummy();
        var java = UnavailableJavaInterop.Of(runtime);
        if (java.IsAvailable)
            return new NuvoInAppBrowserAndroid(java, listener);
        if (runtime.Services.TryGet<IInAppBrowserLibrary>() is { } library)
            return new NuvoInAppBrowserDesktop(library, listener);
        return new NuvoInAppBrowserDummy();
    }

    public void OpenURL(string url, DisplayOptions? options = null) => browser.OpenURL(url, options ?? DisplayOptions.GetDefaultOptions());

    public void OpenLocalFile(string fileName, DisplayOptions? options = null) =>
        browser.OpenLocalFile(fileName, options ?? DisplayOptions.GetDefaultOptions());

    public void LoadHTML(string html, DisplayOptions? options = null) => browser.LoadHTML(html, options ?? DisplayOptions.GetDefaultOptions());

    public void SetDisplayOptions(DisplayOptions options) => browser.SetDisplayOptions(options);

    public void ClearCache() => browser.ClearCache();

    public void CloseBrowser() => browser.CloseBrowser();

    public void ExecuteJS(string jsCommand) => browser.ExecuteJS(jsCommand);

    public bool IsInAppBrowserOpened() => browser.IsInAppBrowserOpened();

    public void OnBrowserJSCallback(string callback) => Raise(BrowserJSCallbackEvent, h => h(callback));

    public void OnBrowserFinishedLoading(string url) => Raise(BrowserFinishedLoadingEvent, h => h(url));

    public void OnBrowserStartedLoading(string url) => Raise(BrowserStartedLoadingEvent, h => h(url));

    public void OnBrowserHttpResponse(string url, string statusCode) => Raise(BrowserHttpResponseEvent, h => h(url, statusCode));

    public void OnBrowserFinishedLoadingWithError(string url, string error) => Raise(BrowserFinishedLoadingWithErrorEvent, h => h(url, error));

    public void OnBrowserClosed() => Raise(BrowserClosedEvent, h => h());

    /// <summary>Forgets the browser (a new process).</summary>
    internal static void Reset()
    {
        lock (CreateLock)
        {
            _instance = null;
            _owner = null;
            browser = new NuvoInAppBrowserDummy();
        }
    }

    private static void Raise<T>(T? handlers, Action<T> call) where T : Delegate
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call((T)handler);
            }
            catch (Exception e)
            {
                Log.Error("NuvoInAppBrowser - a handler of a browser report failed: " + e);
            }
        }
    }
}
