/*
 * Runs the desktop in-app browser against a headless engine, with HTTP, the system browser and the
 * event receiver replaced by the nested recording classes. A test opens an address, then calls
 * Settle, which waits for the background loading and steps the engine so that the panel catches
 * up. After that it compares the recorded events with the page shown on the panel. Packaged pages
 * come from a temporary assets folder, web pages from the stub handler, so no test needs a
 * network.
 */
using System.Net;
using System.Numerics;
using System.Net.Http;
using System.Text;
using Engine.Hosting;
using Engine.Motion.Pointer;
using Engine.Testing;
using Platform.Browser;
using Platform.Desktop.Browser;

namespace Platform.Desktop.Tests.Browser;

public sealed class DesktopInAppBrowserTests : IDisposable
{
    /// <summary>
    /// The android_asset prefix stands for the engine's streaming assets folder, so this address
    /// leads to the Offline.html that the constructor writes under assets/PrivacyPolicy.
    /// </summary>
    private const string LocalPage = "file:///android_asset/PrivacyPolicy/Offline.html";

    private readonly TempFolder _folder = new("browser");
    private readonly StubHandler _http = new();
    private readonly RecordingLauncher _launcher = new();
    private readonly RecordingEvents _events = new();
    private readonly HeadlessHost _host;
    private readonly DesktopInAppBrowser _browser;

    public DesktopInAppBrowserTests()
    {
        var assets = Path.Combine(_folder.Path, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "PrivacyPolicy"));
        File.WriteAllText(Path.Combine(assets, "PrivacyPolicy", "Offline.html"),
            "<html><head><title>Policy &amp; you</title><script>steal()</script></head><body><h1>Hello</h1><p>No&nbsp;network.</p></body></html>");
        // Lies one level above the assets folder, exactly where "../secret.txt" leads. Because the
        // file exists, a refusal shows that the path was checked, not merely that nothing was
        // found.
        File.WriteAllText(Path.Combine(_folder.Path, "secret.txt"), "secret");
        _host = TestEngine.Create(options => options with { StreamingAssetsPath = assets });
        // Answers for the machine's real connection, so the web tests give the same result on a
        // computer without a network.
        _host.Runtime.Application.InternetCheck = () => true;
        _browser = new DesktopInAppBrowser(_host.Runtime, _http, _launcher);
        _browser.SetDelegate(_events);
    }

    /// <summary>
    /// The engine ends before its assets folder is deleted. One test has already disposed the host
    /// by then, so disposing it twice must stay harmless.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_packaged_page_shows_its_title_and_text_without_script_and_reports_from_the_browser_thread()
    {
        _browser.OpenURL(LocalPage, new BrowserDisplayOptions(true, false));
        Settle();

        Assert.True(_browser.IsInAppBrowserOpened());
        Assert.Equal(["started " + LocalPage, "finished " + LocalPage], _events.Seen);
        // Settle blocks the test thread while the page loads, yet the callbacks still arrive, and
        // none of them carries this thread's id.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, _events.Threads);
        var page = _browser.Panel!.Page!;
        Assert.Equal("Policy & you", page.Title);
        // The script's content is gone, the entities are decoded, and a blank line separates the
        // heading from the paragraph.
        Assert.Equal("Hello\n\nNo network.", page.Text);
        Assert.Null(_browser.Panel.OpenInBrowserRect);
        // The collider found at this point is on the panel's layer, so the pointer meets the
        // browser before anything in the scene beneath it.
        var under = PointerEventSystem.Of(_host.Runtime).ColliderAt(_host.Runtime, new Vector2(640, 360));
        Assert.Equal(BrowserPanel.LAYER, under?.SceneObject.Layer);
    }

    /// <summary>
    /// The file cases try different ways out of the assets folder. "%2e%2e" becomes ".." once
    /// decoded, so a check on the raw address would miss it. The double slash leaves the rooted
    /// path "/etc/passwd", and Path.Combine would drop the assets folder in front of such a path.
    /// The last address stays inside the folder and therefore fails as not found, not as denied.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "javascript:alert(1)", "net::ERR_UNKNOWN_URL_SCHEME" },
        { "ftp://files.test/a", "net::ERR_UNKNOWN_URL_SCHEME" },
        { "file:///etc/passwd", "net::ERR_ACCESS_DENIED" },
        { "file:///android_asset/../secret.txt", "net::ERR_ACCESS_DENIED" },
        { "file:///android_asset/%2e%2e/secret.txt", "net::ERR_ACCESS_DENIED" },
        { "file:///android_asset//etc/passwd", "net::ERR_ACCESS_DENIED" },
        { "file:///android_asset/PrivacyPolicy/Missing.html", "net::ERR_FILE_NOT_FOUND" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Other_schemes_and_files_outside_the_packaged_assets_fail_to_load(string url, string error)
    {
        _browser.OpenURL(url, default);
        Settle();

        Assert.Equal(["started " + url, "error " + url + " " + error], _events.Seen);
        Assert.Equal(error, _browser.Panel!.Page!.Error);
        // The handler counts a request before it does anything else, so zero means that no refused
        // address got as far as HTTP, the ftp one included.
        Assert.Equal(0, _http.Requests);
    }

    [Fact]
    public void A_link_out_of_the_packaged_assets_is_refused()
    {
        // Creating a symbolic link on Windows commonly needs an extra privilege, so there the test
        // returns without checking anything.
        if (OperatingSystem.IsWindows())
            return;
        var link = Path.Combine(_folder.Path, "assets", "PrivacyPolicy", "link.html");
        // The link's own path is inside the assets folder and only its target is outside.
        // Comparing path texts would let it through; the target has to be resolved.
        File.CreateSymbolicLink(link, Path.Combine(_folder.Path, "secret.txt"));

        _browser.OpenURL("file:///android_asset/PrivacyPolicy/link.html", default);
        Settle();

        Assert.Equal("net::ERR_ACCESS_DENIED", _browser.Panel!.Page!.Error);
    }

    /// <summary>
    /// The first value selects an arm in StubHandler.SendAsync, except "offline", which has no arm
    /// there and is produced through InternetCheck.
    /// </summary>
    public static TheoryData<string, string> WebFailures => new()
    {
        { "offline", "net::ERR_INTERNET_DISCONNECTED" },
        { "dns", "net::ERR_NAME_NOT_RESOLVED" },
        { "timeout", "net::ERR_CONNECTION_TIMED_OUT" },
        { "refused", "net::ERR_CONNECTION_REFUSED" },
        { "huge", "net::ERR_FILE_TOO_BIG" },
    };

    [Theory]
    [MemberData(nameof(WebFailures))]
    public void Web_failures_are_reported_as_net_errors(string failure, string error)
    {
        // With "offline" the handler would still answer 200, so the expected error can come only
        // from the connection check.
        _http.Failure = failure;
        if (failure == "offline")
            _host.Runtime.Application.InternetCheck = () => false;

        _browser.OpenURL("https://policies.test/", default);
        Settle();

        Assert.Equal("error https://policies.test/ " + error, _events.Seen[^1]);
    }

    [Fact]
    public void A_web_page_reports_its_status_and_can_be_handed_to_the_system_browser_or_closed()
    {
        _http.Body = "<title>Our policy</title><p>We keep little.</p>";
        _browser.OpenURL("https://policies.test/duck", default);
        Settle();

        // A web page reports its status between start and finish; the packaged page has no such
        // event.
        Assert.Equal(["started https://policies.test/duck", "http https://policies.test/duck 200", "finished https://policies.test/duck"], _events.Seen);
        var panel = _browser.Panel!;
        Assert.Equal("Our policy", panel.Page!.Title);

        panel.ClickAt(panel.OpenInBrowserRect!.Value.Center);
        Assert.Equal(["https://policies.test/duck"], _launcher.Opened);

        panel.ClickAt(panel.CloseRect.Center);
        // The click only asks for the close. The event and the removal of the panel are checked
        // after the background work is idle and the engine has stepped.
        Settle();
        Assert.False(_browser.IsInAppBrowserOpened());
        Assert.Null(_browser.Panel);
        Assert.Equal("closed", _events.Seen[^1]);
    }

    [Fact]
    public void A_page_opened_while_another_loads_replaces_it()
    {
        // Keeps a request waiting inside the handler, so the slow page cannot finish before the
        // packaged one is asked for. Its answer is released afterwards and must neither replace
        // the newer page nor report "finished".
        _http.Hold = new TaskCompletionSource();
        _browser.OpenURL("https://slow.test/", default);
        _browser.OpenURL(LocalPage, default);
        _http.Hold.SetResult();
        Settle();

        Assert.Equal("Policy & you", _browser.Panel!.Page!.Title);
        Assert.DoesNotContain(_events.Seen, e => e.StartsWith("finished https", StringComparison.Ordinal));
    }

    [Fact]
    public void After_its_engine_ended_the_browser_still_reports_and_touches_no_scene()
    {
        _host.Dispose();

        _browser.OpenURL(LocalPage, default);
        _browser.CloseBrowser();
        // Settle cannot be used here because it steps the engine, which has already been disposed;
        // the test waits for the browser's own work alone.
        Assert.True(SpinWait.SpinUntil(() => _browser.WhenIdle().IsCompleted, TimeSpan.FromSeconds(10)));

        // The packaged page may finish loading before the close is asked for; either way the close comes last.
        string[] closedAtOnce = ["started " + LocalPage, "closed"];
        string[] closedAfterLoading = ["started " + LocalPage, "finished " + LocalPage, "closed"];
        Assert.True(_events.Seen.SequenceEqual(closedAtOnce) || _events.Seen.SequenceEqual(closedAfterLoading),
            string.Join(" | ", _events.Seen));
        Assert.Null(_browser.Panel);
    }

    [Fact]
    public void The_system_browser_gets_the_address_as_one_argument_without_a_shell()
    {
        // Uri escapes the spaces as %20 but leaves ";", "&" and "$(" as they are. A shell would
        // act on those characters; as a single ArgumentList entry with UseShellExecute off they
        // remain plain text.
        var start = XdgOpenLauncher.StartInfo(new Uri("https://x.test/?a=1;rm -rf ~&b=$(id)"));

        Assert.False(start.UseShellExecute);
        Assert.Equal("xdg-open", start.FileName);
        Assert.Equal(["https://x.test/?a=1;rm%20-rf%20~&b=$(id)"], start.ArgumentList);
        Assert.False(new XdgOpenLauncher().Open(new Uri("file:///etc/passwd")));
    }

    /// <summary>
    /// The wait comes first: a step taken while the page is still loading would leave the panel
    /// without the result. The ten seconds are a limit for a browser that hangs, not a delay.
    /// </summary>
    private void Settle()
    {
        Assert.True(SpinWait.SpinUntil(() => _browser.WhenIdle().IsCompleted, TimeSpan.FromSeconds(10)));
        _host.Step();
    }

    /// <summary>
    /// Replaces the network under the browser's HTTP client. Hold delays an answer, Failure picks
    /// an error, and with neither set the request gets Body as HTML with status 200.
    /// </summary>
    private sealed class StubHandler : HttpMessageHandler
    {
        public string Body { get; set; } = "<p>ok</p>";

        public string? Failure { get; set; }

        public TaskCompletionSource? Hold { get; set; }

        public int Requests { get; private set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests++;
            if (Hold is { } hold)
                await hold.Task.ConfigureAwait(false);
            // Exceptions thrown in this async method surface when its task is awaited, as real
            // transport errors do. A TaskCanceledException around a TimeoutException is how
            // HttpClient reports its own timeout, which sets it apart from a cancelled request.
            // The "huge" body is 2 MiB of zero bytes.
            return Failure switch
            {
                "dns" => throw new HttpRequestException(HttpRequestError.NameResolutionError, "no such host"),
                "timeout" => throw new TaskCanceledException("timed out", new TimeoutException()),
                "refused" => throw new HttpRequestException("refused", new System.Net.Sockets.SocketException((int)System.Net.Sockets.SocketError.ConnectionRefused)),
                "huge" => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(new byte[2 * 1024 * 1024]) },
                _ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(Body, Encoding.UTF8, "text/html") },
            };
        }
    }

    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// Starts no process. Returning true tells the browser that the address was taken.
        /// </summary>
        public bool Open(Uri url)
        {
            Opened.Add(url.AbsoluteUri);
            return true;
        }
    }

    private sealed class RecordingEvents : IInAppBrowserEvents
    {
        private readonly Lock _lock = new();

        public List<string> Seen { get; } = [];

        public List<int> Threads { get; } = [];

        public void OnJSCallback(string callback) => Note("js " + callback);

        public void OnStartedLoading(string url) => Note("started " + url);

        public void OnHttpResponse(string url, string statusCode) => Note("http " + url + " " + statusCode);

        public void OnFinishedLoading(string url) => Note("finished " + url);

        public void OnFinishedLoadingWithError(string url, string error) => Note("error " + url + " " + error);

        public void OnClosed() => Note("closed");

        /// <summary>
        /// The callbacks run on a browser thread, so the lock guards both lists and keeps them in
        /// step: Threads[i] is the thread that reported Seen[i]. Tests read them without the lock,
        /// once WhenIdle has completed.
        /// </summary>
        private void Note(string what)
        {
            lock (_lock)
            {
                Seen.Add(what);
                Threads.Add(Environment.CurrentManagedThreadId);
            }
        }
    }
}
