/*
 * Computes the prompt's rectangles from the screen size, hit-tests the pointer against them and
 * paints them as flat quads. Each frame's late update lays out before drawing, so the click test
 * in the update works on the rectangles last laid out. Clicks and direct calls both end in Answer,
 * which hands the choice to the owning DesktopConsentNotice for storage and then destroys the
 * scene object.
 */
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Immediate;
using Engine.Mathematics;
using Engine.Media.Input;
using Platform.Consent;

namespace Platform.Desktop.Consent;

/// <summary>
/// The desktop consent notice on screen: a centred panel with an accept button (green, right) and a decline
/// button (red, left), drawn over the frame through the drawing module's overlay. A click released over a button,
/// or <see cref="Accept"/> and <see cref="Decline"/>, answer it and close it.
/// </summary>
public sealed class ConsentNoticePanel : Component
{
    private static readonly Color32 Shade = new(0, 0, 0, 140);
    private static readonly Color32 PanelColor = new(250, 246, 236, 255);
    private static readonly Color32 AcceptColor = new(92, 184, 92, 255);
    private static readonly Color32 DeclineColor = new(217, 83, 79, 255);

    /// <summary>
    /// Set by DesktopConsentNotice.Open inside its construction scope, right after the component is
    /// added; Answer dereferences it without a null check.
    /// </summary>
    internal DesktopConsentNotice notice = null!;

    /// <summary>The panel, in pixels with the origin bottom-left.</summary>
    public Rect PanelRect { get; private set; }

    public Rect AcceptRect { get; private set; }

    public Rect DeclineRect { get; private set; }

    public void Accept() => Answer(true);

    public void Decline() => Answer(false);

    /// <summary>
    /// Gives the rectangles real values before the first late update, since an update may test a
    /// click against them earlier.
    /// </summary>
    protected override void OnCreate() => Layout();

    protected override void OnUpdate()
    {
        var input = InputSystem.Of(Runtime);
        if (!input.GetMouseButtonUp(0))
            return;
        var pointer = input.MousePosition;
        if (AcceptRect.Contains(pointer))
            Accept();
        else if (DeclineRect.Contains(pointer))
            Decline();
    }

    protected override void OnLateUpdate()
    {
        // Recomputed every frame so that the panel follows a resized window.
        Layout();
        var canvas = DrawingSystem.Of(Runtime).Overlay;
        canvas.SetPass(null);
        canvas.LoadPixelMatrix();
        canvas.Begin(ImmediatePrimitive.Quads);
        // Quads are submitted back to front: the full-screen shade, the panel, then the buttons on
        // top of it.
        Quad(canvas, new Rect(0, 0, Runtime.Screen.Width, Runtime.Screen.Height), Shade);
        Quad(canvas, PanelRect, PanelColor);
        Quad(canvas, AcceptRect, AcceptColor);
        Quad(canvas, DeclineRect, DeclineColor);
        canvas.End();
    }

    private void Answer(bool accepted)
    {
        // Ignores a second answer once the object is destroyed, so the stored choice is not
        // overwritten through a closed panel.
        if (IsDestroyed)
            return;
        notice.Answer(accepted);
        SceneObject.Destroy();
    }

    private void Layout()
    {
        // At 1280 by 720 the caps apply: the panel is 640 by 360 at (320, 180), the buttons are
        // 224 by 72 at y 216, decline starts at x 384 and accept at x 672. At 600 wide, the panel
        // takes 80 percent, 480.
        float width = Runtime.Screen.Width, height = Runtime.Screen.Height;
        var panelWidth = MathF.Min(width * 0.8f, 640f);
        var panelHeight = MathF.Min(height * 0.6f, 360f);
        PanelRect = new Rect((width - panelWidth) / 2f, (height - panelHeight) / 2f, panelWidth, panelHeight);
        var buttonWidth = panelWidth * 0.35f;
        var buttonHeight = panelHeight * 0.2f;
        var y = PanelRect.Y + panelHeight * 0.1f;
        DeclineRect = new Rect(PanelRect.X + panelWidth * 0.1f, y, buttonWidth, buttonHeight);
        AcceptRect = new Rect(PanelRect.X + panelWidth * 0.9f - buttonWidth, y, buttonWidth, buttonHeight);
    }

    private static void Quad(ImmediateCanvas canvas, Rect rect, Color32 color)
    {
        canvas.Color(color);
        canvas.Vertex3(rect.X, rect.Y, 0f);
        canvas.Vertex3(rect.X + rect.Width, rect.Y, 0f);
        canvas.Vertex3(rect.X + rect.Width, rect.Y + rect.Height, 0f);
        canvas.Vertex3(rect.X, rect.Y + rect.Height, 0f);
    }
}
