/*
 * Answers the Java class lookups, static calls and constructions of the house-ad code with
 * in-memory objects. FindClass leads to one of two singletons held here: the activity, read as a
 * static field, or the bridge object, returned by "getInstance". Calls on the bridge object go on
 * to SimulatedOrbitBridge.Invoke, which does the actual work. Names are compared exactly, and an
 * unknown class, field or method yields null or a default value instead of an exception.
 */
using Engine.Core;
using Engine.Services.JavaInterop;
using Platform.HouseAds;

namespace Platform.Desktop.HouseAds;

/// <summary>
/// The desktop's Java runtime for the house-ad library: the engine's player class with its activity static (whose
/// "getApplicationContext" answers the context), the library's <c>AdOffset</c> model and
/// <see cref="SimulatedOrbitBridge"/> as "com.nuvokids.orbit.OrbitBridge". No other class exists.
/// </summary>
public sealed class DesktopJavaRuntime : IHouseAdsJavaRuntime
{
    public const string PLAYER_CLASS = "com.orbit.player.OrbitPlayerActivity";
    public const string ACTIVITY_FIELD = "currentActivity";
    public const string BRIDGE_CLASS = "com.nuvokids.orbit.OrbitBridge";
    public const string AD_OFFSET_CLASS = "com.nuvokids.ads.models.AdOffset";

    private readonly IJavaObject _context = new SimulatedJavaObject("android.content.Context");
    private readonly IJavaObject _activity;
    private readonly IJavaObject _bridgeObject;

    public DesktopJavaRuntime(SimulatedOrbitBridge bridge)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        Bridge = bridge;
        // Any method other than "getApplicationContext" answers null, which a typed Call turns
        // into the default of its type.
        _activity = new SimulatedJavaObject("android.app.Activity", (method, _) => method == "getApplicationContext" ? _context : null);
        _bridgeObject = new SimulatedJavaObject(BRIDGE_CLASS, bridge.Invoke);
    }

    public SimulatedOrbitBridge Bridge { get; }

    public bool IsAvailable => true;

    /// <summary>Gives <paramref name="runtime"/> the simulated library, answering after its delays.</summary>
    public static DesktopJavaRuntime Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // The bridge is left unscripted, so its loads wait for LOAD_DELAY on the runtime's clock.
        var java = new DesktopJavaRuntime(new SimulatedOrbitBridge(runtime));
        runtime.Services.Set<IHouseAdsJavaRuntime>(java);
        return java;
    }

    /// <summary>
    /// Each call makes a new class wrapper, but the activity and bridge object behind it stay the
    /// same instances.
    /// </summary>
    public IJavaClass? FindClass(string className) => className switch
    {
        PLAYER_CLASS => new StaticClass(className, field => field == ACTIVITY_FIELD ? _activity : null, (_, _) => null),
        BRIDGE_CLASS => new StaticClass(className, _ => null, (method, _) => method == "getInstance" ? _bridgeObject : null),
        _ => null,
    };

    /// <summary>
    /// The new object starts with no fields; the caller sets "x" and "y", which the bridge reads
    /// back on "showPanel", taking 0 for a missing one.
    /// </summary>
    public IJavaObject? Construct(string className, params object?[] args) =>
        className == AD_OFFSET_CLASS && args.Length == 0 ? new SimulatedJavaObject(className) : null;

    private sealed class StaticClass(string name, Func<string, object?> fields, Func<string, object?[], object?> methods) : IJavaClass
    {
        public string Name => name;

        public void CallStatic(string method, params object?[] args) => methods(method, args);

        /// <summary>
        /// A null or a value of another type becomes default, so
        /// CallStatic&lt;int&gt;("getInstance") gives 0 and does not throw.
        /// </summary>
        public T? CallStatic<T>(string method, params object?[] args) => methods(method, args) is T value ? value : default;

        public T? GetStatic<T>(string field) => fields(field) is T value ? value : default;

        /// <summary>
        /// Writes are dropped; GetStatic keeps answering from the fixed function given at
        /// construction.
        /// </summary>
        public void SetStatic<T>(string field, T value)
        {
        }
    }
}
