using Engine.Drawing.Immediate;
using Engine.Mathematics;

namespace Platform.Desktop.Ads;

/// <summary>The rounded shapes the desktop stand-in ads are drawn from, as quads on an immediate canvas.</summary>
public static class DesktopAdShapes
{
    /// <summary>Pixels per horizontal strip of a rounded end: small enough for a smooth edge.</summary>
    private const float StripPixels = 1.5f;

    private static readonly Color32 Shadow = new(60, 40, 20, 70);
    private static readonly Color32 Paper = new(255, 248, 232, 255);
    private static readonly Color32 Badge = new(255, 196, 61, 255);
    private static readonly Color32 Ink = new(120, 84, 52, 160);

    /// <summary>
    /// An ad's card with its own batches: a soft shadow, a frame in the network's colour around a paper face and,
    /// with <paramref name="face"/>, a round play badge with two "text" bars (beside it on a lying card, under it
    /// on a standing one), as an app's ad shows its icon, name and line.
    /// </summary>
    public static void Card(ImmediateCanvas canvas, Rect area, Color32 color, bool face)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (area.Width <= 0f || area.Height <= 0f)
            return;
        var radius = MathF.Min(MathF.Min(area.Width, area.Height) * 0.22f, 48f);
        var lift = Math.Clamp(area.Height * 0.04f, 2f, 10f);
        canvas.Begin(ImmediatePrimitive.Quads);
        RoundedRect(canvas, new Rect(area.X + lift, area.Y - lift, area.Width, area.Height), radius, Shadow);
        RoundedRect(canvas, area, radius, color);
        var inner = new Rect(area.X + lift * 2f, area.Y + lift * 2f, area.Width - lift * 4f, area.Height - lift * 4f);
        RoundedRect(canvas, inner, radius * 0.8f, Paper);
        if (!face)
        {
            canvas.End();
            return;
        }
        var standing = inner.Height > inner.Width;
        var badge = standing ? inner.Width * 0.3f : inner.Height * 0.34f;
        var badgeX = standing ? inner.X + inner.Width / 2f : inner.X + inner.Height * 0.5f;
        var badgeY = standing ? inner.Y + inner.Height * 0.64f : inner.Y + inner.Height / 2f;
        Disc(canvas, badgeX, badgeY, badge, Badge);
        var bar = (standing ? inner.Width : inner.Height) * 0.14f;
        var textX = standing ? inner.X + inner.Width * 0.15f : badgeX + badge * 1.6f;
        var textWidth = standing ? inner.Width * 0.7f : inner.X + inner.Width - textX - inner.Height * 0.12f;
        var textY = standing ? inner.Y + inner.Height * 0.3f : badgeY + bar * 0.6f;
        RoundedRect(canvas, new Rect(textX, textY, textWidth, bar), bar / 2f, color);
        RoundedRect(canvas, new Rect(textX, textY - bar * 2.2f, textWidth * 0.62f, bar), bar / 2f, Ink);

        // The badge's play arrow: a triangle as a quad with two corners at its tip.
        var a = badge * 0.45f;
        canvas.Color(Paper);
        canvas.Vertex3(badgeX - a * 0.6f, badgeY - a, 0f);
        canvas.Vertex3(badgeX + a, badgeY, 0f);
        canvas.Vertex3(badgeX + a, badgeY, 0f);
        canvas.Vertex3(badgeX - a * 0.6f, badgeY + a, 0f);
        canvas.End();
    }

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
        var strips = Math.Clamp((int)MathF.Ceiling(radius / StripPixels), 3, 96);
        var step = radius / strips;
        for (var i = 0; i < strips; i++)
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
