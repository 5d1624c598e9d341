namespace App.Startup;

/// <summary>What the command line asked for. Null or false means "not given".</summary>
public sealed record AppOptions
{
    /// <summary>Name of the scene to start in; null starts in the default scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Run the engine without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Number of frames to run before exiting; null runs until the application quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Folder holding the persistent data and preference roots; null uses the user's folders.</summary>
    public string? DataDir { get; init; }

    /// <summary>Deep-link URL the application was launched with.</summary>
    public string? DeepLink { get; init; }

    /// <summary>Install referrer the tools library reports (for example "utm_source=mail&amp;utm_medium=email").</summary>
    public string? Referrer { get; init; }

    /// <summary>The device screen to simulate (<see cref="SimulatedScreens.Names"/>); null for the window itself.</summary>
    public string? SafeArea { get; init; }

    /// <summary>The level to play once the main menu is open ("Camp" or a location); null stays on the menu.</summary>
    public string? Play { get; init; }

    /// <summary>Play the whole game from its start through its input, checking each location (headless only).</summary>
    public bool PlayThrough { get; init; }

    /// <summary>PNG file written with the last rendered frame.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Print how long each start-up step took.</summary>
    public bool TraceStartup { get; init; }
}
