using System.Numerics;

namespace Engine.Desktop.Hosting;

/// <summary>
/// Where the engine's screen sits in the window: the screen is scaled uniformly to fit and centred
/// (letterboxed). When the window is the screen, Scale is 1 and the offset 0.
/// </summary>
public readonly record struct DesktopView(int ScreenWidth, int ScreenHeight, int WindowWidth, int WindowHeight, float Scale, Vector2 Offset)
{
    /// <summary>Fits a screen of the given size into a window; a zero-sized window or screen gives scale 0.</summary>
    public static DesktopView Fit(int screenWidth, int screenHeight, int windowWidth, int windowHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || windowWidth <= 0 || windowHeight <= 0)
            return new DesktopView(Math.Max(screenWidth, 0), Math.Max(screenHeight, 0), Math.Max(windowWidth, 0), Math.Max(windowHeight, 0), 0f, Vector2.Zero);
        var scale = Math.Min((float)windowWidth / screenWidth, (float)windowHeight / screenHeight);
        var offset = new Vector2((windowWidth - screenWidth * scale) / 2f, (windowHeight - screenHeight * scale) / 2f);
        return new DesktopView(screenWidth, screenHeight, windowWidth, windowHeight, scale, offset);
    }

    /// <summary>The screen fills the window one to one.</summary>
    public static DesktopView Direct(int windowWidth, int windowHeight) =>
        Fit(windowWidth, windowHeight, windowWidth, windowHeight);

    /// <summary>A window point (top-left origin) in screen pixels (top-left origin); may fall outside the screen.</summary>
    public Vector2 WindowToScreen(Vector2 windowPoint) =>
        Scale > 0f ? (windowPoint - Offset) / Scale : Vector2.Zero;

    /// <summary>A screen point (top-left origin) in window pixels.</summary>
    public Vector2 ScreenToWindow(Vector2 screenPoint) => screenPoint * Scale + Offset;
}
