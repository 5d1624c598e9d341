using Engine.Services.JavaInterop;
using Engine.Testing.JavaInterop;
using NuvoKIDS.Ads;

namespace Kit.Tests.HouseAds;

/// <summary>A recording Java runtime that has the player activity, its context and the house-ad bridge object.</summary>
internal sealed class BoundBridge
{
    public const string ActivityClass = "android.app.Activity";
    public const string ContextClass = "android.content.Context";

    public BoundBridge()
    {
        Activity = Java.Construct(ActivityClass)!;
        Context = Java.Construct(ContextClass)!;
        BridgeObject = Java.Construct(Utils.ANDROID_NATIVE_BRIDGE_CLASS)!;
        Java.SetStaticField(Utils.ORBIT_ACTIVITY_CLASS, Utils.CURRENT_ACTIVITY_FIELD, Activity);
        Java.Reply(ActivityClass, "getApplicationContext", Context);
        Java.Reply(Utils.ANDROID_NATIVE_BRIDGE_CLASS, "getInstance", BridgeObject);
    }

    public RecordingJavaInterop Java { get; } = new();

    public IJavaObject Activity { get; }

    public IJavaObject Context { get; }

    public IJavaObject BridgeObject { get; }

    /// <summary>The calls made on the bridge object so far.</summary>
    public List<JavaCall> BridgeCalls() =>
        [.. Java.Calls.Where(c => c.Kind == JavaCallKind.Call && c.ClassName == Utils.ANDROID_NATIVE_BRIDGE_CLASS)];
}
