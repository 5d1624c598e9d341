namespace Engine.Mathematics;

/// <summary>How a gradient fills the span between two keys.</summary>
public enum GradientMode
{
    /// <summary>Interpolates linearly between the neighbouring keys.</summary>
    Blend = 0,

    /// <summary>Holds the value of the next key at or after the time, without blending.</summary>
    Fixed = 1,
}
