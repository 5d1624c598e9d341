namespace Engine.Core.Startup;

/// <summary>
/// Marks a static method that puts an assembly's process-wide state (static registries, caches, flags) back to
/// its declared defaults. These run first when an engine loads, before every <see cref="OnEngineLoadAttribute"/>
/// hook, so each engine of a process starts from the same state. It takes no parameters or one <see cref="Runtime"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class ResetOnEngineLoadAttribute : Attribute;
