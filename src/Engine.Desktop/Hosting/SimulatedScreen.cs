using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Hosting;

/// <summary>
/// An off-screen surface of a fixed size (a simulated phone screen) that the frame is drawn into,
/// then shown scaled to fit the window.
/// </summary>
internal sealed class SimulatedScreen : IDisposable
{
    private readonly RenderTexture2D _target;
    private bool _loaded;

    /// <summary>Creates the surface; needs an open window.</summary>
    public SimulatedScreen(int width, int height)
    {
        Width = width;
        Height = height;
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _loaded = true;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Starts drawing into the surface, cleared with <paramref name="clear"/>.</summary>
    public void Begin(Color clear)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(clear);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Draws the surface into the window where <paramref name="view"/> puts it.</summary>
    public void Present(DesktopView view)
    {
        if (view.Scale <= 0f)
            return;
        // Render textures are stored bottom-up: a negative source height flips them upright.
        var source = new Rectangle(0, 0, Width, -Height);
        var destination = new Rectangle(view.Offset.X, view.Offset.Y, Width * view.Scale, Height * view.Scale);
        Raylib.DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (!_loaded)
            return;
        _loaded = false;
        Raylib.UnloadRenderTexture(_target);
    }
}
