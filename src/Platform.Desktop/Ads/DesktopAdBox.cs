using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Immediate;
using Engine.Mathematics;
using Engine.Media.Input;

namespace Platform.Desktop.Ads;

/// <summary>
/// An ad that sits over the game without holding it, as a banner strip or a panel does: a rounded card in the
/// network's colour with a play badge and two text bars, drawn each frame at <see cref="Area"/> (pixels, origin
/// bottom-left). A click inside it raises <see cref="Clicked"/>. It lives on an object kept across scene loads.
/// </summary>
public sealed class DesktopAdBox : Component
{
    private static readonly Color32 Shadow = new(60, 40, 20, 70);
    private static readonly Color32 Paper = new(255, 248, 232, 255);
    private static readonly Color32 Badge = new(255, 196, 61, 255);
    private static readonly Color32 Ink = new(120, 84, 52, 160);

    private Func<float, float, Rect> _place = (_, _) => default;

    /// <summary>The card's colour.</summary>
    public Color32 Color { get; set; } = new(120, 170, 220, 255);

    /// <summary>Where the card is now, as last placed.</summary>
    public Rect Area { get; private set; }

    /// <summary>Raised on the main thread when the card is clicked.</summary>
    public event Action? Clicked;

    /// <summary>Makes a box on an object of its own, kept across scene loads and placed by <paramref name="place"/> (screen width, height).</summary>
    public static DesktopAdBox Create(Engine.Core.Runtime runtime, string name, Color32 color, Func<float, float, Rect> place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var obj = new SceneObject(runtime, name);
        obj.KeepAcrossLoads();
        var box = obj.AddComponent<DesktopAdBox>();
        box.Color = color;
        box._place = place;
        box.Area = place(runtime.Screen.Width, runtime.Screen.Height);
        return box;
    }

    protected override void OnUpdate()
    {
        Area = _place(Runtime.Screen.Width, Runtime.Screen.Height);
        var input = InputSystem.Of(Runtime);
        if (input.GetMouseButtonUp(0) && Area.Contains(input.MousePosition))
            Clicked?.Invoke();
    }

    protected override void OnLateUpdate()
    {
        var area = Area;
        if (area.Width <= 0f || area.Height <= 0f)
            return;
        var canvas = DrawingSystem.Of(Runtime).Overlay;
        canvas.SetPass(null);
        canvas.LoadPixelMatrix();
        canvas.Begin(ImmediatePrimitive.Quads);
        var radius = MathF.Min(area.Width, area.Height) * 0.22f;
        var lift = MathF.Max(2f, area.Height * 0.04f);
        DesktopAdShapes.RoundedRect(canvas, new Rect(area.X + lift, area.Y - lift, area.Width, area.Height), radius, Shadow);
        DesktopAdShapes.RoundedRect(canvas, area, radius, Color);
        var inner = new Rect(area.X + lift * 2f, area.Y + lift * 2f, area.Width - lift * 4f, area.Height - lift * 4f);
        DesktopAdShapes.RoundedRect(canvas, inner, radius * 0.8f, Paper);

        // A round play badge with two "text" bars: beside it on a strip, under it on a standing card.
        var standing = inner.Height > inner.Width;
        var badge = standing ? inner.Width * 0.3f : inner.Height * 0.34f;
        var badgeX = standing ? inner.X + inner.Width / 2f : inner.X + inner.Height * 0.5f;
        var badgeY = standing ? inner.Y + inner.Height * 0.64f : inner.Y + inner.Height / 2f;
        DesktopAdShapes.Disc(canvas, badgeX, badgeY, badge, Badge);
        var bar = (standing ? inner.Width : inner.Height) * 0.14f;
        var textX = standing ? inner.X + inner.Width * 0.15f : badgeX + badge * 1.6f;
        var textWidth = standing ? inner.Width * 0.7f : inner.X + inner.Width - textX - badge * 0.6f;
        var textY = standing ? inner.Y + inner.Height * 0.3f : badgeY + bar * 0.6f;
        DesktopAdShapes.RoundedRect(canvas, new Rect(textX, textY, textWidth, bar), bar / 2f, Color);
        DesktopAdShapes.RoundedRect(canvas, new Rect(textX, textY - bar * 2.2f, textWidth * 0.62f, bar), bar / 2f, Ink);
        canvas.End();

        // The badge's play arrow.
        canvas.Begin(ImmediatePrimitive.Lines);
        canvas.Color(Paper);
        var a = badge * 0.45f;
        canvas.Vertex3(badgeX - a * 0.6f, badgeY - a, 0f);
        canvas.Vertex3(badgeX - a * 0.6f, badgeY + a, 0f);
        canvas.Vertex3(badgeX - a * 0.6f, badgeY + a, 0f);
        canvas.Vertex3(badgeX + a, badgeY, 0f);
        canvas.Vertex3(badgeX + a, badgeY, 0f);
        canvas.Vertex3(badgeX - a * 0.6f, badgeY - a, 0f);
        canvas.End();
    }
}
