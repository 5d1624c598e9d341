using Engine.Drawing.Immediate;
using Engine.Mathematics;

namespace Platform.Desktop.Ads;

/// <summary>The rounded shapes the desktop stand-in ads are drawn from, as quads on an immediate canvas.</summary>
public static class DesktopAdShapes
{
    /// <summary>Horizontal strips per rounded end; enough for a smooth edge at window sizes.</summary>
    private const int Strips = 10;

    /// <summary>A rectangle with corners of <paramref name="radius"/>, inside a quads batch.</summary>
    public static void RoundedRect(ImmediateCanvas canvas, Rect rect, float radius, Color32 color)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);
        if (radius <= 0f)
        {
            canvas.Quad(rect, color);
            return;
        }
        canvas.Quad(new Rect(rect.X, rect.Y + radius, rect.Width, rect.Height - 2f * radius), color);
        var step = radius / Strips;
        for (var i = 0; i < Strips; i++)
        {
            // The strip's inset follows the corner's circle at the strip's middle.
            var dy = radius - (i + 0.5f) * step;
            var inset = radius - MathF.Sqrt(MathF.Max(0f, radius * radius - dy * dy));
            var width = rect.Width - 2f * inset;
            canvas.Quad(new Rect(rect.X + inset, rect.Y + i * step, width, step), color);
            canvas.Quad(new Rect(rect.X + inset, rect.Y + rect.Height - (i + 1) * step, width, step), color);
        }
    }

    /// <summary>A filled circle, inside a quads batch.</summary>
    public static void Disc(ImmediateCanvas canvas, float centerX, float centerY, float radius, Color32 color) =>
        RoundedRect(canvas, new Rect(centerX - radius, centerY - radius, 2f * radius, 2f * radius), radius, color);
}
