using Platform.Browser;
using Platform.Threading;

namespace Kit.Testing.Browser;

/// <summary>
/// An in-app browser for tests: records every call in order, keeps the opened state, and reports only what
/// the test raises, each on a thread of its own as the native browser does.
/// </summary>
public sealed class ScriptedInAppBrowser : IInAppBrowserLibrary
{
    private readonly Lock _lock = new();
    private readonly List<string> _calls = [];
    private IInAppBrowserEvents? _events;
    private volatile bool _opened;

    /// <summary>The calls in order: "openURL url navigation,inputTags", "closeBrowser" and the like.</summary>
    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (_lock)
                return [.. _calls];
        }
    }

    /// <summary>The managed thread ids of the reports raised so far.</summary>
    public List<int> ReportThreads { get; } = [];

    public void SetDelegate(IInAppBrowserEvents events)
    {
        _events = events;
        Record("setDelegate");
    }

    public void OpenURL(string url, BrowserDisplayOptions options)
    {
        _opened = true;
        Record("openURL " + url + " " + Flags(options));
    }

    public void LoadHTML(string html, BrowserDisplayOptions options)
    {
        _opened = true;
        Record("loadHTML " + Flags(options));
    }

    public void SetDisplayOptions(BrowserDisplayOptions options) => Record("setDisplayOptions " + Flags(options));

    public void ClearCache() => Record("clearCache");

    public void CloseBrowser()
    {
        _opened = false;
        Record("closeBrowser");
    }

    public void ExecuteJS(string command) => Record("executeJS " + command);

    public bool IsInAppBrowserOpened() => _opened;

    /// <summary>Forgets the open page without a report, as a browser that fails to tell would.</summary>
    public void LoseOpenedState() => _opened = false;

    public void RaiseFinished(string url) => Raise(e => e.OnFinishedLoading(url));

    public void RaiseError(string url, string error) => Raise(e => e.OnFinishedLoadingWithError(url, error));

    public void RaiseStarted(string url) => Raise(e => e.OnStartedLoading(url));

    public void RaiseHttpResponse(string url, string status) => Raise(e => e.OnHttpResponse(url, status));

    public void RaiseJSCallback(string callback) => Raise(e => e.OnJSCallback(callback));

    /// <summary>The user closed the page.</summary>
    public void RaiseClosed()
    {
        _opened = false;
        Raise(e => e.OnClosed());
    }

    private void Raise(Action<IInAppBrowserEvents> report)
    {
        if (_events is not { } events)
            return;
        var thread = ForeignThread.Run(() => report(events));
        lock (_lock)
            ReportThreads.Add(thread);
    }

    private void Record(string call)
    {
        lock (_lock)
            _calls.Add(call);
    }

    private static string Flags(BrowserDisplayOptions options) =>
        (options.NavigationEnabled ? "nav" : "-") + "," + (options.InputHtmlTagsEnabled ? "input" : "-");
}
