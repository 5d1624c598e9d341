/*
 * Draws up to four translucent strips over the finished frame's overlay, one for each screen edge
 * that the safe area does not reach, and nothing when it covers the whole screen.
 */
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Immediate;
using Engine.Mathematics;

namespace Demos;

/// <summary>Shades the strips of the screen outside its safe area (the simulated cutout), in pixels.</summary>
public sealed class SafeAreaShade : Component
{
    public Color32 Shade { get; set; } = new(0, 0, 0, 110);

    protected override void OnLateUpdate()
    {
        var screen = Runtime.Screen;
        var safe = screen.SafeArea;
        if (safe.X <= 0 && safe.Y <= 0 && safe.XMax >= screen.Width && safe.YMax >= screen.Height)
            return;
        var canvas = DrawingSystem.Of(Runtime).Overlay;
        canvas.LoadPixelMatrix();
        canvas.Begin(ImmediatePrimitive.Quads);
        canvas.Color(Shade);
        Quad(canvas, 0, safe.YMax, screen.Width, screen.Height);
        Quad(canvas, 0, 0, screen.Width, safe.Y);
        Quad(canvas, 0, 0, safe.X, screen.Height);
        Quad(canvas, safe.XMax, 0, screen.Width, screen.Height);
        canvas.End();
    }

    private static void Quad(ImmediateCanvas canvas, float x0, float y0, float x1, float y1)
    {
        // An edge without a cutout gives a strip of no width or height, which is skipped: with
        // safe.X at 0 the left strip runs from 0 to 0.
        if (x1 <= x0 || y1 <= y0)
            return;
        canvas.Vertex3(x0, y0, 0f);
        canvas.Vertex3(x1, y0, 0f);
        canvas.Vertex3(x1, y1, 0f);
        canvas.Vertex3(x0, y1, 0f);
    }
}
