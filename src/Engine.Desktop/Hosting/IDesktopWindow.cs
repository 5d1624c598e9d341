using Engine.Mathematics;

namespace Engine.Desktop.Hosting;

/// <summary>
/// The window as the desktop host's frame loop uses it. A frame is <see cref="BeginFrame"/>, optionally
/// <see cref="BeginSimulatedScreen"/> … <see cref="PresentSimulatedScreen"/>, <see cref="DrawStatusLine"/>,
/// optionally <see cref="SaveScreenshot"/>, then <see cref="EndFrame"/>, which also polls the window's events.
/// </summary>
public interface IDesktopWindow : IDisposable
{
    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    bool Focused { get; }

    /// <summary>Framebuffer width in pixels; 0 while minimised on some systems.</summary>
    int FramebufferWidth { get; }

    int FramebufferHeight { get; }

    /// <summary>Seconds the last frame took.</summary>
    float FrameSeconds { get; }

    int FramesPerSecond { get; }

    void SetTargetFrameRate(int framesPerSecond);

    void BeginFrame(Color32 clear);

    /// <summary>Starts drawing into the simulated screen's surface, cleared with <paramref name="clear"/>.</summary>
    void BeginSimulatedScreen(Color32 clear);

    /// <summary>Ends drawing into the simulated screen and shows it in the window where <paramref name="view"/> puts it.</summary>
    void PresentSimulatedScreen(DesktopView view);

    /// <summary>Draws one line of text (UTF-8, zero-terminated) in the window's top-left corner.</summary>
    void DrawStatusLine(ReadOnlySpan<byte> text);

    /// <summary>Saves what has been drawn so far this frame as a PNG file at exactly <paramref name="path"/>.</summary>
    void SaveScreenshot(string path);

    void EndFrame();
}
