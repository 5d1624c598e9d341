using Engine.Mathematics;

namespace Engine.Desktop.Hosting;

/// <summary>How the desktop host opens its window and how long it runs.</summary>
public sealed record DesktopHostOptions
{
    public string Title { get; init; } = "App";

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>Colour the engine's screen is cleared with each frame.</summary>
    public Color32 ClearColor { get; init; } = new(43, 76, 94, 255);

    /// <summary>Colour of the window around a simulated screen.</summary>
    public Color32 BorderColor { get; init; } = new(18, 18, 22, 255);

    /// <summary>Frames to run before returning; null runs until the window closes or the app quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file written with the last frame when <see cref="Frames"/> ends the run.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A fixed engine screen shown scaled in the window (a simulated phone); null uses the window's framebuffer.</summary>
    public SimulatedScreenSpec? SimulatedScreen { get; init; }
}
