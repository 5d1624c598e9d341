using System.Numerics;
using Engine.Desktop.Hosting;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// The pointer's place on the engine's screen, in pixels from the top-left: the one conversion that the game's
/// input and the developer GUI share. Raylib reports window points in logical units; on a HiDPI display the
/// framebuffer (where the view places the screen) has more pixels than that.
/// </summary>
public static class DesktopPointer
{
    /// <summary>
    /// A window point in logical units, for a window of <paramref name="logicalSize"/> units whose framebuffer
    /// is <paramref name="renderSize"/> pixels, as a screen point of the view (top-left origin).
    /// </summary>
    public static Vector2 ToScreen(Vector2 windowPoint, Vector2 logicalSize, Vector2 renderSize, DesktopView view)
    {
        var scaleX = logicalSize.X > 0 ? renderSize.X / logicalSize.X : 1f;
        var scaleY = logicalSize.Y > 0 ? renderSize.Y / logicalSize.Y : 1f;
        return view.WindowToScreen(new Vector2(windowPoint.X * scaleX, windowPoint.Y * scaleY));
    }

    /// <summary>Where the window's mouse is now, as a screen point of the view (top-left origin).</summary>
    public static Vector2 Current(DesktopView view) => ToScreen(
        Raylib.GetMousePosition(),
        new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
        new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()),
        view);
}
