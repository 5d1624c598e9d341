/*
 * Checks a Java bridge that logs calls in order, answers with scripted replies or defaults, keeps
 * object and static fields, and can hide classes. A test prepares the bridge, drives it through
 * class and object handles, then reads its Calls or Proxies. The last test goes the other way: a
 * proxy handed to Java is invoked on a thread named "java".
 */
using Engine.Services.JavaInterop;
using Engine.Testing.JavaInterop;

namespace Engine.Tests.Services.JavaInterop;

public class RecordingJavaInteropTests
{
    private const string Bridge = "com.example.tools.Bridge";

    private readonly RecordingJavaInterop _java = new();

    [Fact]
    public void Calls_are_recorded_in_order_and_answer_what_was_scripted()
    {
        // The reply is computed from the arguments of the call, so "key" gives "stored:key" and
        // the second argument is ignored.
        _java.Reply(Bridge, "getValue", args => "stored:" + args[0]);
        var bridge = _java.FindClass(Bridge)!;

        bridge.CallStatic("setDebugMode", true);
        var value = bridge.CallStatic<string>("getValue", "key", "fallback");
        // No reply is scripted for this method, so the result is the default of the requested
        // type, here 0.
        var memory = bridge.CallStatic<int>("getCurrentlyUsedMemory");

        Assert.Equal("stored:key", value);
        Assert.Equal(0, memory);
        Assert.Equal(
            [("setDebugMode", new object?[] { true }), ("getValue", ["key", "fallback"]), ("getCurrentlyUsedMemory", [])],
            _java.Calls.Select(c => (c.Member, c.Args)));
        // A static call has no instance, and its object id is 0.
        Assert.All(_java.Calls, c => Assert.Equal((JavaCallKind.CallStatic, Bridge, 0), (c.Kind, c.ClassName, c.ObjectId)));
    }

    [Fact]
    public void Constructed_objects_keep_their_fields_and_static_fields_can_be_preset()
    {
        var activity = _java.Construct("android.app.Activity")!;
        _java.SetStaticField("com.example.Player", "currentActivity", activity);

        var offset = _java.Construct("com.example.AdOffset")!;
        offset.Set("x", 12);
        offset.Set("y", -4);

        // The preset field hands back the same instance, so identity survives the bridge.
        Assert.Same(activity, _java.FindClass("com.example.Player")!.GetStatic<IJavaObject>("currentActivity"));
        Assert.Equal((12, -4), (offset.Get<int>("x"), offset.Get<int>("y")));
        Assert.Contains(_java.Calls, c => c is { Kind: JavaCallKind.Construct, ClassName: "com.example.AdOffset", Member: RecordingJavaInterop.ConstructorName });
    }

    [Fact]
    public void A_hidden_class_is_not_found()
    {
        _java.HideClass(Bridge);

        Assert.Null(_java.FindClass(Bridge));
        // Hiding covers construction as well as lookup, and both answer null instead of throwing.
        Assert.Null(_java.Construct(Bridge));
        Assert.Null(UnavailableJavaInterop.Instance.FindClass(Bridge));
        Assert.False(UnavailableJavaInterop.Instance.IsAvailable);
    }

    [Fact]
    public async Task A_proxy_passed_to_java_is_called_back_on_a_java_thread()
    {
        var listener = new Listener();
        _java.FindClass(Bridge)!.CallStatic("setDelegate", listener);

        // Passing the listener as a call argument is enough for the bridge to list it as a proxy.
        var proxy = Assert.Single(_java.Proxies);
        var result = await _java.InvokeOnJavaThread(proxy, "onBrowserFinishedLoading", "https://example.com/");
        // A method name the proxy lacks surfaces as an exception to the awaiting caller.
        await Assert.ThrowsAsync<MissingMethodException>(() => _java.InvokeOnJavaThread(proxy, "onUnknown"));

        Assert.Equal("ok", result);
        Assert.Equal(("https://example.com/", "java"), (listener.Url, listener.Thread));
        Assert.Equal("com.example.IListener", proxy.InterfaceName);
    }

    private sealed class Listener() : JavaProxy("com.example.IListener")
    {
        public string? Url { get; private set; }

        public string? Thread { get; private set; }

        /// <summary>
        /// The callback is found by this exact name, so its Java-style spelling has to stay.
        /// </summary>
        public string onBrowserFinishedLoading(string url)
        {
            Url = url;
            Thread = System.Threading.Thread.CurrentThread.Name;
            return "ok";
        }
    }
}
