/*
 * Checks how a screen is scaled and centred in a window, and that points map between the two. The
 * scale is the smaller of the two side ratios: 1080 × 2340 in 1280 × 720 gives 720 / 2340, or
 * 0.3077, and the 332.3 pixel wide picture leaves 473.85 on each side.
 */
using System.Numerics;
using Engine.Desktop.Hosting;

namespace App.Tests.Hosting;

public class DesktopViewTests
{
    [Theory]
    [InlineData(1280, 720, 1280, 720, 1f, 0f, 0f)]
    [InlineData(1080, 2340, 450, 975, 0.41666666f, 0f, 0f)]
    [InlineData(1080, 2340, 1280, 720, 0.30769231f, 473.84616f, 0f)]
    [InlineData(100, 100, 300, 500, 3f, 0f, 100f)]
    [InlineData(1080, 2340, 0, 0, 0f, 0f, 0f)]
    [InlineData(0, 0, 800, 600, 0f, 0f, 0f)]
    public void Fits_the_screen_into_the_window_centred(int sw, int sh, int ww, int wh, float scale, float ox, float oy)
    {
        var view = DesktopView.Fit(sw, sh, ww, wh);

        Assert.Equal(scale, view.Scale, 5);
        Assert.Equal(ox, view.Offset.X, 3);
        Assert.Equal(oy, view.Offset.Y, 3);
    }

    [Fact]
    public void Window_and_screen_points_map_both_ways()
    {
        var view = DesktopView.Fit(1080, 2340, 1280, 720);
        var screenPoint = new Vector2(540, 90);

        var back = view.WindowToScreen(view.ScreenToWindow(screenPoint));

        Assert.True(Vector2.Distance(screenPoint, back) < 1e-3f);
        // A window without size has scale 0, which cannot be inverted, so the result must be zero
        // and not NaN or infinity.
        Assert.Equal(Vector2.Zero, DesktopView.Fit(1080, 2340, 0, 0).WindowToScreen(new Vector2(5, 5)));
    }
}
