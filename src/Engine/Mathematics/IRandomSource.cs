using System.Numerics;

namespace Engine.Mathematics;

/// <summary>A source of random numbers; every call draws anew.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max): max is excluded; min when max ≤ min.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max]: both ends can be drawn.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value();

    /// <summary>A point inside or on the unit circle, uniformly spread over its area.</summary>
    Vector2 InsideUnitCircle();
}
