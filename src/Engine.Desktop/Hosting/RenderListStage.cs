using Engine.Core;
using Engine.Desktop.Rendering;
using Engine.Drawing;

namespace Engine.Desktop.Hosting;

/// <summary>
/// Draws the engine's render list each frame through the Raylib renderer, once the engine's drawing module
/// is in use. It owns the renderer's GPU resources: <see cref="Close"/> and <see cref="Dispose"/> free them.
/// </summary>
public sealed class RenderListStage : IDesktopFrameStage, IDisposable
{
    private RaylibRenderer? _renderer;

    public void Open(Runtime runtime) => _renderer = new RaylibRenderer();

    public void Draw(Runtime runtime, DesktopView view)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (_renderer is not null && runtime.Services.TryGet<DrawingSystem>() is { } drawing)
            _renderer.Draw(drawing.List);
    }

    public void Close(Runtime runtime) => Dispose();

    public void Dispose()
    {
        _renderer?.Dispose();
        _renderer = null;
    }
}
