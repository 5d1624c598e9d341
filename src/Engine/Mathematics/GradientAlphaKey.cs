namespace Engine.Mathematics;

/// <summary>An alpha at a time of a gradient, time in 0..1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);
