using Engine.Core;

namespace Engine.Motion;

/// <summary>Gets a motion module from a runtime's services, creating, registering and plugging it into the frame on first use.</summary>
internal static class ModuleRegistration
{
    public static T GetOrAdd<T>(Runtime runtime, FramePhase? phase, Func<Runtime, T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var module = runtime.Services.TryGet<T>();
        if (module is not null) return module;
        module = create(runtime);
        runtime.Services.Set(module);
        if (phase is { } p) runtime.AddSystem(p, (IFrameSystem)module);
        return module;
    }
}
