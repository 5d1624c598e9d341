namespace Engine.Mathematics;

/// <summary>A colour at a time of a gradient, time in 0..1; the colour's alpha is not used.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
