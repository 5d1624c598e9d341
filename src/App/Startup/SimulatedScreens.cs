using Engine.Desktop.Hosting;

namespace App.Startup;

/// <summary>
/// The device screens --safe-area simulates, by name: a landscape phone with its cutout at the side ("phone"),
/// a 4:3 tablet ("tablet") and a portrait phone with its cutout at the top ("portrait", also the bare option),
/// each with the window size that shows it whole on a 1080-pixel-high display.
/// </summary>
public static class SimulatedScreens
{
    public const string Phone = "phone";
    public const string Tablet = "tablet";
    public const string Portrait = "portrait";

    public static IReadOnlyList<string> Names { get; } = [Phone, Tablet, Portrait];

    /// <summary>The screen and its window size; null for a name that is none of <see cref="Names"/>.</summary>
    public static (SimulatedScreenSpec Screen, int WindowWidth, int WindowHeight)? Of(string? name) => name switch
    {
        Phone => (SimulatedScreenSpec.PhoneWithSideCutout, 1170, 540),
        Tablet => (SimulatedScreenSpec.Tablet, 1024, 768),
        // Shown at 5/12 of its size.
        Portrait => (SimulatedScreenSpec.PhoneWithTopCutout, 450, 975),
        _ => null,
    };
}
