using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Drawing;
using Engine.Media.Input;

namespace Engine.Desktop.Input;

/// <summary>
/// The desktop host's input stage: before every engine step, the window's input goes into the engine's input
/// queue, except what the developer GUI wanted in the last frame.
/// </summary>
public sealed class RaylibInputStage : IDesktopFrameStage
{
    private readonly RaylibInputSource _source = new();

    public void BeforeStep(Runtime runtime, DesktopView view) =>
        _source.Poll(InputSystem.Of(runtime).Queue, view, DevGui.Of(runtime));
}
