namespace Engine.Motion.Skeletal;

/// <summary>A named event keyed at a time of an animation, with optional values.</summary>
public sealed record RigEvent(float Time, string Name, int Int = 0, float Float = 0f, string? String = null);
