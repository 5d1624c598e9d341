using System.Globalization;
using System.Net.Http;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Platform.Browser;
using Platform.Desktop.Common;

namespace Platform.Desktop.Browser;

/// <summary>
/// The in-app browser on the desktop: a page view inside the game's window that shows a page's title and text
/// (no script runs) on a panel with Close and, for web pages, "Open in browser". It loads http and https pages
/// and the packaged files under "file:///android_asset/"; other addresses and files outside the packaged assets
/// fail to load. Loading and every event run on the browser's own worker, never the main thread; the panel is
/// made and changed on the main thread. A page opened while another loads replaces it.
/// </summary>
public sealed class DesktopInAppBrowser : IInAppBrowserLibrary
{
    public const string OBJECT_NAME = "InAppBrowser";
    public const string BLANK_URL = "about:blank";

    private readonly Runtime _runtime;
    private readonly PageLoader _loader;
    private readonly SerialWorker _worker = new();
    private readonly Lock _lock = new();
    private IInAppBrowserEvents? _events;
    private CancellationTokenSource? _loading;
    private long _generation;
    private volatile bool _opened;
    private BrowserPanel? _panel;

    public DesktopInAppBrowser(Runtime runtime, HttpMessageHandler? http = null, IUrlLauncher? launcher = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        Launcher = launcher ?? new XdgOpenLauncher();
        _loader = new PageLoader(http, runtime.Application.StreamingAssetsPath, () => runtime.Application.InternetReachable);
    }

    public IUrlLauncher Launcher { get; }

    public BrowserDisplayOptions Options { get; private set; }

    /// <summary>The panel while a page is shown (main thread), else null.</summary>
    public BrowserPanel? Panel => _panel.IsAlive() && _panel!.SceneObject.ActiveSelf ? _panel : null;

    /// <summary>Makes a desktop in-app browser the one of <paramref name="runtime"/>.</summary>
    public static DesktopInAppBrowser Install(Runtime runtime, HttpMessageHandler? http = null, IUrlLauncher? launcher = null)
    {
        var browser = new DesktopInAppBrowser(runtime, http, launcher);
        runtime.Services.Set<IInAppBrowserLibrary>(browser);
        return browser;
    }

    public void SetDelegate(IInAppBrowserEvents events) => _events = events;

    public void OpenURL(string url, BrowserDisplayOptions options)
    {
        ArgumentNullException.ThrowIfNull(url);
        var (generation, cancel) = Begin(options);
        Show(BrowserPage.Loading(url, PageLoader.IsWeb(url)), generation);
        _worker.Enqueue(async () =>
        {
            Raise(e => e.OnStartedLoading(url));
            var (page, status) = await _loader.LoadAsync(url, cancel).ConfigureAwait(false);
            if (!IsCurrent(generation))
                return;
            Show(page, generation);
            if (status is { } code)
                Raise(e => e.OnHttpResponse(url, code.ToString(CultureInfo.InvariantCulture)));
            if (page.Error is { } error)
                Raise(e => e.OnFinishedLoadingWithError(url, error));
            else
                Raise(e => e.OnFinishedLoading(url));
        });
    }

    public void LoadHTML(string html, BrowserDisplayOptions options)
    {
        ArgumentNullException.ThrowIfNull(html);
        var (generation, _) = Begin(options);
        Show(PageLoader.Page(BLANK_URL, html, isWeb: false), generation);
        _worker.Enqueue(() =>
        {
            Raise(e => e.OnStartedLoading(BLANK_URL));
            Raise(e => e.OnFinishedLoading(BLANK_URL));
        });
    }

    public void SetDisplayOptions(BrowserDisplayOptions options) => Options = options;

    /// <summary>The view keeps no cache.</summary>
    public void ClearCache()
    {
    }

    public void CloseBrowser()
    {
        lock (_lock)
        {
            if (!_opened)
                return;
            _opened = false;
            _generation++;
            _loading?.Cancel();
        }
        OnMainThread(Hide);
        _worker.Enqueue(() => Raise(e => e.OnClosed()));
    }

    /// <summary>The view runs no script; the command is ignored.</summary>
    public void ExecuteJS(string command) => Log.Info("DesktopInAppBrowser: scripts do not run in the page view");

    public bool IsInAppBrowserOpened() => _opened;

    /// <summary>Completes once the loads and events queued so far are done.</summary>
    public Task WhenIdle() => _worker.WhenIdle();

    internal void OpenInSystemBrowser(string url)
    {
        if (PageLoader.IsWeb(url) && !Launcher.Open(new Uri(url)))
            Log.Warning("DesktopInAppBrowser: no system browser could open " + url);
    }

    private (long Generation, CancellationToken Cancel) Begin(BrowserDisplayOptions options)
    {
        lock (_lock)
        {
            _loading?.Cancel();
            _loading = new CancellationTokenSource();
            _opened = true;
            Options = options;
            return (++_generation, _loading.Token);
        }
    }

    private bool IsCurrent(long generation)
    {
        lock (_lock)
            return _opened && generation == _generation;
    }

    private void Raise(Action<IInAppBrowserEvents> report)
    {
        if (_events is { } events)
            report(events);
    }

    // Panel work runs on the main thread of a running engine only; after shutdown there is no panel to change.
    private void OnMainThread(Action work)
    {
        if (_runtime.IsShutDown)
            return;
        _runtime.MainThread.Post(() =>
        {
            if (!_runtime.IsShutDown && _runtime.MainThread.IsMainThread)
                work();
        });
    }

    private void Show(BrowserPage page, long generation) => OnMainThread(() =>
    {
        if (!IsCurrent(generation))
            return;
        if (!_panel.IsAlive())
        {
            var obj = new SceneObject(_runtime, OBJECT_NAME);
            obj.KeepAcrossLoads();
            _panel = BrowserPanel.Build(obj, this);
        }
        _panel!.SceneObject.SetActive(true);
        _panel.Show(page);
    });

    private void Hide()
    {
        if (_opened || !_panel.IsAlive() || !_panel!.SceneObject.ActiveSelf)
            return;
        _panel.SceneObject.SetActive(false);
    }
}
