using System.Numerics;
using Engine.Desktop.Hosting;
using Engine.Desktop.Input;

namespace App.Tests.Input;

public sealed class DesktopPointerTests
{
    public static TheoryData<Vector2, Vector2, Vector2, DesktopView, Vector2> Cases => new()
    {
        // The window is the screen, one unit a pixel.
        { new(100, 50), new(1280, 720), new(1280, 720), DesktopView.Direct(1280, 720), new(100, 50) },
        // A HiDPI display: two framebuffer pixels per logical unit.
        { new(100, 50), new(640, 360), new(1280, 720), DesktopView.Direct(1280, 720), new(200, 100) },
        // A simulated phone screen letterboxed into the window, on a HiDPI display.
        { new(320, 180), new(640, 360), new(1280, 720), DesktopView.Fit(1080, 2340, 1280, 720), new(540, 1170) },
        // A minimised window reports no size: the point is taken as it is.
        { new(10, 10), new(0, 0), new(0, 0), DesktopView.Direct(100, 100), new(10, 10) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Window_points_become_screen_pixels(Vector2 point, Vector2 logical, Vector2 render, DesktopView view, Vector2 expected)
    {
        var screen = DesktopPointer.ToScreen(point, logical, render, view);

        Assert.Equal(expected.X, screen.X, 2);
        Assert.Equal(expected.Y, screen.Y, 2);
    }
}
