/*
 * Checks the Android side of the in-app browser against a recording Java interop, with no Java
 * present. Calls made through NuvoInAppBrowser are compared with the recorded static calls,
 * constructed objects and field writes. In the other direction, the recorded listener proxy is
 * invoked as Java would do it, and the raised events are noted. The recorder must be set as a
 * service before NuvoInAppBrowser.instance is read, because obtaining the browser already
 * registers the listener.
 */
using Engine.Services.JavaInterop;
using Engine.Testing.JavaInterop;
using Kit.Testing;
using NuvoKIDS.Browser;

namespace Kit.Tests.Browser;

public sealed class NuvoInAppBrowserAndroidTests : IDisposable
{
    private const string Bridge = NuvoInAppBrowserAndroid.ANDROID_BRIDGE_CLASS;

    private readonly KitHost _kit = new();
    private readonly RecordingJavaInterop _java = new();

    public NuvoInAppBrowserAndroidTests() => _kit.Runtime.Services.Set<IJavaInterop>(_java);

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Each_operation_is_a_static_call_of_the_bridge_class_with_its_options_object()
    {
        var browser = NuvoInAppBrowser.instance;
        // Scripts the answer that IsInAppBrowserOpened is expected to pass on further down.
        _java.Reply(Bridge, "isInAppBrowserOpened", true);

        browser.OpenURL("https://a.test");
        browser.OpenLocalFile("PrivacyPolicy/PrivacyPolicyNoWifi.html", new DisplayOptions(true, false));
        browser.LoadHTML("<p>hi</p>", new DisplayOptions(false, true));
        browser.SetDisplayOptions(new DisplayOptions(true, true));
        browser.ClearCache();
        browser.CloseBrowser();
        browser.ExecuteJS("go()");

        // Asked before the calls are collected, which is why isInAppBrowserOpened closes the
        // expected list.
        Assert.True(browser.IsInAppBrowserOpened());
        var calls = _java.Calls.Where(c => c.Kind == JavaCallKind.CallStatic).ToList();
        Assert.All(calls, c => Assert.Equal(Bridge, c.ClassName));
        // setDelegate comes first although the test never asks for it: it belongs to setting up
        // the browser. openURL appears twice because a local file is opened through the same Java
        // method.
        Assert.Equal(["setDelegate", "openURL", "openURL", "loadHTML", "setDisplayOptions", "clearCache", "closeBrowser", "executeJS", "isInAppBrowserOpened"],
            calls.Select(c => c.Member));
        Assert.IsType<NuvoInAppBrowserAndroid.NuvoInAppBrowserListenerProxy>(calls[0].Args.Single());
        Assert.Equal("com.nuvokids.inappbrowser.orbit.INuvoBrowserEventListener", _java.Proxies.Single().InterfaceName);
        // Skips setDelegate and takes the three opening calls. The relative path of the local file
        // has gained the android_asset prefix.
        Assert.Equal(["https://a.test", "file:///android_asset/PrivacyPolicy/PrivacyPolicyNoWifi.html", "<p>hi</p>"],
            calls.Skip(1).Take(3).Select(c => c.Args[0]));
        // Index 7 is executeJS, counting from setDelegate at 0.
        Assert.Equal(["go()"], calls[7].Args);

        // Four operations carry options and each writes two flags, giving eight entries. The first
        // pair belongs to OpenURL without options, so the defaults are off for both.
        var flags = _java.Calls.Where(c => c.Kind == JavaCallKind.Set).Select(c => c.Member + "=" + c.Args[0]).ToList();
        Assert.Equal(
            [
                "navigation_enabled=False", "input_html_tags_enabled=False",
                "navigation_enabled=True", "input_html_tags_enabled=False",
                "navigation_enabled=False", "input_html_tags_enabled=True",
                "navigation_enabled=True", "input_html_tags_enabled=True",
            ],
            flags);
        Assert.All(_java.Calls.Where(c => c.Kind == JavaCallKind.Construct), c => Assert.Equal(DisplayOptions.ANDROID_CLASS, c.ClassName));
    }

    [Fact]
    public async Task Java_calls_of_the_listener_raise_the_events_on_the_java_thread()
    {
        var browser = NuvoInAppBrowser.instance;
        var seen = new List<string>();
        var threads = new List<int>();
        void Note(string what)
        {
            // The handlers run on another thread than the test body, so both lists are changed
            // under one lock and stay in step.
            lock (seen)
            {
                seen.Add(what);
                threads.Add(Environment.CurrentManagedThreadId);
            }
        }
        browser.BrowserJSCallbackEvent += c => Note("js " + c);
        browser.BrowserStartedLoadingEvent += u => Note("started " + u);
        browser.BrowserHttpResponseEvent += (u, s) => Note("http " + u + " " + s);
        browser.BrowserFinishedLoadingEvent += u => Note("finished " + u);
        browser.BrowserFinishedLoadingWithErrorEvent += (u, e) => Note("error " + u + " " + e);
        browser.BrowserClosedEvent += () => Note("closed");
        // The proxy exists by now, since reading the instance registered it; Single also rules out
        // a second registration.
        var proxy = _java.Proxies.Single();

        // Each call is awaited before the next, so the order of the notes is fixed.
        await _java.InvokeOnJavaThread(proxy, "onBrowserJSCallback", "cb");
        await _java.InvokeOnJavaThread(proxy, "onBrowserStartedLoading", "u");
        await _java.InvokeOnJavaThread(proxy, "onBrowserHttpResponse", "u", "404");
        await _java.InvokeOnJavaThread(proxy, "onBrowserFinishedLoading", "u");
        await _java.InvokeOnJavaThread(proxy, "onBrowserFinishedLoadingWithError", "u", "net::ERR_FAILED");
        await _java.InvokeOnJavaThread(proxy, "onBrowserClosed");

        Assert.Equal(["js cb", "started u", "http u 404", "finished u", "error u net::ERR_FAILED", "closed"], seen);
        // None of the handlers may have run on the thread that now makes the checks.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
    }

    [Fact]
    public void Without_the_bridge_class_nothing_is_open_and_nothing_is_called()
    {
        // Hidden before the instance is read, so that even the listener registration finds no
        // class.
        _java.HideClass(Bridge);
        var browser = NuvoInAppBrowser.instance;

        browser.OpenURL("https://a.test");

        Assert.False(browser.IsInAppBrowserOpened());
        // Looks at the bridge class alone; calls that concern other Java classes would not fail
        // the test.
        Assert.DoesNotContain(_java.Calls, c => c.ClassName == Bridge);
    }
}
