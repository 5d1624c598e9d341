namespace Engine.Core.Startup;

/// <summary>Marks a static method to run after every engine-load hook, right before the first scene loads.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class BeforeFirstSceneAttribute : Attribute;
