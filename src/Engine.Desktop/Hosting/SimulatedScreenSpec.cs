using Engine.Mathematics;

namespace Engine.Desktop.Hosting;

/// <summary>The size and safe area (pixels, origin bottom-left) of a simulated device screen.</summary>
public sealed record SimulatedScreenSpec(int Width, int Height, Rect SafeArea)
{
    /// <summary>A 1080 × 2340 phone in portrait with a 90 px cutout at the top.</summary>
    public static SimulatedScreenSpec PhoneWithTopCutout { get; } = new(1080, 2340, new Rect(0, 0, 1080, 2250));

    /// <summary>The same phone held landscape: 2340 × 1080 with the 90 px cutout at the left side.</summary>
    public static SimulatedScreenSpec PhoneWithSideCutout { get; } = new(2340, 1080, new Rect(90, 0, 2250, 1080));

    /// <summary>A 4:3 tablet held landscape, 2048 × 1536, without a cutout.</summary>
    public static SimulatedScreenSpec Tablet { get; } = new(2048, 1536, new Rect(0, 0, 2048, 1536));
}
