/*
 * Derives the page view's rectangles from the screen size and whether the page is a web page,
 * keeping no state, so drawing and click tests that pass the same arguments agree.
 */
using Engine.Mathematics;

namespace Platform.Desktop.Browser;

/// <summary>Where the page view's parts sit on a screen, in pixels with the origin top-left.</summary>
internal readonly record struct PageLayout(Rect Panel, Rect Header, Rect Close, Rect Body, Rect? OpenInBrowser)
{
    public const float Margin = 40f;
    public const float HeaderHeight = 76f;
    public const float FooterHeight = 84f;

    public static PageLayout For(int width, int height, bool isWeb)
    {
        // A 1280 by 720 screen gives a panel of 980 by 640 at (150, 40); on a screen 800 wide the
        // margins decide and the panel is 720 wide.
        var panelWidth = MathF.Min(width - 2 * Margin, 980f);
        var panelHeight = MathF.Max(height - 2 * Margin, 200f);
        var panel = new Rect((width - panelWidth) / 2f, (height - panelHeight) / 2f, panelWidth, panelHeight);
        var header = new Rect(panel.X, panel.Y, panel.Width, HeaderHeight);
        var close = new Rect(panel.X + panel.Width - 150f, panel.Y + 14f, 130f, 48f);
        // Without the button, a panel 640 high leaves a body of 516 pixels instead of 456.
        var footer = isWeb ? FooterHeight : 24f;
        var body = new Rect(panel.X + 32f, panel.Y + HeaderHeight + 24f, panel.Width - 64f, panel.Height - HeaderHeight - footer - 24f);
        Rect? open = isWeb ? new Rect(panel.X + panel.Width - 262f, panel.Y + panel.Height - FooterHeight + 16f, 242f, 52f) : null;
        return new PageLayout(panel, header, close, body, open);
    }

    /// <summary>A rectangle of this layout in the input's pixels (origin bottom-left).</summary>
    public static Rect ToInput(Rect rect, int screenHeight) => new(rect.X, screenHeight - rect.Y - rect.Height, rect.Width, rect.Height);
}
