using Engine.Core;

namespace Engine.Motion;

/// <summary>
/// Gets a motion module from a runtime's services; the first call (the engine's own, as it is made) creates and
/// registers it and plugs it into its phase at its declared order.
/// </summary>
internal static class ModuleRegistration
{
    public static T GetOrAdd<T>(Runtime runtime, FramePhase? phase, int order, Func<Runtime, T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var module = runtime.Services.TryGet<T>();
        if (module is not null) return module;
        module = create(runtime);
        runtime.Services.Set(module);
        if (phase is { } p) runtime.AddSystem(p, (IFrameSystem)module, order);
        return module;
    }
}
