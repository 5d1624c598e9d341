using Engine.Core;

namespace Engine.Desktop.Hosting;

/// <summary>
/// A part of the desktop host's frame (drawing, audio output, device input). The host calls, in order:
/// <see cref="Open"/> once after the window exists; every frame <see cref="BeforeStep"/> before the engine
/// steps and <see cref="Draw"/> after it, in the order the stages were added; <see cref="Close"/> once before
/// the window closes. An exception thrown by a stage is logged and the frame goes on.
/// </summary>
public interface IDesktopFrameStage
{
    void Open(Runtime runtime)
    {
    }

    /// <summary>Before the engine's frame: feed device state (input) into the engine.</summary>
    void BeforeStep(Runtime runtime, DesktopView view)
    {
    }

    /// <summary>
    /// Draws the frame onto the engine's screen: pixels of <see cref="DesktopView.ScreenWidth"/> ×
    /// <see cref="DesktopView.ScreenHeight"/>, origin top-left, already cleared.
    /// </summary>
    void Draw(Runtime runtime, DesktopView view)
    {
    }

    void Close(Runtime runtime)
    {
    }
}
