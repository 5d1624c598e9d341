namespace Engine.Core.Startup;

/// <summary>Marks a static method to run right after the first scene's objects have had their creation steps.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class AfterFirstSceneAttribute : Attribute;
