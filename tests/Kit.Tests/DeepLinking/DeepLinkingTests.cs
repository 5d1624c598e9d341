/*
 * Sends links through a DeepLinkingManager and checks which method of a test controller runs and
 * with which values. A link has to match an enabled row of the Android configuration by scheme,
 * authority and route, and then a DLRoute method whose parameters are filled from the query by
 * name. LinkController notes each call as text, and Records reads the kit's own debug log, where
 * problems are reported. Manager builds the component with its configuration and controllers in
 * place before it starts.
 */
using System.Globalization;
using Engine.Core.Objects;
using Kit.Testing;
using NuvoKIDS;
using NuvoKIDS.DeepLinking;
using NuvoKIDS.Utils.Debug.Console;

namespace Kit.Tests.DeepLinking;

public sealed class DeepLinkingTests : IDisposable
{
    private readonly KitHost _kit = new();
    private readonly LinkController _controller = new();

    /// <summary>
    /// Queries can give a member by name or by number: m=Happy and m=1 both bind to Happy.
    /// </summary>
    public enum Mood
    {
        Calm = 0,
        Happy = 1,
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The second value is the expected call, or null when no route may run. An id that cannot be
    /// converted still runs the route with 0, whereas a repeated parameter stops it. An empty list
    /// element is kept, so "a;;c" gives three names, but an empty q counts as missing and arrives
    /// as null.
    /// </summary>
    public static TheoryData<string, string?> Links => new()
    {
        { "orbitdl://mylink/open/?id=5", "open 5" },
        { "orbitdl://mylink/open?id=5&extra=1", "open 5" },
        { "orbitdl://mylink/open/?id=abc", "open 0" },
        { "orbitdl://mylink/names?names=a;b;c", "names a|b|c" },
        { "orbitdl://mylink/names?names=a;;c", "names a||c" },
        { "orbitdl://mylink/nums?nums=1;2", "nums 1|2" },
        { "orbitdl://mylink/text?q=hello%20duck%26co", "text hello duck&co" },
        { "orbitdl://mylink/text", "text <null>" },
        { "orbitdl://mylink/text?q=", "text <null>" },
        { "orbitdl://mylink/ratio?r=1.5", "ratio 1.5" },
        { "orbitdl://mylink/mood?m=Happy", "mood Happy" },
        { "orbitdl://mylink/mood?m=1", "mood Happy" },
        { "orbitdl://mylink/close?id=5", null },
        { "orbitdl://otherlink/open/?id=5", null },
        { "otherdl://mylink/open/?id=5", null },
        { "orbitdl://mylink/secret", null },
        { "orbitdl://mylink/open/?id=1&id=2", null },
        { "not a link", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_calls_its_route_with_the_query_bound_by_name(string url, string? call)
    {
        var manager = Manager(_controller);

        var previous = CultureInfo.CurrentCulture;
        // German uses a comma for decimals and a dot for groups, so parsing "1.5" with the current
        // culture would give 15. The ratio row therefore shows that values are bound independently
        // of the culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            manager.OnDeepLinkActivated(url);
        }
        finally
        {
            // Restored even after a failure, so the German culture does not stay on the thread.
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal(call is null ? [] : [call], _controller.Calls);
    }

    /// <summary>
    /// The texts are compared as beginnings, because the conversion message goes on with details
    /// that are not fixed here.
    /// </summary>
    public static TheoryData<string, string> Errors => new()
    {
        { "orbitdl://mylink/open/?id=abc", "[DeepLinking] Error! Provided parameter id cannot be converted to Int32. \nFull message: " },
        { "orbitdl://mylink/open/?id=1&id=2", "[DeepLinking] Error! The query repeats the parameter 'id'." },
        { "not a link", "[DeepLinking] Error! Cannot parse the deep link 'not a link'" },
        { "orbitdl://mylink/fail", "[DeepLinking] Error! Route 'fail' of 'LinkController' failed: the route broke" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Problems_go_to_the_kit_debug_log_only(string url, string start)
    {
        var manager = Manager(_controller);
        // Empties the engine log, so the last check covers the two links alone and not the set-up.
        _kit.Host.Log.Clear();

        manager.OnDeepLinkActivated(url);
        // A valid link after the faulty one shows that the manager keeps working.
        manager.OnDeepLinkActivated("orbitdl://mylink/open/?id=7");

        Assert.Contains(Records(), m => m.StartsWith(start, StringComparison.Ordinal));
        Assert.Equal("open 7", _controller.Calls[^1]);
        Assert.DoesNotContain(_kit.Host.Log.Messages(), m => m.Contains("DeepLinking", StringComparison.Ordinal));
    }

    [Fact]
    public void Registering_is_checked_and_a_controller_registered_twice_keeps_one_set_of_routes()
    {
        // Registers the same controller twice, then null, then a class without the attribute. One
        // message is expected for each of the last three, and a double set of routes would show as
        // two "open 5" calls.
        var manager = Manager(_controller, _controller, null, new Unmarked());

        manager.OnDeepLinkActivated("orbitdl://mylink/open/?id=5");

        Assert.Equal(["open 5"], _controller.Calls);
        Assert.Equal(
            [
                "[DeepLinking] Warning! Deep link controller of type 'LinkController' already registered",
                "[DeepLinking] Error! Cannot register a null controller",
                "[DeepLinking] Error! Cannot register controller. Class 'Unmarked' is missing DLControllerAttribute",
            ],
            Records());
    }

    [Fact]
    public void The_launch_link_is_routed_at_start_and_a_failing_one_still_leaves_the_manager_running()
    {
        // The constructor's host is shut down before a second one starts, since the launch link
        // has to be part of the options a host is created with.
        _kit.Host.Dispose();
        var options = _kit.Runtime.Options;
        using var host = new Engine.Hosting.HeadlessHost(options with { DeepLinkUrl = "orbitdl://mylink/fail" });
        host.Runtime.Start();

        var manager = Manager(_controller);
        host.Runtime.Application.ActivateDeepLink("orbitdl://mylink/open/?id=3");

        Assert.Same(manager, DeepLinkingManager.instance);
        // "fail" comes first because the launch link is routed while the manager starts, before
        // the link activated afterwards. Its exception does not prevent "open 3".
        Assert.Equal(["fail", "open 3"], _controller.Calls);
        Assert.Contains(Records(), m => m.StartsWith("[DeepLinking] Error! Route 'fail'", StringComparison.Ordinal));
        // While one manager is running, adding a second destroys the second one's object.
        var copy = new SceneObject("Copy");
        copy.AddComponent<DeepLinkingManager>();
        Assert.True(copy.IsDestroyed);
    }

    private static DeepLinkingManager Manager(params object?[] controllers)
    {
        var obj = new SceneObject("DeepLinking");
        // The component has to be added before its fields can be set. The scope joins both steps,
        // so the manager finds its configuration and controllers when it starts and registers
        // them.
        using (obj.Runtime.BeginConstruction())
        {
            var manager = obj.AddComponent<DeepLinkingManager>();
            manager.deep_link_config = Config();
            manager.controllers = [.. controllers];
        }
        return obj.GetComponent<DeepLinkingManager>()!;
    }

    private static DeepLinkConfigObject Config()
    {
        // Slashes at either end of a route do not matter: "/names/" here matches the attribute
        // "names", and "open" matches the attribute "/open/".
        static DeepLinkData Link(string route, bool enabled = true) =>
            new() { enabled = enabled, scheme = "orbitdl", authority = "mylink", route = route };
        // "secret" is listed for iOS alone, so its link finds nothing on Android. "close" has a
        // method but a disabled row, so it must not run either.
        return new DeepLinkConfigObject
        {
            platform_deep_link_data =
            [
                new PlatformDeepLinkData { enabled = true, platform = "ios", deep_links = [Link("secret")] },
                new PlatformDeepLinkData
                {
                    enabled = true,
                    platform = "android",
                    deep_links = [Link("open"), Link("/names/"), Link("nums"), Link("text"), Link("ratio"), Link("mood"), Link("fail"), Link("close", enabled: false)],
                },
            ],
        };
    }

    private static List<string> Records()
    {
        // The queue is locked while it is read. It keeps the newest record first, so the reversal
        // returns the messages in the order they were logged.
        lock (ContentSDKDebugging.logQueue)
            return ContentSDKDebugging.logQueue.Where(r => r.service_name == SDKDebug.ServiceName.DeepLinking).Select(r => r.message).Reverse().ToList();
    }

    /// <summary>
    /// The attribute's name corresponds to the authority in the link. The route methods are private
    /// and still get called.
    /// </summary>
    [DLController("mylink")]
    private sealed class LinkController
    {
        public List<string> Calls { get; } = [];

        [DLRoute("/open/")]
        private void Open(int id) => Calls.Add("open " + id);

        [DLRoute("close")]
        private void Close(int id) => Calls.Add("close " + id);

        /// <summary>
        /// The query value is split at semicolons; joining with a bar makes empty elements visible.
        /// </summary>
        [DLRoute("names")]
        private void Names(string[] names) => Calls.Add("names " + string.Join('|', names));

        [DLRoute("nums")]
        private void Nums(int[] nums) => Calls.Add("nums " + string.Join('|', nums));

        [DLRoute("text")]
        private void Text(string? q) => Calls.Add("text " + (q ?? "<null>"));

        /// <summary>
        /// Formatted with the invariant culture, since the route runs under the German one and
        /// would otherwise note "1,5".
        /// </summary>
        [DLRoute("ratio")]
        private void Ratio(double r) => Calls.Add("ratio " + r.ToString(CultureInfo.InvariantCulture));

        /// <summary>
        /// Prints the member's name, so a mood given as 1 is also noted as Happy.
        /// </summary>
        [DLRoute("mood")]
        private void Feel(Mood m) => Calls.Add("mood " + m);

        [DLRoute("fail")]
        private void Fail()
        {
            // Noted before the throw, so the tests can tell a route that failed from one that was
            // never reached.
            Calls.Add("fail");
            throw new InvalidOperationException("the route broke");
        }
    }

    /// <summary>
    /// Lacks the DLController attribute on purpose, which makes its registration fail.
    /// </summary>
    private sealed class Unmarked;
}
