/*
 * Checks the Android bridge against a recording Java layer, so no device or Java runtime is
 * involved. Started scripts an activity, its context and the native bridge object, runs Init and
 * hands everything to the test. The tests then compare the recorded calls by kind, class, member,
 * arguments and object. Two tables drive the operation checks: one maps an operation name to a
 * delegate, the other to the Java method and arguments expected. The last tests start without an
 * activity or without the bridge class.
 */
using Engine.Services.JavaInterop;
using Engine.Testing.JavaInterop;
using NuvoKIDS.Tools;

namespace Kit.Tests.Tools;

public sealed class NuvoToolsAndroidTests
{
    private const string ActivityClass = "android.app.Activity";
    private const string Bridge = Utils.ANDROID_NATIVE_BRIDGE_CLASS;

    /// <summary>
    /// Theory rows carry just the name and the delegate is looked up here, so a Contract row needs
    /// an entry with the same name. The test without an activity runs all of these delegates, so a
    /// new operation added here is covered there too.
    /// </summary>
    private static readonly Dictionary<string, Action<NuvoToolsAndroid>> Operations = new()
    {
        ["SetDebugMode"] = b => b.SetDebugMode(true),
        ["SetValue"] = b => b.SetValue("k", "v"),
        ["GetValue"] = b => b.GetValue("k", "d"),
        ["RemoveValue"] = b => b.RemoveValue("k"),
        ["ContainsDataInPackage"] = b => b.ContainsDataInPackage("com.other"),
        ["RequestDeviceId"] = b => b.RequestDeviceId(),
        ["RequestInstallReferer"] = b => b.RequestInstallReferer(),
        ["SetProductionAppId"] = b => b.SetProductionAppId("42"),
        ["SetPlatformName"] = b => b.SetPlatformName("android"),
        ["GetValueAsync"] = b => b.GetValueAsync("k", "d"),
        ["SetValueAsync"] = b => b.SetValueAsync("k", "v"),
        ["RemoveValueAsync"] = b => b.RemoveValueAsync("k"),
        ["GetCurrentlyUsedMemory"] = b => b.GetCurrentlyUsedMemory(),
        ["GetTotalAvailableMemory"] = b => b.GetTotalAvailableMemory(),
    };

    /// <summary>
    /// Each row gives the operation name, the Java method name and the arguments in the order Java
    /// receives them. The values must match those passed in Operations, for example "k" and "d" for
    /// GetValue.
    /// </summary>
    public static TheoryData<string, string, object?[]> Contract => new()
    {
        { "SetDebugMode", "setDebugMode", [true] },
        { "SetValue", "setValue", ["k", "v"] },
        { "GetValue", "getValue", ["k", "d"] },
        { "RemoveValue", "removeValue", ["k"] },
        { "ContainsDataInPackage", "containsDataInPackage", ["com.other"] },
        { "RequestDeviceId", "requestDeviceId", [] },
        { "RequestInstallReferer", "requestInstallReferer", [] },
        { "SetProductionAppId", "setProductionAppId", ["42"] },
        { "SetPlatformName", "setPlatformName", ["android"] },
        { "GetValueAsync", "getValueAsync", ["k", "d"] },
        { "SetValueAsync", "setValueAsync", ["k", "v"] },
        { "RemoveValueAsync", "removeValueAsync", ["k"] },
        { "GetCurrentlyUsedMemory", "getCurrentlyUsedMemory", [] },
        { "GetTotalAvailableMemory", "getTotalAvailableMemory", [] },
    };

    [Fact]
    public void Init_reads_the_activity_makes_the_bridge_object_and_starts_the_watchdog()
    {
        var (java, bridge, activity, context, native) = Started();

        // Started builds its three objects through the same recorder, so constructions are left
        // out and the list begins with what Init did.
        var calls = java.Calls.Where(c => c.Kind != JavaCallKind.Construct).Select(c => (c.Kind, c.Member, c.Args)).ToList();
        Assert.Equal((JavaCallKind.GetStatic, "currentActivity"), (calls[0].Kind, calls[0].Member));
        Assert.Equal((JavaCallKind.Call, "getApplicationContext"), (calls[1].Kind, calls[1].Member));
        Assert.Equal((JavaCallKind.CallStatic, "getInstance", activity), (calls[2].Kind, calls[2].Member, calls[2].Args.Single()));
        // The order matters here: the event object's name is handed over before init and the
        // watchdog are called.
        Assert.Equal(["setEventObjectName", "init", "initAnrWatchdog"], calls.Skip(3).Select(c => c.Member));
        Assert.Equal(["NuvoTools"], calls[3].Args);
        Assert.Equal([activity, context], calls[4].Args);
        Assert.Equal([3000], calls[5].Args);
        Assert.Same(native.Object, bridge.nativeBridge);

        // A second Init has to keep the bridge object it has, so getInstance remains recorded
        // once.
        bridge.Init("NuvoTools");
        Assert.Single(java.Calls, c => c.Member == "getInstance");
    }

    [Theory]
    [MemberData(nameof(Contract))]
    public void Each_operation_calls_its_java_method_on_the_bridge_object(string operation, string method, object?[] args)
    {
        var (java, bridge, _, _, native) = Started();
        // Calls made during start-up are skipped by this count, so Single below means that the
        // operation made exactly one Java call.
        var before = java.Calls.Count;

        Operations[operation](bridge);

        var call = Assert.Single(java.Calls.Skip(before));
        // Comparing the object id shows that the call went to the instance returned by getInstance
        // and was not a static call on the class.
        Assert.Equal((JavaCallKind.Call, Bridge, method, native.Id), (call.Kind, call.ClassName, call.Member, call.ObjectId));
        Assert.Equal(args, call.Args);
    }

    [Fact]
    public void Answers_come_from_java_and_an_empty_value_means_the_default()
    {
        var (java, bridge, _, _, _) = Started();
        java.Reply(Bridge, "containsDataInPackage", true);
        java.Reply(Bridge, "getCurrentlyUsedMemory", 180);
        // The reply depends on the key: "stored" gives a text, and any other key gives an empty
        // one, which GetValue turns into the caller's default.
        java.Reply(Bridge, "getValue", args => (string)args[0]! == "stored" ? "v2.sealed" : "");

        Assert.Equal("v2.sealed", bridge.GetValue("stored", "d"));
        Assert.Equal("d", bridge.GetValue("missing", "d"));
        Assert.True(bridge.ContainsDataInPackage("com.other"));
        Assert.Equal(180, bridge.GetCurrentlyUsedMemory());
        // No reply was scripted for these two: the cipher call then gives an empty text and the
        // path gives null.
        Assert.Equal("", bridge.encryptAES256("x"));
        Assert.Null(bridge.GetSharedStoragePath());
    }

    [Fact]
    public void Without_an_activity_reads_answer_defaults_and_nothing_else_reaches_java()
    {
        // The current activity field is not set on this recorder, so Init finds no activity to
        // work with.
        var java = new RecordingJavaInterop();
        var bridge = new NuvoToolsAndroid(java);
        bridge.Init("NuvoTools");
        // Counted after Init, so its own attempts to find the activity do not matter, while any
        // call by an operation would raise the count.
        var started = java.Calls.Count;

        foreach (var operation in Operations.Values)
            operation(bridge);

        Assert.Equal("d", bridge.GetValue("k", "d"));
        Assert.False(bridge.ContainsDataInPackage("com.other"));
        // Memory reads answer -1 when there is no bridge object to ask.
        Assert.Equal(-1, bridge.GetCurrentlyUsedMemory());
        Assert.Equal(-1, bridge.GetTotalAvailableMemory());
        Assert.Equal(started, java.Calls.Count);
    }

    [Fact]
    public void Without_the_bridge_class_nothing_is_called()
    {
        var java = new RecordingJavaInterop();
        // Hidden before Init, so the class is missing from the start; the bridge object stays null
        // and later calls have to cope with that.
        java.HideClass(Bridge);
        var bridge = new NuvoToolsAndroid(java);

        bridge.Init("NuvoTools");
        bridge.SetValue("k", "v");

        Assert.Null(bridge.nativeBridge);
        Assert.Equal("d", bridge.GetValue("k", "d"));
        Assert.DoesNotContain(java.Calls, c => c.ClassName == Bridge);
    }

    /// <summary>
    /// Scripts the chain Init follows: static field to activity, activity to context, getInstance
    /// to bridge object. All of it must be in place before Init runs, because Init reads it at
    /// once.
    /// </summary>
    private static (RecordingJavaInterop Java, NuvoToolsAndroid Bridge, IJavaObject Activity, IJavaObject Context, RecordedBridge Native) Started()
    {
        var java = new RecordingJavaInterop();
        var activity = java.Construct(ActivityClass)!;
        var context = java.Construct("android.content.Context")!;
        var native = java.Construct(Bridge)!;
        java.SetStaticField(Utils.ORBIT_ACTIVITY_CLASS, Utils.CURRENT_ACTIVITY_FIELD, activity);
        java.Reply(ActivityClass, "getApplicationContext", context);
        java.Reply(Bridge, "getInstance", native);
        var bridge = new NuvoToolsAndroid(java);
        bridge.Init("NuvoTools");
        // The id is taken from the one recorded construction of the bridge class. Single holds
        // because Init obtains its object from getInstance and constructs none itself.
        return (java, bridge, activity, context, new RecordedBridge(native, java.Calls.Single(c => c.Kind == JavaCallKind.Construct && c.ClassName == Bridge).ObjectId));
    }

    /// <summary>
    /// Pairs the Java object with the id under which the recorder lists calls made on it.
    /// </summary>
    private sealed record RecordedBridge(IJavaObject Object, int Id);
}
