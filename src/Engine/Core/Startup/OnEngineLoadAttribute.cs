namespace Engine.Core.Startup;

/// <summary>
/// Marks a static method to run when the engine loads, before the first scene: registrations into static
/// registries, scene builders, templates. It takes no parameters or one <see cref="Runtime"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class OnEngineLoadAttribute : Attribute;
