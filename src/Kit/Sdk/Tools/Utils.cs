using Engine.Services.Json;

namespace NuvoKIDS.Tools;

/// <summary>Names of the native tools library's Android classes and the parsing of its events.</summary>
public static class Utils
{
    /// <summary>The Java bridge class of the tools library.</summary>
    public const string ANDROID_NATIVE_BRIDGE_CLASS = "com.nuvokids.tools.orbit.OrbitBridge";

    /// <summary>The engine's Android player class; its static field "currentActivity" holds the activity.</summary>
    public const string ORBIT_ACTIVITY_CLASS = "com.orbit.player.OrbitPlayerActivity";

    public const string CURRENT_ACTIVITY_FIELD = "currentActivity";

    /// <summary>The event in a native event text; throws <see cref="JsonMappingException"/> on a text that is not one.</summary>
    public static NuvoToolsEventData ParseEventJson(string json) =>
        JsonMapper.FromJson<NuvoToolsEventData>(json) ?? new NuvoToolsEventData();
}
