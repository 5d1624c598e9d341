using Engine.Mathematics;

namespace Engine.Desktop.Hosting;

/// <summary>The size and safe area (pixels, origin bottom-left) of a simulated device screen.</summary>
public sealed record SimulatedScreenSpec(int Width, int Height, Rect SafeArea)
{
    /// <summary>A 1080 × 2340 phone in portrait with a 90 px cutout at the top.</summary>
    public static SimulatedScreenSpec PhoneWithTopCutout { get; } = new(1080, 2340, new Rect(0, 0, 1080, 2250));
}
