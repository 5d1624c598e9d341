using Engine.Core;
using Engine.Desktop.Rendering;
using Engine.Drawing;

namespace Engine.Desktop.Hosting;

/// <summary>
/// Draws the engine's render list each frame through the Raylib renderer, once the engine's drawing module
/// is in use (a scene with cameras, renderers or immediate-mode drawing installs it).
/// </summary>
public sealed class RenderListStage : IDesktopFrameStage
{
    private RaylibRenderer? _renderer;

    public void Open(Runtime runtime) => _renderer = new RaylibRenderer();

    public void Draw(Runtime runtime, DesktopView view)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (_renderer is not null && runtime.Services.TryGet<DrawingSystem>() is { } drawing)
            _renderer.Draw(drawing.List);
    }

    public void Close(Runtime runtime)
    {
        _renderer?.Dispose();
        _renderer = null;
    }
}
