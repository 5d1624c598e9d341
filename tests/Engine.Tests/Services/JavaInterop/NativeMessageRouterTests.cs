/*
 * Checks that messages addressed by object name and method name reach the components of a headless
 * engine. Each test has its own host and the router belonging to that host's runtime. It sends,
 * calls Step on the host to run a frame, then reads what the nested components recorded. Receiver
 * stores what it gets, Thrower fails on it, and OtherShapes counts calls to methods whose
 * signature or visibility does not fit.
 */
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Services.JavaInterop;
using Engine.Testing;

namespace Engine.Tests.Services.JavaInterop;

public sealed class NativeMessageRouterTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();
    private readonly NativeMessageRouter _router;

    public NativeMessageRouterTests() => _router = NativeMessageRouter.Of(_host.Runtime);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_message_reaches_every_component_with_a_public_one_string_method_of_that_name_on_the_next_frame()
    {
        var target = new SceneObject(_host.Runtime, "Native");
        var first = target.AddComponent<Receiver>();
        // Two components of the same type on one object show that delivery does not stop at the
        // first match.
        var second = target.AddComponent<Receiver>();
        var other = target.AddComponent<OtherShapes>();

        _router.Send("Native", "OnMessage", "hello");
        // A null message arrives as an empty string, as the expected lists below show.
        _router.Send("Native", "OnMessage", null);
        // Send does not call the receivers itself; they get nothing until the frame is stepped.
        Assert.Empty(first.Received);

        _host.Step();

        Assert.Equal(["hello", ""], first.Received);
        Assert.Equal(["hello", ""], second.Received);
        Assert.Equal(0, other.Calls);
        Assert.Same(_router, NativeMessageRouter.Of(_host.Runtime));
    }

    [Fact]
    public void A_send_from_a_foreign_thread_arrives_on_the_main_thread_in_the_next_frame()
    {
        var target = new SceneObject(_host.Runtime, "Native").AddComponent<Receiver>();

        var java = new Thread(() => _router.Send("Native", "OnMessage", "from java"));
        java.Start();
        // Joining ends the send before the check, so an empty list proves that delivery waits for
        // the frame, not that the thread was slow.
        java.Join();
        Assert.Empty(target.Received);
        _host.Step();

        Assert.Equal(["from java"], target.Received);
        Assert.Equal([true], target.OnMainThread);
    }

    public static TheoryData<string, string> Dropped => new()
    {
        { "Missing", "OnMessage" },     // no object of that name
        { "Native", "OnUnknown" },      // no method of that name
        { "Native", "OnMessage" },      // only a method that does not take one string
        { "Native", "TwoArguments" },   // a method with two strings
        { "Native", "NotPublic" },      // a method that is not public
        { "Hidden", "OnMessage" },      // an inactive object
    };

    [Theory]
    [MemberData(nameof(Dropped))]
    public void A_message_without_a_receiver_is_dropped_with_one_warning(string objectName, string method)
    {
        // This is the one component on Native, so for "OnMessage" the router finds just a method
        // taking an int.
        new SceneObject(_host.Runtime, "Native").AddComponent<OtherShapes>();
        var hidden = new SceneObject(_host.Runtime, "Hidden");
        var receiver = hidden.AddComponent<Receiver>();
        // The receiver here has a fitting method, so the inactive object alone explains why
        // nothing arrives.
        hidden.SetActive(false);

        _router.Send(objectName, method, "x");
        _host.Step();

        // Exactly one warning must quote both names.
        Assert.Single(_host.Log.Messages(LogKind.Warning), m => m.Contains($"'{method}'", StringComparison.Ordinal) && m.Contains($"'{objectName}'", StringComparison.Ordinal));
        Assert.Empty(receiver.Received);
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_still_get_the_message()
    {
        var target = new SceneObject(_host.Runtime, "Native");
        // The thrower is added first, so the receiver added after it shows that the exception does
        // not end the delivery.
        target.AddComponent<Thrower>();
        var after = target.AddComponent<Receiver>();

        _router.Send("Native", "OnMessage", "m");
        _host.Step();

        Assert.Equal(["m"], after.Received);
        // The whole entry must equal the exception's type name and message, not merely contain
        // them.
        Assert.Contains("InvalidOperationException: receiver", _host.Log.Messages(LogKind.Exception));
    }

    private sealed class Receiver : Component
    {
        public List<string> Received { get; } = [];

        public List<bool> OnMainThread { get; } = [];

        public void OnMessage(string message)
        {
            Received.Add(message);
            OnMainThread.Add(Runtime.MainThread.IsMainThread);
        }
    }

    private sealed class Thrower : Component
    {
        public void OnMessage(string message) => throw new InvalidOperationException("receiver");
    }

    private sealed class OtherShapes : Component
    {
        public int Calls { get; private set; }

        public void OnMessage(int message) => Calls++;

        public void TwoArguments(string a, string b) => Calls++;

        internal void NotPublic(string message) => Calls++;
    }
}
